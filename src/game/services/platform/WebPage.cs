namespace Kelmar.Common;

/// <summary>Pages in the system's browser. Where the system cannot open one, a toast says so, and where the page is.</summary>
public static class WebPage
{
    /// <summary>Long enough to read an address, and to write it down.</summary>
    public const float NoticeTime = 6;

    /// <summary>An empty address is a page that this version does not know of.</summary>
    /// <param name="text">Where the notice's texts come from: the game's tables, unless they are not loaded yet.</param>
    public static void Open(string address, Func<string, string>? text = null)
    {
        if (address.Length > 0 && World.Current.Host.OpenUrl(address))
            return;
        text ??= Localization.GetString;
        Toast.ShowText(
            address.Length > 0 ? string.Format(text("page_not_opened_at"), Readable(address)) : text("page_not_opened"),
            NoticeTime
        );
    }

    // A file as its path, which a browser takes as well, and a person reads more easily.
    private static string Readable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : address;
}
