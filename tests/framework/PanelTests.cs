/*
 * Checks how panels open, close, cover the screen and return from the panel stack, and how buttons
 * answer to touches. The constructor registers factories for three paths, and each new panel gets
 * its text through a Word. Sample notes its start, its claim click and its close in Seen, so a
 * test can read the life of a panel as a list of words. Open goes through the player and returns
 * the panel found under the path, while tests that need the state right after opening call UIHub
 * directly.
 */
using SkiaSharp;

namespace Kelmar.Tests.Framework;

public sealed class PanelTests : FrameworkTest
{
    private const string Settings = "settings.prefab";
    private const string Sub = "sub.prefab";
    private const string Framed = "framed.prefab";

    public PanelTests()
    {
        // The factory hands Seen to the panel, so panels that are opened one after another write
        // to the same list.
        Prefabs.Instance.Register(Settings, () => new Sample(Seen));
        Prefabs.Instance.Register(Sub, () => new Sample(Seen));
        Prefabs.Instance.Register(Framed, () => new FramedSample());
    }

    /// <summary>
    /// Once a dialog's frame stands it is drawn from a picture of its own: what moves behind the panel, under the edge
    /// of the frame and its shadow, costs a copy of that picture rather than its boxes drawn again, and the screen is
    /// the one that a whole drawing gives.
    /// </summary>
    [Fact]
    public void APanelsFrameIsDrawnOnceWhileWhatLiesBehindItMoves()
    {
        var behind = UIHub.Root.Menu.Add(new Box(Color.Hex(0x2a70b0), 20).Sized(160).At(-260, 0));
        Player.OpenPanel(Framed, new Word("framed"), PanelOpenAction.Scale);
        var frame = ((FramedSample)UIHub.GetPanel(Framed)!).Frame;
        // The opening animation has to be over before draws are counted, since the frame is still
        // changing until then.
        Player.Wait(0.5f);
        using var window = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height));
        World.Draw(window.Canvas, whole: true);
        // Three frames pass uncounted, so that the frame's own picture can be made first.
        for (var step = 0; step < 3; step++)
            Frame(step);
        var draws = frame.Draws;

        for (var step = 0; step < 20; step++)
            Frame(step);
        Assert.Equal(draws, frame.Draws);
        // The window was drawn whole once and in parts ever since. Comparing it with a complete
        // drawing shows parts that were left stale or copied to the wrong place.
        using var whole = Player.PictureAfresh(1);
        using var partly = window.Snapshot();
        var (largest, _, at, _) = PictureDifference.Between(whole, partly, shade: 48);
        Assert.True(largest < 8, $"At {at} the partly drawn picture differs by {largest}.");

        void Frame(int step)
        {
            // Uneven steps of +12 and -8 carry the box 4 further with each pair, 40 over the
            // twenty counted frames, so it never just swings between two places.
            behind.X += step % 2 == 0 ? 12 : -8;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: false);
        }
    }

    [Fact]
    public void OpeningAgainKeepsThePanelAndItsFirstData()
    {
        var reports = Player.Record<WebPostReportEvent>();
        var panel = Open(Settings, "first");

        // The second opening sounds and is reported again, but OnInit does not run: there is no
        // "init second", and the click still reports "first".
        Assert.Same(panel, Open(Settings, "second"));
        // The wait outlasts the closing animation, after which the panel is destroyed.
        Player.Click("hall_play").Wait(0.35f);

        AssertSeen("init first", "claim first", "close");
        Assert.True(panel.Destroyed);
        Assert.Equal([AudioRes.PANEL_OPEN, AudioRes.PANEL_OPEN, AudioRes.PANEL_CLOSE], Player.Sounds);
        Assert.Equal(
            [
                $"OpenPanel {Settings} ",
                $"OpenPanel {Settings} ",
                "CommonBtnClick hall_play first",
                $"ClosePanel {Settings} ",
            ],
            reports.Select(report => $"{report.eventType} {report.value} {report.extra1}")
        );
    }

    [Theory]
    [InlineData(PanelOpenAction.Scale)]
    [InlineData(PanelOpenAction.Fade)]
    [InlineData(PanelOpenAction.FadeMove)]
    public void ADoubleClickActsOnceAndReachesNothingBehind(PanelOpenAction action)
    {
        // This button fills the screen below the panel. The second click lands while the panel is
        // closing and must reach neither this button nor Claim again.
        UIHub.Root.Menu.Add(new Button(Note("behind")).Filling());
        var panel = Open(Settings, "wands", action);

        Player.DoubleClick(panel.Claim);
        AssertSeen("init wands", "claim wands", "close");
    }

    [Fact]
    public void ACloseEndsWhateverHappensToThePanelsTweens()
    {
        var closing = Open(Settings, "old");
        closing.CloseSelf();
        // With tweens and routines stopped on the panel and all its descendants, the close can no
        // longer rely on them to finish.
        foreach (var node in closing.Descendants().Append(closing))
        {
            node.KillTweens();
            node.StopRoutines();
        }
        // The panel is not found from the moment it starts closing, but the screen stays covered
        // for a while: still after 0.25, no longer after 0.35.
        Assert.Null(UIHub.GetPanel(Settings));
        Assert.True(Player.Wait(0.25f).World.Get<UIRoot>().IsCovered);
        Assert.False(Player.Wait(0.1f).World.Get<UIRoot>().IsCovered);
    }

    [Fact]
    public void APanelThatCannotBeBuiltDoesNotCoverTheTable()
    {
        Assert.Null(UIHub.OpenPanel("unknown.prefab"));
        // Sample cannot start without its data. The failure reaches the caller, and no half-built
        // panel may remain to cover the screen or be found.
        Assert.Throws<InvalidOperationException>(() => UIHub.OpenPanel(Settings, uiData: null));
        Assert.False(UIHub.Root.IsCovered);
        Assert.Null(UIHub.GetPanel(Settings));
    }

    /// <summary>
    /// A pause of 0.1 opens the panel again in the middle of the slide, and 1 after it has come to
    /// rest. Taking the bar's current place as its goal would go wrong in the first case.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void ASlideOpenedAgainEndsAtTheSameRestingPlace(float pause)
    {
        var panel = (Sample)UIHub.OpenPanel(Settings, UILevel.Menu, PanelOpenAction.FadeMove, new Word("bar"))!;
        // Screen coordinates start at the centre and grow upwards, so a bottom at half the height
        // is just above the screen. At rest the top is there instead, and the bar lies just
        // inside.
        Assert.Equal(Design.Height / 2f, panel.Bar.ScreenBounds.Bottom);

        Player.Wait(pause);
        Open(Settings, "bar");
        Assert.Equal(Design.Height / 2f, panel.Bar.ScreenBounds.Top);
    }

    [Fact]
    public void BackReopensThePanelThatSteppedAsideUnlessItsRecordWasDropped()
    {
        Open(Settings, "mine");
        // Pushing the panel records it with its data. Back then builds it anew, which is why "init
        // mine" appears a second time.
        UIHub.ClosePanel(Settings, pushStack: true);
        Open(Sub, "rules").Back();
        AssertSeen("init mine", "close", "init rules", "close", "init mine");

        UIHub.ClosePanel(Settings, pushStack: true);
        Open(Sub, "rate").CloseSelf();
        // The first call drops the one record that was pushed, and the second finds the stack
        // empty and must pass quietly. Back then has nothing to reopen.
        UIHub.PopUIPanelStack();
        UIHub.PopUIPanelStack();
        Open(Sub, "later").Back();
        Assert.False(Player.IsOpen(Settings));
    }

    [Fact]
    public void AButtonClicksWhenGreyButNotWhenDisabledOrHeldForItsLongTouch()
    {
        var button = Screen.Add(new ScaleAniBtn(Note("click")) { Grey = true }.Sized(100));
        var point = Player.PointOn(button);
        // As long as nothing listens for a long touch, even a press of 1.2 ends in a click.
        Player.Press(point).Wait(1.2f);
        Assert.Equal(0.95f, button.Scale.X, 0.001f);
        Player.Release(point).Wait(0.3f);
        Assert.Equal(Vector2.One, button.Scale);

        button.onLongTouch += Note("long");
        // The long press now gives "long" and its release no click, while the short click after it
        // counts as usual. The click on the disabled button adds nothing.
        Player.Press(point).Wait(1.2f).Release(point).Click(point);
        button.Enabled = false;
        Player.Click(point);
        AssertSeen("click", "long", "click");
    }

    [Fact]
    public void OfTwoPanelsUnderOnePathTheEarlierIsFoundAndTheLaterClosed()
    {
        var first = Open(Sub, "first");
        // PanelOpenType.Multiple allows a second panel under a path that is already open, where
        // the usual way would keep the first.
        var second = UIManager.Instance.OpenUI(new(Sub, UIData: new Word("second"), OpenType: PanelOpenType.Multiple))!;
        Assert.Same(first, UIHub.GetPanel(Sub));

        UIHub.ClosePanel(Sub);
        Assert.Equal((false, true), (first.IsClosing, second.IsClosing));
    }

    /// <summary>
    /// The panel is looked up by its path afterwards, so when it was already open the result is the
    /// existing one with its earlier data.
    /// </summary>
    private Sample Open(string path, string word, PanelOpenAction action = PanelOpenAction.Scale)
    {
        Player.OpenPanel(path, new Word(word), action);
        return (Sample)UIHub.GetPanel(path)!;
    }

    private sealed record Word(string Text) : IUIData;

    /// <summary>A dimmer, and a frame with a shadow and a title that springs open in front of it.</summary>
    private sealed class FramedSample : UIPanel<Word>
    {
        public CountedBox Frame { get; } = new();

        protected override void OnInit()
        {
            this.Blocking()
                .With(
                    new Box(Color.Black.WithAlpha(0.6f)).Filling(),
                    Frame.Sized(400, 300).Shadowed(8, 6).With(new Label(Data.Text, 40).OneLine())
                );
            Container = Frame;
        }
    }

    private sealed class CountedBox() : Box(Color.Hex(0xfff4dc), 40)
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts the times the box is really drawn; a frame that copies a stored picture of it
        /// does not come through here.
        /// </summary>
        protected internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }

        // Drawn by a box's own means, its ink is a box's.
        protected internal override Rect? InkOnScreen() => base.InkOnScreen();
    }

    private sealed class Sample(List<string> seen) : UIPanel<Word>
    {
        public ScaleAniBtn Claim { get; } = new ScaleAniBtn().Sized(300).Reported(ReportBtnName.hall_play);
        public Widget Bar { get; } = new Widget().Sized(720, 100).Docked(Anchors.Top);

        protected override void OnInit()
        {
            seen.Add($"init {Data.Text}");
            this.Blocking().With(Claim, Bar, new PanelFadeMove(Bar));
            // The data is there only once the panel starts, so the button's report gets its text
            // here and not where the button is made.
            Claim.SetReportExtraParam(Data.Text);
            // The claim is noted before CloseSelf, so "claim" stands before "close" in the list.
            Claim.Clicked += () =>
            {
                seen.Add($"claim {Data.Text}");
                CloseSelf();
            };
        }

        protected override void OnClose() => seen.Add("close");
    }
}
