namespace Kelmar.Desktop;

/// <summary>The log in the data folder. When it is full it replaces the one older log that is kept.</summary>
public sealed class LogFile(string folder, long maxBytes = 512 * 1024)
{
    private readonly string _path = Path.Combine(folder, "tessary.log");
    private readonly Lock _gate = new();

    public void Write(string line)
    {
        lock (_gate)
        {
            try
            {
                if (new FileInfo(_path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                    File.Move(_path, Path.ChangeExtension(_path, ".old.log"), overwrite: true);
                File.AppendAllLines(_path, [line]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and the line may be the one that says so.
                Console.Error.WriteLine(line);
            }
        }
    }
}
