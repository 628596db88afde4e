using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// One of each kind of thing that the widgets draw, in small, to be drawn where nobody sees it. A graphics card builds a
/// program for each kind of drawing the first time it meets it, which a software rasteriser takes tens of milliseconds
/// over: drawn in the idle moments after the start, the rehearsal leaves the first frame of a panel with nothing to
/// build. Each part holds a few kinds, so that no single idle moment grows long.
/// </summary>
public static class Rehearsal
{
    /// <summary>Room for the largest part, in design pixels around the centre of the screen.</summary>
    public const float Reach = 100;

    private static readonly Color Ink = new(0.2f, 0.5f, 0.8f);

    private static readonly Lazy<(Picture Small, Picture Sliced, Picture Large)> Samples = new(MakeSamples);

    private static readonly Func<Node>[] Parts =
    [
        () => Group(Fill(), Fill().Bordered(Color.White, 3), Fill().Shadowed(8, 4)),
        () => Group(Gradient(), Fill().Faded(0.5f), Greyed(Fill())),
        () => Group(Gradient().Faded(0.5f), Greyed(Gradient()), Greyed(Fill().Shadowed(8, 4))),
        () =>
            Group(
                Picture(Samples.Value.Small, 45),
                Picture(Samples.Value.Small, 20),
                Picture(Samples.Value.Small, 45).Faded(0.5f)
            ),
        () =>
            Group(
                Tinted(Picture(Samples.Value.Small, 45)),
                Greyed(Picture(Samples.Value.Small, 45)),
                Greyed(Picture(Samples.Value.Small, 20))
            ),
        () => Group(Sliced(), Tinted(Sliced()), Greyed(Sliced())),
        () =>
            Group(Picture(Samples.Value.Small, 45).Rotated(20), Tinted(Picture(Samples.Value.Small, 20).Rotated(-35))),
        () =>
            Group(Picture(Samples.Value.Large, Samples.Value.Large.Size.X), Tinted(Picture(Samples.Value.Large, 200))),
        () => Group(Text(24), Text(24).Shadowed(), Text(24).Outlined(Color.Black)),
        () => Group(Text(90), Greyed(Text(24)), Text(24).Rotated(15)),
        () =>
            Group(
                Text(160).Outlined(Color.Black, 6),
                new Label("Ag", 24) { ArcRadius = 120 }.OneLine(),
                Text(12).Faded(0.5f)
            ),
        () =>
            Group(
                Gradient().Bordered(Color.White, 2).Shadowed(20, 8),
                Sliced().Rotated(10),
                Tinted(Sliced()).Faded(0.5f)
            ),
        () => Clipped(new Box(Color.White, 16).Clipping()),
        () => Clipped(new Widget().Clipping().Rotated(10)),
        () =>
            Group(
                new Image
                {
                    Picture = Samples.Value.Small,
                    FillAmount = 0.6f,
                    FillMode = FillMode.Clockwise,
                }.Sized(60, 40),
                new Image { Picture = Samples.Value.Small, FillAmount = 0.6f }.Sized(60, 40),
                Masked()
            ),
    ];

    public static int Count => Parts.Length;

    internal static Node Build(int part) => Parts[part]();

    private static Widget Group(params Widget[] kinds)
    {
        // Side by side, so that each is drawn whole and none covers another.
        for (var i = 0; i < kinds.Length; i++)
            kinds[i].At((i - (kinds.Length - 1) / 2f) * 2 * Reach / kinds.Length, 0);
        return new Widget("rehearsal").Sized(2 * Reach).With(kinds);
    }

    private static Widget Clipped(Widget clip) =>
        Group(
            clip.Sized(120, 80)
                .With(
                    Picture(Samples.Value.Small, 45),
                    Picture(Samples.Value.Small, 20),
                    Tinted(Sliced()),
                    Text(24),
                    Text(24).Outlined(Color.Black),
                    Fill(),
                    Gradient()
                )
        );

    private static Box Gradient() => new Box(Ink, Color.White, 12).Sized(60, 40);

    private static Box Fill() => new Box(Ink, 12).Sized(60, 40);

    private static Image Picture(Picture picture, float width) =>
        new Image { Picture = picture }.Sized(width, width * picture.Size.Y / picture.Size.X);

    private static Image Sliced() => new Image { Picture = Samples.Value.Sliced }.Sized(60, 40);

    private static Label Text(float size) => new Label("Ag", size).OneLine();

    private static Image Masked() =>
        new MaskedImage("")
        {
            Content = Samples.Value.Small,
            Region = new Rect(Vector2.Zero, Vector2.One),
            Picture = Samples.Value.Small,
        }.Sized(45, 30);

    private static T Tinted<T>(T widget)
        where T : Image => widget.Tap(_ => widget.Color = Ink);

    private static T Greyed<T>(T node)
        where T : Node => node.Tap(_ => node.Grey = true);

    /// <summary>
    /// Pictures of uneven sides, as the art has them; the large one is past the size up to which a card keeps mipmaps.
    /// </summary>
    private static (Picture, Picture, Picture) MakeSamples() =>
        (
            Sample("rehearsal-small", 90, 60, default),
            Sample("rehearsal-sliced", 60, 42, new Insets(10, 10)),
            Sample("rehearsal-large", 1100, 1000, default)
        );

    private static Picture Sample(string name, int width, int height, Insets slice)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.SeaGreen, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawOval(width / 2f, height / 2f, width / 2f, height / 2f, paint);
        }
        // Made at each start, and read only here: the quickest to write and to read back, not the smallest.
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1))!;
        var bytes = data.ToArray();
        return new Picture(name, new SKSizeI(width, height), () => bytes, slice);
    }
}
