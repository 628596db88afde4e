namespace Kelmar.Peripheral.Garden;

/// <summary>A map's progress bar with its three boxes, on the display or on an entry of the map list.</summary>
public sealed class GardenBoxProgress : Widget
{
    private const float FillTime = 0.5f;

    // The shares of the bar that the count's medal and the boxes cover; a step that ended under them would not show.
    private const float AfterMedal = 0.08f;
    private const float AfterBox = 0.11f;
    private const float BeforeBox = 0.07f;

    private readonly ProgressBar bar;
    private readonly Label text_curProgressCount = new("0", 28) { Name = nameof(text_curProgressCount) };
    private readonly GardenBox[] boxes = [new(1), new(2), new(3)];
    private int mapId;
    private bool isMapList;

    public GardenBoxProgress(float width)
    {
        bar = new ProgressBar(width, 32);
        bar.Groove.Color = Palette.DeepSand;
        Target = new Box(Palette.Green.Top, Palette.Green.Bottom, 32)
            .Bordered(Color.White, 3)
            .Shadowed(2, 2)
            .Sized(60)
            .Pinned(Anchors.Left, -12)
            .With(text_curProgressCount.Shadowed());
        this.Sized(width, 72).With(bar, Target).With(boxes.Select(box => box.Pinned(new(box.Number / 3f, 0.5f))));
    }

    /// <summary>Where the light of an unlock flies to.</summary>
    public Widget Target { get; }

    /// <summary>How full the bar is: exactly at a box when that is reached, and in even steps between two.</summary>
    public static float GetCurProgressRatio(int current, int total)
    {
        var third = total / GardenLocalSaveMap.BoxCount;
        if (current <= 0 || current > total)
            return 0;
        var (from, to) =
            current <= third ? (0, third)
            : current <= 2 * third ? (third, 2 * third)
            : (2 * third, total);
        var steps = to - from - 2;
        if (current == to || steps <= 0)
            return (float)current / total;
        var first = from == 0 ? AfterMedal : (float)from / total + AfterBox;
        return float.Lerp(first, (float)to / total - BeforeBox, (current - from - 1f) / steps);
    }

    /// <param name="onDisplay">Its boxes open when they are reached; those of the map list only show.</param>
    public void SetData(int mapId, bool onDisplay)
    {
        (this.mapId, isMapList) = (mapId, !onDisplay);
        foreach (var box in boxes)
            box.SetData(mapId, onDisplay);
        RefreshShow(useTween: false, null);
    }

    /// <summary>Fills up to the new progress, offers a box that is due, and then runs <paramref name="endCall"/>.</summary>
    public void RefreshView(Action? endCall) => RefreshShow(useTween: true, endCall);

    private void RefreshShow(bool useTween, Action? endCall)
    {
        var garden = this.GetModel<GardenModel>();
        var progress = garden.GetMapBoxCurProgress(mapId);
        var total = garden.GetMapBoxTotalProgress(mapId);
        // A save may hold more than a map that has since shrunk.
        var ratio = GetCurProgressRatio(Math.Min(progress, total), total);
        var boxIsDue = this.SendQuery(new CanCurGardenOpenBox());
        text_curProgressCount.Text = $"{progress}";
        if (useTween && progress > 0)
        {
            bar.FillTo(ratio, FillTime).OnComplete(Filled);
            return;
        }
        bar.Value = ratio;
        if (progress > 0)
            Filled();

        void Filled()
        {
            this.SendCommand(new GardenCheckGetBoxCommand(boxes));
            endCall?.Invoke();
            if (!boxIsDue && !isMapList)
                this.SendCommand<GardenCheckEndCommand>();
        }
    }
}
