using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A text that ticks over is drawn again alone, and the picture is the one that a whole drawing gives.</summary>
public sealed class PartialDrawTests : EngineTest
{
    private readonly Label _clock;
    private readonly Label _inRow;

    public PartialDrawTests()
    {
        Screen.Add(new Box(Color.Hex(0x2060a0), Color.Hex(0x04263f), 0).Filling());
        Screen.Add(new Box(Color.White, 24).Sized(300, 200).At(-100, 300).Rotated(10));
        _clock = Screen.Add(
            new Label("00:00", 38).OneLine().Within(144).At(40, 320).Tap(label => label.Shadow = (Color.Black, 3))
        );
        _inRow = new Label("7", 30) { Outline = (Color.Black, 2) };
        Screen.Add(new RowLayout(new Box(Color.White).Sized(40), _inRow, new Box(Color.White).Sized(40)).At(0, -200));
        Player.Step(0.1f);
    }

    public static TheoryData<float> Scales => [1f, 0.73f];

    /// <summary>The scales on the window's own kind of pixels, and a kind of pixels that the engine leaves to Skia.</summary>
    public static TheoryData<float, SKColorType> ScalesAndKinds =>
        new()
        {
            { 1f, SKImageInfo.PlatformColorType },
            { 0.73f, SKImageInfo.PlatformColorType },
            { 1f, SKColorType.RgbaF16 },
        };

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_clock_ticking_over_draws_only_its_own_pixels(float scale)
    {
        using var window = Window(scale);
        World.Draw(window.Canvas, whole: true);

        _clock.Text = "01:11";
        Player.Step(0.1f);
        Assert.False(World.ChangedAll);
        var drawn = Pixels(World.Draw(window.Canvas, whole: false));

        Assert.InRange(drawn, 1, 300 * 80 * scale * scale);
        AssertSamePicture(window, scale);
        Assert.False(World.NeedsDraw);
    }

    [Fact]
    public void What_shifts_its_neighbours_or_draws_it_knows_not_where_is_drawn_whole()
    {
        _inRow.Text = "7,000";
        Assert.True(World.ChangedAll);
        // The surface must outlive its canvas's drawing.
        using (var window = Window(1))
            World.Draw(window.Canvas, whole: false);

        var drawnItsOwnWay = Screen.Add(new OwnDrawing());
        var merelyNamedSo = Screen.Add(new Namesake());
        Player.Step(0.1f);
        using (var window = Window(1))
            World.Draw(window.Canvas, whole: true);
        drawnItsOwnWay.X += 1;
        Assert.True(World.ChangedAll);
        using (var window = Window(1))
            World.Draw(window.Canvas, whole: true);
        merelyNamedSo.X += 1;
        Assert.False(World.ChangedAll);
    }

    private sealed class OwnDrawing : Image
    {
        protected internal override void Draw(Painter painter) =>
            painter.Canvas.DrawCircle(0, 0, 500, painter.Solid(Color.White));
    }

    /// <summary>A method of the same name that draws nothing leaves the image's own drawing, and its ink, as they are.</summary>
    private sealed class Namesake : Image
    {
        public void Draw() { }
    }

    /// <summary>
    /// A picture seen through the shape of another, as a jigsaw piece, draws only where its mask does: as it flies over
    /// a still screen it is drawn again where it was and where it is, not the whole screen.
    /// </summary>
    [Fact]
    public void A_masked_picture_that_moves_draws_only_where_it_was_and_where_it_is()
    {
        var piece = Screen.Add(
            new MaskedImage("blob.png") { Content = Opaque(64, 64), Region = new(default, Vector2.One) }.At(-100, 50)
        );
        piece.Picture = Blob(96, 60, 40);
        Player.Step(0.1f);
        using var window = Window(1);
        World.Draw(window.Canvas, whole: true);

        piece.Position += new Vector2(30, -20);
        Player.Step(0.1f);
        Assert.False(World.ChangedAll);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 2 * 100 * 100);
        AssertSamePicture(window, 1);
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void What_moves_turns_grows_or_fades_draws_only_where_it_was_and_where_it_is(float scale)
    {
        // A light ground, on which a shadow left behind shows.
        Screen.Add(new Box(Color.White).Sized(400, 300).At(-150, -380));
        var badge = Screen.Add(
            new Box(Color.Hex(0xe04040), 20)
                .Sized(120, 60)
                .At(-200, -400)
                .Tap(box => box.Shadow = (Color.Black.WithAlpha(0.6f), 6, 8))
                .With(new Label("New!", 30).OneLine().Tap(label => label.Outline = (Color.Black, 2)))
        );
        var card = Screen.Children[1];
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        Action[] changes =
        [
            () => badge.Scale = new(1.3f),
            () => (badge.Position, badge.Rotation) = (badge.Position + new Vector2(90, 40), 25),
            () => (badge.Alpha, badge.Grey) = (0.4f, true),
            () => card.X -= 60,
            () => card.Rotation = -5,
        ];
        foreach (var change in changes)
        {
            change();
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            var drawn = Pixels(World.Draw(window.Canvas, whole: false));

            Assert.InRange(drawn, 1, Design.Width * Design.Height * scale * scale / 6);
            AssertSamePicture(window, scale);
        }
    }

    /// <summary>
    /// A picture whose ink fills a small part of it, as a fish's does, is drawn again only around that ink, and around
    /// what smoothing spreads of it: also where it is shrunk, and read from a mipmap. A round one that turns, as a
    /// sunburst does, stays within its circle, not the turned square around it, which is up to twice as large.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_picture_with_wide_transparent_margins_is_drawn_again_only_around_its_ink(float scale)
    {
        var fish = Screen.Add(new Image { Picture = Blob(400, 80, 60) }.At(-150, -300));
        var sun = Screen.Add(new Image { Picture = Blob(400, 370, 370) }.At(150, 0));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        // Each with the most pixels it may draw again: its rectangle alone is 200 x 200 design pixels.
        (Action Change, float Most)[] changes =
        [
            (() => (fish.Position, fish.Rotation) = (fish.Position + new Vector2(9, 4), 6), 80 * 70),
            (() => fish.Scale = new(1.4f), 100 * 90),
            (() => fish.Scale = new(0.2f), 100 * 90),
            (() => (fish.Position, fish.Rotation) = (fish.Position + new Vector2(5, -3), -20), 35 * 30),
            (() => sun.Rotation = 45, 220 * 220),
            (() => sun.Rotation = 50, 220 * 220),
        ];
        foreach (var (change, most) in changes)
        {
            change();
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            var drawn = Pixels(World.Draw(window.Canvas, whole: false));

            Assert.True(drawn > 0 && drawn <= most * scale * scale, $"{drawn} pixels drawn, where {most} would do.");
            AssertSamePicture(window, scale);
        }
    }

    /// <summary>
    /// The black under the scene is left out only where an opaque backdrop hides all that a frame draws: where it
    /// leaves a strip bare, what moves there is drawn again over black.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void What_moves_over_an_opaque_backdrop_or_beside_it_is_drawn_over_what_lies_under_it(float shift)
    {
        Screen.Children[0].Active = false;
        Table.Add(
            new Sprite { Picture = Opaque(72, 128), Size = Design.Size / Design.PixelsPerUnit }.At(
                shift / Design.PixelsPerUnit,
                0
            )
        );
        Box[] dots =
        [
            .. new[] { 400, -400 }.Select(y =>
                Screen.Add(new Box(Color.White.WithAlpha(0.5f), 8).Sized(60).At(-260, y))
            ),
        ];
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 5; frame++)
        {
            foreach (var dot in dots)
                dot.X += 25;
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            Assert.Equal(2, World.Draw(window.Canvas, whole: false).Length);
            AssertSamePicture(window, 1);
        }
    }

    /// <summary>Stripes of two colours, with no pixel to see through.</summary>
    private static Picture Opaque(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, (x / 6 + y / 6) % 2 == 0 ? SKColors.SeaGreen : SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes("backdrop.png", png.ToArray())!;
    }

    /// <summary>A white oval, off the middle of a transparent square.</summary>
    private static Picture Blob(int side, int width, int height)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            canvas.DrawOval(
                new SKRect(
                    (side - width) / 2f + 13,
                    (side - height) / 2f + 7,
                    (side + width) / 2f + 13,
                    (side + height) / 2f + 7
                ),
                paint
            );
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes("blob.png", png.ToArray())!;
    }

    [Fact]
    public void Two_labels_changed_in_one_frame_are_both_drawn()
    {
        using var window = Window(1);
        World.Draw(window.Canvas, whole: true);

        _clock.Text = "59:59";
        _inRow.Text = "8";
        World.Draw(window.Canvas, whole: false);

        AssertSamePicture(window, 1);
    }

    [Fact]
    public void Things_that_move_far_apart_are_drawn_apart()
    {
        Box Dot(float x, float y) => Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(40).At(x, y));
        // Sixteen far apart, as many as are kept apart, and one more near a corner.
        Box[] dots =
        [
            .. from x in new[] { -300, -100, 100, 300 } from y in new[] { 560, 187, -187, -560 } select Dot(x, y),
            Dot(-240, 520),
        ];
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        foreach (var dot in dots)
            dot.Scale = new(1.2f);
        Player.Step(0.1f);
        var drawn = World.Draw(window.Canvas, whole: false);

        // The last, near a corner, is drawn with that corner's.
        Assert.Equal(16, drawn.Length);
        Assert.InRange(Pixels(drawn), 17 * 48 * 48, 15 * 54 * 54 + 120 * 100);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// Whether the scene is drawn once for each area, as for a canvas that would spend on all between them under one
    /// clip.
    /// </summary>
    public static TheoryData<bool> Apart => [false, true];

    [Theory]
    [MemberData(nameof(Apart))]
    public void What_moves_partly_or_wholly_off_the_screen_is_drawn_only_where_the_canvas_has_pixels(bool eachApart)
    {
        var half = Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(80).At(Design.Width / 2f, 0));
        var gone = Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(80).At(-Design.Width, 0));
        using var window = Window(0.5f);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        half.Y += 30;
        gone.Y += 30;
        Player.Step(0.1f);
        var drawn = World.Draw(window.Canvas, whole: false, eachApart).ToArray();

        var canvas = SKRectI.Create(Design.Width / 2, Design.Height / 2);
        Assert.All(drawn, rect => Assert.True(rect.IsEmpty || canvas.Contains(rect), $"{rect} leaves the canvas."));
        Assert.Contains(drawn, rect => !rect.IsEmpty);
        Assert.Contains(drawn, rect => rect.IsEmpty);
        AssertSamePicture(window, 0.5f);
    }

    [Fact]
    public void Bubbles_far_apart_are_each_drawn_again_alone()
    {
        var bubbles = Screen.Add(Bubbles(rate: 4, life: 3, new(600, 1000)));
        Player.Wait(2);
        Assert.InRange(bubbles.Count, 6, 10);
        using var window = Window(1);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 3; frame++)
        {
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, bubbles.Count * 60 * 60);
            AssertSamePicture(window, 1);
        }
    }

    [Fact]
    public void What_changes_wholly_off_the_screen_asks_for_no_picture_until_it_comes_on()
    {
        var parked = Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(80).At(-Design.Width, 0));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        parked.Y += 30;
        parked.Rotation = 20;
        Player.Step(0.1f);
        Assert.False(World.NeedsDraw);

        parked.X = -300;
        Player.Step(0.1f);
        Assert.True(World.NeedsDraw);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 130 * 130);
        AssertSamePicture(window, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_figures_that_move_with_their_parts_are_drawn_again_alone(bool partsFirst)
    {
        var figures = Enumerable
            .Range(0, 10)
            .Select(i =>
                Screen.Add(
                    new Widget()
                        .At(-300 + 64 * i, -500 + 100 * i)
                        .With(
                            new Box(Color.Hex(0x3080ff), 6).Sized(40, 20).Named("body"),
                            new Box(Color.Hex(0xff8030), 4).Sized(16, 12).At(26, 0).Named("tail"),
                            new Box(Color.Hex(0x30c060), 4).Sized(10, 8).At(0, -12).Named("fin")
                        )
                )
            )
            .ToList();
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        foreach (var figure in figures)
        {
            if (!partsFirst)
                figure.Position += new Vector2(6, 3);
            foreach (var part in figure.Children)
                part.Rotation += 9;
            if (partsFirst)
                figure.Position += new Vector2(6, 3);
        }
        Player.Step(0.1f);

        Assert.False(World.ChangedAll);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, figures.Count * 90 * 70);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A figure of pictures with wide transparent margins, turned and scaled within turned and scaled holders, one of
    /// them clipping, as a plant sways on its bed: where all of it lies, found in one walk from each holder's place, is
    /// where each of its parts finds itself from its own, and as the figure and its parts sway, what is drawn again
    /// gives the picture that a whole drawing gives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_figure_that_sways_in_turned_holders_lies_where_each_part_finds_itself(float scale)
    {
        var leaf = Blob(200, 120, 40);
        var plant = Screen.Add(
            new Widget().Sized(300, 300).At(-100, -200).Rotated(12).Tap(w => w.Scale = new(0.8f, 1.1f))
        );
        var stem = plant.Add(
            new Image { Picture = leaf }
                .Sized(160, 160)
                .At(20, 30)
                .Rotated(-30)
        );
        var bed = plant.Add(
            new Widget { ClipsChildren = true }
                .Sized(200, 120)
                .At(-40, -60)
                .Rotated(5)
        );
        var bud = bed.Add(
            new Image { Picture = leaf }
                .Sized(140, 140)
                .At(50, 10)
                .Rotated(70)
                .Scaled(0.6f)
        );
        var seed = stem.Add(
            new Sprite { Picture = leaf, Size = new(0.9f, 0.9f) }
                .At(30, -20)
                .Rotated(-45)
                .Scaled(90)
        );
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 6; frame++)
        {
            foreach (var node in plant.Descendants().Prepend(plant))
            {
                var (budget, again, both) = (48, 48, 48);
                Assert.Equal(EachOwn(node, measured: false), node.InkOfAll(ref budget));
                Assert.Equal(EachOwn(node, measured: true), node.InkOfAll(ref again, measured: true));
                Assert.True(node.InksOfAll(ref both, node.ScreenMatrix, out var ink, out var upright));
                Assert.Equal((EachOwn(node, measured: false), EachOwn(node, measured: true)), (ink, upright));
            }
            (plant.Rotation, plant.Scale) = (plant.Rotation + 3, plant.Scale * 1.02f);
            (stem.Rotation, bud.Rotation, seed.Rotation) = (stem.Rotation - 7, bud.Rotation + 11, seed.Rotation + 5);
            bed.Position += new Vector2(4, -3);
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 400 * 400 * scale * scale);
            AssertSamePicture(window, scale);
        }

        // Around the ink of the node and of all it holds, each told from where it stands itself.
        static Rect? EachOwn(Node node, bool measured) =>
            node.Descendants()
                .Prepend(node)
                .Where(part => part.ActiveInHierarchy && part.DrawsItself)
                .Select(part => measured ? part.InkMeasuredOnScreen() : part.InkOnScreen())
                .Aggregate((Rect?)null, (all, ink) => all?.Union(ink!.Value) ?? ink);
    }

    /// <summary>Soft dots that rise over an area.</summary>
    private static Emitter Bubbles(float rate, float life, Vector2 area) =>
        new()
        {
            Picture = Dot,
            Rate = rate,
            Life = (life, life),
            Speed = (40, 60),
            Direction = (80, 100),
            Size = (16, 24),
            EndScale = 1.3f,
            Area = area,
        };

    /// <summary>A soft white dot.</summary>
    private static Picture Dot => Circle("dot.png", SKPaintStyle.Fill);

    /// <summary>A white ring as large as the dot.</summary>
    private static Picture Ring => Circle("ring.png", SKPaintStyle.Stroke);

    private static Picture Circle(string name, SKPaintStyle style)
    {
        using var bitmap = new SKBitmap(32, 32);
        using (var canvas = new SKCanvas(bitmap))
        using (
            var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                Style = style,
                StrokeWidth = 4,
            }
        )
            canvas.DrawCircle(16, 16, 14, paint);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes(name, png.ToArray())!;
    }

    [Fact]
    public void A_widget_that_keeps_its_picture_is_drawn_once_while_things_move_over_it()
    {
        var sign = Screen.Add(new Counted().Sized(300, 120).At(0, -300).KeepingPicture());
        sign.Shadowed(6, 4);
        var caption = sign.Add(new Label("Play", 40).OneLine());
        var hand = Screen.Add(new Box(Color.White, 20).Sized(60).At(-100, -300));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        Assert.Equal(1, sign.Draws);

        // Drawn as usual while it comes in or changes, it is kept the second time that it stands as it did.
        MoveHand(7);
        Assert.Equal(2, sign.Draws);

        Action[] changes = [() => caption.X += 6, () => caption.Text = "Deal", () => sign.Scale = new(1.1f)];
        foreach (var change in changes)
        {
            change();
            MoveHand(1);
        }
        Assert.Equal(5, sign.Draws);
        // Its last picture was laid a few times only before it went stale: it stands a frame longer before the next.
        MoveHand(3);
        Assert.Equal(7, sign.Draws);
        MoveHand(12);
        Assert.Equal(7, sign.Draws);
        // Against the sign drawn as any other widget is.
        sign.KeepsPicture = false;
        AssertSamePicture(window, 1);

        void MoveHand(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                hand.X += i % 2 == 0 ? 30 : -20;
                Player.Step(0.1f);
                World.Draw(window.Canvas, whole: false);
            }
        }
    }

    /// <summary>
    /// A button that pulses on a kept sheet leaves it stale a frame or two after each keeping: the sheet is then drawn
    /// as usual, where the button changed, rather than kept afresh, whole, between every two poses; once it stands a
    /// while it is kept again, and laid as a whole where things move over it.
    /// </summary>
    [Fact]
    public void A_picture_that_goes_stale_soon_after_it_is_kept_is_kept_ever_more_seldom()
    {
        var sheet = Screen.Add(new Counted().Sized(400, 300).At(0, -200).KeepingPicture());
        var button = sheet.Add(new Box(Color.Hex(0xd03030), 12).Sized(80, 40));
        var hand = Screen.Add(new Box(Color.White, 20).Sized(60).At(-150, -200));
        using var window = Window(1);
        World.Draw(window.Canvas, whole: true);
        var kept = World.PicturesKept;

        // A pose every other frame, over two seconds.
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 2 == 0)
                button.Scale = new(frame % 4 == 0 ? 1.05f : 1);
            Frame();
        }
        Assert.InRange(World.PicturesKept - kept, 1, 3);
        AssertSamePicture(window, 1);

        // At rest, it is kept once more, and nothing of it is drawn while the hand moves over it.
        Frame();
        Frame();
        Frame();
        var (draws, keptAtRest) = (sheet.Draws, World.PicturesKept);
        for (var frame = 0; frame < 10; frame++)
        {
            hand.X += frame % 2 == 0 ? 30 : -20;
            Frame();
        }
        Assert.Equal((draws, keptAtRest), (sheet.Draws, World.PicturesKept));
        AssertSamePicture(window, 1);

        void Frame()
        {
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
    }

    /// <summary>
    /// A panel that opens, fills, hides and closes beside a kept picture leaves it kept, as the hall stays behind a
    /// dialog; a child that the kept widget itself gains or loses draws it again.
    /// </summary>
    [Fact]
    public void Children_that_come_and_go_elsewhere_leave_a_kept_picture_kept()
    {
        var sign = Screen.Add(new Counted().Sized(300, 120).At(0, -300).KeepingPicture());
        using var window = Window(1);
        Frames(2);
        Assert.Equal(2, sign.Draws);

        var panel = Screen.Add(new Box(Color.Hex(0x3060a0), 16).Sized(400, 300).At(0, 200));
        Frames(1);
        panel.Add(new Label("Reward", 40).OneLine());
        Frames(1);
        panel.Active = false;
        Frames(1);
        panel.Active = true;
        Frames(1);
        panel.Destroy();
        Frames(2);
        Assert.Equal(2, sign.Draws);
        AssertSamePicture(window, 1);

        var badge = sign.Add(new Box(Color.Hex(0xd03030), 12).Sized(40).At(120, 40));
        Frames(2);
        Assert.True(sign.Draws > 2);
        AssertSamePicture(window, 1);
        var drawn = sign.Draws;
        badge.Destroy();
        Frames(2);
        Assert.True(sign.Draws > drawn);
        AssertSamePicture(window, 1);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Player.Step(0.1f);
                World.Draw(window.Canvas, whole: false);
            }
        }
    }

    /// <summary>
    /// A keeper that holds nothing to draw, as a table's row of empty piles in a game that has none, has no pixels to
    /// keep, wherever it stands; one that holds a box has the box's.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, -300)]
    public void A_keeper_with_nothing_to_draw_has_no_area_to_keep(float x, float y)
    {
        var empty = Screen.Add(new Node("Piles").At(x, y).KeepingPicture());
        var full = Screen.Add(new Node("Pile").At(x, y).KeepingPicture());
        full.Add(new Box(Color.White).Sized(40, 20));
        using var kept = new KeptPictures();
        kept.BeginFrame(SKRectI.Create(Design.Width, Design.Height), 0);
        var view = new Matrix3x2(1, 0, 0, -1, Design.Width / 2f, Design.Height / 2f);

        Assert.Null(kept.Area(empty, view));
        var (left, top) = ((int)(Design.Width / 2f + x), (int)(Design.Height / 2f - y));
        var box = new SKRectI(left - 20, top - 10, left + 20, top + 10);
        // With the pixel about its edge that smoothing may touch.
        Assert.Equal(SKRectI.Inflate(box, 1, 1), kept.Area(full, view));
    }

    /// <summary>
    /// A dimmer that fades over a still table, within the node that keeps the table's picture, draws the table once
    /// and then lays a copy of it under each shade of the dimmer, and under a copy of a card that glides over the
    /// dimmer once it has faded in; whatever changes behind the dimmer, or goes from there, is drawn again, and each
    /// frame is the picture drawn afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_dimmer_that_fades_over_a_still_table_draws_the_table_once(float scale)
    {
        var table = Screen.Add(new Node("Table").KeepingPicture());
        // An opaque felt within a part of the table, which hides all that lies under it.
        table.Add(new Node("Felt")).Add(new Box(Color.Hex(0x0b5d3b)).Sized(Design.Width, Design.Height));
        var card = table.Add(new Counted().Sized(200, 280).At(-150, 100));
        var other = table.Add(new Box(Color.Hex(0xd03030), 12).Sized(120).At(150, -150));
        var dimmer = table.Add(new Box(Color.Black).Sized(Design.Width, Design.Height));
        dimmer.Alpha = 0;
        var copy = table.Add(new Box(Color.White, 12).Sized(200, 280).At(-150, 100));
        var tip = Screen.Add(new Label("Move 1/3", 36).OneLine().At(0, -400));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        // Drawn on the window, not afresh to be held against.
        var drawn = 0;

        Frames(5, Fade);
        Assert.Equal(1, drawn);

        // Behind the dimmer, a card that moves, a number that ticks over and a box that goes.
        Action[] behind = [() => card.X += 40, () => _clock.Text = "01:11", () => other.Active = false];
        foreach (var change in behind)
        {
            change();
            Frames(2, Fade);
        }
        // What changes in front of the dimmer leaves the table laid from its copy.
        drawn = 0;
        Frames(1, Fade);
        tip.Text = "Move 2/3";
        Frames(3, Fade);
        Frames(4, () => copy.Position += new Vector2(60, 40));
        Assert.Equal(0, drawn);
        // Until something behind the dimmer changes: then it is walked again where the copy glides.
        card.X -= 40;
        Frames(2, () => copy.X -= 60);
        Assert.Equal(2, drawn);

        void Fade() => dimmer.Alpha = Math.Min(dimmer.Alpha + 0.04f, 0.9f);

        void Frames(int count, Action change)
        {
            for (var i = 0; i < count; i++)
            {
                change();
                Player.Step(0.1f);
                var before = card.Draws;
                World.Draw(window.Canvas, whole: false);
                drawn += card.Draws - before;
                AssertSamePicture(window, scale);
            }
        }
    }

    /// <summary>
    /// The copy of a still table kept under a hint serves for as long as what it holds stands: a frame that lights up on
    /// a card's copy after the copy came, a dimmer that fades in from nothing, a copy that goes between two steps and
    /// another that comes, a number behind the dimmer that ticks over while a copy glides elsewhere or over it, and one
    /// that ticks where an opaque panel hides it until the panel goes; only the frame that draws all and those that draw
    /// where something behind changed walk the table, and each frame is the picture drawn afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_hint_over_a_still_table_walks_the_table_only_where_something_behind_it_changes(float scale)
    {
        var table = Screen.Add(new Node("Table").KeepingPicture());
        table.Add(new Node("Felt")).Add(new Box(Color.Hex(0x0b5d3b)).Sized(Design.Width, Design.Height));
        var card = table.Add(new Counted().Sized(200, 280).At(-150, 100));
        var number = table.Add(new Label("00:00", 36).OneLine().At(0, 520));
        var hint = table.Add(new Node("Hint"));
        var dimmer = hint.Add(new Box(Color.Black).Sized(Design.Width, Design.Height));
        dimmer.Alpha = 0;
        var marks = hint.Add(new Node("Marks"));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var drawn = 0;

        // A copy comes in a frame that draws all; then a frame lights up around it, drawn after it.
        var copy = Copy(new Vector2(150, -300));
        var light = copy.Add(new Box(Color.Hex(0xffd040), 16).Sized(230, 310).Sorted(1));
        light.Alpha = 0;
        Frames(1, () => { }, whole: true);
        Frames(3, () => light.Alpha = Math.Min(light.Alpha + 0.3f, 0.9f));
        // The dimmer fades in from nothing, and the copy goes between two steps.
        Frames(5, () => dimmer.Alpha = Math.Min(dimmer.Alpha + 0.1f, 0.5f));
        Frames(1, () => copy.Destroy());
        copy = Copy(new Vector2(150, -300));
        Frames(3, () => copy.Y += 40);
        Assert.Equal(1, drawn);

        // Behind the dimmer a number ticks over while the copy glides on, and the copy glides over it.
        Frames(1, () => number.Text = "00:01");
        Frames(2, () => copy.Y += 40);
        copy.Position = new Vector2(0, 480);
        Frames(3, () => copy.X += 30);
        Frames(2, () => copy.Y -= 400);
        Assert.Equal(1, drawn);

        // A number that ticks where an opaque panel hides it shows once the panel goes.
        var panel = Screen.Add(new Box(Color.Hex(0x304060)).Sized(400, 160).At(0, 520));
        Frames(2, () => copy.X -= 30);
        Frames(
            1,
            () =>
            {
                number.Text = "00:02";
                copy.X -= 30;
            }
        );
        Frames(2, () => copy.X -= 30);
        Frames(
            1,
            () =>
            {
                panel.Destroy();
                copy.X += 30;
            }
        );
        Frames(2, () => copy.X += 30);

        // Card and dimmer go, and the table is drawn again with the card.
        Frames(1, () => hint.Active = false);
        Assert.True(drawn >= 2);

        // A card's copy holds its face within a view of it, as a card does.
        Node Copy(Vector2 at)
        {
            var made = marks.Add(new Node("Copy") { Position = at });
            made.Add(new Node("View")).Add(new Box(Color.White, 12).Sized(200, 280));
            return made;
        }

        void Frames(int count, Action change, bool whole = false)
        {
            for (var i = 0; i < count; i++)
            {
                change();
                Player.Step(0.1f);
                var before = card.Draws;
                World.Draw(window.Canvas, whole);
                drawn += card.Draws - before;
                AssertSamePicture(window, scale);
            }
        }
    }

    /// <summary>
    /// A child that goes out of sight, switched off, destroyed or taken away to be kept for later, draws again only
    /// where it was, not all of its parent; one that was not in sight changes nothing where it goes or comes.
    /// </summary>
    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("taken away")]
    [InlineData("switched off with what holds it")]
    public void A_child_that_goes_draws_again_only_where_it_was(string how)
    {
        var shelf = Screen.Add(new Node("Shelf"));
        var panel = Screen.Add(new Box(Color.Hex(0x3060a0), 16).Sized(500, 600).At(0, 100));
        panel.Add(new Label("Reward", 40).OneLine().At(0, 220));
        var holder = panel.Add(new Node().At(150, -200));
        var badge = holder.Add(
            new Box(Color.Hex(0xd03030), 12).Sized(40).Tap(box => box.Shadow = (Color.Black.WithAlpha(0.6f), 6, 8))
        );
        var spare = panel.Add(new Box(Color.White).Sized(300).Hidden());
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        switch (how)
        {
            case "switched off":
                badge.Active = false;
                break;
            case "destroyed":
                badge.Destroy();
                break;
            case "taken away":
                badge.Active = false;
                badge.SetParent(shelf);
                break;
            default:
                holder.Active = false;
                break;
        }
        Player.Step(0.1f);
        Assert.False(World.ChangedAll);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 100 * 100);
        AssertSamePicture(window, 1);

        spare.SetParent(shelf);
        spare.Destroy();
        panel.Add(new Box(Color.White).Sized(300).Hidden());
        Player.Step(0.1f);
        Assert.False(World.NeedsDraw);
    }

    /// <summary>
    /// A child that comes or goes in a row moves its neighbours, which the row places anew when it is next read: they
    /// are drawn where they then stand, and the picture is the one that a whole drawing gives.
    /// </summary>
    [Fact]
    public void A_child_that_comes_or_goes_in_a_row_draws_its_neighbours_where_they_move()
    {
        Box[] items =
        [
            .. new[] { 0xd03030, 0x30c060, 0x3080ff }.Select(color => new Box(Color.Hex(color), 8).Sized(60)),
        ];
        var row = Screen.Add(new RowLayout(items) { Spacing = 20 }.At(0, 300));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        Action[] changes =
        [
            () => items[0].Active = false,
            () => items[0].Active = true,
            () => items[1].Destroy(),
            () => row.Add(new Box(Color.White, 8).Sized(60)),
        ];
        foreach (var change in changes)
        {
            change();
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: false);
            AssertSamePicture(window, 1);
        }

        // A row that comes whole, with what holds it, moves nothing that was there.
        Screen.Add(
            new Widget()
                .At(-200, -400)
                .With(new RowLayout(new Box(Color.White, 8).Sized(40), new Box(Color.White, 8).Sized(40)))
        );
        Player.Step(0.1f);
        Assert.False(World.ChangedAll);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 140 * 60);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A badge that comes, added, switched on, taken from elsewhere or sorted in front of what it lies on, draws only
    /// where it then stands, once the frame's updates have placed it: not all of the panel it comes to.
    /// </summary>
    [Theory]
    [InlineData("added")]
    [InlineData("switched on")]
    [InlineData("taken from elsewhere")]
    [InlineData("sorted in front")]
    public void A_child_that_comes_draws_only_where_it_stands(string how)
    {
        var shelf = Screen.Add(new Widget().At(-250, -500));
        var panel = Screen.Add(new Box(Color.Hex(0x3060a0), 16).Sized(500, 600).At(0, 100));
        panel.Add(new Label("Reward", 40).OneLine().At(0, 220));
        var badge = new Box(Color.Hex(0xd03030), 12)
            .Sized(40)
            .Tap(box => box.Shadow = (Color.Black.WithAlpha(0.6f), 6, 8));
        var cover = panel.Add(new Box(Color.Hex(0x30c060), 8).Sized(60).At(150, -200));
        switch (how)
        {
            case "switched on":
                panel.Add(badge.Hidden());
                break;
            case "taken from elsewhere":
                shelf.Add(badge);
                break;
            case "sorted in front":
                panel.Add(badge.At(150, -200));
                cover.BringToFront();
                break;
        }
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        switch (how)
        {
            case "added":
                panel.Add(badge);
                break;
            case "switched on":
                badge.Active = true;
                break;
            case "taken from elsewhere":
                badge.SetParent(panel, keepWorldPose: false);
                break;
            default:
                badge.SortOrder = 1;
                break;
        }
        // Where it stands is known only once the frame is over.
        badge.At(150, -200);
        Player.Step(0.1f);
        Assert.False(World.ChangedAll);
        Assert.InRange(
            Pixels(World.Draw(window.Canvas, whole: false)),
            1,
            how == "taken from elsewhere" ? 2 * 100 * 100 : 100 * 100
        );
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A layer that holds a dimmer as large as the screen, unseen until it is needed, and comes into sight or goes with
    /// only a small mark to show: what changed is the mark, not the screen under the dimmer. Once the dimmer shows, the
    /// whole screen is drawn again.
    /// </summary>
    [Theory]
    [InlineData("faded out")]
    [InlineData("flattened")]
    public void A_layer_that_comes_or_goes_with_an_unseen_dimmer_draws_only_what_shows(string how)
    {
        var dimmer = new Box(Color.Black).Sized(2000, 3000);
        if (how == "faded out")
            dimmer.Alpha = 0;
        else
            dimmer.Scale = new(0, 1);
        var layer = Screen.Add(new Node("Layer").With(dimmer, new Box(Color.Hex(0xf0c020), 8).Sized(60).At(100, -300)));
        layer.Active = false;
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        foreach (var shown in new[] { true, false, true })
        {
            layer.Active = shown;
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 80 * 80);
            AssertSamePicture(window, 1);
        }

        (dimmer.Alpha, dimmer.Scale) = (0.45f, Vector2.One);
        Player.Step(0.1f);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: World.ChangedAll)), 700 * 1200, int.MaxValue);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A bubble that fades in with the panel that holds it, which stands at the middle of the screen and draws nothing
    /// of its own, draws again around the bubble alone: not down to the middle of the screen as well.
    /// </summary>
    [Fact]
    public void What_holds_without_drawing_adds_no_pixels_where_it_stands()
    {
        var panel = Screen.Add(
            new Widget().With(new Node("Fade"), new Box(Color.Hex(0x202020), 30).Sized(260, 60).At(0, -400))
        );
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        foreach (var alpha in new[] { 0.5f, 0.8f })
        {
            panel.Alpha = alpha;
            Player.Step(0.1f);
            Assert.False(World.ChangedAll);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 280 * 80);
            AssertSamePicture(window, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Apart))]
    public void A_kept_picture_stays_while_a_text_ticks_over_and_bubbles_rise_beside_it(bool eachApart)
    {
        var sign = Screen.Add(new Counted().Sized(300, 120).At(0, -300).KeepingPicture());
        Screen.Add(Bubbles(rate: 10, life: 2, new(600, 300)).At(0, 300));
        using var window = Window(1);
        for (var frame = 0; frame < 8; frame++)
        {
            _clock.Text = $"00:0{frame}";
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0, eachApart);
        }
        Assert.Equal(2, sign.Draws);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// Over a kept deep, as over the sea, the screen is kept again and again under a dot that moves over a card. Every
    /// fourth frame a spot moves before which only the deep stands, so that no copy is worth keeping: the copy is
    /// given up for that frame, and kept again in the next in the same pixels, not in pixels made anew; given up for
    /// longer, they are let go of.
    /// </summary>
    [Fact]
    public void A_kept_screen_given_up_for_a_frame_is_kept_again_in_the_same_pixels()
    {
        foreach (var part in Screen.Children)
            part.Active = false;
        Screen.Add(new Box(Color.Hex(0x103050)).Filling().KeepingPicture());
        var spot = Screen.Add(new Box(Color.White, 8).Sized(40).At(-250, -500));
        Screen.Add(new Box(Color.Hex(0xe0d0a0), 16).Sized(320, 260).At(0, 400));
        var dot = Screen.Add(new Box(Color.Hex(0xd04030), 8).Sized(40).At(-100, 400));
        using var window = Window(1);
        for (var frame = 0; frame < 12; frame++)
        {
            if (frame % 4 == 3)
                spot.Y += 8;
            dot.X += 8;
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
            AssertSamePicture(window, 1);
        }
        Assert.Equal(1, World.BackdropCopiesMade);
        // Given up in two frames running, the pixels are let go of, and made anew once the screen is kept again.
        foreach (var move in new[] { spot, spot, dot, dot })
        {
            move.Y += 8;
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: false);
        }
        AssertSamePicture(window, 1);
        Assert.Equal(2, World.BackdropCopiesMade);
    }

    [Fact]
    public void What_moved_before_a_picture_drawn_whole_is_drawn_again_where_that_picture_has_it()
    {
        var dot = Screen.Add(new Box(Color.White, 8).Sized(60).At(-250, 560));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        // Drawn whole, as a window draws when it must, without asking what changed.
        dot.X += 8;
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        dot.X += 8;
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: false);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// Under a dimmer, the first part that changes lies in a shoal beside others that stand, and the screen is laid from
    /// the copy kept up to it. Walked once for each area, the shoal stands after the first walk and is left out of the
    /// others, which lie apart from it: they are drawn from the copy on, dimmer and all, not left as the copy has them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Apart))]
    public void A_copy_laid_under_areas_apart_from_the_first_part_that_changed_is_drawn_over(bool eachApart)
    {
        var shoal = Screen.Add(new Node("Shoal"));
        shoal.Add(new Box(Color.Hex(0xe0a020), 8).Sized(60).At(-250, 480));
        var fish = shoal.Add(new Box(Color.Hex(0xf07030), 8).Sized(60).At(-250, 560));
        Screen.Add(new Box(Color.Black).Sized(Design.Width, Design.Height)).Alpha = 0.6f;
        var near = Screen.Add(new Box(Color.White, 8).Sized(40).At(200, -400));
        var far = Screen.Add(new Box(Color.White, 8).Sized(40).At(200, 100));
        using var window = Window(1);
        // Kept from a frame drawn whole, once all before the fish has been drawn as it stands.
        for (var frame = 0; frame < 6; frame++)
        {
            fish.Color = frame % 2 == 0 ? Color.Hex(0x30d030) : Color.Hex(0xf07030);
            if (frame < 2)
            {
                Player.Step(0.1f);
                World.Draw(window.Canvas, whole: true);
                continue;
            }
            near.Y += 8;
            far.Y -= 8;
            Player.Step(0.1f);
            Assert.Equal(3, World.Draw(window.Canvas, whole: false, eachApart).Length);
            AssertSamePicture(window, 1);
        }
    }

    /// <summary>A fish taking on another look, a badge changing colour, a clock ticking over, a ring filling up.</summary>
    public static TheoryData<string> OwnPixelChanges =>
        ["picture", "image colour", "box colour", "text", "fill", "card face", "card hidden"];

    [Theory]
    [MemberData(nameof(OwnPixelChanges))]
    public void What_changes_only_its_own_pixels_draws_only_them_and_leaves_kept_pictures_kept(string change)
    {
        var sign = Screen.Add(new Counted().Sized(300, 120).At(0, -300).KeepingPicture());
        var (dot, ring) = (Dot, Ring);
        var fish = Screen.Add(
            new Image { Picture = dot }
                .Sized(64)
                .At(200, 100)
        );
        var badge = Screen.Add(new Box(Color.Hex(0xd03030), 12).Sized(40).At(-200, 100));
        var card = Screen.Add(new Sprite { Picture = dot, Size = new(0.6f, 0.6f) }.At(0, 150));
        using var window = Window(1);
        for (var frame = 0; frame < 6; frame++)
        {
            var odd = frame % 2 == 1;
            switch (change)
            {
                case "picture":
                    fish.Picture = odd ? ring : dot;
                    break;
                case "image colour":
                    fish.Color = odd ? Color.Hex(0xffd040) : Color.White;
                    break;
                case "box colour":
                    badge.Color = odd ? Color.Hex(0x30d030) : Color.Hex(0xd03030);
                    break;
                case "text":
                    _clock.Text = $"00:0{frame}";
                    break;
                case "card face":
                    card.Picture = odd ? ring : dot;
                    break;
                case "card hidden":
                    card.Visible = !odd;
                    break;
                default:
                    fish.FillAmount = 1 - frame / 10f;
                    break;
            }
            Player.Step(0.1f);
            if (frame == 0)
            {
                World.Draw(window.Canvas, whole: true);
                continue;
            }
            Assert.False(World.ChangedAll);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 300 * 80);
        }
        Assert.Equal(2, sign.Draws);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// Two dots a gap apart, at a scale of the window: how many areas a frame drawn apart walks. The gap is counted in
    /// the window's pixels, as what a walk spares is weighed against the pixels that a joined area takes in.
    /// </summary>
    public static TheoryData<float, float, int> Gaps =>
        new()
        {
            { 10, 1, 1 },
            { 200, 1, 2 },
            { 200, 0.5f, 1 },
            { 600, 0.5f, 2 },
        };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Areas_drawn_apart_that_lie_close_are_drawn_in_one_walk(float gap, float scale, int walks)
    {
        Screen.Add(new Box(Color.Hex(0x1d3557)).Sized(Design.Width, Design.Height));
        var low = Screen.Add(new Box(Color.White, 8).Sized(40).At(-200, -560));
        var high = Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(40).At(-200, -520 + gap));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 3; frame++)
        {
            low.X += 30;
            high.X += 30;
            Player.Step(0.1f);
            var drawn = World.Draw(window.Canvas, whole: false, eachAreaApart: true).ToArray();
            Assert.Equal(walks, drawn.Count(rect => !rect.IsEmpty));
            AssertSamePicture(window, scale);
        }
    }

    [Fact]
    public void A_widget_that_changes_in_every_frame_is_not_kept_though_each_area_draws_it()
    {
        var sign = Screen.Add(new Counted().Sized(300, 120).At(0, -300).KeepingPicture());
        var dot = Screen.Add(new Box(Color.White, 8).Sized(40).At(0, 500));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        const int Frames = 4;
        for (var frame = 0; frame < Frames; frame++)
        {
            sign.Scale = new(1 + 0.05f * (frame + 1));
            dot.X += 30;
            Player.Step(0.1f);
            Assert.Equal(2, World.Draw(window.Canvas, whole: false, eachAreaApart: true).Length);
        }

        // Never into a picture of its own, which the next frame would let go of: only the window's canvas is drawn on.
        Assert.Equal(1 + 2 * Frames, sign.Draws);
        Assert.Single(sign.Canvases);
        AssertSamePicture(window, 1);
    }

    /// <summary>Each part apart or not, over a backdrop that covers the screen or leaves the left of it.</summary>
    public static TheoryData<bool, float> Layers =>
        new()
        {
            { false, 0 },
            { true, 0 },
            { false, 200 },
        };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_is_drawn_again_only_where_something_in_it_changed(bool eachApart, float shift)
    {
        var deep = Screen.Add(new Widget { KeepsLayer = true });
        var backdrop = deep.Add(
            new Image { Picture = Opaque(72, 128) }
                .Sized(Design.Width, Design.Height)
                .At(shift, 0)
        );
        var ground = deep.Add(new Counted().Sized(500, 700));
        var ray = deep.Add(new Box(Color.White.WithAlpha(0.3f), 0).Sized(60, 400).At(-100, 0).Rotated(5));
        Screen.Add(Bubbles(rate: 10, life: 2, new(600, 300)).At(0, -200));
        using var window = Window(1);
        var frame = 0;
        // Drawn as usual the first time, and into the layer the second, as any kept picture.
        Frames(2, () => { });
        Assert.Equal(2, ground.Draws);
        Frames(3, () => { });
        Assert.Equal(2, ground.Draws);
        // Each turn draws it again, into the layer alone, and only around the ray.
        Frames(3, () => ray.Rotation += 4);
        Assert.Equal(5, ground.Draws);
        Assert.Equal(2, ground.Canvases.Count);
        AssertSamePicture(window, 1);

        // Where it covered nothing, the layer grows: drawn as usual while it does, kept again once it stands.
        Frames(1, () => ray.X = -330);
        Frames(2, () => ray.Rotation -= 4);
        AssertSamePicture(window, 1);

        // A layer that was opaque is so no longer where its backdrop has gone.
        Frames(2, () => backdrop.X += 100);
        AssertSamePicture(window, 1);

        void Frames(int count, Action change)
        {
            for (var i = 0; i < count; i++, frame++)
            {
                change();
                _clock.Text = $"00:{frame:00}";
                Player.Step(0.1f);
                World.Draw(window.Canvas, whole: frame == 0, eachApart);
            }
        }
    }

    private sealed class Counted() : Box(Color.Hex(0x6fdc5a), Color.Hex(0x2aa846), 24)
    {
        public int Draws { get; private set; }

        /// <summary>The pixels it was drawn on, by any canvas: the window's, and any picture kept of it.</summary>
        public HashSet<nint> Canvases { get; } = [];

        protected internal override void Draw(Painter painter)
        {
            Draws++;
            Canvases.Add(painter.PixelsToDraw(out _)?.GetPixels() ?? painter.Canvas.Handle);
            base.Draw(painter);
        }

        protected internal override Rect? InkOnScreen() => base.InkOnScreen();
    }

    /// <summary>Three seconds of motion, and how many pictures a window draws of it at 60 Hz, the last at rest.</summary>
    public static TheoryData<string, int, int> Motions =>
        new()
        {
            // Three pixels, each drawn in two steps.
            { "creep", 6, 8 },
            { "glide", 179, 181 },
            // A tenth of the opacity, in steps of about a level of a colour channel.
            { "fade", 15, 19 },
            // Half a degree takes the corners a quarter of a pixel: shown only once it is over.
            { "turn", 1, 1 },
        };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_motion_is_drawn_as_often_as_it_shows_and_once_more_where_it_comes_to_rest(
        string motion,
        int least,
        int most
    )
    {
        var dot = Screen.Add(new Box(Color.Hex(0xffcc00), 8).Sized(40).At(-200, 0));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var tween = motion switch
        {
            "creep" => dot.MoveXTo(-197, 3),
            "glide" => dot.MoveXTo(-20, 3),
            "fade" => dot.FadeTo(0.9f, 3),
            _ => dot.RotateTo(0.5f, 3),
        };
        tween.Eased(Ease.Linear);

        var drawings = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            Player.Step(1 / 60f);
            if (!World.NeedsDraw)
                continue;
            drawings++;
            World.Draw(window.Canvas, whole: false);
        }

        Assert.InRange(drawings, least, most);
        Assert.False(World.HasChanges);
        AssertSamePicture(window, 1);
    }

    /// <summary>Where a dot moves by a sign that keeps its picture, and how many pixels that draws again.</summary>
    public static TheoryData<string, int, int> BehindASign =>
        new()
        {
            { "behind it", 0, 0 },
            { "behind its edge", 400, 1900 },
            { "in front of it", 1800, 3000 },
            { "behind it, in a layer", 0, 0 },
        };

    /// <summary>
    /// What changes wholly behind the opaque face of a kept picture asks for no picture, also in a layer, and behind its
    /// edge is drawn again only where it shows; what lies in front of it is drawn whole. Once the sign goes, the screen
    /// shows what was behind it as it is now, and so does the layer.
    /// </summary>
    [Theory]
    [MemberData(nameof(BehindASign))]
    public void What_moves_behind_an_opaque_kept_picture_is_drawn_only_where_it_shows(string where, int least, int most)
    {
        var holder = Screen;
        if (where.EndsWith("layer"))
        {
            // A deep that fills the screen, so that the layer holds the dot wherever it goes.
            holder = Screen.Add(new Widget { KeepsLayer = true }.Filling());
            holder.Add(new Counted().Filling());
        }
        var dot = new Box(Color.Hex(0xffcc00), 8).Sized(40).At(where == "behind its edge" ? 150 : 0, 0);
        if (where != "in front of it")
            holder.Add(dot);
        var sign = Screen.Add(new Counted().Sized(300, 200).KeepingPicture());
        if (where == "in front of it")
            Screen.Add(dot);
        using var window = Window(1);
        // Drawn whole, then kept the second time, and shown so.
        for (var frame = 0; frame < 3; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }

        dot.X += 10;
        Player.Step(0.1f);
        Assert.Equal(most > 0, World.NeedsDraw);
        if (most > 0)
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), least, most);
        AssertSamePicture(window, 1);

        sign.X += 400;
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: false);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A panel with no pixel to see through: a flat rounded box, or a picture stretched over it; over a layer, the deep
    /// of a sea, that holds what it hides.
    /// </summary>
    public static TheoryData<string> Panels => ["box", "picture", "box over a layer"];

    private Widget Panel(string kind)
    {
        Widget panel = kind.StartsWith("box")
            ? new Box(Color.Hex(0xf4ecd8), 24)
            : new Image { Picture = Opaque(72, 128), Stretches = true };
        return Screen.Add(panel.Sized(560, 900));
    }

    /// <summary>
    /// What lies wholly behind an opaque panel is not drawn: what moves, turns or fades there asks for no picture, and
    /// a twinkle in front of the panel draws the panel there, not what it hides. Once the panel goes, the screen shows
    /// what was behind it as it is now.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void What_lies_wholly_behind_an_opaque_panel_is_not_drawn(string kind)
    {
        var deep = kind.EndsWith("layer") ? Screen.Add(new Widget { KeepsLayer = true }.Filling()) : Screen;
        var hidden = deep.Add(new Touched().Sized(120, 80).At(0, 100));
        var turning = deep.Add(new Box(Color.Hex(0x2060a0), 10).Sized(200).At(-100, -200));
        var panel = Panel(kind);
        var twinkle = Screen.Add(new Box(Color.White, 6).Sized(24).At(10, 110));
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }
        var touched = hidden.Touches;

        for (var frame = 0; frame < 10; frame++)
        {
            (hidden.X, hidden.Alpha, turning.Rotation) = (hidden.X + 3, 1 - frame / 20f, turning.Rotation + 4);
            Player.Step(1 / 60f);
            Assert.False(World.NeedsDraw);
        }
        twinkle.Color = Color.Hex(0xfff0a0);
        Player.Step(1 / 60f);
        Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 30 * 30);
        Assert.Equal(touched, hidden.Touches);
        AssertSamePicture(window, 1);

        panel.X += 600;
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: false);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A panel held in a dialog, and the dialog in a layer, hides what lies behind it only while they hold it where it
    /// stood: once the dialog, or the layer, moves it on, what changed behind it meanwhile shows, in frames that draw
    /// only what changed; moved on over it, it hides it again where it stands now, also after a frame that leaves it
    /// out, as a twinkle beside it draws.
    /// </summary>
    [Theory]
    [InlineData("dialog")]
    [InlineData("layer")]
    public void What_an_opaque_panel_hid_shows_once_what_holds_it_moves_it_on(string moving)
    {
        var hidden = Screen.Add(new Touched().Sized(120, 80).At(0, 100));
        var layer = Screen.Add(new Widget().Filling());
        var dialog = layer.Add(new Widget().Sized(600, 1000));
        dialog.Add(new Box(Color.Hex(0xf4ecd8), 24).Sized(560, 900));
        var twinkle = Screen.Add(new Box(Color.White, 6).Sized(24).At(-320, 580));
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }
        var touched = hidden.Touches;

        // The last step takes it off what it hid.
        foreach (var step in (ReadOnlySpan<float>)[100, 100, 400])
        {
            hidden.Y += 20;
            Player.Step(1 / 60f);
            Assert.False(World.NeedsDraw);
            Assert.Equal(touched, hidden.Touches);

            if (moving == "dialog")
                dialog.X += step;
            else
                layer.X += step;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            AssertSamePicture(window, 1);

            twinkle.Alpha = twinkle.Alpha < 1 ? 1 : 0.5f;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            AssertSamePicture(window, 1);
            touched = hidden.Touches;
        }
    }

    /// <summary>
    /// A shaft of light that runs down the whole screen behind an opaque panel, turning in every frame, is drawn again
    /// only above and below the panel: what lies behind the panel is not drawn, nor is the panel. Once the panel goes,
    /// the screen shows the shaft as it is now, in the deep of a sea as well.
    /// </summary>
    [Theory]
    [InlineData("box", false)]
    [InlineData("box over a layer", false)]
    [InlineData("box over a layer", true)]
    [InlineData("picture", false)]
    public void A_shaft_across_an_opaque_panel_is_drawn_again_only_around_it(string kind, bool eachApart)
    {
        var deep = kind.EndsWith("layer") ? Screen.Add(new Widget { KeepsLayer = true }.Filling()) : Screen;
        var hidden = deep.Add(new Touched().Sized(40, 80).At(-100, 100));
        var shaft = deep.Add(new Box(Color.White.WithAlpha(0.3f), 0).Sized(60, 1400).At(-100, 0));
        var panel = Panel(kind);
        var onPanel = panel.Add(new Touched().Sized(40, 80).At(-100, -100));
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0, eachApart);
        }
        var (touched, touchedOnPanel) = (hidden.Touches, onPanel.Touches);

        var screen = Rect.Around(Vector2.Zero, Design.Size);
        for (var frame = 0; frame < 6; frame++)
        {
            var was = shaft.InkOnScreen()!.Value;
            shaft.Rotation += 1;
            Player.Step(1 / 60f);
            // Above and below the panel, 190 of the screen's 1280 rows; the panel's 900 are left out.
            var swept = was.Union(shaft.InkOnScreen()!.Value).Intersect(screen);
            var most = (int)(swept.Width * swept.Height * 0.4f);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false, eachApart)), 1, most);
        }
        Assert.Equal((touched, touchedOnPanel), (hidden.Touches, onPanel.Touches));
        AssertSamePicture(window, 1);

        panel.X += 600;
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: false, eachApart);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A shine that turns behind a dialog which hides a fifth of what it sweeps, as the rays behind a reward do, is drawn
    /// again around the dialog, not through it; and the screen shows it as it is now once the dialog goes.
    /// </summary>
    [Fact]
    public void A_shine_behind_a_dialog_that_hides_a_fifth_of_it_is_drawn_around_the_dialog()
    {
        var shine = Screen.Add(new Box(Color.White.WithAlpha(0.3f), 0).Sized(640).At(0, -120));
        var dialog = Screen.Add(new Box(Color.Hex(0xf4ecd8), 24).Sized(600, 260).At(0, 200));
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }
        var screen = Rect.Around(Vector2.Zero, Design.Size);
        for (var frame = 0; frame < 4; frame++)
        {
            var was = shine.InkOnScreen()!.Value;
            shine.Rotation += 1;
            Player.Step(1 / 60f);
            var swept = was.Union(shine.InkOnScreen()!.Value).Intersect(screen);
            var hidden = swept.Intersect(dialog.InkOnScreen()!.Value);
            Assert.InRange(hidden.Width * hidden.Height / (swept.Width * swept.Height), 0.15f, 0.22f);
            var most = (int)(swept.Width * swept.Height - 0.8f * hidden.Width * hidden.Height);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, most);
        }
        AssertSamePicture(window, 1);

        dialog.X += 700;
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: false);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A shine that turns behind an emblem, a picture whose middle is opaque and whose corners are clear, as the rays
    /// behind a reward do, is drawn again around the emblem's middle, not through it, shrunk with the screen or not;
    /// and the screen shows it as it is now once the emblem goes.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_shine_behind_an_emblem_is_drawn_around_the_emblem_s_opaque_middle(float scale)
    {
        var shine = Screen.Add(new Box(Color.White.WithAlpha(0.3f), 0).Sized(400).At(0, -120));
        // 280 pixels of the design a side, the disc 260 across.
        var emblem = Screen.Add(new Image { Picture = Blob(560, 520, 520) }.At(0, -120));
        using var window = Window(scale);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }
        // The largest square within the disc, in the canvas's pixels, less what smoothing reaches of its edges.
        var core = MathF.Pow(260 / MathF.Sqrt(2) * scale - 12, 2);
        for (var frame = 0; frame < 4; frame++)
        {
            var was = shine.InkOnScreen()!.Value;
            shine.Rotation += 0.5f;
            Player.Step(1 / 60f);
            var swept = was.Union(shine.InkOnScreen()!.Value);
            var most = (int)(swept.Width * swept.Height * scale * scale - 0.9f * core);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, most);
        }
        AssertSamePicture(window, scale);

        emblem.X += 700;
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: false);
        AssertSamePicture(window, scale);
    }

    public static TheoryData<string> Shapes =>
        ["disc", "bordered", "turned", "gradient", "under a layer", "in a clipping widget"];

    /// <summary>
    /// A shape that a changed area cuts is smoothed along its edge as it is where it is drawn whole: Skia smooths a
    /// curve that a clip cuts otherwise than one that the clip holds, by up to some tens of shades, also where a
    /// widget that clips what it holds cuts it too; and a turned shape's straight edges too. Two small things
    /// move across the edge, one by one and together, so that the shape is clipped to one area or to two.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_cut_by_a_changed_area_is_drawn_as_it_is_whole(string kind)
    {
        var deep = kind switch
        {
            "under a layer" => Screen.Add(new Widget { KeepsLayer = true }.Filling()),
            // Whose edge cuts the shape's bottom, as a list's cuts what scrolls out of it.
            "in a clipping widget" => Screen.Add(new Widget().Sized(700.4f, 700.6f).Clipping()),
            _ => Screen,
        };
        var shape = kind switch
        {
            "disc" => new Box(Color.Hex(0xe8c040), 200),
            "bordered" => new Box(Color.Hex(0xf4ecd8).WithAlpha(0.8f), 37.3f).Bordered(Color.Hex(0x804020), 3.6f),
            "turned" => new Box(Color.Hex(0xf4ecd8), 37.3f).Bordered(Color.Hex(0x804020), 3.6f).Rotated(7),
            _ => new Box(Color.Hex(0x40c0e0), Color.Hex(0x104060), 41.7f),
        };
        deep.Add(shape.Sized(321.4f, 283.7f).At(-40.3f, -250.6f));
        var movers = new[] { -1, 1 }
            .Select(side =>
                deep.Add(new Box(Color.White.WithAlpha(0.4f), 3).Sized(30, 24).At(-170 * side, -250 + 60 * side))
            )
            .ToArray();
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }

        for (var frame = 0; frame < 12; frame++)
        {
            foreach (var mover in frame < 8 ? movers.Take(1 + frame / 4) : movers.Skip(1))
                (mover.X, mover.Y) = (mover.X + 3.7f, mover.Y + 23.3f);
            Player.Step(1 / 60f);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 4 * 80 * 80);
            using var whole = Player.PictureAfresh(1);
            using var partial = window.Snapshot();
            var (largest, _, at, shaded) = PictureDifference.Between(whole, partial, shade: 3);
            // A layer laid over the screen is a shade or two off in a pixel or so of its corners, cut or not.
            Assert.True(largest <= 2 && shaded == 0, $"Frame {frame}: at {at} by {largest}, {shaded} by 3 or more.");
        }
    }

    /// <summary>
    /// A twinkle in front of a still panel, over a sea in which things keep moving, draws again only its own pixels in
    /// every frame, and the picture is the one that a whole drawing gives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void A_twinkle_in_front_of_a_still_panel_draws_only_its_own_pixels(string kind)
    {
        Box[] fish =
        [
            .. new[] { -300, 0, 300 }.Select(y =>
                Screen.Add(new Box(Color.Hex(0xff8040), 20).Sized(90, 50).At(-200, y))
            ),
        ];
        Panel(kind).With(new Label("Shop", 40).OneLine().At(0, 380), new Box(Color.Hex(0x1a6fc4), 16).Sized(400, 200));
        var twinkle = Screen.Add(new Box(Color.White, 12).Sized(24).At(150, 40));
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }

        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var one in fish)
                one.X += 7;
            (twinkle.Scale, twinkle.Alpha) = (new(1.1f + frame % 5 * 0.1f), 0.9f - frame % 3 * 0.3f);
            Player.Step(1 / 60f);
            Assert.True(World.NeedsDraw);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 40 * 40);
            if (frame % 10 == 9)
                AssertSamePicture(window, 1);
        }
    }

    /// <summary>
    /// Within a widget that clips, a part of more nodes than are counted to tell where they draw fades, comes and goes:
    /// as on a page of the rules, whose demonstration of many cards fades out and is dealt again. Only the widget's
    /// rectangle is drawn again, not the whole screen.
    /// </summary>
    [Fact]
    public void What_changes_unmeasured_within_a_widget_that_clips_draws_only_its_rectangle()
    {
        var stage = Screen.Add(new Box(Color.Hex(0x2a9d68), 20).Sized(300, 200).At(100, 0).Clipping());
        Widget Deal() =>
            stage.Add(
                new Widget().With(
                    Enumerable
                        .Range(0, 80)
                        .Select(i =>
                            new Box(Color.Hex(0xf0f0f0), 4).Sized(30, 40).At(i % 10 * 32 - 150, i / 10 * 22 - 80)
                        )
                        .ToArray()
                )
            );
        var cards = Deal();
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        Action[] changes = [() => cards.Alpha = 0.5f, () => cards.Destroy(), () => cards = Deal()];
        foreach (var change in changes)
        {
            change();
            Player.Step(1 / 60f);
            Assert.False(World.ChangedAll);
            // Its rectangle, and the pixel around it that smoothing may touch.
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 310 * 210);
            AssertSamePicture(window, 1);
        }
    }

    /// <summary>
    /// A card filled with a gradient, over which a band as wide as it slides down a pixel a frame, so that the areas
    /// drawn again end at every row of its top corners in turn: each frame is the picture that a whole drawing gives.
    /// Its corners are drawn apart from the rows between them, and where an area ended within them, the clip of those
    /// rows lost the pixels that hold its bounds round the corner, so Skia smoothed the curve otherwise there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_band_sliding_over_a_gradient_card_s_corners_leaves_them_as_a_whole_drawing_does(float scale)
    {
        Screen.Add(new Box(Color.Hex(0xfff3c0), Color.Hex(0xe8a040), 26).Sized(300, 220).At(-150, -300));
        var band = Screen.Add(new Box(Color.White.WithAlpha(0.35f)).Sized(340, 14).At(-150, -160));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        for (var frame = 0; frame < 40; frame++)
        {
            band.Y -= 1;
            Player.Step(1 / 60f);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 400 * 40);
            using var whole = Player.PictureAfresh(scale);
            using var partial = window.Snapshot();
            var (largest, _, at, _) = PictureDifference.Between(whole, partial);
            Assert.True(largest <= 1, $"Frame {frame}: at {at} by {largest}.");
        }
    }

    /// <summary>
    /// A picture scaled within a rounded box that clips what it holds, clear of the box's corners, is drawn as it is where
    /// nothing but rectangles clips it, whether the frame draws all of it or the small area of something that moves over
    /// it: the box's smoothed clip leaves every pixel there as it is, and Skia, drawing under it, smooths the picture
    /// more coarsely, at four times the cost, as every card of a rules page's demonstration was. One that a corner cuts
    /// is drawn under the clip; each frame is the picture that a whole drawing gives.
    /// </summary>
    [Fact]
    public void A_picture_clear_of_a_clipping_rounded_box_s_corners_is_drawn_as_where_nothing_rounded_clips_it()
    {
        var stage = Screen.Add(new Box(Color.Hex(0x2a9d68), 28).Sized(400, 300).At(0, 100).Clipping());
        stage.Add(
            new Image { Picture = Blob(120, 90, 70) }
                .Sized(83.3f)
                .At(-40.3f, 10.6f)
        );
        stage.Add(
            new Image { Picture = Blob(120, 90, 70) }
                .Sized(83.3f)
                .At(-185.2f, 132.7f)
        );
        var mover = stage.Add(new Box(Color.White.WithAlpha(0.4f), 3).Sized(20, 16).At(-90, 40));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        for (var frame = 0; frame < 12; frame++)
        {
            (mover.X, mover.Y) = frame < 6 ? (mover.X + 9.3f, mover.Y - 7.1f) : (-185 + frame * 2.1f, 100 + frame);
            Player.Step(1 / 60f);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, 2 * 40 * 40);
            using var whole = Player.PictureAfresh(1);
            using var partial = window.Snapshot();
            var (largest, _, at, _) = PictureDifference.Between(whole, partial);
            Assert.True(largest <= 1, $"Frame {frame}: at {at} by {largest}.");
        }

        // Whole, with the mover clear of the card.
        World.Draw(window.Canvas, whole: true);
        using var clipped = window.Snapshot();
        stage.ClipsChildren = false;
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: true);
        using var unclipped = window.Snapshot();
        // The card's rectangle on the canvas, and a pixel around it.
        var (left, top) = ((int)(Design.Width / 2f - 40.3f - 43), (int)(Design.Height / 2f - 110.6f - 43));
        var (width, height) = (86, 86);
        using var a = SKBitmap.FromImage(clipped);
        using var b = SKBitmap.FromImage(unclipped);
        var differ = 0;
        for (var y = top; y < top + height; y++)
        for (var x = left; x < left + width; x++)
            differ += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
        Assert.True(width * height > 4000, $"{width} x {height}");
        Assert.Equal(0, differ);
    }

    /// <summary>
    /// A glow that a twinkle crosses again and again is drawn alike where the twinkle draws it again and where it stands
    /// as the first frame drew it: drawn from a copy tinted once, or halved, in one place and through its tint, or by
    /// Skia from its mipmap, in another, it differs by a shade or more over many pixels, a seam where nothing else on the
    /// screen differs. So does a second glow of the same picture that the twinkle never reaches, as a shop's cards show
    /// one each: it is drawn again once its picture is drawn otherwise from then on.
    /// </summary>
    [Theory]
    [InlineData("tinted", false)]
    [InlineData("shrunk", false)]
    [InlineData("shrunk", true)]
    [InlineData("tinted and shrunk", true)]
    public void A_glow_is_drawn_alike_where_a_twinkle_draws_it_again_and_where_it_stands(string how, bool twin)
    {
        var (tinted, shrunk) = (Glow(320), Glow(1280));
        // With a twin, the twinkle lies under both glows, so that each frame draws the glow again over it rather than
        // laying the glow from a copy of the screen, as a shop card's sparkles lie under its glow.
        var twinkle = new Image { Picture = Glow(40) }
            .Sized(40)
            .At(-150, -420);
        if (twin)
            Screen.Add(twinkle);
        Screen.Add(Glowing(-420));
        if (twin)
            Screen.Add(Glowing(300));
        else
            Screen.Add(twinkle);
        Image Glowing(float y) =>
            how switch
            {
                "tinted" => new Image { Picture = tinted, Color = Color.Hex(0xffb040).WithAlpha(0.6f) }
                    .Sized(400)
                    .At(0, y),
                "tinted and shrunk" => new Image { Picture = shrunk, Color = Color.Hex(0xffb040).WithAlpha(0.8f) }
                    .Sized(400)
                    .At(0, y),
                _ => new Image { Picture = shrunk }
                    .Sized(400)
                    .At(0, y),
            };
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        // Long enough for a picture drawn shrunk again and again to be drawn from its halved copy.
        for (var frame = 0; frame < PictureDrawing.ShrunkByItself + 6; frame++)
        {
            twinkle.Position = new Vector2(-150 + (frame + 1) % 6 * 50, -420 + (frame + 1) % 6 * 7);
            Player.Step(1 / 60f);
            Assert.False(World.ChangedAll);
            // Once the picture is drawn from its halved copies, the twin is drawn again with the glow.
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false)), 1, (twin ? 2 : 1) * 420 * 420);
        }
        // What the last frame owes.
        Player.Step(1 / 60f);
        if (World.NeedsDraw)
            World.Draw(window.Canvas, whole: false);
        using var whole = Player.PictureAfresh();
        using var partial = window.Snapshot();
        // Skia smooths the edge of the outline within which a halved copy is drawn a shade otherwise under a clip.
        var (largest, _, at, shaded) = PictureDifference.Between(whole, partial);
        Assert.True(
            largest <= 1 && shaded <= (twin ? 2 : 1) * 16,
            $"At {at} the partly drawn picture differs by {largest}, {shaded} pixels in all."
        );
    }

    /// <summary>
    /// Pictures that sway together reach, in one frame, the number of draws after which each is drawn from its halved
    /// copies, and only a few are halved in one frame: the others are drawn by Skia for that frame. Where they stop
    /// there, those must still be drawn again from their halved copies, or they stand a shade apart from the whole
    /// picture drawn afresh for as long as they stand.
    /// </summary>
    [Fact]
    public void Pictures_left_to_Skia_for_want_of_halving_in_a_frame_are_drawn_from_their_halves_after_it()
    {
        var glows = Enumerable
            .Range(0, 5)
            .Select(i =>
                Screen.Add(
                    new Image { Picture = Glow(1280) }
                        .Sized(220)
                        .At(-240 + i * 120, -300 + i * 150)
                )
            )
            .ToList();
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        // Each is drawn shrunk in every frame, one more than it takes for it to be drawn from its halved copies.
        for (var frame = 0; frame <= PictureDrawing.ShrunkByItself; frame++)
        {
            foreach (var glow in glows)
                glow.X += frame % 2 == 0 ? 3 : -3;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
        // They stand; what the last frames owe is drawn.
        for (var frame = 0; frame < 6 && World.NeedsDraw; frame++)
        {
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
        Assert.False(World.NeedsDraw);
        using var whole = Player.PictureAfresh();
        using var partial = window.Snapshot();
        var (largest, _, at, shaded) = PictureDifference.Between(whole, partial);
        Assert.True(
            largest <= 1 && shaded <= 5 * 16,
            $"At {at} the partly drawn picture differs by {largest}, {shaded} pixels in all."
        );
    }

    /// <summary>
    /// A part that keeps its picture shows a picture shrunk as Skia shrinks it until that picture is drawn from its
    /// halved copy, which something else that draws it again and again brings about: the kept picture is then kept
    /// anew, or it would stand apart from the same picture drawn elsewhere, and from the whole picture drawn afresh, for
    /// as long as the part stands, as a table's cards did under a hint's copies of them.
    /// </summary>
    [Fact]
    public void A_kept_picture_shows_a_shrunk_picture_as_it_is_drawn_once_it_is_drawn_from_its_halved_copy()
    {
        var glow = Glow(1280);
        Screen
            .Add(new Node("Still").KeepingPicture())
            .Add(
                new Image { Picture = glow }
                    .Sized(400)
                    .At(0, 200)
            );
        var copy = Screen.Add(
            new Image { Picture = glow }
                .Sized(60)
                .At(-150, -420)
        );
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < PictureDrawing.ShrunkByItself + 6; frame++)
        {
            copy.Position = new Vector2(-150 + (frame + 1) % 6 * 50, -420);
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
        // What the last frame owes.
        for (var frame = 0; frame < 2 && World.NeedsDraw; frame++)
        {
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
        using var whole = Player.PictureAfresh();
        using var partial = window.Snapshot();
        var (largest, _, at, shaded) = PictureDifference.Between(whole, partial);
        Assert.True(
            largest <= 1 && shaded <= 16,
            $"At {at} the partly drawn picture differs by {largest}, {shaded} pixels in all."
        );
    }

    /// <summary>A white disc that fades out from its middle, as a glow's picture does.</summary>
    private static Picture Glow(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (
            var shader = SKShader.CreateRadialGradient(
                new SKPoint(side / 2f, side / 2f),
                side / 2f,
                [SKColors.White, SKColors.White.WithAlpha(0)],
                SKShaderTileMode.Clamp
            )
        )
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawRect(0, 0, side, side, paint);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes($"glow{side}.png", png.ToArray())!;
    }

    /// <summary>
    /// A change deep in a still part, each step a frame apart: most leave pixels where the part drew nothing before, as
    /// one that shows a text faded out or shrunk to nothing, moved or rewritten while so, or realigned while what holds
    /// it was not in the scene at all. Each draws apart or not.
    /// </summary>
    public static TheoryData<string, bool> DeepChanges =>
        new()
        {
            { "faded in", false },
            { "faded in", true },
            { "moved while faded out", false },
            { "moved while faded out", true },
            { "rewritten while faded out", false },
            { "grown from nothing", true },
            { "realigned while its holder was gone and faded out", false },
            { "realigned while its holder was gone and faded out", true },
            { "moved", true },
            { "child added", false },
            { "child removed", false },
            { "deactivated", true },
        };

    /// <summary>
    /// A part of the scene that stands still is left out of a frame that draws again only apart from it; whatever
    /// changes inside it, however deep, shows as it does when the whole picture is drawn afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeepChanges))]
    public void A_change_deep_in_a_still_part_shows_where_the_part_drew_nothing_before(string change, bool eachApart)
    {
        var text = new Label("7", 40).OneLine().Tap(label => label.Outline = (Color.Black, 2));
        var flush = new Label("7", 40).OneLine().Sized(400, 60).FlushLeft();
        var holder = new Widget().At(300, 120).With(flush);
        var group = new Widget().With(new Widget().With(text.At(250, 0)), holder);
        Screen.Add(new Widget().At(-150, -450).With(new Counted().Sized(200, 100), group));
        var twinkle = Screen.Add(new Box(Color.White, 6).Sized(24).At(250, 560));
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        Frame();

        Action[] steps = change switch
        {
            "faded in" => [() => text.Alpha = 0, () => text.Alpha = 1],
            "moved while faded out" => [() => text.Alpha = 0, () => text.X += 80, () => text.Alpha = 1],
            "rewritten while faded out" => [() => text.Alpha = 0, () => text.Text = "7,000", () => text.Alpha = 1],
            "grown from nothing" => [() => group.Scale = Vector2.Zero, () => group.Scale = Vector2.One],
            "realigned while its holder was gone and faded out" =>
            [
                () => holder.Alpha = 0,
                () => holder.Active = false,
                () => flush.Alignment = Anchors.Right,
                () => holder.Active = true,
                () => holder.Alpha = 1,
            ],
            "moved" => [() => text.X += 80],
            "child added" => [() => group.Add(new Box(Color.Hex(0xffcc00), 8).Sized(40).At(250, 80))],
            "child removed" => [() => text.Destroy()],
            _ => [() => text.Active = false],
        };
        foreach (var step in steps)
        {
            step();
            Frame();
            AssertSamePicture(window, 1);
        }

        void Frame()
        {
            twinkle.Color = twinkle.Color == Color.White ? Color.Hex(0xfff0a0) : Color.White;
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: false, eachApart);
        }
    }

    /// <summary>
    /// A twinkle in front of a still panel walks the panel only as far as what touches the twinkle: what lies apart
    /// from it, however deep, is not drawn at all, and shows as it stood.
    /// </summary>
    [Theory]
    [MemberData(nameof(Apart))]
    public void A_twinkle_in_front_of_a_still_panel_leaves_the_rest_of_the_panel_undrawn(bool eachApart)
    {
        var panel = Screen.Add(new Box(Color.Hex(0xf4ecd8), 24).Sized(560, 700).At(0, -150));
        var apart = panel.Add(new Widget().At(0, -150)).Add(new Widget()).Add(new Counted().Sized(300, 200));
        apart.Add(new Label("Reward", 40).OneLine());
        Box[] twinkles = [.. new[] { 200, -200 }.Select(x => panel.Add(new Box(Color.White, 6).Sized(24).At(x, 250)))];
        using var window = Window(1);
        for (var frame = 0; frame < 2; frame++)
        {
            Player.Step(0.1f);
            World.Draw(window.Canvas, whole: frame == 0);
        }
        var draws = apart.Draws;

        for (var frame = 0; frame < 10; frame++)
        {
            foreach (var one in twinkles)
                (one.Scale, one.Alpha) = (new(1.1f + frame % 5 * 0.1f), 0.9f - frame % 3 * 0.3f);
            Player.Step(1 / 60f);
            Assert.InRange(Pixels(World.Draw(window.Canvas, whole: false, eachApart)), 1, 2 * 40 * 40);
        }

        Assert.Equal(draws, apart.Draws);
        // Once it changes, it is drawn again.
        apart.Color = Color.Hex(0x30d030);
        Player.Step(1 / 60f);
        World.Draw(window.Canvas, whole: false, eachApart);
        Assert.Equal(draws + 1, apart.Draws);
        AssertSamePicture(window, 1);
    }

    /// <summary>
    /// A sparkle that drifts a pixel a frame over a still panel, as those on the garden's map do, comes to be laid over
    /// the copy of the panel: mended only where each frame drew, the copy never held the pixel that the next frame
    /// reached, and the panel was drawn again in every frame. Each frame is the picture drawn afresh.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.73f)]
    public void A_sparkle_that_drifts_over_a_still_panel_is_laid_over_its_copy(float scale)
    {
        var (panel, sparkle) = OverStillPanel(-100);
        using var window = Window(scale);
        World.Draw(window.Canvas, whole: true);

        // In the frames after the first half second, the panel is drawn again only as the sparkle drifts out of the room
        // that was mended around it: once or twice, where it used to be drawn in each.
        var drawnAfter = 0;
        for (var frame = 0; frame < 36; frame++)
        {
            var before = panel.Draws;
            sparkle.Y += 1;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            if (frame >= 12)
                drawnAfter += panel.Draws - before;
            AssertSamePicture(window, scale);
        }

        Assert.InRange(drawnAfter, 1, 6);
    }

    /// <summary>
    /// A part that glides too far a frame for the room around it to hold it, as a card dealt across a still panel does,
    /// is not drawn whole with room around it in the frames after each that reached past the copy: after a room that
    /// bought too few frames of the copy laid, the next waits twice as long. Drawn so for each, it cost some three times
    /// its own pixels in every frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_part_that_glides_over_a_still_panel_asks_for_a_room_around_it_seldom(float scale)
    {
        var (_, card) = OverStillPanel(-270);
        using var window = Window(scale);
        World.Draw(window.Canvas, whole: true);

        // Its own pixels, where it was and where it is, are some (24 + 9 + 2) x 26 a frame; a room is 48 x 48.
        var rooms = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            card.X += 9;
            Player.Step(1 / 60f);
            if (Pixels(World.Draw(window.Canvas, whole: false)) > 1800 * scale * scale)
                rooms++;
        }
        AssertSamePicture(window, scale);
        Assert.InRange(rooms, 1, 5);
    }

    /// <summary>A still panel that counts its drawings, and a small box in front of it, at x.</summary>
    private (Counted Panel, Box Part) OverStillPanel(float x)
    {
        var panel = Screen.Add(new Counted().Sized(560, 700).At(0, -150));
        var part = Screen.Add(new Box(Color.White, 6).Sized(24).At(x, 0));
        Player.Step(0.1f);
        return (panel, part);
    }

    /// <summary>
    /// Rays that sway behind a reward on a still panel, over a still background, are laid over a copy of all that lies
    /// under them, kept from the frames that draw only what changed: the panel and the glow under the rays are drawn
    /// once, a twinkle in front that comes and goes changes none of that, and each frame is the picture drawn afresh.
    /// Once the glow changes, what lies under the rays is drawn again. Also on a window of pixels of a kind that the
    /// engine does not write itself, where Skia lays the copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScalesAndKinds))]
    public void Rays_that_turn_over_a_still_panel_are_laid_over_a_copy_of_what_lies_under_them(
        float scale,
        SKColorType kind
    )
    {
        Screen.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        var panel = Screen.Add(new Counted().Sized(560, 700).At(0, -150));
        var glow = Screen.Add(new Counted().Sized(240).At(0, -50));
        var rays = Screen.Add(new Box(Color.Hex(0xffe066), 4).Sized(300, 40).At(0, -50));
        var twinkle = Screen.Add(new Box(Color.White, 6).Sized(24).At(-200, -450));
        using var window = Window(scale, kind);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        // Drawn on the window, not afresh to be held against.
        var drawn = (Panel: 0, Glow: 0);

        for (var frame = 0; frame < 12; frame++)
        {
            rays.Rotation = frame % 2 == 0 ? 7 : 0;
            twinkle.Alpha = frame % 3 == 0 ? 0.4f : 1;
            Frame();
        }
        // The first frame draws them where the rays turn, and keeps the screen there as it stands under the rays.
        Assert.Equal((1, 1), drawn);

        glow.Color = Color.Hex(0xfff6c8);
        for (var frame = 0; frame < 5; frame++)
        {
            rays.Rotation = frame % 2 == 0 ? 7 : 0;
            Frame();
        }
        // The glow as it changes, with the panel under it, where the rays turn too: the copy gives up only where the glow
        // changed, and is mended there, so it is laid under the rays again from the next frame on.
        Assert.Equal((2, 2), drawn);

        void Frame()
        {
            Player.Step(1 / 60f);
            var before = (panel.Draws, glow.Draws);
            World.Draw(window.Canvas, whole: false);
            drawn = (drawn.Panel + panel.Draws - before.Item1, drawn.Glow + glow.Draws - before.Item2);
            AssertSamePicture(window, scale);
        }
    }

    /// <summary>
    /// Rays that turn behind a reward on a still panel, on slow beats, while sparks in front of them move in every frame:
    /// the copy of the screen is kept from the frames between two poses of the rays, up to the sparks, and holds the
    /// rays whole. Once the sparks have gone out, the rays are all that changes, and the copy is kept again up to them
    /// within a few frames: what lies under them is not drawn again in every frame from then on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void Rays_that_go_on_turning_once_the_sparks_in_front_of_them_go_out_are_laid_over_the_copy_again(
        float scale
    )
    {
        Screen.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        var panel = Screen.Add(new Counted().Sized(560, 700).At(0, -150));
        var gift = Screen.Add(new Node("Gift"));
        var rays = gift.Add(new Box(Color.Hex(0xffe066), 4).Sized(300, 40).At(0, -50));
        var sparks = Screen.Add(new Box(Color.White, 6).Sized(24).At(-200, 150));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 12; frame++)
        {
            if (frame % 3 == 0)
                rays.Rotation = rays.Rotation == 0 ? 7 : 0;
            sparks.Position = new(-200 + 4 * (frame % 2), 150);
            Frame();
        }
        sparks.Alpha = 0;
        Frame();
        var drawn = new List<int>();
        for (var frame = 0; frame < 12; frame++)
        {
            rays.Rotation = rays.Rotation == 0 ? 7 : 0;
            drawn.Add(Frame());
        }
        // Drawn under the rays for the first few frames, then laid from the copy.
        Assert.All(drawn[^6..], draws => Assert.Equal(0, draws));

        // How often the panel was drawn on the window, not afresh to be held against.
        int Frame()
        {
            Player.Step(1 / 60f);
            var before = panel.Draws;
            World.Draw(window.Canvas, whole: false);
            var draws = panel.Draws - before;
            AssertSamePicture(window, scale);
            return draws;
        }
    }

    /// <summary>
    /// Rays that turn over a dimmer, over a hall in which an ear twitches beside them now and then and a bubble pulses in
    /// every frame behind an opaque button: the copy of the screen under the rays holds the hall whole, and gives up only
    /// where the ear and the bubble change, so what stands in the hall under the rays is drawn only as the ear twitches,
    /// and each frame is the picture drawn afresh, also once something in front of the rays goes from what changed
    /// behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void Rays_over_a_dimmer_over_a_hall_in_which_an_ear_twitches_are_laid_over_the_hall_from_the_copy(
        float scale
    )
    {
        var hall = Screen.Add(new Node("Hall"));
        hall.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        var bubble = hall.Add(new Box(Color.Hex(0xfff6c8), 12).Sized(120, 50).At(0, -400));
        var under = hall.Add(new Counted().Sized(240).At(0, -50));
        var ear = hall.Add(new Box(Color.White, 8).Sized(20, 80).At(300, -100));
        var behind = hall.Add(new Box(Color.Black).Sized(30).At(110, -50));
        Screen.Add(new Box(Color.Black).Filling()).Alpha = 0.6f;
        Screen.Add(new Box(Color.Hex(0x30d030)).Sized(200, 90).At(0, -400));
        var rays = Screen.Add(new Box(Color.Hex(0xffe066), 4).Sized(300, 40).At(0, -50));
        // In front of the rays, and so not in the copy.
        var reward = Screen.Add(new Box(Color.Hex(0xd04040)).Sized(50).At(110, -50));
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var (drawn, twitches) = (0, 0);

        for (var frame = 0; frame < 30; frame++)
        {
            rays.Rotation = frame % 2 == 0 ? 7 : 0;
            bubble.Scale = new(frame % 2 == 0 ? 1.02f : 1, 1);
            if (frame % 5 == 4)
            {
                ear.Rotation = ear.Rotation == 0 ? 10 : 0;
                twitches++;
            }
            Player.Step(1 / 60f);
            var before = under.Draws;
            World.Draw(window.Canvas, whole: false);
            drawn += under.Draws - before;
            AssertSamePicture(window, scale);
        }
        // Where the rays first turn, and where they turn as the ear twitches, which mends the copy there; otherwise it is
        // laid under the rays.
        Assert.Equal(1 + twitches, drawn);

        // What changes behind something that the copy does not hold shows as it is once that goes.
        for (var frame = 0; frame < 4; frame++)
        {
            rays.Rotation = frame % 2 == 0 ? 7 : 0;
            if (frame == 0)
                behind.Color = Color.White;
            if (frame == 2)
                reward.Alpha = 0;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            AssertSamePicture(window, scale);
        }
    }

    /// <summary>
    /// What stands still in front of rays that turn, off the grid of pixels by parts of one, is smoothed once and laid
    /// from then on, in the very bytes that smoothing it again gives; what moves in front is smoothed in every frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_still_picture_smoothed_in_front_of_turning_rays_is_laid_as_smoothed_again(float scale)
    {
        // Each at a design pixel to a pixel of its picture, as the art of a panel is drawn.
        var rays = Screen.Add(
            new Image { Picture = Blob(400, 370, 120) }
                .Sized(400)
                .At(0, 0)
        );
        Screen.Add(
            new Image { Picture = Opaque(120, 100) }
                .Sized(120, 100)
                .At(30.25f, -10.75f)
        );
        Screen.Add(
            new Image { Picture = Blob(200, 150, 150) }
                .Sized(200)
                .At(-20.5f, 20.25f)
                .Faded(0.8f)
        );
        var piece = Screen.Add(
            new Image { Picture = Blob(120, 80, 60) }
                .Sized(120)
                .At(10.5f, 0.25f)
        );
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var laid = World.LaidStill;

        for (var frame = 1; frame <= 8; frame++)
        {
            (rays.Rotation, piece.Rotation) = (frame * 3, -frame);
            Player.Step(1 / 60f);
            Assert.False(World.ChangedAll);
            World.Draw(window.Canvas, whole: false);
            using var whole = Player.PictureAfresh(scale);
            using var partial = window.Snapshot();
            // Around the pictures in front, where only pictures and a flat ground are drawn.
            var around = SKRectI.Ceiling(
                new SKRect(230 * scale, 515 * scale, 450 * scale, 725 * scale),
                outwards: true
            );
            using var wholeThere = whole.Subset(around);
            using var partialThere = partial.Subset(around);
            var (largest, _, at, _) = PictureDifference.Between(wholeThere, partialThere);
            Assert.True(largest == 0, $"Frame {frame}: off by {largest} at {at}.");
        }
        // The box and the emblem in every frame after the one drawn whole, which the rays turned under.
        Assert.Equal(2 * 8, World.LaidStill - laid);
    }

    [Fact]
    public void A_still_picture_that_a_small_motion_touches_is_kept_only_once_its_touched_parts_add_up_to_half_of_it()
    {
        // A plant that stands while the tip of its neighbour behind it sways under a corner of it.
        var tip = Screen.Add(
            new Image { Picture = Blob(40, 30, 30) }
                .Sized(40)
                .At(80.5f, 60.25f)
        );
        Screen.Add(
            new Image { Picture = Blob(200, 180, 160) }
                .Sized(200)
                .At(0.25f, 0.5f)
        );
        using var window = Window(1);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var laid = World.LaidStill;
        var firstLaid = 0;

        for (var frame = 1; frame <= 30 && firstLaid == 0; frame++)
        {
            tip.Rotation = frame * 7;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            using var whole = Player.PictureAfresh(1);
            using var partial = window.Snapshot();
            var (largest, _, at, _) = PictureDifference.Between(whole, partial);
            Assert.True(largest == 0, $"Frame {frame}: off by {largest} at {at}.");
            if (World.LaidStill > laid)
                firstLaid = frame;
        }
        // Each frame smooths some 40 by 40 of the 180 by 160 around its ink: kept after a dozen frames, not in the first.
        Assert.InRange(firstLaid, 8, 20);
    }

    /// <summary>
    /// A backdrop under a light that turns on slow beats, while a bubble rises beside it in every frame: the frames
    /// between the light's poses leave the backdrop out, and it is still laid from its smoothed pixels in each pose after
    /// the first few, not smoothed again; in a window that shrinks the screen, as most do, and in one of a dense display,
    /// where the backdrop alone holds more pixels than the screen at its design size.
    /// </summary>
    [Theory]
    [InlineData(0.73f)]
    [InlineData(1.5f)]
    public void A_still_picture_drawn_again_only_on_slow_beats_is_kept_across_the_frames_between_them(float scale)
    {
        Screen.Add(
            new Image { Picture = Opaque(280, 640) }
                .Sized(560, 1280)
                .At(-80, 0)
        );
        var light = Screen.Add(
            new Image { Picture = Blob(300, 125, 280) }
                .Sized(600)
                .At(-80, 0)
        );
        var bubble = Screen.Add(
            new Image { Picture = Blob(24, 16, 16) }
                .Sized(24)
                .At(300, 300)
        );
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var lastLaid = World.LaidStill;
        var posesLaid = 0;

        for (var frame = 1; frame <= 36; frame++)
        {
            bubble.Y -= 1.5f;
            var poses = frame % 6 == 0;
            if (poses)
                light.Rotation += 2;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            AssertSamePicture(window, scale);
            if (poses && World.LaidStill > lastLaid)
                posesLaid++;
            lastLaid = World.LaidStill;
        }
        // Six poses: the first smooths the backdrop where the light was and is, the next keeps it whole.
        Assert.True(posesLaid >= 3, $"Laid in {posesLaid} of the light's six poses.");
    }

    /// <summary>
    /// A picture off the grid of pixels that fades in where it stands, as the frame that blinks round a hinted card: it is
    /// kept wholly opaque and laid at each alpha from then on, where it was smoothed again in every frame. The loop weighs
    /// the four neighbours of a pixel in 256ths of the alpha, each rounded down, so that what it gives at a low alpha lies
    /// up to a few levels from its opaque pixels scaled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void A_still_picture_that_fades_is_laid_at_each_alpha_from_its_pixels_kept_opaque(float scale)
    {
        var frame = Screen.Add(
            new Image { Picture = Blob(200, 150, 150) }
                .Sized(200)
                .At(10.25f, -20.5f)
                .Faded(0.1f)
        );
        using var window = Window(scale);
        Player.Step(0.1f);
        World.Draw(window.Canvas, whole: true);
        var laid = World.LaidStill;

        for (var step = 1; step <= 16; step++)
        {
            frame.Alpha = 0.1f + step * 0.05f;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
            using var whole = Player.PictureAfresh(scale);
            using var partial = window.Snapshot();
            var (largest, _, at, _) = PictureDifference.Between(whole, partial);
            Assert.True(largest <= 3, $"Step {step}: off by {largest} at {at}.");
        }
        // Kept in the first frame after the one drawn whole, which smoothed all of it.
        Assert.InRange(World.LaidStill - laid, 14, 16);
    }

    /// <summary>A patch that draws itself only where the painter says that something drawn there shows.</summary>
    private sealed class Touched : Widget
    {
        public int Touches { get; private set; }

        protected internal override void Draw(Painter painter)
        {
            if (!painter.Touches(Bounds))
                return;
            Touches++;
            painter.Canvas.DrawRect(Painter.ToCanvas(Bounds), painter.Solid(Color.Hex(0xe04040)));
        }

        protected internal override Rect? InkOnScreen() => ScreenBounds.Inflated(1);
    }

    /// <summary>How many pixels the rectangles cover together.</summary>
    private static int Pixels(ReadOnlySpan<SKRectI> drawn)
    {
        Assert.False(drawn.IsEmpty);
        using var region = new SKRegion();
        foreach (var rect in drawn)
            region.Op(rect, SKRegionOperation.Union);
        using var parts = region.CreateRectIterator();
        var pixels = 0;
        while (parts.Next(out var part))
            pixels += part.Width * part.Height;
        return pixels;
    }

    private static SKSurface Window(float scale) => Window(scale, SKImageInfo.PlatformColorType);

    private static SKSurface Window(float scale, SKColorType kind)
    {
        var surface = SKSurface.Create(
            new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale), kind, SKAlphaType.Premul)
        );
        surface.Canvas.Scale(scale);
        return surface;
    }

    private void AssertSamePicture(SKSurface window, float scale)
    {
        using var whole = Player.PictureAfresh(scale);
        using var partial = window.Snapshot();
        // Skia smooths the edge of a shape a shade differently under a clip of many rectangles than under one or none,
        // and where two such edges cross a pixel may differ by more; a stale text differs in many, or by far more.
        var (largest, _, at, shaded) = PictureDifference.Between(whole, partial, shade: 48);
        Assert.True(
            shaded <= 4 && largest < 96,
            $"At {at} the partly drawn picture differs by {largest}, {shaded} by 48 or more."
        );
    }
}
