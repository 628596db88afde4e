namespace Kelmar.Common;

/// <summary>The bubble on the play button goes away.</summary>
public sealed class HideHallNewDealIconEvent;

/// <summary>The bubble on the play button. It keeps out of the way of a win's rewards and popups, then springs back.</summary>
public sealed class HallNewDealIcon : Widget
{
    /// <summary>With the breaths themselves, seven seconds a round.</summary>
    const float BreathRest = 4.5f;
    const float ReturnDelay = 2;
    const float WobbleBeat = 0.2f;
    const float RestAfterWobble = 1;
    static readonly Vector2[] Wobble = [new(1.2f, 0.8f), new(0.8f, 1.2f), new(1.1f, 0.9f), Vector2.One];

    /// <summary>The bubble grows from the tip of its tail.</summary>
    static readonly Vector2 TailTip = new(0.27f, 0.1f);

    readonly Image bg = new Image(HallRes.NewDealBubble)
        .Named("NewDealBubble")
        .Pivoted(TailTip)
        .With(
            Figure(Localization.GetString("hall_new_deal"), 24).Tinted(Palette.CardRed).OneLine().Within(156).At(0, 11)
        );

    public HallNewDealIcon() => Add(bg);

    public void HideHallNewDealIcon() => bg.Active = false;

    protected override void OnCreate()
    {
        bg.Breathe(BreathRest);
        this.RegisterEvent<HideHallNewDealIconEvent>(HideHallNewDealIcon);
        this.RegisterEvent<HallPlayActionEvent>(SpringBack);
    }

    void SpringBack()
    {
        bg.Scaled(0).Shown(true).KillTweens();
        var wobble = Tween.Sequence(bg).AppendInterval(ReturnDelay);
        foreach (var scale in Wobble)
            wobble.Append(bg.ScaleTo(scale, WobbleBeat));
        wobble.AppendInterval(RestAfterWobble).OnComplete(() => bg.Breathe(BreathRest));
    }
}
