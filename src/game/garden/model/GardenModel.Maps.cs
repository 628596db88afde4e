namespace Kelmar.Peripheral.Garden;

// The maps: which exist, which are open, which is on show, and the saved progress of each.
public sealed partial class GardenModel
{
    private const int PointsPerMap = 9;

    private Dictionary<int, string?> gardenMapToUrl = [];

    /// <summary>Null until the garden is first entered in this run.</summary>
    public List<GardenMapItemCfg>? GardenMapCfg { get; set; }

    public string gardenVersion { get; set; } = GardenVersionCfg.FirstVersion;

    public Dictionary<int, GardenLocalSaveMap> localMaps { get; private set; } = [];

    public int curShowMapId { get; private set; } = -1;

    /// <summary>The map that has opened and not been entered yet, or -1.</summary>
    public int waitEnterNewMapId { get; private set; } = -1;

    /// <summary>Every map entered or offered, in the order they opened.</summary>
    public List<int> unlockMapId { get; private set; } = [];

    /// <summary>The package of the map on show.</summary>
    public Package? CurMapBundle { get; set; }

    public bool IsMapUnlocked(int mapId) => GetLocalMapInfo(mapId)?.MapId == mapId || mapId == waitEnterNewMapId;

    public GardenLocalSaveMap? GetLocalMapInfo(int mapId) => localMaps.GetValueOrDefault(mapId);

    /// <summary>Adds a placeholder for a map that has no entry; the next save writes it out.</summary>
    public GardenLocalSaveMap getGardenLocalSaveMap(int mapId) => GetLocalMapInfo(mapId) ?? (localMaps[mapId] = new());

    public GardenLocalSaveMap getCurGardenLocalSaveMap() => getGardenLocalSaveMap(curShowMapId);

    /// <summary>A blank record for a map that is not configured.</summary>
    public GardenMapItemCfg GetMapItemConfig(int mapId) => GardenMapCfg?.Find(map => map.MapId == mapId) ?? new();

    public int GetFirstMapId() => GardenMapCfg?.MinBy(map => map.MapSeq)?.MapId ?? -1;

    public int GetCurShowMapId() => curShowMapId >= 0 ? curShowMapId : GetFirstMapId();

    public int GetMapBoxCurProgress(int mapId) => GetLocalMapInfo(mapId)?.CountUnlockedChoices() ?? 0;

    public int GetMapBoxTotalProgress(int mapId) => GetLocalMapInfo(mapId)?.gardenTotalProgress ?? 0;

    public int GetMapUnlockDecorateCount(int mapId) =>
        GetLocalMapInfo(mapId) is { } map && map.MapId == mapId
            ? map.Unlocks.Values.Count(flags => flags.Contains(true))
            : 0;

    /// <summary>The last box of every saved map has been claimed.</summary>
    public bool IsAllGardenComplete() =>
        localMaps.Count > 0 && localMaps.Values.All(map => map.BoxGetAwardkNum >= GardenLocalSaveMap.BoxCount);

    /// <summary>Nothing is left to spend sun on.</summary>
    public bool IsAllGardenSunCostComplete() =>
        localMaps.Count > 0 && localMaps.Values.All(map => map.Unlocks.Count == PointsPerMap);

    /// <summary>The address that the map's package was last downloaded from.</summary>
    public string? GetMapOldUrl(int mapId) => gardenMapToUrl.GetValueOrDefault(mapId);

    public void SaveMapUrl(int mapId, string url)
    {
        gardenMapToUrl[mapId] = url;
        Storage.SaveJson(GARDEN_MAP_TO_AB_URL, gardenMapToUrl);
    }

    public void SetAndSaveGardenVersion(string version) => Storage.SaveString(GARDEN_VERSION, gardenVersion = version);

    public void SetEnterMap(int mapId)
    {
        var map = getGardenLocalSaveMap(mapId);
        map.MapId = mapId;
        map.IsActive = true;
        if (waitEnterNewMapId == mapId)
            resetWaitEnterMapId();
        TryAddUnlockMapId(mapId);
        SaveMaps();
        Storage.SaveInt(GARDEN_CUR_SHOW_MAP_ID, curShowMapId = mapId);
    }

    public void SetEnterFirstMap() => SetEnterMap(GetFirstMapId());

    public void resetWaitEnterMapId() => SetWaitEnterMapId(-1);

    public void SetBoxGetAwardNum(int boxNum)
    {
        getCurGardenLocalSaveMap().BoxGetAwardkNum = boxNum;
        SaveMaps();
    }

    /// <summary>Offers the next map once every open one is complete. A map is offered only once.</summary>
    public void CheckWaitEnterNewMapId()
    {
        var byOpen = (GardenMapCfg ?? []).ToLookup(map => IsMapUnlocked(map.MapId));
        var allComplete = byOpen[true].All(map => GetLocalMapInfo(map.MapId) is { isAllDecoratePointUnlock: true });
        var next = byOpen[false].MinBy(map => map.MapSeq)?.MapId ?? -1;
        if (!byOpen[true].Any() || !allComplete || next < 0 || unlockMapId.Contains(next))
            return;
        SetWaitEnterMapId(next);
        TryAddUnlockMapId(next);
    }

    public void TryAddUnlockMapId(int mapId)
    {
        if (mapId == -1 || unlockMapId.Contains(mapId))
            return;
        unlockMapId.Add(mapId);
        Storage.SaveJson(GARDEN_UNLOCK_MAP_ID, unlockMapId);
    }

    private void SetWaitEnterMapId(int mapId) =>
        Storage.SaveInt(GARDEN_WAIT_ENTER_NEW_MAP_ID, waitEnterNewMapId = mapId);

    private void SaveMaps() => Storage.SaveJson(GARDEN_LOCAL_MAP_INFO, localMaps);

    private void LoadMaps()
    {
        curShowMapId = Storage.LoadInt(GARDEN_CUR_SHOW_MAP_ID, curShowMapId);
        waitEnterNewMapId = Storage.LoadInt(GARDEN_WAIT_ENTER_NEW_MAP_ID, waitEnterNewMapId);
        gardenVersion = Storage.LoadString(GARDEN_VERSION, gardenVersion);
        unlockMapId = Storage.LoadJson(GARDEN_UNLOCK_MAP_ID, unlockMapId);
        gardenMapToUrl = Storage.LoadJson(GARDEN_MAP_TO_AB_URL, gardenMapToUrl);
        localMaps = Storage.LoadJson(GARDEN_LOCAL_MAP_INFO, localMaps);
        foreach (var (mapId, _) in localMaps.Where(entry => entry.Value?.IsSound() != true).ToList())
        {
            Log.Warning($"The saved progress of garden map {mapId} is damaged; it starts afresh.");
            localMaps.Remove(mapId);
        }
    }
}
