namespace Kelmar.Desktop;

/// <summary>The log in the data folder. When it is full it replaces the one older log that is kept.</summary>
public sealed class LogFile(string folder, long maxBytes = 512 * 1024)
{
    readonly string path = Path.Combine(folder, "tessary.log");
    readonly Lock gate = new();

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                    File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
                File.AppendAllLines(path, [line]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and the line may be the one that says so.
                Console.Error.WriteLine(line);
            }
        }
    }
}
