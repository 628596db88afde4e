namespace Kelmar.Common;

/// <summary>One entry of a theme file. Look an entry up by its id, never by its key: the keys are places in the grid.</summary>
public abstract class ThemeConfig
{
    public int id;

    /// <summary>Where the picture or package is fetched from, unless it is shipped.</summary>
    public string url
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>Shipped with the game.</summary>
    public bool isLocal;
}

/// <summary>A theme that is won rather than bought.</summary>
public abstract class ThemeRewardConfig : ThemeConfig
{
    public bool isGardenOnly;
    public bool isActivityOnly;
}

/// <summary>A background.</summary>
public sealed class ThemeBgConfig : ThemeRewardConfig
{
    /// <summary>Animated: a view from a package of its own in place of a picture.</summary>
    public bool isAb;

    /// <summary>The address of the preview.</summary>
    public string sUrl = "";

    /// <summary>The size that the download prompt shows.</summary>
    public float size;

    /// <summary>Every VIP may use it without owning it.</summary>
    public bool isVip;
}

/// <summary>A card back.</summary>
public sealed class ThemeCardBackConfig : ThemeRewardConfig;

/// <summary>A card face: a package with the pictures of all 52 cards.</summary>
public sealed class ThemeCardFaceConfig : ThemeConfig
{
    public bool isAb;

    /// <summary>The address of the preview, unless <see cref="smallIsLocal"/>.</summary>
    public string sUrl = "";

    /// <summary>The size that the download prompt shows.</summary>
    public float size;
    public bool smallIsLocal;
}

/// <summary>A win celebration.</summary>
public sealed class ThemeAnimationConfig : ThemeConfig
{
    public int price;
}

/// <summary>A theme file. The order of its entries is the order in which they are given away.</summary>
public abstract class ThemeVersionConfig<T>
    where T : ThemeConfig
{
    public string version = "";
    public Dictionary<int, T>? cfg;
}

public sealed class ThemeBgVersionConfig : ThemeVersionConfig<ThemeBgConfig>;

public sealed class ThemeCardBackVersionConfig : ThemeVersionConfig<ThemeCardBackConfig>;

public sealed class ThemeCardFaceVersionConfig : ThemeVersionConfig<ThemeCardFaceConfig>;

public sealed class ThemeAnimationVersionConfig : ThemeVersionConfig<ThemeAnimationConfig>;

/// <summary>Finding entries in the model's theme dictionaries.</summary>
public static class ThemeLookup
{
    public static T? WithId<T>(this Dictionary<int, T> themes, int id)
        where T : ThemeConfig => themes.Values.FirstOrDefault(theme => theme.id == id);
}
