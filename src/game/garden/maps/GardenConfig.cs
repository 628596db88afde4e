namespace Kelmar.Peripheral.Garden;

/// <summary>"config/common/garden.json": the list of maps.</summary>
public sealed class GardenVersionCfg
{
    public const string FirstVersion = "1.0.0";

    public string version = FirstVersion;
    public List<GardenMapItemCfg> mapData = [];
}

/// <summary>One map. Its points and its boxes' themes are filled in from its package when that is loaded.</summary>
public sealed class GardenMapItemCfg
{
    public int MapId;

    /// <summary>Maps open in the order of this number.</summary>
    public int MapSeq;

    /// <summary>Where the package is downloaded from. Absent or empty for a map that ships with the game.</summary>
    public string? abUrl;
    public string version = GardenVersionCfg.FirstVersion;

    /// <summary>The download's size in kilobytes.</summary>
    public int size;

    /// <summary>The previews, open and locked. Absent or empty when they ship with the game.</summary>
    public string? sBgUrl;
    public string? slBgUrl;
    public int isUnlock;
    public int bgId;
    public int backId;
    public int faceId;
    public List<GardenMapItemUnLockCfg>? Unlocks;
}

/// <summary>"mapConfig.json" in a map's package.</summary>
public sealed class GardenMapSelfExData
{
    /// <summary>The background in the third box.</summary>
    public int bgId;

    /// <summary>The card back in the second box.</summary>
    public int backId;
    public string version = GardenVersionCfg.FirstVersion;
    public List<GardenMapItemUnLockCfg> Unlocks = [];

    /// <summary>Every price of every point: what the map list counts the player's choices against.</summary>
    public int CountChoices() => Unlocks.Sum(point => point.Ucost.Count);

    /// <summary>It has points, numbered from 0 without gaps, and each has one to three prices.</summary>
    public bool IsSound() =>
        Unlocks is [_, ..]
        && Unlocks.TrueForAll(point =>
            point?.Ucost is { Count: > 0 and <= GardenLocalSaveMap.MaxChoices } prices
            && prices.TrueForAll(price => price is [_, >= 0])
        )
        && Unlocks.Select(point => point.Useq).Order().SequenceEqual(Enumerable.Range(0, Unlocks.Count));
}

/// <summary>One decoration point.</summary>
public sealed class GardenMapItemUnLockCfg
{
    public ENUM_GARDEN_ITEM_TYPE Utype;
    public int Uid;

    /// <summary>Its place in the unlock order.</summary>
    public int Useq;
    public string? Name;

    /// <summary>[cost type, price] for each choice.</summary>
    public List<int[]> Ucost = [];
}
