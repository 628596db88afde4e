/*
 * Draws a bar from three layers: a groove, a gradient fill inset by the rim, and an outlined
 * caption that stays hidden until it gets text. The constructor ends with ShowValue, which reads
 * Size and Fill, so both must be set before it. FillTo tweens Value, while OnCreate recolours the
 * groove for a bar inside a dialog.
 */
namespace Kelmar.Common;

/// <summary>A groove that fills from the left, with a caption over it if one is set.</summary>
public class ProgressBar : Slider
{
    private const float Rim = 3;

    /// <param name="tone">Green when left out.</param>
    public ProgressBar(float width, float height = 36, Tone? tone = null)
    {
        Size = new(width, height);
        var (top, bottom, _) = tone ?? Palette.Green;
        Groove = Add(new Box(Palette.Night.WithAlpha(0.55f), height).Bordered(Palette.PillEdge, 1.5f).Filling());
        Fill = Add(new Box(top, bottom, height).Docked(Anchors.Left, Rim));
        Caption = Add(
            new Label("", Math.Max(TypeSize.Smallest, height * 0.66f))
                .OneLine()
                .Outlined(Palette.Night.WithAlpha(0.75f), 2)
                .Within(width - height)
                .Hidden()
        );
        ShowValue();
    }

    public Box Groove { get; }
    public Box Fill { get; }
    public Label Caption { get; }

    public string Text
    {
        get => Caption.Text;
        // Empty text hides the caption; null throws before either property changes.
        set => (Caption.Text, Caption.Active) = (value, value.Length > 0);
    }

    public Tween FillTo(float value, float duration) =>
        this.Animate(() => Value, _ => value, duration, now => Value = now);

    protected override void OnCreate()
    {
        // Dark glass turns a dull grey on cream.
        if (FindUp<DialogFrame>() is not null)
            Groove.Color = Palette.Brown.WithAlpha(0.7f);
    }

    protected sealed override void ShowValue()
    {
        var room = Size - new Vector2(2 * Rim);
        Fill.Active = Value > 0;
        // The fill is never narrower than it is tall. A 200 by 36 bar has 194 by 30 of room: 0.5
        // gives 97, but 0.05 would give 9.7 and is raised to 30.
        Fill.Size = new(Math.Max(room.Y, room.X * Value), room.Y);
    }
}
