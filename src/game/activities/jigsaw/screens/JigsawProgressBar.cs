/*
 * Draws the jigsaw's progress as a number, a fill and three boxes, and animates the number and
 * fill together. The constructor shows the starting count at once; CountTo later moves on from
 * whatever number is on show. JigsawPlacing calls CountTo as each light lands, so a new call must
 * cleanly replace one still running. Each JigsawBox reads its opened state from the model and
 * opens its reward panel when told to.
 */
namespace Kelmar.Common;

/// <summary>The count of placed pieces, and the bar that leads from it past the three boxes.</summary>
public sealed class JigsawProgressBar : Widget
{
    public const float CountTime = 0.3f;

    private const float maxProgressWidth = 460;
    private const float maxProgressHeight = 25;
    private const float Rim = 4;

    /// <summary>Where the fill starts, from the centre.</summary>
    private const float BarLeft = -206;

    private const float CaptionY = -50;

    private readonly Box img_fragProgress = new(Palette.Green.Top, Palette.Green.Bottom, maxProgressHeight);
    private readonly Label text_fragProgress = Figure("").Named(nameof(text_fragProgress)).OneLine();
    private readonly int maxProgressCount;
    private Routine? curTweenNum;
    /// <summary>
    /// The number on show, which may lag behind the model while a count runs.
    /// </summary>
    private int _shown;

    public JigsawProgressBar(int placed, int total)
    {
        maxProgressCount = total;
        // The groove's centre is -206 + 230 = 24. It is 468 wide and so spans -210 to 258, a rim
        // of 4 beyond the fill at either end.
        var groove = new Box(Palette.DeepSand, maxProgressHeight)
            .Sized(maxProgressWidth + 2 * Rim, maxProgressHeight + 2 * Rim)
            .At(BarLeft + maxProgressWidth / 2, 0)
            .With(img_fragProgress.Named(nameof(img_fragProgress)).Docked(Anchors.Left, Rim));
        this.Sized(JigsawFunc.BoardSide, 140)
            .With(groove, FragIcon.At(BarLeft - 26, 2), text_fragProgress.At(BarLeft - 28, CaptionY - 4));
        foreach (var (index, pieces) in new[] { JigsawMilestones.FirstBox, JigsawMilestones.SecondBox, total }.Index())
        {
            // Boxes stand at equal distances whatever their piece counts. With three of them, x is
            // about -52.7, 100.7 and 254, the last at the end of the fill.
            var x = BarLeft + maxProgressWidth * (index + 1) / JigsawMilestones.BoxCount;
            Boxes.Add(Add(new JigsawBox(index).At(x, 0)));
            Add(Figure($"{pieces}", TypeSize.Note).Tinted(Palette.Brown).At(x, CaptionY));
        }
        (img_fragProgress.Size, img_fragProgress.Active) = (FillFor(placed), placed > 0);
        ShowCount(placed);
    }

    /// <summary>Where the lights land.</summary>
    public Image FragIcon { get; } = Icon(ActivityRes.Currency, 76);

    public List<JigsawBox> Boxes { get; } = [];

    /// <summary>Takes over from a count that is still running, whose <paramref name="counted"/> then never comes.</summary>
    public void CountTo(int placed, Action counted)
    {
        // Both the old count and the old resize must stop, or they would compete with the new
        // ones. Shown(true) is needed because the fill is hidden while no piece is placed.
        curTweenNum?.Stop();
        img_fragProgress.KillTweens();
        img_fragProgress.Shown(true).ResizeTo(FillFor(placed), CountTime);
        curTweenNum = Run(Count(placed, counted));
    }

    private IEnumerable<Wait> Count(int placed, Action counted)
    {
        // Fixed before the loop, as _shown changes in it. From 4 to 7 there are 3 steps of 0.1 s,
        // so the number arrives with the fill after 0.3 s. If the number is already there, the
        // loop is skipped, nothing is divided, and counted runs straight away.
        var steps = placed - _shown;
        while (_shown < placed)
        {
            yield return Wait.Seconds(CountTime / steps);
            ShowCount(_shown + 1);
        }
        counted();
    }

    /// <summary>
    /// The assignment inside the text keeps _shown and the label in step.
    /// </summary>
    private void ShowCount(int count) => text_fragProgress.Text = $"{_shown = count}";

    /// <summary>
    /// The width follows BarRatio and not placed / total, because the boxes are evenly spaced while
    /// their piece counts need not be.
    /// </summary>
    private Vector2 FillFor(int placed) =>
        new(JigsawMilestones.BarRatio(placed, maxProgressCount) * maxProgressWidth, maxProgressHeight);
}

/// <summary>A box on the jigsaw's bar.</summary>
public sealed class JigsawBox(int boxIndex) : BarBox(boxIndex + 1)
{
    /// <summary>
    /// BoxIndex acts as the number of opened boxes: at 2, boxes 0 and 1 show as opened and box 2
    /// does not.
    /// </summary>
    public void RefreshShow() => ShowOpened(boxIndex < this.GetModel<JigsawModel>().GetJigsawData().BoxIndex);

    /// <summary>
    /// The panel opens from Shake's callback and receives this box. The opened look is not set
    /// here; it comes from RefreshShow after the claim.
    /// </summary>
    public void OpenBox() =>
        Shake(() =>
            UIHub.OpenPanel(
                PrefabRes.JIGSAW_BOX_OPEN_PANEL,
                action: PanelOpenAction.Normal,
                uiData: new JigsawBoxOpenPanelData(boxIndex, this)
            )
        );

    protected override void OnCreate() => RefreshShow();
}
