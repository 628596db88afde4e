namespace Kelmar.Desktop;

/// <summary>The command line.</summary>
public sealed record Options(string DataFolder, bool Software = false, bool Version = false, bool Help = false)
{
    public const string Usage = """
        usage: tessary [--data-dir DIR] [--software] [--version] [--help]

          --data-dir DIR   keep saved games, settings.json and the log in DIR
          --software       draw without OpenGL
          --version        print the version
          --help           print this text
        """;

    /// <summary>Throws a <see cref="FormatException"/> that names what is wrong.</summary>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options(DefaultDataFolder());
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
            options = argument switch
            {
                "--data-dir" => options with { DataFolder = Folder(rest) },
                "--software" => options with { Software = true },
                "--version" => options with { Version = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new FormatException($"unknown option '{argument}'"),
            };
        return options;
    }

    private static string Folder(Queue<string> rest) =>
        rest.TryDequeue(out var folder) && folder != "" && !folder.StartsWith("--")
            ? Path.GetFullPath(folder)
            : throw new FormatException("--data-dir needs a folder");

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "tessary"
        );
}
