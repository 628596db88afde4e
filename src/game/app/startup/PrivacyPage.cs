namespace Kelmar.Common;

/// <summary>The privacy terms, in the system's browser: the page that the settings name, or else the shipped one.</summary>
public static class PrivacyPage
{
    private const string FileName = "privacy.html";

    public static void Open()
    {
        var host = World.Current.Host;
        if (host.Setting("privacyUrl") is { Length: > 0 } url)
        {
            host.OpenUrl(url);
            return;
        }
        // A browser cannot look into a package.
        var copy = Path.GetFullPath(Path.Join(host.DataFolder, FileName));
        if (ResLoad.ReadShippedText($"loading/{FileName}") is { } page && FileUtils.SafeWriteAllText(copy, page))
            host.OpenUrl(new Uri(copy).AbsoluteUri);
    }
}
