namespace Kelmar.Common;

/// <summary>What a login tells about the player. The server reads the members of these records by their names.</summary>
/// <param name="pack">Counts by prop id.</param>
internal sealed record LoginUserData(Dictionary<int, int> pack, LoginProgress progress);

/// <summary>Each variant's <see cref="LevelProgress"/> as text, and the garden.</summary>
internal sealed record LoginProgress(List<string> level, GardenInfos garden);

/// <summary>The games played and won in one variant.</summary>
internal sealed record LevelProgress(GAME_ID GameType, StatisticsType SuitType, int Total, int Win)
{
    public override string ToString() => $"{(int)GameType}|{(int)SuitType}|{Total}|{Win}";
}

/// <summary>The maps that the player has entered, by id, and the version of the garden's configuration.</summary>
internal sealed record GardenInfos(Dictionary<int, GardenProgress> map, string? gardenver);

/// <summary>One map: the options of each decoration point, the boxes opened, and the whole progress.</summary>
internal sealed record GardenProgress(int id, Dictionary<int, List<GardenState>> unlocks, int getboxs, int total);

/// <summary>One option of a decoration point.</summary>
internal enum GardenState
{
    Unknow = -1,
    Lock = 0,
    Unlock = 1,
    UnlockAndSelect = 2,
}
