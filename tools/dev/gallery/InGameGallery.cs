/*
 * Plays two new Klondike players into the views of a running game. The first passes through menus,
 * hint bubbles, dialogs and a win result in turn, and every step builds on the state the one
 * before left in that same player. The second has its "ads" setting at "none" before it is dealt,
 * and gives the no-wand and result panels again. Result supplies the data of both win panels.
 */
namespace Kelmar.Dev;

/// <summary>The menus over a table, the dialogs they lead to, and the result of a win.</summary>
public sealed class InGameGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        // Two magic wands are preset before the deal, and this one player then serves the three
        // helpers in order.
        var player = gallery.NewPlayer().PresetProp(PropId.magicWand, 2).Deal(GAME_ID.klondike);
        ShowMenus(gallery, player);
        ShowHintBubbles(gallery, player);
        ShowDialogs(gallery, player);
        gallery.AddPanel("result", player, PrefabRes.GAME_RESULT, Result(PropId.coin, PropId.exp), seconds: 2.5f);

        var withoutAds = gallery.NewPlayer();
        withoutAds.Host.Settings["ads"] = "none";
        withoutAds.Deal(GAME_ID.klondike);
        gallery.AddPanel("no-wand-no-video", withoutAds, PrefabRes.NO_MAGIC_WAND_PANEL);
        // Four rewards use up the four counts in Result: coin 25, exp 10, sun 1 and currency 3.
        var everything = Result(PropId.coin, PropId.exp, PropId.sun, PropId.currency);
        gallery.AddPanel("result-no-video", withoutAds, PrefabRes.GAME_RESULT, everything, seconds: 0.4f);
    }

    private static void ShowMenus(Gallery gallery, Player player)
    {
        gallery.Add("menus", player);
        gallery.Add("auto-collect", player.SendEvent(new ShowAutoCollectEvent()).SendCommand(new SetMovesCommand()));
        player.SendEvent(new ShowMenuEvent()).SendCommand(new SetMovesCommand());
        gallery.AddPanel("quit-menu-new-player", player, PrefabRes.QUIT_MENU);
        // The quit menu is added on both sides of this change, so the order decides which view has
        // no win behind it.
        player.Model<CommonDataModel>().WinCount.Value = 1;
        gallery.AddPanel("quit-menu", player, PrefabRes.QUIT_MENU);
    }

    private static void ShowHintBubbles(Gallery gallery, Player player)
    {
        var shortText = new GameHintTipData { Text = HintSteps.CountedMoveText(1, 3) };
        gallery.AddPanel("hint", player, PrefabRes.GAME_HINT_MENU, shortText);
        var longText = new GameHintTipData { Text = Localization.GetString("freecell_rule_6") };
        gallery.AddPanel("hint-long", player, PrefabRes.GAME_HINT_MENU, longText);

        // The panel is opened before the event that carries its level. CurLevel must not be null
        // here, which relies on the caller having dealt a game.
        player
            .OpenPanel(PrefabRes.SHOW_LEVEL_NAME)
            .SendEvent(new DebugShowLevelEvent { level = CardGames.Current!.CurLevel! });
        gallery.Add("level-name", player);
        player.CloseDialogs();
    }

    private static void ShowDialogs(Gallery gallery, Player player)
    {
        gallery.AddPanel("no-wand", player, PrefabRes.NO_MAGIC_WAND_PANEL);
        gallery.AddPanel("no-useful-move", player, PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        gallery.AddPanel("lose-free-wand", player, PrefabRes.GAME_LOSE_PANEL);
        // The same lose panel is added before and after this flag is set, so moving the line would
        // make the two views alike.
        player.Model<HallModel>().FreeMagic = true;
        gallery.AddPanel("lose", player, PrefabRes.GAME_LOSE_PANEL);
    }

    /// <summary>
    /// Zip pairs rewards with counts by position and stops at the shorter list: coin and exp give
    /// 25 and 10, while a fifth reward would be dropped without an error.
    /// </summary>
    private static TessaryResultData Result(params PropId[] rewards) =>
        new()
        {
            Score = 3412,
            UseTime = "03:42",
            Moves = 112,
            BestScore = 4105,
            BestTime = "02:58",
            BestMoves = 98,
            Coin = 25,
            rewardList = [.. rewards.Zip([25, 10, 1, 3], (type, count) => new PropInfo { type = type, count = count })],
        };
}
