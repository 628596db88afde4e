/*
 * Plays a timed show for one purchase, built from the event that announced it. OnCreate starts
 * Play, which raises the card, waits, and then sends FaceFlyEvent with this widget in it. The
 * CardFaceTile whose theme id matches answers by calling FlyTo, so the target comes from the tile
 * and not from here. After the landing time Play tells the tiles and the buy button to redraw, and
 * destroys the widget.
 */
namespace Kelmar.Common;

/// <summary>A card just bought: it comes up in the middle of the theme panel, and then flies into its face's tile.</summary>
public sealed class BoughtCard : Widget
{
    private const float RiseTime = 1;
    /// <summary>
    /// Seconds from the start of Play, as is EndSoundAt; the other times are durations. The flight
    /// lasts from 2.6 to 3.4, so the end sound at 3.2 falls 0.2 before the landing.
    /// </summary>
    private const float FlyAt = 2.6f;
    private const float FlyTime = 0.8f;
    private const float EndSoundAt = 3.2f;
    private const float DimTime = 0.3f;
    private const float ShownScale = 1.8f;
    private const float LandedScale = 0.4f;
    private const int Sparkles = 24;

    private readonly PlayUnlockFaceEvent _bought;
    private readonly Widget _backdrop = new Widget().Filling().Faded(0).With(Dimmer(), Sunburst(900));
    private readonly Emitter _sparkles = new(Effects.Sparkle)
    {
        Speed = (320, 620),
        Size = (28, 60),
        Drag = 1.5f,
    };
    private readonly UICard _card = new();

    public BoughtCard(PlayUnlockFaceEvent bought)
    {
        _bought = bought;
        _card.UpdateView(bought.LockCardId);
        this.Filling().With(_backdrop, _sparkles, _card.Scaled(0));
    }

    public void FlyTo(Vector2 screenPoint)
    {
        _card.MoveToScreen(screenPoint, FlyTime).Eased(Ease.InOutQuart);
        _card.ScaleTo(LandedScale, FlyTime).Eased(Ease.InOutQuart);
    }

    protected override void OnCreate() => Run(Play());

    // Here, so that the packages follow a completed face even if the panel goes before the card has landed.
    protected override void OnDestroy() =>
        this.SendCommand(new SwapFacePackagesCommand(_bought.UnlockNew, _bought.NextFaceId));

    private IEnumerable<Wait> Play()
    {
        AudioHub.PlaySound(AudioRes.BUY_CARD_BEGIN);
        // Paired with HideThemeShieldEvent at the end of Play: ThemePanel keeps its shield active
        // between the two.
        this.SendEvent<ShowThemeShieldEvent>();
        _backdrop.FadeTo(1, DimTime);
        _card.RotateBy(-360, RiseTime).Eased(Ease.OutCubic);
        _card.ScaleTo(ShownScale, RiseTime).Eased(Ease.OutBack).OnComplete(() => _sparkles.Burst(Sparkles));
        yield return Wait.Seconds(FlyAt);

        _backdrop.FadeTo(0, DimTime);
        this.SendEvent(new FaceFlyEvent(_bought.FaceId, this));
        yield return Wait.Seconds(EndSoundAt - FlyAt);

        AudioHub.PlaySound(AudioRes.BUY_CARD_END);
        // The three waits are 2.6, 0.6 and 0.2 seconds and add up to FlyAt + FlyTo's FlyTime, so
        // the redraw events go out when the card has landed.
        yield return Wait.Seconds(FlyAt + FlyTime - EndSoundAt);

        this.SendEvent(new ThemeItemUpdateEvent(ThemeItemType.cardFace));
        this.SendEvent<ThemeFaceLayoutUpdate>();
        this.SendEvent<HideThemeShieldEvent>();
        Destroy();
    }
}
