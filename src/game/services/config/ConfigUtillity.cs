namespace Kelmar.Common;

/// <summary>Reads configuration and level files: a sound copy downloaded from the server wins over the shipped one.</summary>
public sealed partial class ConfigUtillity : IUtility, ICanGetUtility
{
    public const string ConfigPath = "config/";
    public const string ConfigSuffix = ".json";

    private FileUtillity Files => this.GetUtility<FileUtillity>();

    /// <summary>Null, with a log line, when neither copy can be read. A saved copy must also pass <paramref name="accept"/>.</summary>
    public T? LoadConfig<T>(string fileName, string configPath = ConfigPath, Func<T, bool>? accept = null)
        where T : class
    {
        var path = configPath + fileName;
        return
            Files.LoadData<T>(Files.GetPersistentPath(path + ConfigSuffix), out var saved)
            && accept?.Invoke(saved) != false
            ? saved
            : GetLocalFile<T>(path);
    }

    /// <summary>The shipped copy, by its path without the suffix. It can be read before any package is loaded.</summary>
    public T? GetLocalFile<T>(string path)
        where T : class
    {
        if (JsonUtils.FormJson<T>(ResLoad.ReadShippedText(path + ConfigSuffix), out var shipped))
            return shipped;
        Log.Error($"The shipped file {path} is missing or damaged.");
        return null;
    }

    /// <summary>Saves a downloaded copy. The name comes from the server, so it must stay inside the folder.</summary>
    public bool SaveConfig(string fileName, string json)
    {
        if (IsSafeName(fileName))
            return FileUtils.SafeWriteAllText(Files.GetPersistentPath(ConfigPath + fileName + ConfigSuffix), json);
        Log.Error($"Refused to save a configuration file named {fileName}");
        return false;
    }

    public static bool IsSafeName(string fileName) => fileName.Split('/').All(FileUtils.IsPlainFileName);
}
