/*
 * Walks one player with 480 coins through the theme panel: backgrounds, card backs, faces and
 * celebrations, then back to the table. Purchases and choices accumulate, so later tabs and the
 * final table depend on the clicks before them.
 */
namespace Kelmar.Dev;

/// <summary>The theme panel's tabs, its purchases, tips and cover, and a table in a new theme.</summary>
public sealed class ThemesGallery : IGallery
{
    private const float Settle = 0.7f;

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().PresetProp(PropId.coin, 480);
        player.Preset(StorageKeys.UnlockBg, new[] { 1, 2, 3, 4, 41, 5 }).Deal(GAME_ID.klondike).Wait(1);
        gallery.Add("sea", player);
        // Background 5 is among the unlocked ones and is marked new before the panel is opened.
        player.Model<HallModel>().NewBgList.Add(5);

        gallery.Add("backgrounds", player.Click("menu_theme").Wait(Settle));
        gallery.Add("tip", player.Click("bg_6").Wait(Settle));
        // The tip is dismissed before the list is clicked and scrolled, which brings the later
        // backgrounds up for the next clicks.
        player.Click("unlock_tip_ok").Wait(Settle).Click("bg_2").Wheel(360, 700, -20).Wait(Settle);
        gallery.Add("backgrounds-end", player);
        gallery.Add("tip-garden", player.Click("bg_22").Wait(Settle));
        gallery.Add("tip-activity", player.Click("unlock_tip_ok").Wait(Settle).Click("bg_31").Wait(Settle));
        player.Click("unlock_tip_ok").Wait(Settle);

        gallery.Add("backs", player.Click("theme_card_back").Click("cardBack_3").Wait(Settle));
        player.Click("theme_card_face").Click("face_buy");
        // The strip starts straight after the buy click, with no wait, to catch the purchase from
        // its beginning.
        gallery.AddStrip("card-bought", player, frames: 8, interval: 0.45f);
        gallery.Add("faces", player.Wait(Settle));
        player.Click("theme_anim").Click(player.Get<CelebrationTile>("animation_2").AnimationBuy);
        gallery.Add("celebration-bought", player.Wait(0.2f));
        gallery.Add("celebrations", player.Wait(1));
        gallery.Add("cover", player.Click("Close").Wait(Settle));
        gallery.Add("table", player.Wait(1));
    }
}
