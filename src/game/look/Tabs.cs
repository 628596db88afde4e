namespace Kelmar.Common;

/// <summary>A row of choices in one groove, of which one is lit: the pages of a screen, the values of a setting.</summary>
public sealed class Tabs : Box
{
    private const float Inset = 5;

    /// <summary>Room on either side of a caption, so that two long ones shrink rather than run together.</summary>
    private const float CaptionSide = 12;

    private readonly Box _lit;
    private readonly Label[] _captions;

    /// <param name="onChosen">Called for a click on a tab that is not the lit one, after it has been lit.</param>
    public Tabs(IReadOnlyList<string> texts, Action<int>? onChosen, float width = DialogFrame.ContentWidth)
        : base(Palette.DeepSand.WithAlpha(0.55f), 24)
    {
        Size = new(width, 72);
        var tab = new Vector2((width - 2 * Inset) / texts.Count, Height);
        _lit = Add(new Box(Palette.Blue.Top, Palette.Blue.Bottom, 20).Shadowed(2, 2).Sized(tab.X, tab.Y - 2 * Inset));
        _captions = [.. texts.Select(text => new Label(text, 26).Filling(new Insets(CaptionSide, 10)))];
        Buttons =
        [
            .. _captions.Select(
                (caption, i) => new ScaleAniBtn(() => Choose(i)).Named($"Tab{i}").Sized(tab.X, tab.Y).With(caption)
            ),
        ];
        Add(new RowLayout(Buttons));
        Selected = 0;

        void Choose(int index)
        {
            if (index == Selected)
                return;
            Selected = index;
            onChosen?.Invoke(index);
        }
    }

    public IReadOnlyList<ScaleAniBtn> Buttons { get; }

    /// <summary>Setting it calls nobody.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            _lit.X = (value - (_captions.Length - 1) / 2f) * _lit.Width;
            foreach (var (i, caption) in _captions.Index())
                caption.Color = i == value ? Color.White : Palette.Brown;
        }
    }
}
