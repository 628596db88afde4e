namespace Kelmar.Peripheral.Garden;

// The decoration points of the map on show.
public sealed partial class GardenModel
{
    private const int FirstSunPrice = 2;

    private int curNeedSunCount = FirstSunPrice;

    public GardenInfo gardenInfo { get; set; } = new();

    /// <summary>Decorate mode is on.</summary>
    public bool isDecorateDisplay { get; set; }

    /// <summary>The last point was unlocked in this run, and the player has not been congratulated yet.</summary>
    public bool CurMapShowEnd { get; set; }

    /// <summary>Where the points stand on the screen.</summary>
    public IReadOnlyList<Vector2> MapDecoratePos { get; set; } = [];

    private List<GardenItemInfo> Points => gardenInfo.gardenItemInfos;

    /// <summary>Forgets the map on show. Nothing is saved.</summary>
    public void Clear() => (gardenInfo, isDecorateDisplay, curShowMapId, CurMapShowEnd) = (new(), false, -1, false);

    /// <summary>A blank record for a point that the map does not have.</summary>
    public GardenItemInfo GetGardenItem(int dIndex) => Points.Find(point => point.UnlockSeq == dIndex) ?? new();

    /// <inheritdoc cref="GetGardenItem"/>
    public GardenItemInfo GetGardenItemByDecorateId(int decorateId) =>
        Points.Find(point => point.DecorateId == decorateId) ?? new();

    /// <summary>A blank record for a choice that the map does not have.</summary>
    public GardenDecorateChild GetGardenDecorateChild(int dIndex, int cIndex) =>
        GetGardenItem(dIndex).DcorateItems.ElementAtOrDefault(cIndex) ?? new();

    /// <summary>The sun price of the next point. It is stored, since the hall shows it before any map is loaded.</summary>
    public int GetCurNeedSunCount()
    {
        var next = Points
            .Where(point => point.IsUnlocking)
            .SelectMany(point => point.DcorateItems)
            .FirstOrDefault(choice => choice.UnLockCostType == ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.suns);
        Storage.SaveInt(GARDEN_CUR_NEED_SUN_COUNT, curNeedSunCount = next?.CostNum ?? curNeedSunCount);
        return curNeedSunCount;
    }

    /// <summary>Unlocks a choice, and with it its point, and selects it.</summary>
    public void SetGardenDecorateStepUnlock(GardenDecorateIndex index)
    {
        GetGardenItem(index.DecorateIndex).UnlockState = ENUM_GARDEN_ITEM_UNLOCK_STATE.unlocked;
        GetGardenDecorateChild(index.DecorateIndex, index.IndexChild).HasUnlock = true;
        getCurGardenLocalSaveMap().Unlock(index.DecorateIndex, index.IndexChild);
        SetGardenDecorateChildSelect(index);
    }

    public void SetGardenDecorateChildSelect(GardenDecorateIndex index)
    {
        if (index.IndexChildSelect >= 0)
        {
            GetGardenItem(index.DecorateIndex).IndexChildSelect = index.IndexChildSelect;
            getCurGardenLocalSaveMap().Select(index.DecorateIndex, index.IndexChildSelect);
        }
        SaveMaps();
    }

    /// <summary>Offers the first point that is not unlocked.</summary>
    public void SetNextUnlockingState()
    {
        if (Points.Find(point => !point.IsUnlocked) is { } next)
            next.UnlockState = ENUM_GARDEN_ITEM_UNLOCK_STATE.unlocking;
        else
            gardenInfo.IsAllStepUnlocked = true;
    }

    /// <summary>When every point is unlocked: saves the map as complete, may offer the next one, and answers true.</summary>
    public bool CheckUnlockAllStep()
    {
        if (!Points.TrueForAll(point => point.IsUnlocked))
            return false;
        SaveCurMapUnlockAllDecoratePoint();
        CheckWaitEnterNewMapId();
        return true;
    }

    private void SaveCurMapUnlockAllDecoratePoint()
    {
        getCurGardenLocalSaveMap().isAllDecoratePointUnlock = true;
        SaveMaps();
    }
}
