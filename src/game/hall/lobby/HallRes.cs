namespace Kelmar.Common;

/// <summary>Where the hall's pictures lie.</summary>
public static class HallRes
{
    const string Folder = "common/texture/";

    public const string IconDisc = Folder + "hall/icon_disc.png";
    public const string Tasks = Folder + "hall/icon_tasks.png";
    public const string Wheel = Folder + "hall/icon_wheel.png";
    public const string Shop = Folder + "hall/icon_shop.png";
    public const string AvatarRing = Folder + "hall/avatar_ring.png";
    public const string TitleBanner = Folder + "hall/title_banner.png";
    public const string ChosenTab = Folder + "hall/tab_chosen.png";
    public const string NewDealBubble = Folder + "hall/new_deal_bubble.png";

    /// <summary>From 1, a few coins, to 7, a treasure.</summary>
    public static string CoinPack(int size) => $"{Folder}shop/coin_icon_{size}.png";

    public static string Avatar(int id) => $"{Folder}avatar/avatar_{id}.jpg";

    public static string Game(GAME_ID game, GamePicture picture) => $"{Folder}icon/icon_game_{game}{(int)picture}.png";
}

/// <summary>The pictures that each game has. The number ends the file's name.</summary>
public enum GamePicture
{
    Tab = 1,
    ChosenTab = 2,
    Cards = 3,
    Scene = 4,
    Challenge = 6,
}
