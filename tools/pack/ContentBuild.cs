/*
 * Run gathers the shipped files, the generators' output, the typeface and the merged language
 * tables as entries, groups these into packages by top folder, and rewrites the packages whose
 * stored hash differs. Parsing, generating and baking go through Check, which queues a failure in
 * _faults and carries on, so that one run reports faults from many sources. Run looks at that
 * queue before it writes a package. The queue is never emptied, so use an instance for one run.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Kelmar.Pack;

/// <summary>Makes one package of each top folder of content/, rewriting only those whose sources changed.</summary>
public sealed class ContentBuild(ContentFolder content, IEnumerable<IArtGenerator> generators, string outputFolder)
{
    private readonly ConcurrentQueue<string> _faults = new();

    public string PackageFolder { get; } = Path.Combine(outputFolder, "AssetBundles");
    private string CacheFolder { get; } = Path.Combine(outputFolder, "baked");

    /// <summary>Returns every fault found in the content, one line each. With any, no package is touched.</summary>
    public IReadOnlyList<string> Run()
    {
        Directory.CreateDirectory(PackageFolder);
        Directory.CreateDirectory(CacheFolder);
        var entries = Entries();
        // Lower case joins folders that differ only in case: "Font/a.ttf" and "font/b.ttf" both go
        // into font.ab.
        var packages = entries
            .GroupBy(entry => entry.Path.Split('/')[0].ToLowerInvariant())
            .Select(folder => new Package($"{folder.Key}.ab", folder))
            .OrderBy(package => package.Name, StringComparer.Ordinal)
            .ToList();
        var changed = packages.Where(package => !package.IsCurrentIn(PackageFolder)).ToList();

        // Filling the cache first spreads the pictures of one large package over all processors.
        var unbaked = changed.SelectMany(package => package.Assets).DistinctBy(asset => asset.Hash);
        unbaked.AsParallel().ForAll(asset => Check(asset.Path, () => asset.Bytes()));
        if (!_faults.IsEmpty)
            return [.. _faults.Order()];

        Parallel.ForEach(changed, package => package.WriteTo(PackageFolder));
        var catalogue = Catalogue.Write(PackageFolder, packages);
        OutputFile.DeleteAllBut(PackageFolder, packages.Select(package => package.Name).Concat(catalogue));
        // Takes the entries of all packages, not just the changed ones, or the next rewrite of an
        // unchanged package would have to bake its pictures again.
        OutputFile.DeleteAllBut(CacheFolder, entries.Select(entry => entry.Hash));
        return [];
    }

    private List<Entry> Entries()
    {
        var baker = new Baker(CacheFolder);
        var languages = new LanguageTables();
        var entries = Typeface.Faces().ToList();
        foreach (var (path, bytes) in Sources())
            Check(path, () => Add(path, bytes));
        // Comes after the loop, since a table needs the keys of every language file.
        entries.AddRange(languages.Tables());
        foreach (var twins in entries.GroupBy(e => e.Path, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
            _faults.Enqueue(new ContentException(twins.Key, "two sources give this asset").Message);
        return entries;

        void Add(string path, byte[] bytes)
        {
            if (path.StartsWith(LanguageTables.Folder))
                languages.Add(path, bytes);
            else if (path.EndsWith(".svg"))
                entries.AddRange(baker.Pictures(path, bytes));
            else
            {
                // Parsed only to find faults; the bytes ship as they were read.
                if (path.EndsWith(".json"))
                    Json.Parse(path, bytes).Dispose();
                entries.Add(Entry.Of(path, bytes));
            }
        }
    }

    private List<(string Path, byte[] Bytes)> Sources()
    {
        var sources = content.ShippedFiles().Select(path => (path, content.ReadBytes(path))).ToList();
        // AddRange walks the lazy sequence inside Check, so a generator that throws halfway is
        // reported under its type name and the others still run.
        foreach (var generator in generators)
            Check(
                $"({generator.GetType().Name})",
                () =>
                    sources.AddRange(generator.Generate(content).Select(a => (a.Path, Encoding.UTF8.GetBytes(a.Text))))
            );
        return sources;
    }

    /// <summary>
    /// A ContentException already names its file; anything else is wrapped under the given path
    /// with its stack trace.
    /// </summary>
    private void Check(string path, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            _faults.Enqueue((e as ContentException ?? new ContentException(path, e.ToString())).Message);
        }
    }
}
