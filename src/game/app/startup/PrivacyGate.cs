/*
 * Asks for consent on top of the loading screen and calls back once the player presses start with
 * the box ticked. The box and the agreement text work one toggle; pressing start without a tick
 * shows the red tip, and changing the box hides it. Storing the consent is left to the callback,
 * which sends AgreePrivacyCommand.
 */
namespace Kelmar.Common;

/// <summary>The first launch's box to tick, the link to the terms, and the start button that works only once it is ticked.</summary>
public sealed class PrivacyGate : Widget
{
    private readonly Action _onAgreed;
    private readonly CheckBox _toggle;
    private readonly Widget _tip;

    /// <param name="text">The loading screen's own texts, by key.</param>
    public PrivacyGate(Func<string, string> text, Action onAgreed)
    {
        _onAgreed = onAgreed;
        _tip = Tip(text("tip")).Named("PrivacyTip").Hidden();
        _toggle = new CheckBox(false, _ => _tip.Active = false, "loading/tick.png").Named("Toggle");
        // The button around this text takes its width, so a tap on the words ticks the box too.
        var agreement = Bright(text("agree"), 28).Weighted(FontWeight.SemiBold).FlushLeft().Within(540, 72);
        this.Filling()
            .With(
                new CaptionButton(Palette.Green, text("start"), OnStartClick)
                    .Named("Start")
                    .Sized(420, 120)
                    .At(0, -270),
                _tip.At(0, -396),
                Row(_toggle, new Button(_toggle.OnClick).Sized(agreement.Width, 72).With(agreement))
                    .Spaced(4)
                    .At(-6, -476),
                Link(text).Named("PrivacyLink").At(0, -556)
            );
    }

    private static RowLayout Tip(string text) =>
        Row(new Box(Palette.Red.Top, Palette.Red.Bottom, 100).Shadowed().Filling(), Bright(text, 26).Within(560, 40))
            .Padded(28, 10);

    private static ScaleAniBtn Link(Func<string, string> text)
    {
        // The underline and the pressable area follow the label's width, which varies with the
        // language.
        var label = Bright(text("link"), 26).Weighted(FontWeight.SemiBold).Tinted(Palette.Mist).Within(600, 40);
        return Pressable(() => PrivacyPage.Open(text), label, new Box(Palette.Mist).Sized(label.Width, 2).At(0, -18))
            .Sized(label.Width, 72);
    }

    private void OnStartClick()
    {
        _tip.Active = !_toggle.IsOn;
        if (!_toggle.IsOn)
            return;
        // The gate is removed before the callback, so it is not left over the loading that starts
        // there.
        Destroy();
        _onAgreed();
    }
}

/// <summary>Stores that the player has agreed to the privacy terms.</summary>
public sealed class AgreePrivacyCommand : AbstractCommand
{
    /// <summary>
    /// LoadingScene reads this value at the next start and then skips the gate.
    /// </summary>
    protected override void HandleModelData() => this.GetModel<HallStorageModel>().SavePrivacyCheck(true);
}
