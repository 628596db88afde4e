/*
 * Main finds the repository by walking up from the program's own folder, builds the content and
 * turns the outcome into an exit code: 0 when all went well, 1 once Report has printed something.
 * Both commands run the build first, so a contact sheet is drawn from up-to-date packages.
 */
namespace Kelmar.Pack;

/// <summary>The content build's command line.</summary>
internal static class Program
{
    private const string Usage = """
        usage: pack build                   content/ -> artifacts/content/AssetBundles (the build runs this)
               pack sheet PREFIX FILE.png   a contact sheet of the pictures whose path starts with PREFIX
        """;

    private static int Main(string[] args)
    {
        var root = RepositoryRoot();
        var build = new ContentBuild(
            new ContentFolder(Path.Combine(root, "content")),
            Generators(),
            Path.Combine(root, "artifacts", "content")
        );
        return args switch
        {
            ["build"] => Report(build.Run()),
            ["sheet", var prefix, var file] => build.Run() is [_, ..] faults ? Report(faults)
            : ContactSheet.Write(build.PackageFolder, prefix, file) > 0 ? 0
            : Report([$"No picture's path starts with \"{prefix}\"."]),
            _ => Report([Usage]),
        };
    }

    /// <summary>
    /// IsAbstract also rules out the interface itself and base classes such as CardFace. Each type
    /// that remains needs a public constructor without parameters, or CreateInstance throws.
    /// </summary>
    private static IEnumerable<IArtGenerator> Generators() =>
        typeof(Program)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IArtGenerator)) && !type.IsAbstract)
            .Select(type => (IArtGenerator)Activator.CreateInstance(type)!);

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null at the top of the drive, which ends the search with the exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Tessary.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This tool runs inside the repository.");
        return folder.FullName;
    }

    private static int Report(IReadOnlyList<string> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Count == 0 ? 0 : 1;
    }
}
