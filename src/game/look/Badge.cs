namespace Kelmar.Common;

/// <summary>A red dot on its parent's top right corner, with a count or a word in it, or empty.</summary>
public sealed class Badge : Box
{
    private const float Side = 34;
    private const float DotSide = 24;

    private readonly Label _label;

    public Badge(string text = "")
        : base(Palette.Red.Top, Palette.Red.Bottom, Side)
    {
        _label = Add(new Label("", TypeSize.Smallest));
        Text = text;
        this.Bordered(Color.White, 2).Pinned(Anchors.TopRight, -8, -8);
    }

    public string Text
    {
        get => _label.Text;
        set
        {
            _label.Text = value;
            _label.Active = value.Length > 0;
            Size = _label.Active ? new(Math.Max(Side, _label.Width + 18), Side) : new(DotSide);
        }
    }

    /// <summary>Hides the badge at 0.</summary>
    public void ShowCount(int count)
    {
        Active = count > 0;
        Text = $"{count}";
    }
}
