namespace Kelmar.Common;

/// <summary>The privacy terms, in the system's browser: the page that the settings name, or else the shipped one.</summary>
public static class PrivacyPage
{
    private const string FileName = "privacy.html";

    public static void Open() => WebPage.Open(Address());

    /// <summary>Before the game's texts are loaded, with the texts of the loading screen.</summary>
    public static void Open(Func<string, string> text) => WebPage.Open(Address(), text);

    /// <summary>Empty when there is none to open.</summary>
    private static string Address()
    {
        var host = World.Current.Host;
        if (host.Setting("privacyUrl") is { Length: > 0 } url)
            return url;
        // A browser cannot look into a package.
        var copy = Path.GetFullPath(Path.Join(host.DataFolder, FileName));
        return ResLoad.ReadShippedText($"loading/{FileName}") is { } page && FileUtils.SafeWriteAllText(copy, page)
            ? new Uri(copy).AbsoluteUri
            : "";
    }
}
