namespace Kelmar.Common;

/// <summary>The basket that catches a table's signs. It is unseen until a table has given it a place.</summary>
[Prefab(PrefabRes.HALL_TUB)]
public sealed class ActCollectTub : Node
{
    private const float Beat = 0.083f;
    private const float SettleTime = 0.167f;

    private readonly Image tubBg = Icon(Effects.Glow, 220).Tinted(Sparks.Warm.WithAlpha(0.6f));
    private readonly TubPicture tubFg = new();

    public ActCollectTub()
    {
        this.Hidden().Add(new PixelSpace(tubBg, tubFg));
        HideTubNew();
    }

    public void DoCollectAnim()
    {
        tubBg.Active = tubFg.Sign.Active = true;
        tubFg.KillTweens();
        Tween
            .Sequence(tubFg)
            .Append(tubFg.ScaleTo(0.7f, Beat))
            .Append(tubFg.ScaleTo(1, Beat))
            .Append(tubFg.ScaleTo(1.2f, Beat))
            .Append(tubFg.ScaleTo(1, SettleTime));
    }

    // The glow is wider than the basket, and would show at the edge of the screen.
    public void HideTubNew() => tubBg.Active = tubFg.Sign.Active = false;
}

/// <summary>The flash where a sign drops into the tub.</summary>
[Prefab(PrefabRes.ACT_COLLECT_TUB_LIGHT)]
public sealed class ActCollectTubLight : UIPanel
{
    private const float ShowTime = 2;

    private Routine? _closing;

    public void ShowLight(Vector2 screenPoint)
    {
        Add(new LandingFlash()).ScreenPosition = screenPoint;
        _closing?.Stop();
        _closing = After(ShowTime, () => CloseSelf());
    }
}
