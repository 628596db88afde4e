namespace Kelmar.Common;

/// <summary>
/// The stage of a hint, over everything else on the table: a dimmer, copies of cards, markers and the tip. The real
/// cards never move for a hint. <see cref="Clear"/> ends it all, along with any routine run on this layer.
/// </summary>
public sealed class HintLayer : Node
{
    private const float DimAlpha = 0.45f;
    private const float DimTime = 0.2f;

    private readonly Sprite _dimmer = new Sprite("common/texture/table/dimmer.png")
    {
        Name = "HintDimmer",
        Size = 2 * Design.Size / GameConfig.PixelsPerUnit,
    };
    private readonly Node _marks = new("HintMarks");
    private UIPanel? _tip;

    public HintLayer() => this.With(_dimmer.Tinted(Color.Black).Faded(0), _marks).Hidden();

    /// <summary>Shows the layer and darkens the table from its present shade.</summary>
    public void Dim(float alpha = DimAlpha, float time = DimTime)
    {
        Active = true;
        _dimmer.KillTweens();
        _dimmer.FadeTo(alpha, time);
    }

    public void Undim() => Dim(0);

    /// <summary>A copy of the card, lying where the card does. It takes no touches.</summary>
    public CommonCard AddCopy(CommonCard card)
    {
        var copy = card.Clone(_marks);
        copy.SetColliderEnable(false);
        Active = true;
        return copy;
    }

    /// <summary>Adds a frame or a pointer, which goes with the copies.</summary>
    public T AddMark<T>(T mark)
        where T : Node
    {
        Active = true;
        return _marks.Add(mark);
    }

    /// <summary>
    /// Shows the hint bubble, in place of the one before, with the sounds of a panel and its report, or
    /// <paramref name="quietly"/> without either.
    /// </summary>
    public void ShowTip(GameHintTipData data, PanelOpenAction action = PanelOpenAction.Fade, bool quietly = false)
    {
        CloseTip();
        _tip = quietly
            ? UIHub.OpenQuietly(PrefabRes.GAME_HINT_MENU, UILevel.AnimationUnder, action, data)
            : UIHub.OpenPanel(PrefabRes.GAME_HINT_MENU, UILevel.AnimationUnder, action, data);
    }

    /// <summary>Takes the copies and markers away, between two steps.</summary>
    public void ClearMarks()
    {
        foreach (var copy in _marks.Children.OfType<CommonCard>().ToList())
        {
            // What was hung on a copy must not follow it into the pool.
            foreach (var extra in copy.Children.Where(child => child != copy.CardView).ToList())
                extra.Destroy();
            copy.Recycle();
        }
        _marks.DestroyChildren();
    }

    public void Clear()
    {
        StopRoutines();
        this.KillTweens();
        ClearMarks();
        CloseTip();
        _dimmer.KillTweens();
        _dimmer.Alpha = 0;
        Active = false;
    }

    private void CloseTip()
    {
        _tip?.CloseSelf(isReport: false);
        _tip = null;
    }
}
