namespace Kelmar.Framework;

/// <summary>The languages of the game, named by their codes.</summary>
public enum LanguageType
{
    unKown = -1,
    en = 0,
    fr = 1,
    de = 2,
    pt = 3,
    es = 4,
    ja = 5,
    ko = 6,
    ru = 7,
    hi = 8,
}

/// <summary>The texts the player reads, in the system's language, or in English when that is not one of ours.</summary>
public static class Localization
{
    /// <summary>How the log line about an unknown key begins.</summary>
    public const string MissingText = "There is no text for";

    private const string PreferenceKey = "LanguageNew";

    /// <summary>The empty text for an unknown key: there is no fallback to another language.</summary>
    public static string GetString(string key)
    {
        if (Table.TryGetValue(key, out var text))
            return text;
        if (key.Length > 0)
            Log.Warning($"{MissingText} \"{key}\".");
        return "";
    }

    public static string GetString(int id) => GetString($"{id}");

    /// <summary>The key's text with its {0}, {1} ... filled in.</summary>
    public static string Format(string key, params object[] values) => string.Format(GetString(key), values);

    /// <summary>
    /// A label, a colon and what it labels. French sets a no-break space before the colon and a space after it; the other
    /// languages set the colon straight after the label, and a space after it unless <paramref name="tight"/>.
    /// </summary>
    public static string Labelled(string label, string value, bool tight = false) =>
        GetCurrentLangageType() == LanguageType.fr ? $"{label}\u00a0: {value}" : $"{label}:{(tight ? "" : " ")}{value}";

    public static string GetKeyByContent(string content) =>
        Table.FirstOrDefault(text => text.Value == content).Key ?? "";

    public static LanguageType GetCurrentLangageType() =>
        Enum.GetValues<LanguageType>()
            .FirstOrDefault(language => $"{language}" == World.Current.Host.Language, LanguageType.en);

    /// <summary>Records the choice and loads the table again. The table itself always follows the system.</summary>
    public static void SwitchLanguage(LanguageType language)
    {
        SetLocalLanguageType(language);
        World.Current.Get<Loaded>().Texts = null;
    }

    public static void SetLocalLanguageType(LanguageType language) =>
        World.Current.Store.SetString(PreferenceKey, $"{PreferenceKey}{(int)language}");

    // Until the language package is there every text is empty, and each call tries again.
    private static Dictionary<string, string> Table =>
        (World.Current.Get<Loaded>().Texts ??= LoadLocalLanguageFile()) ?? [];

    private static Dictionary<string, string>? LoadLocalLanguageFile() =>
        ResLoad.GetAssetCache<string>($"language/{GetCurrentLangageType()}.json") is { } json
            ? JsonUtils.FormJson<Dictionary<string, string>>(json)
            : null;

    private sealed class Loaded
    {
        public Dictionary<string, string>? Texts;
    }
}
