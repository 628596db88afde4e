/*
 * Puts Pyramid and Tripeaks through the same tests, from the hall to a win, a resume or a refused
 * save. EasyDeal, FixedFile and WinningTaps pick the data for each game and belong together: the
 * taps win only that deal. Force writes the deal into a level file, so it has to run before the
 * game is dealt or launched.
 */
using Kelmar.Tests.Pyramid;
using TripeaksPlay = Kelmar.Tests.Tripeaks.PlayTests;

namespace Kelmar.Tests.CardTable;

/// <summary>What Pyramid and Tripeaks do alike: the way in and out, levels, damaged saves and collectibles.</summary>
public sealed class TemplateTests : IDisposable
{
    private readonly Player _player = new();

    public static TheoryData<GAME_ID> Games => [GAME_ID.pyramid, GAME_ID.tripeaks];

    /// <summary>
    /// Needs a current game with a level, so it is read only after Deal.
    /// </summary>
    private CurLevelConfig Level => CardGames.Current!.CurLevel!;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(GAME_ID.pyramid, "select_hall_2")]
    [InlineData(GAME_ID.tripeaks, "select_hall_1")]
    public void ADealIsStartedInTheHallResumedWonAndClaimed(GAME_ID game, string tab)
    {
        Force(game, FixedFile(game)).SkipRules().LaunchInHall().Click(tab).Wait(0.5f).Click("hall_play").Settle();
        _player.Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING).Click("largerNum").Click("Close").Wait(0.5f);
        Assert.All(_player.Table.Cards, card => Assert.True(card.CardView.LargerValue.Active));

        // Both lists of taps end with card 0, so leaving out the last one saves a table with a
        // single winning tap to go. The relaunch then has to resume it.
        _player.TapNumbers(WinningTaps(game).SkipLast(1)).Relaunch().Wait(1).TapNumbers(0);
        var seconds = _player.Model<CommonGameModel>().TimeCount.Value;

        // The winning tap was the first since the resume, and must not start the clock afresh.
        Assert.Contains(Common.Timer.Format(seconds), _player.WaitForPanel(PrefabRes.GAME_RESULT).Wait(2).Texts());
        Assert.Equal(seconds, _player.Model<CommonGameModel>().TimeCount.Value);
        Assert.Equal(1, _player.Store.GetInt($"StaGameWon_gameid_{(int)game}"));
        _player.Click("result_ok").WaitForPanel(PrefabRes.GAME_SELECT_MENU);
        Assert.Null(_player.Find<Kelmar.Pyramid.PyramidGameDrawBtn>());
        // A won deal is over: the next start finds no table to resume.
        Assert.Null(_player.Relaunch().Model<CommonGameModel>().curGameLayer);
    }

    [Theory]
    [InlineData(GAME_ID.pyramid, "pyramidLevels/stock5DailyLevels")]
    [InlineData(GAME_ID.tripeaks, "tripeaksLevels/dailyLevels")]
    public void ARestartedAndResumedChallengeIsWonForItsOwnDay(GAME_ID game, string file)
    {
        // Taken before play, as the day that must be credited.
        var day = _player.Host.Now.Date;
        Force(game, file).SkipRules().Preset(StorageKeys.NowGameId, game).LaunchInHall();
        _player.Click("hall_challenge").WaitForPanel(PrefabRes.GAME_DAILY).Click("daily_play").Settle();
        // The restart and the relaunch each have to keep the deal a challenge, or the win would
        // count for no day.
        _player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.RESTART)).Settle();

        _player.Relaunch().Wait(1).TapNumbers(WinningTaps(game));

        Assert.True(_player.Model<HallModel>().IsChallengeWon(day));
    }

    /// <summary>
    /// The index is the distance in days, before or after the first day, modulo the seven deals:
    /// ten days after give 3, nine days before give 2, one day before gives 1.
    /// </summary>
    [Theory]
    [InlineData(GAME_ID.pyramid, "pyramidLevels/stock5DailyLevels", "2022-01-11", 3)]
    [InlineData(GAME_ID.pyramid, "pyramidLevels/stock5DailyLevels", "2021-12-23", 2)]
    [InlineData(GAME_ID.tripeaks, "tripeaksLevels/dailyLevels", "2021-12-31", 1)]
    public void TheDaysDealGoesByItsDistanceFromTheFirstDay(GAME_ID game, string file, string day, int index)
    {
        _player.ForceLevels(file, [.. Enumerable.Repeat(EasyDeal(game), 7)]).Deal(game);

        CardGames.Current!.StartDaily(DateTime.Parse(day));

        Assert.Equal((true, index), (Level.IsDaily, Level.curLevelIndex));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ALevelFileWithOneBadDealIsRefusedWhole(GAME_ID game)
    {
        var deal = EasyDeal(game);
        // The second deal is one character short, and the good one beside it must not be used
        // either.
        _player.ForceLevels(FixedFile(game), deal, deal[1..]).Deal(game);
        Assert.NotEqual(deal, Level.CurLevel);

        var file = Path.GetFileName(FixedFile(game));
        CardGames.Current!.UpdateLevelFile(file, JsonUtils.ToJson(new LevelConfig { data = [deal, deal] }));
        // An update without deals must not replace the two good ones just taken, so the next
        // random deal still comes from them.
        CardGames.Current.UpdateLevelFile(file, """{"version":"3","data":[]}""");
        _player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.RANDOM));
        Assert.Equal((deal, 1), (Level.CurLevel, Level.curLevelIndex));
    }

    /// <summary>
    /// One entry is damaged at a time. The table's places run from 0 to 27, so 30 is none of them,
    /// and 52 is one past the last card of a pack counted from 0.
    /// </summary>
    [Theory]
    [InlineData(GAME_ID.pyramid, StorageKeys.PyramidCurLevel, "null")]
    [InlineData(GAME_ID.pyramid, StorageKeys.PyramidGameCards, """{"Deck":[0,30]}""")]
    [InlineData(GAME_ID.pyramid, StorageKeys.PyramidGameCards, """{"Deck":[0],"LeftHand":[52]}""")]
    [InlineData(GAME_ID.pyramid, StorageKeys.PyramidGameCards, "{")]
    [InlineData(GAME_ID.tripeaks, StorageKeys.TripeaksCurLevel, "{")]
    [InlineData(GAME_ID.tripeaks, StorageKeys.TripeaksGameCards, """{"Deck":[0,30]}""")]
    [InlineData(GAME_ID.tripeaks, StorageKeys.TripeaksGameCards, """{"Deck":[0],"Face":null}""")]
    public void ADamagedSaveLeadsToTheHall(GAME_ID game, string key, string damaged)
    {
        // A move is played first so that there is a real save, in which the damaged entry is the
        // only thing wrong.
        Force(game, FixedFile(game)).Deal(game).TapNumbers(WinningTaps(game).First());

        _player.Close().Preset(key, damaged).LaunchInHall();

        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
        Assert.True(_player.IsOpen(PrefabRes.GAME_SELECT_MENU));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void EachSignIsCollectedOnceHoweverOftenItsCardIsPlayed(GAME_ID game)
    {
        Force(game, FixedFile(game)).Deal(game);
        _player.StartActivity();
        // The activity began after the deal, so the signs are read from the table as dealt again.
        _player.SendEvent(new RestartGameEvent()).Settle();
        var signs = _player.Table.Cards.Where(card => card.HasSign).Select(card => card.Extra).ToList();
        Assert.NotEmpty(signs);
        Assert.All(signs, number => Assert.InRange(number, 0, 27));

        // Each card is played, undone and played again. Card 0 is left out because it would win
        // the game, and a sign on it is therefore not counted below.
        foreach (var number in WinningTaps(game).SkipLast(1))
            _player.TapNumbers(number).Settle().Key(Key.Z).TapNumbers(number);

        var collected = signs.Count(number => number != 0);
        Assert.Equal(collected, _player.Wait(2).Model<ActivityModel>().CurrencyTempCount.Value);
        Assert.Equal(collected, _player.Sounds.Count(sound => sound == AudioRes.ACT_CURRENCY_FLY_TO_BOX));
    }

    private static string EasyDeal(GAME_ID game) =>
        game == GAME_ID.pyramid ? PyramidPlay.RowByRow : TripeaksPlay.OneRun;

    private static string FixedFile(GAME_ID game) =>
        game == GAME_ID.pyramid ? PyramidPlay.FixedLevels : TripeaksPlay.FixedLevels;

    /// <summary>
    /// Pyramid goes row by row from the bottom, and a skipped number leaves with the one before it:
    /// 21 goes alone, 22 takes 23. That clears 28 cards in 16 taps. Tripeaks plays every card
    /// singly, from 27 down to 0.
    /// </summary>
    private static IEnumerable<int> WinningTaps(GAME_ID game) =>
        game == GAME_ID.pyramid
            ? [21, 22, 24, 26, 15, 17, 19, 10, 11, 13, 6, 8, 3, 4, 1, 0]
            : Enumerable.Range(0, 28).Reverse();

    private Player Force(GAME_ID game, string file) => _player.ForceLevels(file, EasyDeal(game));
}
