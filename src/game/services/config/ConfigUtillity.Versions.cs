namespace Kelmar.Common;

// Which files are out of date.
public sealed partial class ConfigUtillity
{
    public VersionConfig LoadVersionConfig()
    {
        const string path = ConfigPath + VersionConfig.FileName;
        var shipped = GetLocalFile<VersionConfig>(path) ?? new VersionConfig();
        if (!Files.LoadData<VersionConfig>(Files.GetPersistentPath(path + ConfigSuffix), out var saved))
            return shipped;
        if (saved.timestamp >= shipped.timestamp)
            return saved;
        // The game has been updated, and what it ships is newer than anything that was downloaded.
        FileUtils.SafeDeleteDir(Files.GetPersistentPath(ConfigPath));
        return shipped;
    }

    public void SaveVersionConfig(VersionConfig config) => SaveConfig(VersionConfig.FileName, JsonUtils.ToJson(config));

    /// <summary>The files of the new set that the old one lacks or has in an older version.</summary>
    public static IEnumerable<(string Key, string Name, string Version)> GetNeedUpdateList(
        VersionConfig oldConfig,
        VersionConfig newConfig
    ) =>
        from key in VersionConfig.Keys
        from file in newConfig.FilesOf(key)
        let oldVersion = oldConfig.FilesOf(key).GetValueOrDefault(file.Key)
        where
            file.Value is not null
            && (
                oldVersion is null || BuildConfig.CheckIsNewVersion(oldVersion, file.Value) == BuildConfig.SecondIsNewer
            )
        select (key, file.Key, file.Value);
}
