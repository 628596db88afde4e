namespace Kelmar.Peripheral.Garden;

public enum ENUM_GARDEN_ITEM_TYPE
{
    unkown = -1,
    flower = 0,
    decoration = 1,
}

public enum ENUM_GARDEN_ITEM_UNLOCK_STATE
{
    unkown = -1,

    /// <summary>The one point that the player may unlock now.</summary>
    unlocking = 0,
    unlocked = 1,
    notUnlocked = 2,
}

public enum ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE
{
    unkown = -1,
    suns = 0,
    coin = 1,
}

/// <summary>The current map's points, built from its configuration and the saved progress. Never saved.</summary>
public sealed class GardenInfo
{
    public int MapId = -1;
    public bool IsAllStepUnlocked;

    /// <summary>In unlock order, so a point's position is its <see cref="GardenItemInfo.UnlockSeq"/>.</summary>
    public List<GardenItemInfo> gardenItemInfos = [];
}

/// <summary>A decoration point: a flower bed or a decoration.</summary>
public sealed class GardenItemInfo
{
    public ENUM_GARDEN_ITEM_TYPE DecorateType = ENUM_GARDEN_ITEM_TYPE.unkown;
    public ENUM_GARDEN_ITEM_UNLOCK_STATE UnlockState = ENUM_GARDEN_ITEM_UNLOCK_STATE.unkown;
    public int UnlockSeq = -1;

    /// <summary>Names the point's group in the map's scene, and its flower pictures.</summary>
    public int DecorateId = -1;
    public int IndexChildSelect = -1;

    /// <summary>The first choice unlocks the point; a bed's further ones are other flowers.</summary>
    public List<GardenDecorateChild> DcorateItems = [];

    public bool IsFlower => DecorateType == ENUM_GARDEN_ITEM_TYPE.flower;
    public bool IsUnlocked => UnlockState == ENUM_GARDEN_ITEM_UNLOCK_STATE.unlocked;
    public bool IsUnlocking => UnlockState == ENUM_GARDEN_ITEM_UNLOCK_STATE.unlocking;
}

/// <summary>One choice of a point, with its price.</summary>
public sealed class GardenDecorateChild
{
    public ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE UnLockCostType = ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.unkown;
    public bool HasUnlock;
    public int fSeq = -1;
    public int CostNum;
}

/// <summary>The address of one choice of one point, and the choice to select with it (-1 keeps the selection).</summary>
public sealed record GardenDecorateIndex(int DecorateIndex, int IndexChild = -1, int IndexChildSelect = -1)
{
    public static GardenDecorateIndex Selecting(int point, int choice) => new(point, choice, choice);
}
