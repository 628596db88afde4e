/*
 * Builds the asset paths of the activities' pictures and prefab, as constants where the name is
 * fixed and from an id or code where it varies. It only composes text and does not check that an
 * asset exists.
 */
namespace Kelmar.Common;

/// <summary>The assets of the activities.</summary>
public static class ActivityRes
{
    private const string Common = "common/texture/activity/";
    private const string Jigsaw = "jigsawUi/texture/";

    public const string FragPrefab = "jigsawUi/prefab/prefab_jigsaw_frag.prefab";
    public const string TubBack = Common + "tub_back.png";
    public const string TubFront = Common + "tub_front.png";
    public const string EmblemBoard = Common + "emblem_board.png";
    public const string EmblemPiece = Common + "emblem_piece.png";
    public const string JigsawBorder = Jigsaw + "border.png";

    /// <summary>
    /// Looked up in the prop configuration at each read, so the path follows the configuration.
    /// </summary>
    public static string Currency => AppGameConfig.GetPropDetail(PropId.currency).Res;

    public static string JigsawPicture(string editionId) => $"jigsawBg/jigsaw_{editionId}.png";

    public static string Frag(string code) => $"{Jigsaw}frag_{code}.png";

    public static string FragLight(string code) => $"{Jigsaw}frag_light_{code}.png";

    public static string FragShadow(string code) => $"{Jigsaw}frag_shadow_{code}.png";

    /// <summary>
    /// The D format writes the side's number, not its name: side 2 with profile 'a' gives
    /// "jigsawUi/texture/shadow_2_a.png". Renumbering FragSide would change which files are
    /// requested.
    /// </summary>
    public static string SideShadow(FragSide side, char profile) => $"{Jigsaw}shadow_{side:D}_{profile}.png";

    public static string FragFlash(string variant) => $"{Jigsaw}flash_{variant}.png";
}
