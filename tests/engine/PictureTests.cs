/*
 * Checks how pictures are read, decoded, kept and let go while the world draws them. Where the
 * choice of copy matters, colour reveals it: the full picture, 200 pixels a side, is red and its
 * half copy, 100 a side, is blue, so the pixel sampled by Middle tells which was used. Counted
 * builds such a pair and logs the thread of each read, which shows how often and where reading
 * took place. The tests put images on Screen, draw or decode ahead, then look at colours,
 * ByteCount or that log.
 */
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

        // The zip holds two entries, but the half copy is reached through its full picture and is
        // not listed by itself.
        Assert.Equal(["a.png"], package.Names);
        // The order matters: scale 2 needs more than the half copy's 100 pixels, and the full
        // pixels, once decoded, also serve the last draw at scale 1.
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Red],
            [Middle(scale: 1), Middle(scale: 2), Middle(scale: 1)]
        );

        picture.Drop();
        // With the full pixels dropped, scale 1 starts afresh from the half copy.
        Assert.Equal(SKColors.Blue, Middle(scale: 1));
    }

    /// <summary>The half copy has one pixel to a design pixel, and may be stretched only a little.</summary>
    [Theory]
    [InlineData(null, 0.5f, 0xff0000ff)]
    [InlineData(null, 1.1f, 0xff0000ff)]
    [InlineData(null, 1.2f, 0xffff0000)]
    [InlineData(1f, 1f, 0xff0000ff)]
    [InlineData(1f, 2f, 0xffff0000)]
    [InlineData(2f, 1f, 0xffff0000)]
    public void What_is_decoded_ahead_at_one_size_is_drawn_where_it_is_sharp_enough(
        float? aheadAt,
        float drawnAt,
        uint colour
    )
    {
        var (picture, _) = Counted();
        var image = Screen.Add(new Image { Picture = picture });

        if (aheadAt is { } scale)
        {
            // Decoding ahead has no scale argument, so a frame is first drawn at the wanted one.
            // Dropping its pixels leaves DecodeAhead to decode anew: with 2 and then 1 the result
            // is red, as the full copy is already there when the smaller frame is drawn.
            Player.Picture(scale).Dispose();
            picture.Drop();
            World.DecodeAhead(image);
        }

        Assert.Equal(new SKColor(colour), Middle(drawnAt));
    }

    /// <summary>Also where it is decoded ahead as it is built, a frame before it is placed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_decoded_ahead_is_read_once_off_the_world_thread_and_is_the_one_drawn(bool placedFirst)
    {
        using var begun = new ManualResetEventSlim();
        var (picture, readers) = Counted(begun);
        var screen = Screen;
        var image = new Image { Picture = picture };
        if (placedFirst)
            screen.Add(image);

        World.DecodeAhead(image);
        if (!placedFirst)
            screen.Add(image);
        // The worker is at it: the frame waits for its pixels rather than decoding them again.
        Assert.True(begun.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));

        Assert.Equal(SKColors.Blue, Middle());
        Assert.Equal(SKColors.Blue, Middle());
        // Both copies log to one list, so a single entry means that two frames and the decoding
        // ahead together caused one read of one copy.
        var reader = Assert.Single(readers);
        Assert.NotEqual(Environment.CurrentManagedThreadId, reader);
    }

    /// <summary>The shared pool would add threads for such a burst, and keep them with their buffers for the whole run.</summary>
    [Fact]
    public void A_burst_of_pictures_decoded_ahead_is_read_on_the_few_threads_of_the_decoders()
    {
        const int Burst = 64;
        var png = Png(20, SKColors.Red);
        List<Thread> readers = [];
        for (var i = 0; i < Burst; i++)
            Screen.Add(new Image { Picture = new Picture($"{i}.png", new SKSizeI(20, 20), Read) });

        World.DecodeAhead(Screen);

        // Decoding ahead returns before the reads are done, so the test waits for all 64 before it
        // looks at the list without the lock.
        Assert.True(SpinWait.SpinUntil(() => Count() == Burst, TimeSpan.FromMinutes(1)));
        var threads = readers.Distinct().ToList();
        Assert.All(threads, thread => Assert.False(thread.IsThreadPoolThread));
        // One processor is left over, but at least one thread is allowed: 8 processors permit 1 to
        // 7 threads, a single processor permits 1.
        Assert.InRange(threads.Count, 1, Math.Max(1, Environment.ProcessorCount - 1));

        int Count()
        {
            lock (readers)
                return readers.Count;
        }

        byte[] Read()
        {
            lock (readers)
                readers.Add(Thread.CurrentThread);
            return png;
        }
    }

    [Fact]
    public void A_picture_dropped_while_it_is_decoded_ahead_is_drawn_all_the_same()
    {
        var (picture, readers) = Counted();
        var image = Screen.Add(new Image { Picture = picture });

        World.DecodeAhead(image);
        picture.Drop();

        Assert.Equal(SKColors.Blue, Middle());
        // The drop races with the worker, so the draw may use the first read or need a second;
        // either is accepted.
        Assert.InRange(readers.Count, 1, 2);
    }

    [Fact]
    public void Pictures_unseen_for_some_seconds_are_let_go_and_come_back_when_they_are_shown_again()
    {
        var (gone, _) = Counted();
        var (kept, _) = Counted();
        var hidden = Screen.Add(
            new Image { Picture = gone }
                .Sized(50)
                .At(-100, 0)
        );
        Screen.Add(
            new Image { Picture = kept }
                .Sized(50)
                .At(100, 0)
        );
        // Draws both pictures once, so that they hold pixels before one is hidden.
        Middle();

        hidden.Active = false;
        var sizes = new List<(long Gone, long Kept)>();
        for (var second = 0; second < 8; second++)
        {
            Player.Step(1);
            Middle();
            // Sizes are noted after each second's frame: index 2 is three seconds after hiding,
            // when both must remain, and the last is eight seconds after, when only the hidden one
            // must be empty.
            sizes.Add((gone.ByteCount, kept.ByteCount));
        }

        Assert.True(sizes[2] is (> 0, > 0), $"Dropped too soon: {sizes[2]}");
        Assert.True(sizes[^1] is (0, > 0), $"Kept too long: {sizes[^1]}");
        hidden.Active = true;
        // Moved to the middle, where the sampled pixel lies.
        hidden.Position = Vector2.Zero;
        Assert.Equal(SKColors.Blue, Middle());
        Assert.True(gone.ByteCount > 0);
    }

    [Fact]
    public void Pictures_on_the_screen_stay_while_only_other_parts_are_drawn_again_or_while_a_kept_picture_shows_them()
    {
        var (apart, _) = Counted();
        var (held, _) = Counted();
        Screen.Add(
            new Image { Picture = apart }
                .Sized(50)
                .At(-200, 300)
        );
        Screen.Add(new Widget().Sized(100).At(200, 300).KeepingPicture().With(new Image { Picture = held }.Sized(50)));
        var mover = Screen.Add(new Box(Color.White).Sized(20).At(0, -300));
        using var window = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height));
        World.Draw(window.Canvas, whole: true);

        for (var second = 0; second < 8; second++)
        {
            mover.Position += new Vector2(10, 0);
            Player.Step(1);
            // Guards the test itself: were everything marked as changed, the next draw would
            // include both pictures and their staying would prove nothing.
            Assert.False(World.ChangedAll);
            World.Draw(window.Canvas, whole: false);
        }

        Assert.True(apart.ByteCount > 0 && held.ByteCount > 0, $"Let go of: {apart.ByteCount}, {held.ByteCount}");
    }

    /// <summary>
    /// A picture whose every pixel is opaque, as a backdrop is, is copied where others are blended; one transparent
    /// pixel anywhere, the very last too, and it is blended like the rest.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, true)]
    [InlineData(36, 20, 0, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(18, 10, 128, false)]
    public void Only_a_picture_without_a_pixel_to_see_through_is_drawn_as_opaque(int x, int y, byte alpha, bool opaque)
    {
        // Rows of an odd width, which the check reads in whole vectors and then pixel by pixel.
        using var bitmap = new SKBitmap(37, 21);
        bitmap.Erase(SKColors.Blue);
        if (x >= 0)
            bitmap.SetPixel(x, y, SKColors.Blue.WithAlpha(alpha));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var picture = Picture.FromBytes("p.png", png.ToArray())!;

        using var image = picture.Decode(1)!;
        using var surface = SKSurface.Create(new SKImageInfo(37, 21));
        surface.Canvas.Clear(SKColors.Red);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var pixels = surface.PeekPixels();

        // The alpha type decides between copying and blending, so it must be opaque only when no
        // pixel was altered.
        Assert.Equal(opaque, image.AlphaType == SKAlphaType.Opaque);
        Assert.Equal(SKColors.Blue, pixels.GetPixelColor(5, 5));
        // Over the red ground a clear pixel shows red, and alpha 128 mixes 128/255 blue with
        // 127/255 red, giving (127, 0, 128). An x of -1 means no pixel was altered.
        if (x >= 0)
            Assert.Equal(alpha == 0 ? SKColors.Red : new SKColor(127, 0, 128), pixels.GetPixelColor(x, y));
    }

    /// <summary>A red picture with a blue half copy, which notes the thread of each read.</summary>
    private static (Picture Picture, List<int> Readers) Counted(ManualResetEventSlim? begun = null)
    {
        List<int> readers = [];
        var (full, half) = (Png(200, SKColors.Red), Png(100, SKColors.Blue));
        var picture = new Picture("a.png", new SKSizeI(200, 200), Read(full)) { ReadHalf = Read(half) };
        return (picture, readers);

        Func<byte[]?> Read(byte[] bytes) =>
            () =>
            {
                // Reads may run on a worker while the test's thread reads too, so the shared list
                // is locked.
                lock (readers)
                    readers.Add(Environment.CurrentManagedThreadId);
                // Set after the thread is noted but before the bytes are returned, so a waiting
                // test resumes while the decoding is still to be done.
                begun?.Set();
                return bytes;
            };
    }

    private static byte[] Png(int side, SKColor color)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static Package PackageOf(params (string Name, int Side, SKColor Color)[] pictures)
    {
        var bytes = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before the bytes are taken. ToArray still works on the stream that closes with it.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, side, color) in pictures)
            {
                // An archive being created allows one open entry at a time, so each is closed
                // before the next begins.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(Png(side, color));
            }
        }
        return Package.Open(bytes.ToArray())!;
    }
}
