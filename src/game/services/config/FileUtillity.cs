using System.Diagnostics.CodeAnalysis;

namespace Kelmar.Common;

/// <summary>Files in the player's data folder.</summary>
public sealed class FileUtillity : IUtility
{
    public string GetPersistentPath(string path = "") => Path.Join(World.Current.Host.DataFolder, path);

    public bool CheckFileExsits(string path) => File.Exists(path);

    /// <summary>False when the file is missing, unreadable, empty or not the JSON of a <typeparamref name="T"/>.</summary>
    public bool LoadData<T>(string path, [NotNullWhen(true)] out T? data) =>
        JsonUtils.FormJson(FileUtils.SafeReadAllText(path), out data);
}
