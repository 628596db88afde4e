namespace Kelmar.Common;

/// <summary>The four kinds of theme. Each numbers its ids on its own.</summary>
public enum ThemeItemType
{
    bg = 0,
    cardBack = 1,
    cardFace = 2,
    animation = 3,
}

/// <summary>A choice of this kind changed, so its tiles redraw their marks.</summary>
public sealed record ThemeBgUpdateLight(ThemeItemType Type, int BgId = 1);

/// <summary>A choice changed; -1 stands for what it did not concern.</summary>
public sealed record ThemeChoose(int BgId = -1, int CbId = -1, int CfId = -1, int PreCfId = -1);

/// <summary>Something of this kind was bought; <paramref name="Index"/> is its key in the theme file.</summary>
public sealed record ThemeItemUpdateEvent(ThemeItemType Type, int Index = 0);

/// <summary>The chosen background must be drawn again.</summary>
public sealed class MainBgUpdate;

/// <summary>One theme is no longer marked as new.</summary>
public sealed class UpdateThemeRedDotEvent;

/// <summary>No theme is marked as new any more.</summary>
public sealed class UpdateHallNewIconEvent;

/// <summary>The theme panel takes no taps until <see cref="HideThemeShieldEvent"/>.</summary>
public sealed class ShowThemeShieldEvent;

/// <summary>The theme panel takes taps again.</summary>
public sealed class HideThemeShieldEvent;
