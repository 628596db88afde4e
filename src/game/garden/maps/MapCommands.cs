namespace Kelmar.Peripheral.Garden;

/// <summary>Reads the list of maps, and puts the open ones first.</summary>
public sealed class InitGardenMapCommands : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        if (
            this.GetUtility<ConfigUtillity>().LoadConfig<GardenVersionCfg>("garden", "config/common/", HasMaps)
            is not { } config
        )
            return;
        foreach (var map in config.mapData)
            map.isUnlock = garden.IsMapUnlocked(map.MapId) ? 1 : 0;
        garden.GardenMapCfg = [.. config.mapData.OrderByDescending(map => map.isUnlock).ThenBy(map => map.MapSeq)];
        garden.gardenVersion = config.version;
    }

    private static bool HasMaps(GardenVersionCfg config) =>
        config.mapData is [_, ..] maps && maps.TrueForAll(map => map != null);
}

/// <summary>Reads the list of maps and builds the current map's points, unless the list has been read in this run.</summary>
public sealed class CheckInitGardenModelCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (this.GetModel<GardenModel>().GardenMapCfg is not null)
            return;
        this.SendCommand<InitGardenMapCommands>();
        this.SendCommand<GardenInitDecorateCommand>();
    }
}

/// <summary>Remembers the package of the map on show.</summary>
public sealed class GardenMapAssetBundleSave(Package bundle) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().CurMapBundle = bundle;
}

/// <summary>Merges what a map's loaded package says into its record. An unreadable package changes nothing.</summary>
public sealed class FullFillGardenCfgCommand(GardenMapItemCfg gardenCfg) : AbstractCommand
{
    /// <summary>After the send: the map's configuration was there and sound.</summary>
    public bool Merged { get; private set; }

    protected override void HandleModelData()
    {
        var path = GardenPrefabRes.MapConfig(gardenCfg.MapId);
        if (
            !JsonUtils.FormJson<GardenMapSelfExData>(ResLoad.GetAssetCache<string>(path), out var own) || !own.IsSound()
        )
        {
            Log.Error($"{path} is missing or damaged.");
            return;
        }
        gardenCfg.bgId = own.bgId;
        gardenCfg.backId = own.backId;
        gardenCfg.version = own.version;
        gardenCfg.Unlocks = own.Unlocks;

        var garden = this.GetModel<GardenModel>();
        garden.getGardenLocalSaveMap(gardenCfg.MapId).gardenTotalProgress = own.CountChoices();
        garden.CheckWaitEnterNewMapId();
        Merged = true;
    }
}

/// <summary>
/// How many choices a map has: as saved, or, for a map that has opened but has not been entered, as its package on the
/// device says. 0 when neither knows.
/// </summary>
public sealed class MapChoicesQuery(int mapId) : AbstractQuery<int>
{
    protected override int OnDo()
    {
        var saved = this.GetModel<GardenModel>().GetMapBoxTotalProgress(mapId);
        if (saved > 0 || this.SendQuery(new CheckCurMapNeedDownLoad(mapId)))
            return saved;
        return JsonUtils.FormJson<GardenMapSelfExData>(ReadConfig(), out var own) && own.IsSound()
            ? own.CountChoices()
            : 0;
    }

    private string? ReadConfig()
    {
        var path = GardenPrefabRes.MapConfig(mapId);
        if (ResLoad.GetAssetCache<string>(path) is { } loaded)
            return loaded;
        using var package = AssetBundleUtility.OpenPackage(
            GardenPrefabRes.MapPackage(mapId) + AssetBundleUtility.AssetBundleSuffix
        );
        return package?.ReadText(path);
    }
}

/// <summary>Whether a map's package must be fetched: it is not on the device, or its address has changed since.</summary>
public sealed class CheckCurMapNeedDownLoad(int mapId) : AbstractQuery<bool>
{
    protected override bool OnDo()
    {
        var garden = this.GetModel<GardenModel>();
        var url = garden.GetMapItemConfig(mapId).abUrl;
        var file = GardenPrefabRes.MapPackage(mapId) + AssetBundleUtility.AssetBundleSuffix;
        return !string.IsNullOrEmpty(url)
            && (garden.GetMapOldUrl(mapId) != url || !AssetBundleUtility.CheckPersistentFileExsits(file));
    }
}

/// <summary>Whether the image cache holds the package at this address.</summary>
public sealed class IsGardenResDownloaded(string url) : AbstractQuery<bool>
{
    protected override bool OnDo() => this.SendQuery(new CheckExistOldImgHelperAssetsBundleQuery(url));
}

/// <summary>Records where a map's package came from, once it lies on the device.</summary>
public sealed class GardenSaveMapUrlCommand(int mapId, string url) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().SaveMapUrl(mapId, url);
}
