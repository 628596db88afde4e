namespace Kelmar.Common;

/// <summary>The advertising rules. Times are seconds.</summary>
public sealed class AdsConfig
{
    public float cooldown;
    public uint freeDealsAfterLaunch;
    public float bringToFrontThreshold;
    public uint freeDealsForNewUser;
}

/// <summary>The server's feature switches.</summary>
public sealed class CommonConfig
{
    public uint showGDPR;
}

/// <summary>What the server last configured, or the defaults of this build.</summary>
public sealed class ConfigModel : AbstractModel
{
    public VersionConfig Version = new();
    public AdsConfig AdsConfig = AppConfig.AdsConfigDefault;
    public CommonConfig CommonConfig = AppConfig.CommonConfig;

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveAdsConfig() => Storage.SaveJson(StorageKeys.AdsConfig, AdsConfig);

    public void SaveCommonConfig() => Storage.SaveJson(StorageKeys.CommonConfig, CommonConfig);

    protected override void OnInit()
    {
        AdsConfig = Storage.LoadJson(StorageKeys.AdsConfig, AdsConfig);
        CommonConfig = Storage.LoadJson(StorageKeys.CommonConfig, CommonConfig);
    }
}
