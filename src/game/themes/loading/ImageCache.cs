using System.Security.Cryptography;
using System.Text;

namespace Kelmar.Common;

/// <summary>The folder in which downloads are kept, each under the digest of its address.</summary>
public static class ImageCache
{
    public static string PictureFile(string url) => FileOf(url, ".png");

    public static string PackageFile(string url) => FileOf(url, AssetBundleUtility.AssetBundleSuffix);

    public static bool HasPicture(string url) => File.Exists(PictureFile(url));

    private static string FileOf(string url, string suffix) =>
        Path.Join(World.Current.Host.DataFolder, "Local", "Images", HashUtil.MD5Encrypt(url) + suffix);
}

/// <summary>Digests that serve as file names. They protect nothing.</summary>
public static class HashUtil
{
    public static string MD5Encrypt(string? text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));
}

/// <summary>Whether the package downloader has fetched the package of this name, given without its suffix.</summary>
public sealed class CheckExistAssetsBundleQuery(string abName) : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        AssetBundleUtility.CheckPersistentFileExsits(abName + AssetBundleUtility.AssetBundleSuffix);
}

/// <summary>Whether the image cache holds the package at this address.</summary>
public sealed class CheckExistOldImgHelperAssetsBundleQuery(string url) : AbstractQuery<bool>
{
    protected override bool OnDo() => File.Exists(ImageCache.PackageFile(url));
}
