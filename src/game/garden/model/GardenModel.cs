/*
 * Holds the garden's lock, remind flag and sun balance in memory, and writes them to storage under
 * the key constants as they change. OnInit restores the saved values and then loads the maps, so
 * it has to run before the other methods are of use. The sun has two figures: ChangeSunCount moves
 * and saves the real balance, while the shown one stays behind until RefreshDisplaySunCount copies
 * it over.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The whole state of the garden; every change is saved at once. This file holds the lock and the sun.</summary>
public sealed partial class GardenModel : AbstractModel
{
    /// <summary>
    /// The text of each key is its constant's own name, so renaming a constant also changes the
    /// key, and values saved under the old name are no longer found.
    /// </summary>
    public const string IS_GARDEN_UNLOCK = nameof(IS_GARDEN_UNLOCK);
    public const string SUN_COUNT = nameof(SUN_COUNT);
    public const string UNLOCK_GARDEN_LEFT_LEVEL = nameof(UNLOCK_GARDEN_LEFT_LEVEL);
    public const string GARDEN_SHOWED_REMIND = nameof(GARDEN_SHOWED_REMIND);
    public const string GARDEN_LOCAL_MAP_INFO = nameof(GARDEN_LOCAL_MAP_INFO);
    public const string GARDEN_CUR_SHOW_MAP_ID = nameof(GARDEN_CUR_SHOW_MAP_ID);
    public const string GARDEN_WAIT_ENTER_NEW_MAP_ID = nameof(GARDEN_WAIT_ENTER_NEW_MAP_ID);
    public const string GARDEN_VERSION = nameof(GARDEN_VERSION);
    public const string GARDEN_CUR_NEED_SUN_COUNT = nameof(GARDEN_CUR_NEED_SUN_COUNT);
    public const string GARDEN_UNLOCK_MAP_ID = nameof(GARDEN_UNLOCK_MAP_ID);
    public const string GARDEN_COMPLETE_COUNT = nameof(GARDEN_COMPLETE_COUNT);
    public const string GARDEN_COST_COIN_UNLOCK_FLOWER_COUNT = nameof(GARDEN_COST_COIN_UNLOCK_FLOWER_COUNT);
    public const string GARDEN_COST_SUN_UNLOCK_DECORATE_COUNT = nameof(GARDEN_COST_SUN_UNLOCK_DECORATE_COUNT);
    public const string GARDEN_ENTER_COUNT = nameof(GARDEN_ENTER_COUNT);
    public const string GARDEN_UNLOCK_FLOWER_COUNT = nameof(GARDEN_UNLOCK_FLOWER_COUNT);
    public const string GARDEN_MAP_TO_AB_URL = nameof(GARDEN_MAP_TO_AB_URL);

    /// <summary>
    /// This is only the starting value: once a player's remaining count is saved, changing this
    /// number no longer affects that player.
    /// </summary>
    public const int WinsToUnlock = 5;

    // Counted for the reports alone.
    public readonly PrefsFloatProperty gardenCompleteCount = new(GARDEN_COMPLETE_COUNT);
    public readonly PrefsFloatProperty playerCostCoinUnlockFlowerCount = new(GARDEN_COST_COIN_UNLOCK_FLOWER_COUNT);
    public readonly PrefsFloatProperty playerCostSunUnlockDecorateCount = new(GARDEN_COST_SUN_UNLOCK_DECORATE_COUNT);
    public readonly PrefsIntProperty gardenEnterCount = new(GARDEN_ENTER_COUNT, 0);
    public readonly PrefsIntProperty gardenUnlockFlowerCount = new(GARDEN_UNLOCK_FLOWER_COUNT, 0);

    public bool isGardenUnlock { get; private set; }

    public bool isRemindShowed { get; private set; }

    /// <summary>The wins still needed before the garden opens.</summary>
    public int unlockGardenLeftLevel { get; private set; } = WinsToUnlock;

    public int sunCount { get; private set; }

    /// <summary>The balance that the hall shows. After a win it lags until the sun has flown to the button.</summary>
    public int displaySunCount { get; private set; }

    /// <summary>A developer's mark for this run; no rule reads it.</summary>
    public bool testEnterActive { get; private set; }

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void ActiveGarden() => testEnterActive = true;

    /// <summary>
    /// The inner assignment sets the property and hands the same value to storage. The remaining
    /// wins are neither checked nor changed here; that is up to the caller.
    /// </summary>
    public void UnlockGarden() => Storage.SaveBool(IS_GARDEN_UNLOCK, isGardenUnlock = true);

    public void ReduceUnlockGardenLeftLevel()
    {
        // The decrement comes before the save, so 5 becomes 4 and 4 is stored. At 0 nothing more
        // happens, and reaching 0 does not itself open the garden.
        if (unlockGardenLeftLevel > 0)
            Storage.SaveInt(UNLOCK_GARDEN_LEFT_LEVEL, --unlockGardenLeftLevel);
    }

    public void SetRemindShowedState(bool showed) => Storage.SaveBool(GARDEN_SHOWED_REMIND, isRemindShowed = showed);

    /// <summary>
    /// A negative delta spends sun. The result stops at 0, so 30 with a delta of -50 gives 0; a
    /// caller that must refuse a purchase has to compare the balance first.
    /// </summary>
    public void ChangeSunCount(int deltaCount) =>
        Storage.SaveInt(SUN_COUNT, sunCount = Math.Max(0, sunCount + deltaCount));

    public void RefreshDisplaySunCount() => displaySunCount = sunCount;

    protected override void OnInit()
    {
        isGardenUnlock = Storage.LoadBool(IS_GARDEN_UNLOCK);
        isRemindShowed = Storage.LoadBool(GARDEN_SHOWED_REMIND);
        displaySunCount = sunCount = Storage.LoadInt(SUN_COUNT);
        // The property still holds WinsToUnlock here and serves as the default when nothing is
        // saved.
        unlockGardenLeftLevel = Storage.LoadInt(UNLOCK_GARDEN_LEFT_LEVEL, unlockGardenLeftLevel);
        curNeedSunCount = Storage.LoadInt(GARDEN_CUR_NEED_SUN_COUNT, curNeedSunCount);
        LoadMaps();
    }
}
