/*
 * Links the points of a map's scene with the garden model, the menu view and the flower strip.
 * ShowPoints sets each group from the saved state, and PlaceBadges then receives the menu view,
 * without which taps are ignored. Unlock events start a group's growth, its light and either the
 * strip or the box progress. Taps and click events on flowers meet in OnClickFlower. Points are
 * known by two numbers: scene groups carry a DecorateId, while events and badges use the
 * UnlockSeq.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The root of a map's scene: turns taps into the garden's commands, and its events into motion.</summary>
public sealed class GardenMapView : Widget
{
    /// <summary>How long an unlocked point grows before its light sets out for the progress bar.</summary>
    private const float LightDelay = 0.5f;

    /// <summary>
    /// Keyed by UnlockSeq, not by DecorateId.
    /// </summary>
    private readonly Dictionary<int, GardenDecorateItemUnlock> badges = [];
    private GardenMenuView? display;
    /// <summary>
    /// Null while no strip is open; OpenStrip and CloseStrip rely on that.
    /// </summary>
    private GardenFlowerSelectPannel? strip;

    public GardenMapView()
    {
        Size = Design.Size;
        TakesInput = true;
    }

    private GardenModel Garden => this.GetModel<GardenModel>();

    /// <summary>
    /// False until the menu view has arrived, and while that view blocks decorating.
    /// </summary>
    private bool TakesTaps => display is { blockDecorate: false };

    protected override void OnCreate()
    {
        Add(new GardenMapTaps(OnTapFlower, OnTapBlank));
        this.RegisterEvent<GardenInitDecorateEvent>(ShowPoints);
        this.RegisterEvent<GardenMenuViewInitEvent>(e => PlaceBadges(e.View));
        this.RegisterEvent<GardenUnlockDecorateEvent>(e => OnUnlock(e.gardenDecorateIndex));
        // Choosing another flower plays the same start animation as unlocking the bed.
        this.RegisterEvent<GardenSelectDecorateChildEvent>(e =>
            BedOf(e.gardenDecorateIndex.DecorateIndex)?.Unlock(e.gardenDecorateIndex.IndexChild)
        );
        this.RegisterEvent<GardenClickFlowerEvent>(e =>
            OnClickFlower(e.gardenDecorateIndex.DecorateIndex, e.withSound)
        );
    }

    /// <summary>
    /// The strip is a child of the menu view, so it would not go away with the map.
    /// </summary>
    protected override void OnDestroy() => strip?.Destroy();

    private GardenPointGroup? GroupOf(GardenItemInfo point) =>
        Children.OfType<GardenPointGroup>().FirstOrDefault(group => group.DecorateId == point.DecorateId);

    /// <summary>
    /// Takes an UnlockSeq and goes through the model to the scene's group. Null when the scene has
    /// no such group or the point is a decoration.
    /// </summary>
    private GardenFlowerGroup? BedOf(int point) => GroupOf(Garden.GetGardenItem(point)) as GardenFlowerGroup;

    private void ShowPoints()
    {
        foreach (var group in Children.OfType<GardenPointGroup>())
        {
            var point = Garden.GetGardenItemByDecorateId(group.DecorateId);
            group.Active = point.IsUnlocked;
            if (point.IsUnlocked)
                group.ShowUnlocked(point.IndexChildSelect);
        }
        this.SendEvent<GardenDecorateShowCurUnlockEvent>();
    }

    private void PlaceBadges(GardenMenuView view)
    {
        display = view;
        // The old badges go first, so a repeated event does not double them.
        view.ctn_control.DestroyChildren();
        badges.Clear();
        foreach (var point in Garden.gardenInfo.gardenItemInfos)
        {
            // A point that this scene does not show gets no badge.
            if (GroupOf(point) is not { } group)
                continue;
            var badge = badges[point.UnlockSeq] = view.ctn_control.Add(
                GardenPrefabRes.Make<GardenDecorateItemUnlock>(GardenPrefabRes.GARDEN_MAP_UNLOCK_ITEM)
            );
            badge.ScreenPosition = group.Centre;
            badge.RefreshView(point.UnlockSeq);
        }
    }

    private void OnUnlock(GardenDecorateIndex index)
    {
        var point = Garden.GetGardenItem(index.DecorateIndex);
        // Leaves before the shield goes up, so a point without a group starts nothing.
        if (GroupOf(point) is not { } group)
            return;
        this.SendEvent<GardenActiveShieldEvent>();
        badges.GetValueOrDefault(point.UnlockSeq)?.Hide();
        group.Active = true;
        group.Unlock(index.IndexChild);
        // Only the light waits half a second; the strip or the box progress below starts at once.
        After(LightDelay, SendLight);
        if (point.IsFlower)
            OpenStrip(point.UnlockSeq);
        else
            this.SendEvent<GardenShowBoxProgressEvent>();

        void SendLight()
        {
            this.SendCommand(new GardenShowUnlockFlyAniSheduleCommand(group.Centre, point.IsFlower));
            // After a bed the next badge waits for the strip to close.
            if (!point.IsFlower)
                this.SendEvent<GardenDecorateShowCurUnlockEvent>();
        }
    }

    private void OnTapFlower(GardenFlowerGroup bed) =>
        OnClickFlower(Garden.GetGardenItemByDecorateId(bed.DecorateId).UnlockSeq, withSound: true);

    private void OnClickFlower(int point, bool withSound)
    {
        if (!TakesTaps)
            return;
        BedOf(point)?.OnClickFlower(withSound);
        OpenStrip(point);
    }

    private void OnTapBlank()
    {
        if (!TakesTaps)
            return;
        this.SendCommand<GardenClickBlankCommand>();
        // One tap undoes one thing: an open strip closes first, and only a further tap leaves the
        // decorate display.
        if (strip is not null)
            CloseStrip();
        else if (Garden.isDecorateDisplay)
            this.SendEvent<GardenDecorateBackEvent>();
    }

    private void OpenStrip(int point)
    {
        // Tapping another bed while the strip is open keeps the strip and only refreshes it for
        // the new point.
        if (strip is null && display is not null)
        {
            strip = display.Add(
                GardenPrefabRes.Make<GardenFlowerSelectPannel>(GardenPrefabRes.GARDEN_FLOWER_SELECT_PANEL)
            );
            strip.SlideIn();
            this.SendCommand<GardenShowFlowerSelectPanelCommand>();
        }
        strip?.RefreshView(point);
    }

    private void CloseStrip()
    {
        this.SendCommand<GardenHideFlowerSelectPanelCommand>();
        strip?.SlideOut();
        // Cleared as soon as the slide begins, so the next flower tapped gets a new strip.
        strip = null;
    }
}
