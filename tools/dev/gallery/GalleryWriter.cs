/*
 * Runs the chosen features and saves what they show as PNG files. Run gives each feature a writer
 * of its own, and Visit drives the feature, which calls back into Add and AddStrip. Add saves a
 * full picture and keeps a small one, while AddStrip writes its frames at once as a grid.
 * WriteSheets comes last and lays out the small pictures with the same WriteGrid.
 */
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>The "gallery" command: a folder of pictures for each feature, and contact sheets beside the folders.</summary>
public sealed class GalleryWriter(string folder, string language) : Gallery(language)
{
    private const int SheetColumns = 5;
    private const int SheetSize = 10;
    private const int StripColumns = 8;
    private const float SheetScale = 0.5f;
    private const float StripScale = 0.33f;
    private const int CaptionHeight = 26;
    private const int Gutter = 6;

    /// <summary>
    /// Filled by Add alone, so strips are not on the contact sheets. WriteGrid disposes of the
    /// pictures, so the sheets can be written only once.
    /// </summary>
    private readonly List<(string Caption, SKImage Picture)> _thumbnails = [];

    public static int Run(Arguments arguments)
    {
        var root = arguments.Required("folder");
        var only = arguments.Text("--only") ?? "";
        var failures = 0;
        // Up to four features run at a time; the failure count is the one thing they change in
        // common, hence the interlocked increment.
        Parallel.ForEach(
            Features.Where(feature => feature.Key.Contains(only, StringComparison.OrdinalIgnoreCase)),
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            feature =>
            {
                var writer = new GalleryWriter(Path.Combine(root, feature.Key), arguments.Text("--lang") ?? "en");
                try
                {
                    writer.Visit(feature.Value);
                }
                catch (Exception error)
                {
                    Console.Error.WriteLine($"{feature.Key}: {error}");
                    Interlocked.Increment(ref failures);
                }
                // Also reached after a failure, so the pictures taken up to then still get their
                // sheets.
                writer.WriteSheets();
            }
        );
        return failures == 0 ? 0 : 1;
    }

    public override void Add(string name, Player player)
    {
        player.Shot(Path.Combine(folder, $"{name}.png"));
        _thumbnails.Add((name, player.Picture(SheetScale)));
    }

    public override void AddStrip(string name, Player player, int frames, float interval)
    {
        // The first frame is taken without waiting: 8 frames at 0.25 s run from 0 to 1.75 s, and
        // the player is left at that moment.
        var strip = Enumerable
            .Range(0, frames)
            .Select(i => ($"{i * interval:0.##} s", player.Wait(i == 0 ? 0 : interval).Picture(StripScale)));
        WriteGrid(Path.Combine(folder, $"{name}.png"), [.. strip], StripColumns);
    }

    private static void WriteGrid(string file, (string Caption, SKImage Picture)[] cells, int columns)
    {
        // The first picture sets the size of all cells, so there must be at least one, and the
        // others should match it.
        var (width, height) = (cells[0].Picture.Width + Gutter, cells[0].Picture.Height + CaptionHeight);
        // Rounds up: 11 cells in 5 columns take 3 rows.
        var rows = (cells.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(width * Math.Min(columns, cells.Length), height * rows));
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 16);
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(new SKColor(0x20, 0x24, 0x2a));
        foreach (var (i, (caption, picture)) in cells.Index())
        {
            // Cell 7 of a grid with 5 columns goes to column 2 of row 1, both counted from 0; the
            // caption fits above the picture.
            var (x, y) = (i % columns * width, i / columns * height + CaptionHeight);
            surface.Canvas.DrawText(caption, x + 4, y - 7, SKTextAlign.Left, font, white);
            surface.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            picture.Dispose();
        }
        using var sheet = surface.Snapshot();
        sheet.SavePng(file);
        Console.WriteLine(file);
    }

    private void WriteSheets()
    {
        // 23 pictures make sheets of 10, 10 and 3, numbered from 1; none make no sheet.
        foreach (var (i, sheet) in _thumbnails.Chunk(SheetSize).Index())
            WriteGrid($"{folder}-{i + 1}.png", sheet, SheetColumns);
    }
}
