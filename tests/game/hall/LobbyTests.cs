/*
 * Tests what a player can do from the hall outside a deal: game tabs, entries, the newcomer's
 * guide, avatars, the magic wand and the developer panel. Apart from the wand's, the tests launch
 * in the hall, act through clicks, commands or events, and then read the screen, the models or the
 * store. Presets come before the launch, and Relaunch is used where something has to survive in
 * the store.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Hall;

public sealed class LobbyTests : HallTest
{
    private int GuideStep => Player.Store.GetInt("GuideStep");
    private bool ShowsHand => Player.Find<PointingHand>() is not null;

    [Fact]
    public void ATabChoosesItsGameAndItsOwnDailyChallenge()
    {
        Player.LaunchInHall().Model<HallModel>().MarkChallengeWon(Player.World.Now);
        Player.Click("select_hall_3").Wait(0.3f);
        // Neighbours of the chosen tab stand 148 away and the other gaps are 139, so with the
        // middle tab chosen the outer ones are at 148 + 139 = 287.
        Assert.Equal([-287, -148, 0, 148, 287], Player.All<SelectGameItem>().Select(tab => tab.X));
        Assert.Equal([-218, 60, 218], Player.All<Box>().Where(box => box.Name == "Line").Select(line => line.X));
        Assert.False(Shows("challengeRedPoint"));

        Player.Click("select_hall_1").Wait(0.3f);
        Assert.Equal([-278, -130, 9, 148, 287], Player.All<SelectGameItem>().Select(tab => tab.X));
        // The challenge was marked won for the other game, so this one still shows its red dot.
        Assert.True(Shows("challengeRedPoint"));
        Assert.Equal("Tripeaks", Player.Relaunch().Wait(1).Get<GameHero>().Find<Label>()!.Text);
    }

    [Theory]
    [InlineData("icon_settings", PrefabRes.GAME_SETTING, true)]
    [InlineData("garden_hall_enter_btn", GardenPrefabRes.GARDEN_MENU_VIEW, false)]
    public void AnEntryLeadsToItsScreen(string entry, string screen, bool hallStays)
    {
        // With zero levels left the garden entry can be used at once. Settings open over the hall,
        // while the garden takes its place.
        Player.Preset(GardenModel.UNLOCK_GARDEN_LEFT_LEVEL, 0).LaunchInHall().Click(entry).WaitForPanel(screen);

        Assert.Equal(hallStays, Player.IsOpen(PrefabRes.GAME_SELECT_MENU));
    }

    [Fact]
    public void ADoubleClickOnPlayDealsOnce()
    {
        Player.SkipRules().LaunchInHall().DoubleClick(Player.Get<Node>("hall_play")).Settle();

        Assert.Equal(
            (1, 12),
            (Player.Store.GetInt("AllTotalDeals"), Player.Model<CommonDataModel>().GameStartType.Value)
        );
        Assert.False(Player.Model<HallModel>().IsInHall);
    }

    [Fact]
    public void AnIdleNewcomerIsShownThePlayButtonUntilAGameStarts()
    {
        // The click restarts the idle wait: 3.8 seconds after the launch there is still no hand,
        // and it comes between 2.8 and 3.1 seconds after the click. Step 101 stands for waiting,
        // 102 for the hand being shown.
        Player.SkipRules().Preset(StorageKeys.GuideStep, 0).LaunchInHall().Wait(1).Click(360, 140).Wait(2.8f);
        Assert.Equal((101, false), (GuideStep, ShowsHand));
        Player.Wait(0.3f);
        Assert.Equal((102, true), (GuideStep, ShowsHand));

        // With step 102 stored, the hand returns soon after a relaunch, without a new idle wait.
        Player.Relaunch().Wait(0.3f);
        Assert.True(ShowsHand);
        Player.Click("hall_play").Wait(1);
        Assert.Equal(2, GuideStep);
    }

    [Fact]
    public void AGameStartedJustBeforeTheHandWouldComeStillEndsTheGuide()
    {
        // At 2.85 seconds the hand is not yet due, so the game starts while the guide is still
        // waiting, and the guide must finish at step 2 all the same.
        Player.SkipRules().Preset(StorageKeys.GuideStep, 0).LaunchInHall().Click(360, 140).Wait(2.85f);
        Player.SendEvent(new NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE.JigsawPlayClick)).Wait(1);

        Assert.Equal(2, GuideStep);
    }

    [Fact]
    public void TheGuideLayerLiftsItsTargetAndPutsItBack()
    {
        var target = Player.LaunchInHall().Get<HallIcon>("hall_theme");
        var (home, place) = (target.Parent, target.ScreenPosition);
        var guide = new GuidePanelData(true, target, [target], GuideTipType.Anim, 0, DelayToShowHand: 1);
        Player.OpenPanel(PrefabRes.GUIDE_PANEL, guide, PanelOpenAction.Normal);
        Assert.False(ShowsHand);

        Player.Wait(0.4f);
        // The guide blocks the play button, while the lifted target can still be hit.
        Assert.True(ShowsHand && IsBlocked && Player.FindPointOn(target) is not null);
        Player.Click(360, 1000);
        Assert.Equal((home, place), (target.Parent, target.ScreenPosition));
    }

    [Theory]
    [InlineData("hall_theme", "ja")]
    [InlineData("hall_task", "en")]
    [InlineData("hall_challenge", "de")]
    public void TheGuidesTipPointsAtItsTargetFromTheScreen(string name, string language)
    {
        Player.Host.Language = language;
        var target = Player.LaunchInHall().Get<Widget>(name);
        var guide = new GuidePanelData(true, target, [target], GuideTipType.Card, 0, 0);
        Player.OpenPanel(PrefabRes.GUIDE_PANEL, guide, PanelOpenAction.Normal).Wait(0.1f);

        var (tip, tail, spot) = (
            Player.Get<Widget>("tip").ScreenBounds,
            Player.Get<Widget>("tip_tail"),
            target.ScreenPosition
        );
        var turn = float.DegreesToRadians(tail.WorldRotation);
        // Unrotated, the tail points up, (0,1); a turn of 90 degrees gives (-1,0), and a negative
        // Y scale reverses it. The dot product of at least 0.87 below allows about 30 degrees off
        // the target.
        var pointing = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * MathF.Sign(tail.Scale.Y);
        var ahead = spot - tail.ScreenPosition;
        Assert.InRange(ahead.Length(), 40, 200);
        Assert.InRange(Vector2.Dot(Vector2.Normalize(ahead), pointing), 0.87f, 1);
        Assert.False(tip.Contains(spot));
        var screen = Rect.Around(Vector2.Zero, Design.Size);
        Assert.True(screen.Contains(tip.Min) && screen.Contains(tip.Max));
    }

    [Theory]
    [InlineData("avatar_ok", 13)]
    [InlineData("Close", 0)]
    public void AnAvatarCountsOnlyOnceConfirmed(string button, int avatar)
    {
        Player.LaunchInHall().Click("hall_headIcon").Wait(0.5f).Click("avatar_13").Click(button).Wait(0.5f);

        Assert.Equal(HallRes.Avatar(avatar), Player.Get<Image>("Avatar").Picture!.Name);
        Assert.Equal(avatar, Player.Store.GetInt("NowAvatarId"));
    }

    [Theory]
    [InlineData(149, 149, 0)]
    [InlineData(150, 0, 1)]
    public void ABoughtWandIsUsedAtOnce(int coins, int coinsAfter, int uses)
    {
        var used = Player.PresetProp(PropId.coin, coins).Connect().Record<UseMagicWandEvent>();
        // The wand costs 150 coins. With 149 nothing changes; with 150 the coins go to 0 and the
        // stored wand count is 0 as well, because the wand is used straight away.
        Player.SendCommand(new BuyMagicWandCommand());

        Assert.Equal((coinsAfter, 0, uses), (Stored(PropId.coin), Stored(PropId.magicWand), used.Count));
    }

    [Fact]
    public void TheDeveloperPanelChangesTheGameThroughItsOrdinaryWays()
    {
        Player.PresetProp(PropId.star, 7).LaunchInHall().OpenPanel(PrefabRes.GAME_TEST, action: PanelOpenAction.Normal);
        Player
            .Click("Coins")
            .Click("Fill star box")
            .Click("All themes")
            .Click("All themes")
            .Click("Switch plan")
            .Wait(1.1f);

        // The Coins button adds 20000 to the initial 200. Filling the box sets the stars to the 2
        // needed, down from 7.
        Assert.Equal(("20200", "2/2"), (Coins, Stars));
        // The second click on All themes adds no duplicates; the new ids follow the five already
        // owned, which keep their order.
        Assert.Equal([1, 2, 3, 4, 41, .. Enumerable.Range(5, 8)], StoredList("UnlockBg"));
        Assert.Equal(Enumerable.Range(1, 12), StoredList("UnlockCardBack"));
        // The panel still shows planA, as the switch takes effect at the relaunch.
        Assert.Contains("planA:0", Player.Texts());
        Assert.Equal(DevicePlan.planB, Player.Relaunch().Model<UserModel>().DevicePlan);
    }
}
