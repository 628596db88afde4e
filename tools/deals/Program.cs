/*
 * Command line for the level files: "generate" solves and writes them one after another, "verify"
 * replays their stored solutions. The exit code is 0 for success, 1 for failed deals and 2 for
 * wrong usage.
 */
using Kelmar.Deals;
using Kelmar.Deals.Generation;

const string Usage = """
    usage: deals generate [FILTER...]   shuffle, solve and write the level files with their solutions
           deals verify [FILTER...]     replay every solution through its game's own rules
    A filter keeps the files whose path contains it: klondike, spiderLevels/fourSuit, daily.
    """;

// The first argument is the command; the rest are filters, of which a file needs to match only
// one, in any case.
var filters = args.Skip(1).ToList();
var files = LevelCatalog
    .All.Where(file => filters.Count == 0 || filters.Any(f => file.Key.Contains(f, StringComparison.OrdinalIgnoreCase)))
    .ToList();

switch (args.FirstOrDefault())
{
    // Filters that match no file end in the default branch, with the usage text.
    case "generate" when files.Count > 0:
        var store = LevelStore.OfRepository();
        foreach (var file in files)
        {
            var progress = new ProgressLine(file.Key);
            store.Write(file, LevelGenerator.Generate(file, progress.Show));
            progress.Finish();
        }
        return 0;

    case "verify" when files.Count > 0:
        var faults = new Verifier(LevelStore.OfRepository(), Replayers.Discover()).Verify(files);
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(faults.Count == 0 ? $"{files.Count} level files: every deal won" : $"{faults.Count} failed");
        return faults.Count == 0 ? 0 : 1;

    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
