namespace Kelmar.Common;

/// <summary>Where the pictures and packages of the shipped themes lie.</summary>
public static class ThemeRes
{
    public const string NullBg = "common/texture/bg/common_null_bg.png";
    public const string NullCardBack = "common/texture/bg/common_null_card_back.png";

    public static string Bg(int id) => $"background/mainBg/big/bg{id}.png";

    public static string SmallBg(int id) => $"background/mainBg/small/sBg{id}.png";

    /// <summary>The name, without its suffix, of an animated background's package.</summary>
    public static string BgBundle(int id) => $"bgbundle_{id}";

    public static string CardBack(int id) => $"card/texture/cardBack{id}.png";

    public static string SmallCardFace(int id) => $"background/mainBg/small/cardFaceSmall{id}.png";

    public static string CardFacePackage(int id) => $"card_face_{id}.ab";

    public static string Animation(int id) => $"common/texture/themeAnimation/theme_ani_{id}.png";
}
