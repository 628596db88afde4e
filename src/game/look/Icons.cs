/*
 * Keeps the paths of shared pictures as constants, in one class for icons and one for effects,
 * each joining file names to its own folder. Nothing is loaded here: callers pass a path on, for
 * instance to Look.Icon, which makes an Image of it. Look.IconButton and Look.RoundButton also
 * name their node after the file, so Plus would give a node called icon_plus.
 */
namespace Kelmar.Common;

/// <summary>The icons that many screens share. The plain signs are white, to be tinted.</summary>
public static class Icons
{
    /// <summary>
    /// Joined to the file names as it stands, so the closing slash is needed.
    /// </summary>
    private const string Folder = "common/texture/icon/";

    public const string Coin = Folder + "icon_prop_coin.png";
    public const string Exp = Folder + "icon_prop_exp.png";
    public const string Star = Folder + "icon_prop_star.png";
    public const string TaskScore = Folder + "icon_task_score.png";
    public const string Wand = Folder + "icon_game_magic.png";
    public const string Sun = Folder + "icon_prop_sun.png";
    public const string Video = Folder + "icon_video.png";
    public const string Lock = Folder + "icon_lock.png";
    public const string Check = Folder + "icon_check.png";
    /// <summary>
    /// Look.CloseButton replaces the node name taken from this file with CloseName, by which the
    /// back key finds the button.
    /// </summary>
    public const string Close = Folder + "icon_close.png";
    public const string Back = Folder + "icon_back.png";
    public const string ArrowLeft = Folder + "icon_arrow_left.png";
    public const string ArrowRight = Folder + "icon_arrow_right.png";
    public const string Plus = Folder + "icon_plus.png";
    public const string Settings = Folder + "icon_settings.png";
    public const string Theme = Folder + "icon_theme.png";
    public const string Help = Folder + "icon_help.png";
    public const string Clock = Folder + "icon_clock.png";
    public const string Download = Folder + "icon_download.png";
    public const string Crown = Folder + "icon_crown.png";
    public const string Gift = Folder + "icon_gift.png";
    public const string Home = Folder + "icon_home.png";
    public const string Hint = Folder + "icon_hint.png";
    public const string Undo = Folder + "icon_undo.png";
    public const string Game = Folder + "icon_game.png";
    public const string Trophy = Folder + "icon_trophy.png";
    public const string Calendar = Folder + "icon_calendar.png";
    public const string Hand = Folder + "icon_hand.png";
}

/// <summary>White pictures for lights and particles.</summary>
public static class Effects
{
    private const string Folder = "common/texture/fx/";

    /// <summary>
    /// Look.Sunburst lays this under Rays at the same size and tints the two separately.
    /// </summary>
    public const string Glow = Folder + "glow.png";
    public const string Rays = Folder + "rays.png";
    public const string Sparkle = Folder + "sparkle.png";
    public const string Dot = Folder + "dot.png";
    /// <summary>
    /// Not the picture of Icons.Star, which has the same name but lies in the icon folder.
    /// </summary>
    public const string Star = Folder + "star.png";
    public const string Confetti = Folder + "confetti.png";
}
