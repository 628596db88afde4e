using System.Text;

namespace Kelmar.Pack;

/// <summary>The four files from which the game learns at start-up which packages there are and what they hold.</summary>
internal static class Catalogue
{
    private const string Channel = "desktop";
    private const int LocalBundle = 0;

    /// <summary>Describes packages that are already in the folder. Returns the names of the files it wrote.</summary>
    public static string[] Write(string folder, IReadOnlyList<Package> packages)
    {
        string[] none = [];
        var manifest = Table(p => new { hash = p.Hash, dependencies = none });
        var map = Table(p => p.Assets.Select(asset => asset.Path));
        var info = Table(p => new { size = new FileInfo(Path.Combine(folder, p.Name)).Length, abType = LocalBundle });
        return
        [
            Plain("channel_name.bytes", Channel),
            Packed(Channel, "AssetBundleManifest", manifest),
            Packed("assetsmap_bytes.ab", "AssetsMap.bytes", map),
            Plain("assetbundls_Info.bytes", info),
        ];

        string Table<T>(Func<Package, T> row) => Json.Write(packages.ToDictionary(package => package.Name, row));

        string Plain(string name, string text)
        {
            OutputFile.Write(Path.Combine(folder, name), Encoding.UTF8.GetBytes(text));
            return name;
        }

        string Packed(string name, string asset, string text)
        {
            new Package(name, [Entry.Of(asset, text)]).WriteTo(folder);
            return name;
        }
    }
}
