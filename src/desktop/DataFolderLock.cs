namespace Kelmar.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it even after a crash.</summary>
public static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        var file = Path.Combine(folder, "tessary.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new StartException($"already running with the data folder {folder}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"cannot use the data folder {folder}: {error.Message}");
        }
    }
}
