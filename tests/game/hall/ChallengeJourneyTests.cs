/*
 * Plays a stored daily deal through one long journey: calendar, restart, relaunch, win, result
 * panel, and back to the calendar and the hall. The deal and the moves that solve it are read
 * together from LevelStore, so the moves handed to Solve fit the cards that ForceLevels puts on
 * the table. One Player and its store carry through the whole test, so the later steps depend on
 * the earlier ones.
 */
using Kelmar.Deals;
using Kelmar.Tests.Activities;
using Kelmar.Tests.FreeCell;
using Kelmar.Tests.Klondike;
using Kelmar.Tests.Pyramid;
using Kelmar.Tests.Spider;
using Kelmar.Tests.Tripeaks;

namespace Kelmar.Tests.Hall;

/// <summary>Each game's daily challenge during an activity, from the calendar to the crown and the currency.</summary>
public sealed class ChallengeJourneyTests : ActivityTest
{
    private const int Signs = 3;

    private List<int> SignedCards =>
        [.. Player.Table.Cards.Where(card => card.HasSign).Select(card => card.CardId).Order()];

    [Theory]
    [InlineData(GAME_ID.klondike, "dailyLevels", "Klondike")]
    [InlineData(GAME_ID.spider, "oneSuitDailyLevels", "Spider")]
    [InlineData(GAME_ID.freecell, "dailyLevels", "FreeCell")]
    [InlineData(GAME_ID.pyramid, "stock5DailyLevels", "Pyramid")]
    [InlineData(GAME_ID.tripeaks, "dailyLevels", "Tripeaks")]
    public void ARestartedAndResumedChallengeCrownsItsDayAndBringsItsSignsHome(
        GAME_ID game,
        string levels,
        string title
    )
    {
        var file = $"{game}Levels/{levels}";
        var (deal, moves) = LevelStore.OfRepository().Read(file, 0);
        Player.ForceLevels(file, deal).SkipRules().SkipGift().Preset(StorageKeys.UserLevel, 9);
        Player.Preset(StorageKeys.NowGameId, game).LaunchInActivity().FrameTime = 0.1f;
        // Set before the deal starts, so that three of its cards carry signs.
        Activity.NowLevelCanGetCurrencyCount.Value = Signs;

        Assert.Contains(title, Player.Click("hall_challenge").WaitForPanel(PrefabRes.GAME_DAILY).Texts());
        Player.Click("day_3").Click("daily_play").Wait(1).Settle();
        Player.Click("menu_play").Wait(0.5f).Click("game_replay").Wait(1).Settle();
        // Taken after the replay, since these are the signs that the relaunch has to restore.
        var signed = SignedCards;
        Assert.Equal(Signs, signed.Count);
        Player.Relaunch().Settle();
        Assert.Equal(signed, SignedCards);

        Solve(game, moves);
        Player.WaitForPanel(PrefabRes.GAME_RESULT, seconds: 60).Wait(3);
        Assert.Contains(AudioRes.ACT_CURRENCY_FLY_TO_BOX, Player.Sounds);
        // By now the three signs have moved from the temporary count to the lasting one.
        Assert.Equal((Signs, 0), (Saved("CurrencyCount"), Saved("CurrencyTempCount")));

        Player.Click("result_ok").WaitForPanel(PrefabRes.GAME_DAILY).Wait(2.5f);
        Assert.Equal("day_3", Player.Get<Image>("Complete").Parent!.Name);
        // The key is year, month and day without padding, so 3 March 2026 reads 202633; the D
        // format puts the game's number into the name of the store entry.
        Assert.Equal("""{"202633":true}""", SavedText($"DailyChallengeList_gameid_{game:D}"));
        Assert.Equal((1, 0), (Saved("TaskChallengeNum"), Saved("TaskGameWinNum")));

        Player.Click("daily_close").Wait(1.5f);
        Assert.Equal($"{Signs}", IconBadge);
    }

    private void Solve(GAME_ID game, IEnumerable<DealMove> moves)
    {
        Action<IEnumerable<DealMove>> solve = game switch
        {
            GAME_ID.klondike => Player.SolveKlondike,
            GAME_ID.spider => Player.SolveSpider,
            GAME_ID.freecell => Player.SolveFreeCell,
            GAME_ID.pyramid => Player.SolvePyramid,
            _ => Player.SolveTripeaks,
        };
        solve(moves);
    }
}
