namespace Kelmar.Common;

/// <summary>A row of choices in one groove, of which one is lit: the pages of a screen, the values of a setting.</summary>
public sealed class Tabs : Box
{
    private const float Inset = 5;

    /// <summary>Room on either side of a caption, so that two long ones shrink rather than run together.</summary>
    private const float CaptionSide = 12;

    private const float CaptionSize = 26;

    private readonly Box _lit;
    private readonly Label[] _captions;
    private readonly float[] _widths;

    /// <param name="onChosen">Called for a click on a tab that is not the lit one, after it has been lit.</param>
    public Tabs(IReadOnlyList<string> texts, Action<int>? onChosen, float width = DialogFrame.ContentWidth)
        : base(Palette.DeepSand.WithAlpha(0.55f), 24)
    {
        Size = new(width, 72);
        _captions = [.. texts.Select(text => new Label(text, CaptionSize))];
        _widths = Shares([.. _captions.Select(caption => caption.Width + 2 * CaptionSide)], width - 2 * Inset);
        _lit = Add(new Box(Palette.Blue.Top, Palette.Blue.Bottom, 20).Shadowed(2, 2).Sized(0, Height - 2 * Inset));
        Buttons =
        [
            .. _captions.Select(
                (caption, i) =>
                    new ScaleAniBtn(() => Choose(i))
                        .Named($"Tab{i}")
                        .Sized(_widths[i], Height)
                        .With(caption.Filling(new Insets(CaptionSide, 10)))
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

    /// <summary>
    /// Even shares of the row while every caption fits in one. Otherwise each tab gets what its caption needs and an even
    /// part of the room left over, or, where the row is too short for them all, a part of it as large as its need, so that
    /// the captions shrink alike rather than the longest alone.
    /// </summary>
    private static float[] Shares(float[] needs, float room)
    {
        var even = room / needs.Length;
        if (needs.All(need => need <= even))
            return [.. needs.Select(_ => even)];
        var (total, spare) = (needs.Sum(), room - needs.Sum());
        return [.. needs.Select(need => spare >= 0 ? need + spare / needs.Length : need * room / total)];
    }

    /// <summary>Setting it calls nobody.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            _lit.Width = _widths[value];
            _lit.X = _widths.Take(value).Sum() + (_widths[value] - _widths.Sum()) / 2;
            foreach (var (i, caption) in _captions.Index())
                caption.Color = i == value ? Color.White : Palette.Brown;
        }
    }
}
