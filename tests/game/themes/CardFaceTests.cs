/*
 * Checks how card faces are collected card by card, through purchases and grants, and which faces
 * are then drawn in play. A test prepares the store, usually with HoldAllButOne, then buys or
 * switches in the theme panel, and compares the coins, the user's collection and the cards on the
 * table. Presets have to come before the launch or the deal, which reads them. A face with all 52
 * cards moves from NowUnlockCardFace to UnlockCardFace, and collecting goes on with the next.
 */
namespace Kelmar.Tests.Themes;

public sealed class CardFaceTests : ThemeTest
{
    private const int LastCard = 17;

    private int Coins => User.GetPropNum(PropId.coin);

    [Fact]
    public void FiveCardsCostMoreEachTimeAndExactlyTheyAppearInPlay()
    {
        Game.Deal(GAME_ID.klondike).Click("menu_theme").WaitForPanel(PrefabRes.GAME_THEMES).Click("theme_card_face");
        // Starting from 200 coins, the five prices are 10, 20, 30, 40 and 50.
        foreach (var left in new[] { 190, 170, 140, 100, 50 })
        {
            Game.Click("face_buy").Wait(3.5f);
            Assert.Equal(left, Coins);
        }
        var tile = Game.Get<CardFaceTile>("cardFace_3");
        // The sixth card costs 100 and only 50 coins are left, so the next click leads to the shop
        // and, once that is closed, to the video offer.
        Assert.Equal(("5/52", "100"), (tile.UnlockNum.Text, tile.BuyFaceBtn.Text));

        Game.Click("face_buy").WaitForPanel(PrefabRes.SHOP_PANEL).Wait(1).Click("shop_close");
        Game.WaitForPanel(PrefabRes.VIDEO_REWARD_PANEL).Click("Close").Wait(1);
        Assert.Equal((50, "5/52"), (Coins, tile.UnlockNum.Text));
        Assert.Equal("5", Game.Store.GetString(StorageKeys.BuyFaceTime));

        CloseThemes();
        var redrawn = FacesInPlay().Where(card => card.Value == "card_face_3").Select(card => card.Key);
        // Only the cards bought have the new face; the others in play keep the old one.
        Assert.Equal(User.NowUnlockCardFace[3].Keys.Order(), redrawn.Order());
    }

    [Fact]
    public void ExactlyThePriceOpensTheShopAndBuysNothing()
    {
        // The first card costs 10, so a purchase needs more coins than its price.
        Game.PresetProp(PropId.coin, 10).LaunchInHall();

        OpenThemes().Click("theme_card_face").Click("theme_buy_card");

        Assert.Equal((10, 0), (Coins, User.NowUnlockCardFace[3].Count));
        Assert.True(Game.IsOpen(PrefabRes.SHOP_PANEL));
    }

    [Fact]
    public void SwitchingTheCollectedCardsOnAndOffInOneVisitLeavesThemOff()
    {
        HoldAllButOne(face: 3, shown: false);
        Game.Deal(GAME_ID.klondike);

        // Face 2 is chosen first, then the collected cards of face 3 are laid over it; the second
        // click on face 3 takes them off again.
        OpenThemes().Click("theme_card_face").Click("cardFace_2").Click("cardFace_3");
        Assert.Equal(3, Hall.NowUnlockFaceId);
        Game.Click("cardFace_3");
        CloseThemes();

        Assert.Equal(["card_face_2"], FacesInPlay().Values.Distinct());
    }

    /// <summary>
    /// Finishing a face puts it on only if its collected cards were being shown; otherwise face 1
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 3)]
    [InlineData(false, false, 1)]
    public void TheLastCardCompletesTheFaceWhetherBoughtOrWon(bool bought, bool shown, int chosen)
    {
        HoldAllButOne(face: 3, shown).LaunchInHall();

        // Only one card is missing, so the purchase can bring no other than LastCard.
        if (bought)
            OpenThemes().Click("theme_card_face").Click("face_buy").Wait(3.5f);
        else
            Game.SendCommand(new GrantFaceCardCommand(LastCard, PropSource.gardenBox));

        AssertCompleted();
        // The same checks after a relaunch show that the finished face was stored.
        Game.Relaunch();
        AssertCompleted();

        void AssertCompleted()
        {
            Assert.Equal([1, 2, 3], User.UnlockCardFace);
            Assert.Equal([4], User.NowUnlockCardFace.Keys);
            Assert.Equal((chosen, -1), (Hall.NowCardFaceId, Hall.NowUnlockFaceId));
            Assert.StartsWith($"card_face_{chosen}/", LoadImageMgr.Instance.GetCardFaceSprite("card_face.png")!.Name);
            Assert.StartsWith("card_face_4/", LoadImageMgr.Instance.GetPreCardFaceSprite("card_face.png")!.Name);
        }
    }

    [Fact]
    public void WithEveryFaceOwnedNothingIsSoldOrGranted()
    {
        HoldAllButOne(face: 4, shown: true).Preset(StorageKeys.UnlockCardFace, new[] { 1, 2, 3 });
        Game.Deal(GAME_ID.klondike);
        OpenThemes().Click("theme_card_face").Click("face_buy").Wait(3.5f);
        Assert.DoesNotContain(Game.All<CaptionButton>(), button => button.FindUp<ThemePanel>() != null);

        // The commands are sent directly, since the panel no longer has a button for them.
        CloseThemes()
            .SendCommand(new BuyCardFaceCommand())
            .SendCommand(new GrantFaceCardCommand(0, PropSource.gardenBox));

        // 190 means that the one purchase cost 10: the price follows the number of purchases, not
        // the 51 cards already held.
        Assert.Equal((190, 0), (Coins, User.NowUnlockCardFace.Count));
        Assert.Equal(["card_face_4"], FacesInPlay().Values.Distinct());
    }

    /// <summary>
    /// Gives 51 of the 52 cards, all but number 17. For the shown face, -1 stands for none.
    /// </summary>
    private Player HoldAllButOne(int face, bool shown)
    {
        var cards = Enumerable.Range(0, 52).Except([LastCard]).ToDictionary(card => card, _ => true);
        return Game.Preset(StorageKeys.NowUnlockCardFace, new Dictionary<int, object> { [face] = cards })
            .Preset(StorageKeys.NowUnlockFaceId, shown ? face : -1);
    }
}
