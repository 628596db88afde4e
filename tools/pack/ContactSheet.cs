/*
 * Draws the pictures found in a folder's .ab packages onto one PNG sheet, each under its file
 * name. Write first collects the matching pictures through Pictures, which opens each package as a
 * zip, then sizes one cell to fit the largest scaled picture and fills the grid row by row. Write
 * owns the decoded images and disposes each once it is drawn.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Kelmar.Pack;

/// <summary>Lays packed pictures side by side, each with its name, so that a family can be judged at a glance.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1800;
    private const int Gap = 10;
    private const int LabelHeight = 18;
    private static readonly SKColor Felt = new(0x4a, 0x6b, 0x78);

    /// <summary>Returns how many pictures have a path that starts with the prefix.</summary>
    public static int Write(string packageFolder, string prefix, string file)
    {
        // The list is needed because the pictures are counted, measured twice and then drawn;
        // walking the lazy sequence again would reopen the packages and decode new images.
        var pictures = Directory.GetFiles(packageFolder, "*.ab").Order().SelectMany(p => Pictures(p, prefix)).ToList();
        // With no match, no file is written.
        if (pictures.Count == 0)
            return 0;

        // The cells share a square sheet between them, but never enlarge a picture.
        var share = SheetWidth / MathF.Ceiling(MathF.Sqrt(pictures.Count)) - 2 * Gap;
        // Ten pictures give 1800 / 4 - 20 = 430 pixels for the longer side, so 860x430 is drawn at
        // half size, and a smaller picture keeps its own.
        float Scale(SKImage image) => MathF.Min(1, share / Math.Max(image.Width, image.Height));
        // At least 96 pixels, so that narrow pictures still leave room for a name.
        var cellWidth = Gap + Math.Max(96, (int)pictures.Max(p => p.Image.Width * Scale(p.Image)));
        var cellHeight = Gap + LabelHeight + (int)pictures.Max(p => p.Image.Height * Scale(p.Image));
        var columns = Math.Min(pictures.Count, SheetWidth / cellWidth);
        // Rounds up, so that a last row only partly filled still counts: 10 pictures in 4 columns
        // take 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth + Gap, rows * cellHeight + Gap));
        using var font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(Typeface.Read("Regular"))), 12);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(Felt);
        foreach (var (index, (name, image)) in pictures.Index())
        {
            float x = Gap + index % columns * cellWidth;
            float y = Gap + index / columns * cellHeight;
            var box = SKRect.Create(x, y + LabelHeight, image.Width * Scale(image), image.Height * Scale(image));
            surface.Canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Cuts the name to the characters that fit the cell, so that it cannot run into its
            // neighbour.
            var label = name[..font.BreakText(name, cellWidth - Gap)];
            // Text is placed by its baseline, hence the font size added to the cell's top.
            surface.Canvas.DrawText(label, x, y + font.Size, SKTextAlign.Left, font, white);
            image.Dispose();
        }
        using var sheet = surface.Snapshot();
        File.WriteAllBytes(file, sheet.Encode().ToArray());
        return pictures.Count;
    }

    private static IEnumerable<(string Name, SKImage Image)> Pictures(string package, string prefix)
    {
        using var zip = ZipFile.OpenRead(package);
        foreach (var entry in zip.Entries)
        {
            // The half-size copies end in ".half", so this test leaves them out.
            var isPicture = Path.GetExtension(entry.Name) is ".png" or ".jpg";
            if (!isPicture || !entry.FullName.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                continue;
            using var stream = entry.Open();
            yield return (Path.GetFileNameWithoutExtension(entry.Name), SKImage.FromEncodedData(stream));
        }
    }
}
