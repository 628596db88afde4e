/*
 * Runs the jigsaw screen: OnInit builds the frame, the board and the bar, registers for events and
 * then starts a JigsawPlacing, which spends the currency and animates the result. Boxes go round
 * through events: an open event shakes the box and opens its panel, and a claim event refreshes
 * the box and sends the check command again. Clicks are held back during animations by a counted
 * shield that JigsawPlacing uses too. Parts borrowed from the hall are remembered with their
 * former parent and go back after a delay or, at the latest, when the panel closes.
 */
namespace Kelmar.Common;

/// <summary>Opens the jigsaw, which needs to be told nothing.</summary>
public sealed class JigsawPanelData : UIPanelData;

/// <summary>The jigsaw's screen. Opening it spends all the currency held; a box that this earns opens by itself.</summary>
[Prefab(PrefabRes.JIGSAW_PANEL)]
public sealed class JigsawPanel : UIPanel<JigsawPanelData>
{
    private const float FrameWidth = 696;
    private const float CornerInset = 48;
    private const float OpeningBlock = 0.5f;
    private const float BoxBlock = 1.5f;

    private readonly Widget img_blockClick = Shield().Named(nameof(img_blockClick)).Sorted(1).Hidden();
    private readonly Countdown countdown = new();
    private readonly Dictionary<Node, Node> _borrowedFrom = [];
    private JigsawBoard board = null!;
    /// <summary>
    /// Number of blocks still running; the shield goes down when this returns to zero.
    /// </summary>
    private int clickBlockCount;

    private ActivityModel Activity => this.GetModel<ActivityModel>();

    /// <summary>Blocks overlap: clicks come through again when the last of them has run out.</summary>
    public void TempBlockClick(float seconds)
    {
        // Blocks of 0.5 s and 1.5 s started together bring the count to 2. The first to run out
        // leaves 1, so the shield stays up until the second ends.
        clickBlockCount++;
        img_blockClick.Active = true;
        After(seconds, () => img_blockClick.Active = --clickBlockCount > 0);
    }

    /// <summary>Lifts a part of the hall above this panel, for a reward to fly to.</summary>
    public void Borrow(Node part)
    {
        // TryAdd keeps the first home when a part is borrowed twice. Without it, the second call
        // would record this panel as the home. The part must have a parent when it is borrowed.
        if (_borrowedFrom.TryAdd(part, part.Parent!))
            part.SetParent(this);
    }

    /// <summary>Gives a borrowed part back after a while.</summary>
    public void DelayResetChild(float seconds, Node part)
    {
        TempBlockClick(seconds);
        After(seconds, () => GiveBack(part));
    }

    protected override void OnInit()
    {
        var jigsaw = this.GetModel<JigsawModel>();
        board = new(jigsaw.GetCurJigsawConfigData().Id, jigsaw.GetJigsawData().FillData, jigsaw.IsCurJigsawFullFill());
        // Read before the currency is spent below, so the bar starts at the old count and can
        // count up to the new one.
        var bar = new JigsawProgressBar(jigsaw.GetCurJigsawProgress(), jigsaw.GetCurJigsawTotalProgress());
        this.With(Dimmer(), Frame(bar), img_blockClick);
        countdown.Show(Activity.RunSecondsLeft);

        // Outside a running state the countdown keeps the last time it showed.
        this.RegisterEvent<UpdateActivityTimeEvent>(() =>
        {
            if (Activity.State == ActivityState.Running)
                countdown.Show(Activity.RunSecondsLeft);
        });
        this.RegisterEvent<JigsawBoxOpenEvent>(e =>
        {
            TempBlockClick(BoxBlock);
            bar.Boxes[e.openBoxIndex].OpenBox();
        });
        // The claimed box takes its opened look from the model, then the check runs again, because
        // one visit can place enough pieces to pass more than one box.
        this.RegisterEvent<JigsawBoxClaimEvent>(e =>
        {
            bar.Boxes[e.openedBoxIndex].RefreshShow();
            this.SendCommand<CheckOpenJigsawCommand>();
        });
        // This comes after the board and bar are in the tree, since the placing works on both: it
        // looks up pieces on the board and aims its lights at the bar's icon.
        Add(new JigsawPlacing(this, board, bar)).LoopCheckSetFrag();
        TempBlockClick(OpeningBlock);
    }

    protected override void OnClose()
    {
        board.HidePicture();
        // GiveBack removes entries from the dictionary, so the loop walks a copy of the keys.
        _borrowedFrom.Keys.ToList().ForEach(GiveBack);
    }

    private DialogFrame Frame(JigsawProgressBar bar)
    {
        var play = GreenButton("common_play", OnClickPlay).Reported(ReportBtnName.jigsaw_panel_play);
        var frame = Dialog("jigsaw_title", countdown, bar.At(0, 18), board, Space(8), play)
            .Spaced(Gap)
            .Wide(FrameWidth)
            .At(0, -44)
            .Closable(OnClickClose, ReportBtnName.jigsaw_panel_close);
        frame.Padding = new(32, 64, 32, 28);
        frame.Close!.X = -CornerInset;
        frame.Add(
            RoundButton(Palette.Blue, Icons.Help, OnClickTip).Pinned(Anchors.TopLeft, CornerInset, frame.Close.Y)
        );
        return frame;
    }

    private void GiveBack(Node part)
    {
        // Removing the entry first makes a second call harmless, as when the panel closes before a
        // delayed return is due. A part whose home has been destroyed is not moved.
        if (_borrowedFrom.Remove(part, out var home) && !home.Destroyed)
            part.SetParent(home);
    }

    private void OnClickTip() => UIHub.OpenPanel(PrefabRes.JIGSAW_HELP_PANEL);

    private void OnClickPlay()
    {
        this.SendEvent(new NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE.JigsawPlayClick));
        CloseSelf();
    }

    /// <summary>
    /// Unlike the play button, this leads back to the hall. The event brings the icon's badge up to
    /// date, and the two flags are among those ActivityOffers checks before it offers or announces
    /// anything.
    /// </summary>
    private void OnClickClose()
    {
        CloseSelf();
        this.SendEvent<UpdateStandIconRedDotEvent>();
        this.GetModel<HallModel>().IsInHall = true;
        this.GetModel<PopPanelModel>().IsPopping = false;
    }
}
