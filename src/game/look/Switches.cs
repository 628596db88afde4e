/*
 * Two toggles that build their layers once and then show their state by changing only the upper
 * ones. Each constructor creates those layers before setting the initial state, since ShowState
 * uses them. It subscribes the caller's callback last, so the starting value does not reach it.
 */
namespace Kelmar.Common;

/// <summary>The on/off switch of a setting.</summary>
public sealed class Switch : Toggle
{
    private const float Travel = 40;

    private readonly Box _lit;
    private readonly Box _knob;

    public Switch(bool isOn, Action<bool>? onChanged = null)
    {
        Size = new(136, 72);
        // Each word sits on the side the knob leaves free: OFF at 24 with the knob at -40, ON at
        // -24 with the knob at 40.
        Add(new Box(Palette.DeepSand, 26).Sized(132, 52).With(Word("OFF", 24).Tinted(Palette.Brown)));
        _lit = Add(new Box(Palette.Green.Top, Palette.Green.Bottom, 26).Sized(132, 52).With(Word("ON", -24)));
        _knob = Add(new Box(Color.White, Palette.Cream, 22).Shadowed(2, 2).Sized(42));
        SetQuietly(isOn);
        Changed += onChanged;
    }

    protected override void ShowState()
    {
        // The lit layer covers the OFF layer, so its alpha alone decides which word is seen. A
        // switch that is not active in the hierarchy jumps to its end state; otherwise both
        // changes take 0.15 seconds.
        var (x, alpha) = IsOn ? (Travel, 1) : (-Travel, 0);
        if (!ActiveInHierarchy)
        {
            (_knob.X, _lit.Alpha) = (x, alpha);
            return;
        }
        _knob.MoveXTo(x, 0.15f);
        _lit.FadeTo(alpha, 0.15f);
    }

    private static Label Word(string text, float x) => new Label(text, TypeSize.Note).At(x, 0);
}

/// <summary>A box to tick.</summary>
public sealed class CheckBox : Toggle
{
    private readonly Box _ticked;

    public CheckBox(bool isOn, Action<bool>? onChanged = null, string tick = Icons.Check)
    {
        Size = new(72);
        Add(new Box(Color.White, 12).Bordered(Palette.DeepSand, 3).Sized(46));
        _ticked = Add(new Box(Palette.Green.Top, Palette.Green.Bottom, 12).Sized(46).With(Icon(tick, 32)));
        SetQuietly(isOn);
        Changed += onChanged;
    }

    protected override void ShowState() => _ticked.Active = IsOn;
}
