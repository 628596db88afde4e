using System.Globalization;

namespace Kelmar.Framework.AssetBundles;

/// <summary>The files that describe a build's packages, and how two versions of a file compare.</summary>
public static class BuildConfig
{
    public const string ChannelNameFileName = "channel_name.bytes";
    public const string AssetBundlesInfoFileName = "assetbundls_Info.bytes";

    /// <summary>What <see cref="CheckIsNewVersion"/> answers when the second version is worth fetching.</summary>
    public const int SecondIsNewer = 2;

    private const int Same = 0;
    private const int FirstIsNewer = 1;
    private const int ComparedParts = 3;

    /// <summary>
    /// 0 for equal or unreadable texts, 1 when A is newer, else 2. Short versions, and equal numbers in different texts,
    /// answer 2 as well: a needless fetch does no harm.
    /// </summary>
    public static int CheckIsNewVersion(string versionA, string versionB)
    {
        if (versionA == versionB)
            return Same;
        string[] a = versionA.Split('.'),
            b = versionB.Split('.');
        if (a.Length < ComparedParts || b.Length < ComparedParts)
            return SecondIsNewer;
        try
        {
            return Numbers(a).CompareTo(Numbers(b)) > 0 ? FirstIsNewer : SecondIsNewer;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error(
                $"parse version error. clientversion: {versionA} serverversion: {versionB}\n {error.Message}\n{error.StackTrace}"
            );
            return Same;
        }
    }

    private static (int Major, int Minor, int Patch) Numbers(string[] parts)
    {
        int Part(int index) => int.Parse(parts[index], CultureInfo.InvariantCulture);
        return (Part(0), Part(1), Part(2));
    }
}
