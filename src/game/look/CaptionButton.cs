namespace Kelmar.Common;

/// <summary>The raised button with a caption, and perhaps an icon before it. The type follows the size it is given.</summary>
public class CaptionButton : ScaleAniBtn
{
    private const float SideMargin = 20;

    private readonly Raised _surface;
    private readonly RowLayout _content;

    public CaptionButton(Tone tone, string text, Action? onClick)
        : base(onClick)
    {
        _surface = Add(new Raised(tone, 30).Filling());
        _content = Add(Row(Caption).Spaced(12).At(0, Raised.Depth / 2));
        Caption.Text = text;
        SetTone(tone);
        Size = new(420, 100);
        // Its caption, outlined and shadowed, costs more to draw than the surface under it, which keeps its own too.
        KeepsPicture = true;
    }

    public Label Caption { get; } = new() { Name = "Caption" };

    /// <summary>None until <see cref="WithIcon"/> is called.</summary>
    public Image? Icon { get; private set; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    /// <summary>Two of these make a row of a dialog.</summary>
    public CaptionButton Half() => this.Sized((DialogFrame.ContentWidth - Gap) / 2, 96);

    public CaptionButton WithIcon(string path)
    {
        Icon ??= _content.Add(new Image()).Tap(icon => icon.SiblingIndex = 0);
        Icon.SetPicture(path);
        OnReshaped();
        return this;
    }

    public void SetTone(Tone tone)
    {
        _surface.SetTone(tone);
        Caption.Shadow = (tone.Edge, 2);
        // White alone is too faint on gold.
        Caption.Outline = (tone.Edge, tone == Palette.Gold ? 2 : 0);
    }

    protected override void OnReshaped()
    {
        base.OnReshaped();
        var face = Height - Raised.Depth;
        if (face <= 0)
            return;
        Icon?.Size = new(face * 0.58f);
        Caption.FontSize = Math.Max(TypeSize.Note, face * 0.41f);
        Caption.MaxSize = new(
            Width - 2 * SideMargin - (Icon is null ? 0 : Icon.Width + _content.Spacing),
            face * 0.72f
        );
    }
}
