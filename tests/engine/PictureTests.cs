using System.IO.Compression;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

public sealed class PictureTests : EngineTest
{
    [Fact]
    public void The_half_size_copy_serves_until_the_picture_is_drawn_larger_and_survives_being_dropped()
    {
        World.MakeCurrent();
        using var package = PackageOf(("a.png", 200, SKColors.Red), ("a.png.half", 100, SKColors.Blue));
        var picture = package.GetPicture("a.png")!;
        Screen.Add(new Image { Picture = picture });

        Assert.Equal(["a.png"], package.Names);
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Red],
            [Middle(scale: 1), Middle(scale: 2), Middle(scale: 1)]
        );

        picture.Drop();
        Assert.Equal(SKColors.Blue, Middle(scale: 1));
    }

    private static Package PackageOf(params (string Name, int Side, SKColor Color)[] pictures)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, side, color) in pictures)
            {
                using var bitmap = new SKBitmap(side, side);
                using var entry = zip.CreateEntry(name).Open();
                bitmap.Erase(color);
                bitmap.Encode(entry, SKEncodedImageFormat.Png, 100);
            }
        }
        return Package.Open(bytes.ToArray())!;
    }
}
