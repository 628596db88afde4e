namespace Kelmar.Common;

/// <summary>Asks the server for the advertising rules, the update prompt and the feature switches.</summary>
public sealed class WebGetClientConfigEvent;

/// <summary>Asks the server which files it has newer versions of.</summary>
public sealed class WebGetVersionConfigEvent;

/// <summary>Asks for one file. An address part that the server left empty takes its default.</summary>
public sealed record WebGetConfigEvent(
    string Key,
    string ConfigName,
    string Version,
    string? Host,
    string? BaseUrl,
    string? CommonBaseUrl
)
{
    private const string DefaultLevelPath = "/static/level/tessary";
    private const string DefaultCommonPath = "/static";

    public bool IsCommon => Key == VersionConfig.CommonKey;

    public string Url =>
        Or(Host, ServerDef.GetServerHost())
        + (
            IsCommon
                ? $"{Or(CommonBaseUrl, DefaultCommonPath)}/{ConfigName}/{Version}.json"
                : $"{Or(BaseUrl, DefaultLevelPath)}/{Key}/{ConfigName}_{Version}.json"
        );

    /// <summary>Its name below the configuration folder.</summary>
    public string SavedName => IsCommon ? $"{Key}/{ConfigName}" : $"{Key}Levels/{ConfigName}";

    private static string Or(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;
}
