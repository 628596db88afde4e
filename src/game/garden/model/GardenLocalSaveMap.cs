namespace Kelmar.Peripheral.Garden;

/// <summary>The saved progress of one map. Points are keyed by their place in the unlock order.</summary>
public sealed class GardenLocalSaveMap
{
    public const int MaxChoices = 3;
    public const int BoxCount = 3;

    /// <summary>-1 in the placeholder of a map that was looked up but never entered.</summary>
    public int MapId = -1;
    public bool IsActive;
    public bool isAllDecoratePointUnlock;
    public Dictionary<int, List<bool>> Unlocks = [];
    public Dictionary<int, int> Selects = [];

    /// <summary>The last box claimed, 0 for none.</summary>
    public int BoxGetAwardkNum;

    /// <summary>How many choices the map has; 0 until its package has been loaded once.</summary>
    public int gardenTotalProgress;

    public int CountUnlockedChoices() => Unlocks.Values.Sum(flags => flags.Count(unlocked => unlocked));

    /// <summary>The highest box reached and not yet claimed, or -1. One that was passed over is not offered later.</summary>
    public int DueBox()
    {
        var progress = CountUnlockedChoices();
        var third = gardenTotalProgress / BoxCount;
        var reached =
            progress >= gardenTotalProgress ? 3
            : progress >= 2 * third ? 2
            : progress >= third ? 1
            : 0;
        return reached > BoxGetAwardkNum ? reached : -1;
    }

    public void Unlock(int point, int choice) => FlagsOf(point)[choice] = true;

    public void Select(int point, int choice)
    {
        FlagsOf(point);
        Selects[point] = choice;
    }

    /// <summary>False when the stored text was valid JSON but had nulls where the game needs values.</summary>
    internal bool IsSound() => Selects is not null && Unlocks is not null && Unlocks.Values.All(f => f is not null);

    private List<bool> FlagsOf(int point)
    {
        Unlocks.TryAdd(point, []);
        Selects.TryAdd(point, -1);
        var flags = Unlocks[point];
        while (flags.Count < MaxChoices)
            flags.Add(false);
        return flags;
    }
}
