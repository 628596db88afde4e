namespace Kelmar.Common;

/// <summary>The first launch's box to tick, the link to the terms, and the start button that works only once it is ticked.</summary>
public sealed class PrivacyGate : Widget
{
    private readonly Action _onAgreed;
    private readonly Toggle _toggle;
    private readonly Widget _tip;

    public PrivacyGate(Func<string, string> text, Action onAgreed)
    {
        _onAgreed = onAgreed;
        this.Filling()
            .With(
                new ScaleAniBtn(OnStartClick)
                    .Named("Start")
                    .Sized(400, 112)
                    .At(0, -290)
                    .With(new Box(Color.Hex(0x2aa846), 32).Filling(), new Label(text("start"), 48)),
                _toggle = new Toggle().Named("Toggle").Sized(600, 72).At(0, -480).With(new Label(text("agree"))),
                _tip = new Label(text("tip")).Named("Tip").At(0, -400).Hidden()
            );
        _toggle.Changed += _ => _tip.Active = false;
    }

    private void OnStartClick()
    {
        _tip.Active = !_toggle.IsOn;
        if (!_toggle.IsOn)
            return;
        Destroy();
        _onAgreed();
    }
}
