using System.IO.Compression;

namespace Kelmar.Tests;

/// <summary>Damages what the game ships.</summary>
public static class PackageTampering
{
    /// <summary>Puts a copy of a package into the data folder, with one asset replaced or, for null, left out.</summary>
    public static void ReplaceAsset(this Player player, string package, string asset, string? text)
    {
        var file = Path.Join(player.Host.DataFolder, "AssetBundles", package);
        FileUtils.SafeWriteAllBytes(
            file,
            File.ReadAllBytes(Path.Join(player.Host.ShippedFolder, "AssetBundles", package))
        );
        using var zip = ZipFile.Open(file, ZipArchiveMode.Update);
        zip.GetEntry(asset)!.Delete();
        using var writer = text is null ? null : new StreamWriter(zip.CreateEntry(asset).Open());
        writer?.Write(text);
    }
}
