/*
 * Turns the command line into a record of choices. Parse starts from the defaults and takes
 * arguments off a queue, each option replacing the record with a changed copy; an option with a
 * value takes the next argument off the same queue. Whatever is wrong throws, and Program prints
 * the message with the usage text.
 */
namespace Kelmar.Desktop;

/// <summary>The command line.</summary>
public sealed record Options(
    string DataFolder,
    Drawing Drawing = Drawing.Chosen,
    bool Version = false,
    bool Help = false
)
{
    public const string Usage = """
        usage: tessary [--data-dir DIR] [--software | --opengl] [--version] [--help]

          --data-dir DIR   keep saved games, settings.json and the log in DIR
          --software       draw without OpenGL
          --opengl         draw with OpenGL even where it draws on the processor,
                           which the game otherwise leaves for drawing by itself
          --version        print the version
          --help           print this text
        """;

    /// <summary>Throws a <see cref="FormatException"/> that names what is wrong.</summary>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options(DefaultDataFolder());
        var rest = new Queue<string>(arguments);
        // Every argument is read, even after --help, so "--help --foo" is still an error. When
        // --data-dir is repeated, the last one counts.
        while (rest.TryDequeue(out var argument))
            options = argument switch
            {
                "--data-dir" => options with { DataFolder = Folder(rest) },
                "--software" => options with { Drawing = Drawn(options, Drawing.Processor) },
                "--opengl" => options with { Drawing = Drawn(options, Drawing.OpenGL) },
                "--version" => options with { Version = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new FormatException($"unknown option '{argument}'"),
            };
        return options;
    }

    /// <summary>
    /// Repeating one option is allowed. With "--software --opengl" the second finds Processor,
    /// which is neither Chosen nor what it asks for, and throws.
    /// </summary>
    private static Drawing Drawn(Options options, Drawing asked) =>
        options.Drawing is Drawing.Chosen || options.Drawing == asked
            ? asked
            : throw new FormatException("--software and --opengl exclude each other");

    /// <summary>
    /// Refuses "--data-dir --software" rather than taking the option for a folder; a folder so
    /// named can be given as "./--software". A relative folder is resolved against the current
    /// directory.
    /// </summary>
    private static string Folder(Queue<string> rest) =>
        rest.TryDequeue(out var folder) && folder != "" && !folder.StartsWith("--")
            ? Path.GetFullPath(folder)
            : throw new FormatException("--data-dir needs a folder");

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; DataFolderLock.Take
    /// creates it.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "tessary"
        );
}
