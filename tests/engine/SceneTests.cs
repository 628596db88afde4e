using SkiaSharp;

namespace Kelmar.Tests.Engine;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void Creation_runs_inside_the_attachment_and_start_before_the_first_update()
    {
        Table.Add(new Spy("a", Seen));
        var sleeper = Table.Add(new Spy("b", Seen).Hidden());
        AssertSeen("a create");
        Player.Step().Step();
        AssertSeen("a start", "a update", "a update");

        sleeper.Active = true;
        sleeper.Active = false;
        sleeper.Active = true;
        AssertSeen("b create");
        Player.Step();
        AssertSeen("b start", "a update", "b update");
    }

    [Fact]
    public void Destroying_acts_at_once_even_from_the_nodes_own_click()
    {
        var panel = Screen.Add(new Widget());
        var spy = panel.Add(new Spy("child", Seen));
        spy.Destroying += Note("handlers gone");
        var button = panel.Add(new Button().Sized(100));
        button.Clicked += () =>
        {
            Seen.Clear();
            panel.Destroy();
            Seen.Add($"{World.Scene.WidgetsAt(default).Count} hits, {Screen.Children.Count} children");
        };

        Player.Click(button).Step();

        AssertSeen("child destroy", "handlers gone", "0 hits, 0 children");
        Assert.True(spy.Destroyed);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_survives_scale_zero()
    {
        var card = Table.Add(new Node().At(1, 2).Scaled(0.5f).Rotated(400));
        card.SetParent(Table.Add(new Node().At(-3, 1).Scaled(2).Rotated(90)));
        AssertNear(new(1, 2), card.WorldPosition);
        AssertNear(new(0.5f), card.WorldScale);
        Assert.Equal(400, card.WorldRotation);

        card.SetParent(Screen);
        AssertNear(new(100, 200), card.Position);

        card.SetParent(Table.Add(new Node().Scaled(0)));
        Assert.True(float.IsFinite(card.X + card.Y + card.Scale.X + card.Scale.Y));
    }

    [Fact]
    public void Groups_sort_as_a_whole_and_ties_go_to_the_later_node_for_drawing_and_picking()
    {
        var over = Table.Add(new Node().Sorted(1));
        var piles = Table.Add(new Node());
        var high = Card(piles, 0xff0000).Sorted(999);
        var first = Card(over, 0x00ff00).Sorted(-5);
        var second = Card(over, 0x0000ff).Sorted(-5);
        Assert.Equal([second, first, high], World.Scene.CollidersAt(default));
        Assert.Equal(SKColors.Blue, Middle());

        first.SetParent(over);
        Assert.Equal([first, second, high], World.Scene.CollidersAt(default));
        Assert.Equal(SKColors.Lime, Middle());

        first.X = 5;
        second.Collider!.Enabled = false;
        Assert.Equal([high], World.Scene.CollidersAt(default));
        Assert.Equal([first], World.Scene.CollidersOverlapping(Rect.Around(new(4.1f, 0), Vector2.One)));

        static Node Card(Node pile, int rgb) =>
            pile.Add(new Node { Collider = new(Vector2.One) }.With(new PixelSpace(new Box(Color.Hex(rgb)).Sized(100))));
    }

    [Fact]
    public void A_world_at_rest_is_not_drawn_and_sleeps_until_something_is_due()
    {
        var box = Screen.Add(new Box(Color.White).Sized(10));
        Middle();
        box.Position = box.Position;
        box.MoveXTo(10, 1).After(0.2f);
        Player.Step(0.05f);
        Assert.False(World.NeedsDraw);
        Assert.Equal(0.15, World.RestTime, 3);

        Player.Step(0.2f);
        Assert.True(World.NeedsDraw);
        Assert.Equal(0, World.RestTime);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_the_frame_goes_on()
    {
        var node = Table.Add(new Node());
        Tween.Delay(0, () => throw new InvalidOperationException());
        node.After(0.01f, () => throw new InvalidOperationException());
        node.After(0.01f, Note("went on"));

        World.Step(0.1f, Player.Input);

        Assert.Equal(2, Player.Host.Faults.Count);
        AssertSeen("went on");
        Assert.Throws<InvalidOperationException>(Player.Check);
    }

    [Fact]
    public void A_scene_file_builds_only_the_types_of_its_table()
    {
        World.MakeCurrent();
        var rig = new SceneFile().Build(
            """
            { "type": "rig", "loop": "sway", "children": [{ "name": "weed", "at": [10, 0] }],
              "clips": [{ "name": "sway", "length": 2, "tracks": [{ "part": "weed", "channel": "x", "keys": [[0, 0], [1, 8]] }] }] }
            """
        );
        Screen.Add(rig!);
        Player.Wait(0.5f);
        Assert.Equal(14, rig!.Children[0].X, 0.01);

        Assert.Null(new SceneFile().Build("""{ "children": [{ "type": "Kelmar.Engine.Button" }] }"""));
        Assert.Null(new SceneFile().Build("""{ "at": "here" }"""));
    }

    [Fact]
    public void A_clip_completes_once_and_a_missing_one_changes_nothing()
    {
        var lid = Screen.Add(new Node("lid").At(0, 5));
        var rig = Screen.Add(new Rig(lid)).WithClips(new Clip("open", 1).Key("lid", Channel.Y, (0, 0), (1, 20)));
        rig.TimeScale = 2;
        rig.Play("open", Note("open")).Play("missing", Note("missing"));

        Player.Wait(0.45f);
        AssertSeen();
        Player.Wait(1);
        AssertSeen("open");
        Assert.Equal(25, lid.Y);
    }

    [Fact]
    public void A_slow_sway_shows_as_many_poses_a_second_as_its_scene_file_asks_and_rests_between_them()
    {
        World.MakeCurrent();
        var rig = new SceneFile().Build(
            """
            { "type": "rig", "loop": "sway", "posesPerSecond": 10, "children": [{ "name": "ray" }],
              "clips": [{ "name": "sway", "length": 6, "tracks": [{ "part": "ray", "channel": "rotation", "keys": [[0, 0], [6, 3]] }] }] }
            """
        );
        var ray = Screen.Add(rig!).Children[0];
        Player.FrameTime = 1 / 60f;
        Player.Step();
        HashSet<float> poses = [];

        for (var frame = 0; frame < 120; frame++)
        {
            Player.Step();
            poses.Add(ray.Rotation);
        }

        Assert.InRange(poses.Count, 19, 21);
        // Two seconds into an eased quarter turn of the sway.
        Assert.Equal(0.75, ray.Rotation, 0.06);
        Assert.InRange(World.RestTime, 0.001, 0.1);
    }

    /// <summary>
    /// Figures that move at one rate of poses show them in the same frames, though they began apart and one of them
    /// waits until its part has moved far enough to be seen; particles that drift at that rate move on in those frames
    /// too. Each in its own time would ask for a picture in twice as many frames or more.
    /// </summary>
    [Fact]
    public void What_moves_at_one_rate_of_poses_is_drawn_in_the_same_frames()
    {
        const int Rate = 20;
        World.MakeCurrent();
        Player.FrameTime = 1 / 60f;
        var parts = new List<Node>();
        Sway(120, 0).Loop("sway");
        Player.Step();
        Sway(40, 40).Loop("sway", offset: 0.3f);
        Player.Step();
        // A pixel and a half a second: each pose waits until seven beats have added up half a pixel.
        Sway(3, 80).Loop("sway");
        var pollen = Screen.Add(
            new Emitter
            {
                Picture = Picture.FromBytes("dot.png", Dot())!,
                Rate = 8,
                Life = (1, 1),
                Speed = (20, 20),
                Direction = (90, 90),
                Size = (12, 12),
                PosesPerSecond = Rate,
            }.At(0, -200)
        );
        using var window = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height));
        Player.Step();
        World.Draw(window.Canvas, whole: true);

        const int Frames = 120;
        var (drawings, shown) = (0, new int[parts.Count]);
        var last = parts.Select(part => part.X).ToArray();
        for (var frame = 0; frame < Frames; frame++)
        {
            Player.Step();
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].X != last[i])
                    (shown[i], last[i]) = (shown[i] + 1, parts[i].X);
            }
            if (!World.NeedsDraw)
                continue;
            drawings++;
            World.Draw(window.Canvas, whole: false);
        }

        Assert.InRange(drawings, Frames / 60 * Rate - 1, Frames / 60 * Rate + 1);
        Assert.All(shown[..2], count => Assert.InRange(count, Frames / 60 * Rate - 1, Frames / 60 * Rate + 1));
        Assert.InRange(shown[2], 4, 7);
        Assert.InRange(pollen.Count, 7, 9);

        Rig Sway(float distance, float y)
        {
            var part = new Box(Color.White).Sized(40, 10).Named("part");
            parts.Add(part);
            return Screen
                .Add(new Rig(part) { PosesPerSecond = Rate }.At(-200, y))
                .WithClips(new Clip("sway", 8).Key("part", Channel.X, Ease.Linear, (0, 0), (8, distance * 4)));
        }

        static byte[] Dot()
        {
            using var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(SKColors.White);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
    }

    /// <summary>
    /// A slow pulse posed on the shared beats, as a badge's is, changes nothing in a frame of its own beside a sway at
    /// that rate, and the world rests between the beats rather than being stepped at the display's rate for it.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, 30)]
    [InlineData(0, 20, 120, 0)]
    public void A_pulse_posed_on_the_beats_changes_only_in_their_frames(
        float poses,
        int fewestAlone,
        int mostAlone,
        int fewestRests
    )
    {
        World.MakeCurrent();
        Player.FrameTime = 1 / 60f;
        var part = new Box(Color.White).Sized(40, 10).Named("part");
        Screen
            .Add(new Rig(part) { PosesPerSecond = 20 }.At(-200, 0))
            .WithClips(new Clip("sway", 8).Key("part", Channel.X, Ease.Linear, (0, 0), (8, 800)))
            .Loop("sway");
        var badge = Screen.Add(new Box(Color.White).Sized(40, 40).At(200, 0));
        badge.ScaleTo(1.2f, 1.2f).Eased(Ease.InOutSine).Loop(yoyo: true).Posed(poses);
        Player.Step();
        var (lastX, lastScale, alone, rests) = (part.X, badge.Scale, 0, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            Player.Step();
            if (badge.Scale != lastScale && part.X == lastX)
                alone++;
            if (World.RestTime > Player.FrameTime)
                rests++;
            (lastX, lastScale) = (part.X, badge.Scale);
        }

        Assert.InRange(alone, fewestAlone, mostAlone);
        Assert.InRange(rests, fewestRests, 120);
    }

    /// <summary>
    /// A rate that divides another poses in frames of the other: the sea's light at ten poses a second asks for no frame
    /// of its own between those of its weed at twenty. Frames of 64 a second fall between beats where those of 60 do not.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(64)]
    [InlineData(75)]
    public void Rates_that_divide_one_another_pose_in_the_same_frames(int framesPerSecond)
    {
        World.MakeCurrent();
        Player.FrameTime = 1f / framesPerSecond;
        var slow = Swaying(10, 0);
        var quick = Swaying(20, 80);
        Player.Step();
        var (lastSlow, lastQuick, alone) = (slow.X, quick.X, 0);
        for (var frame = 0; frame < 2 * framesPerSecond; frame++)
        {
            Player.Step();
            if (slow.X != lastSlow && quick.X == lastQuick)
                alone++;
            (lastSlow, lastQuick) = (slow.X, quick.X);
        }

        Assert.Equal(0, alone);

        Node Swaying(float rate, float y)
        {
            var part = new Box(Color.White).Sized(40, 10).Named("part");
            Screen
                .Add(new Rig(part) { PosesPerSecond = rate }.At(-200, y))
                .WithClips(new Clip("sway", 8).Key("part", Channel.X, Ease.Linear, (0, 0), (8, 800)))
                .Loop("sway");
            return part;
        }
    }

    /// <summary>
    /// A slow sway is shown only once it has moved a pixel of its part by half a pixel, also while another rig moves in
    /// every frame; a quick one is shown in every frame, and the last pose of a clip always.
    /// </summary>
    [Theory]
    [InlineData(Channel.X, 40, 40, 2, 3, 5)]
    [InlineData(Channel.X, 40, 40, 200, 119, 121)]
    // A turn of a degree moves the ends of a long blade by nearly two pixels, and those of a short one by none.
    [InlineData(Channel.Rotation, 200, 10, 1, 2, 4)]
    [InlineData(Channel.Rotation, 4, 4, 1, 1, 1)]
    public void A_pose_is_shown_once_it_moves_far_enough_to_be_seen(
        Channel channel,
        float width,
        float height,
        float distance,
        int leastPoses,
        int mostPoses
    )
    {
        World.MakeCurrent();
        var part = new Box(Color.White).Sized(width, height).Named("part");
        var rig = Screen
            .Add(new Rig(part))
            .WithClips(new Clip("go", 2).Key("part", channel, Ease.Linear, (0, 0), (2, distance)));
        var other = new Box(Color.White).Sized(40).Named("other").At(0, 200);
        Screen
            .Add(new Rig(other))
            .WithClips(new Clip("swim", 4).Key("other", Channel.X, Ease.Linear, (0, 0), (4, 400)))
            .Loop("swim");
        Player.FrameTime = 1 / 60f;
        rig.Play("go");
        HashSet<float> poses = [];
        float last = 0;
        var shortest = float.PositiveInfinity;

        for (var frame = 0; frame < 130; frame++)
        {
            Player.Step();
            var now = channel == Channel.X ? part.X : part.Rotation;
            if (poses.Add(now) && now != 0)
                shortest = Math.Min(shortest, MathF.Abs(now - last));
            last = now;
        }

        Assert.Equal(distance, last, 0.001);
        Assert.InRange(poses.Count - 1, leastPoses, mostPoses);
        Assert.True(other.X > 100, "the other rig swims on");
        if (leastPoses < 10 && channel == Channel.X)
            Assert.True(shortest > 0.499f, $"a step of {shortest}");
    }

    /// <summary>
    /// A window's loop, which sleeps for the world's rest and draws what needs it, steps a motion posed on the beats
    /// only on them: its pose drawn, nothing is left to step for until the next. An update hook that moves something
    /// in every frame without asking to be woken is stepped in every frame.
    /// </summary>
    [Theory]
    [InlineData("rig", 36, 44)]
    [InlineData("tween", 36, 44)]
    [InlineData("hook", 118, 121)]
    public void A_motion_on_the_beats_is_stepped_only_on_them_once_drawn(string kind, int fewest, int most)
    {
        World.MakeCurrent();
        var part = new Box(Color.White).Sized(40, 40).Named("part");
        switch (kind)
        {
            case "rig":
                Screen
                    .Add(new Rig(part) { PosesPerSecond = 20 })
                    .WithClips(new Clip("slide", 8).Key("part", Channel.X, Ease.Linear, (0, 0), (8, 400)))
                    .Loop("slide");
                break;
            case "tween":
                Screen.Add(part).MoveXTo(400, 8).Eased(Ease.Linear).Posed(20);
                break;
            default:
                Screen.Add(new Drifter().With(part));
                break;
        }
        using var window = SKSurface.Create(new SKImageInfo(720, 1280));
        World.Draw(window.Canvas, whole: true);

        // It wakes on the display's frames, sixty a second.
        var (steps, frames) = (0, 0);
        for (; frames < 120; steps++)
        {
            var rest = Math.Max(1, (int)Math.Round(World.RestTime * 60));
            frames += rest;
            Player.Step(rest / 60f);
            if (World.NeedsDraw)
                World.Draw(window.Canvas, whole: World.ChangedAll);
        }

        Assert.InRange(steps, fewest, most);
        Assert.InRange(part.X, 80, 110);
    }

    /// <summary>
    /// What moves in every frame behind something opaque, a hook's drift as a fish's swim, a tween or a figure at the
    /// display's rate, draws nothing there: the window's loop then wakes for it only on the beats of the slow motions,
    /// and in every frame again once the cover goes and it shows. Where it stands follows the clock all the while. A
    /// twinkle in front of the cover, posed on those beats, is drawn on each, and the steps that draw it are all there
    /// are: what moves behind does not bring back the display's rate after each.
    /// </summary>
    [Theory]
    [InlineData("hook", false)]
    [InlineData("tween", false)]
    [InlineData("rig", false)]
    [InlineData("hook", true)]
    [InlineData("tween", true)]
    [InlineData("rig", true)]
    public void What_moves_unseen_behind_a_cover_is_stepped_on_the_slow_beats(string kind, bool twinkle)
    {
        World.MakeCurrent();
        var part = new Box(Color.Hex(0x3080d0)).Sized(40, 40).Named("part");
        switch (kind)
        {
            case "hook":
                Screen.Add(new Drifter().With(part));
                break;
            case "tween":
                Screen.Add(part).MoveXTo(200, 4).Eased(Ease.Linear);
                break;
            default:
                Screen
                    .Add(new Rig(part))
                    .WithClips(new Clip("slide", 4).Key("part", Channel.X, Ease.Linear, (0, 0), (4, 200)))
                    .Loop("slide");
                break;
        }
        var cover = Screen.Add(new Box(Color.White).Sized(400, 200).At(100, 0));
        if (twinkle)
            Screen.Add(new Box(Color.Hex(0xf0c040)).Sized(8, 8).At(0, 50)).MoveXTo(200, 4).Eased(Ease.Linear).Posed(20);
        using var window = SKSurface.Create(new SKImageInfo(720, 1280));
        Player.Step(0.001f);
        World.Draw(window.Canvas, whole: true);

        var (hidden, drawnHidden) = Run(120);
        cover.Active = false;
        var (shown, drawnShown) = Run(60);

        Assert.InRange(hidden, 38, 44);
        Assert.InRange(drawnHidden, twinkle ? 38 : 0, twinkle ? 41 : 0);
        Assert.InRange(shown, 59, 61);
        Assert.InRange(drawnShown, 58, 61);
        Assert.Equal(World.Time * 50, part.X, 3);

        // Like the window's loop: it sleeps for the world's rest, to the display's next frame at the least.
        (int Steps, int Drawn) Run(int frames)
        {
            var (steps, drawn) = (0, 0);
            for (var frame = 0; frame < frames; steps++)
            {
                var rest = Math.Max(1, (int)Math.Round(World.RestTime * 60));
                frame += rest;
                Player.Step(rest / 60f);
                if (!World.NeedsDraw)
                    continue;
                drawn++;
                World.Draw(window.Canvas, whole: World.ChangedAll);
            }
            return (steps, drawn);
        }
    }

    /// <summary>A routine that waits a frame at a time, as a load does, is stepped in every frame though nothing shows.</summary>
    [Fact]
    public void A_routine_that_waits_for_each_frame_is_stepped_in_each_though_nothing_shows()
    {
        World.MakeCurrent();
        Screen.Add(new Drifter().With(new Box(Color.Hex(0x3080d0)).Sized(40, 40)));
        Screen.Add(new Box(Color.White).Sized(400, 200).At(100, 0));
        var waited = 0;
        Table.Run(EachFrame());
        using var window = SKSurface.Create(new SKImageInfo(720, 1280));
        World.Draw(window.Canvas, whole: true);

        for (var frame = 0; frame < 60; frame++)
        {
            Player.Step((float)Math.Max(World.RestTime, 1 / 60.0));
            if (World.NeedsDraw)
                World.Draw(window.Canvas, whole: World.ChangedAll);
        }

        // Once as it starts, and once in each frame.
        Assert.Equal(61, waited);
        Assert.Equal(1, World.Time, 0.02);

        IEnumerable<Wait> EachFrame()
        {
            while (true)
            {
                waited++;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// A host that sleeps for as long as the world asks, or to the next of the display's frames, finds each pose of a
    /// motion on its beats in the step it wakes for: a few seconds after the start, and an hour and a day later, where
    /// the clock's seconds have grown too large for a beat to be reckoned in the short numbers of a frame's time.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(3600)]
    [InlineData(86400)]
    public void Each_beat_of_a_motion_is_stepped_once_however_long_the_game_has_been_open(float open)
    {
        World.MakeCurrent();
        Player.Step(open);
        var part = new Box(Color.White).Sized(40, 40).Named("part");
        Screen
            .Add(new Rig(part) { PosesPerSecond = 20 })
            .WithClips(new Clip("slide", 8).Key("part", Channel.X, Ease.Linear, (0, 0), (8, 400)))
            .Loop("slide");
        using var window = SKSurface.Create(new SKImageInfo(720, 1280));
        Player.Step(0.001f);
        World.Draw(window.Canvas, whole: true);

        var (steps, posed, start) = (0, 0, World.Time);
        while (World.Time - start < 2)
        {
            // At the least, the next of the display's frames.
            Player.Step((float)Math.Max(World.RestTime, 1 / 60.0));
            steps++;
            if (!World.NeedsDraw)
                continue;
            posed++;
            World.Draw(window.Canvas, whole: World.ChangedAll);
        }

        Assert.InRange(steps, 39, 41);
        Assert.Equal(steps, posed);
    }

    /// <summary>Moves what it holds a little in every frame, asking for no step.</summary>
    private sealed class Drifter : Node
    {
        protected override void OnUpdate() => Children[0].X += 50 * World.DeltaTime;
    }

    private sealed class Spy(string name, List<string> seen) : Node(name)
    {
        protected override void OnCreate() => seen.Add($"{Name} create");

        protected override void OnStart() => seen.Add($"{Name} start");

        protected override void OnUpdate() => seen.Add($"{Name} update");

        protected override void OnDestroy() => seen.Add($"{Name} destroy");
    }
}
