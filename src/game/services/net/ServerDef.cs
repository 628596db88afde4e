namespace Kelmar.Common;

/// <summary>The servers' addresses. Each is empty unless settings.json gives it.</summary>
public static class ServerDef
{
    private const int Inner = 1;
    private const int Art = 3;

    public static string innerServerHost => Setting("innerServerUrl");
    public static string outerServerHost => Setting("serverUrl");
    public static string artServerHost => Setting("artServerUrl");
    public static string PrivacyUrl => Setting("privacyUrl");
    public static string StoreUrl => Setting("storeUrl");

    /// <summary>The game never writes the choice; a developer sets it in the store.</summary>
    public static string GetServerHost() =>
        (
            World.Current.Store.GetInt("ServerHost", 0) switch
            {
                Inner => innerServerHost,
                Art => artServerHost,
                _ => outerServerHost,
            }
        ).TrimEnd('/');

    private static string Setting(string key) => World.Current.Host.Setting(key);
}

/// <summary>Codes that the game gives out itself.</summary>
public static class AppConstDef
{
    public const int NetErrorCode = -10001;
}
