/*
 * Checks which deal the level model hands out on a new, restarted, random or daily game, and what
 * it keeps of a deal's record. Most tests force known deals into a level file, start the game, and
 * then send deal commands through Ask, which returns the level that is current afterwards. Others
 * preset a damaged file or save before the start and check that it is not taken up. The player is
 * shared by the helpers and disposed after each test.
 */
using Kelmar.Spider;
using static Kelmar.Tests.Spider.SpiderPlay;

namespace Kelmar.Tests.Spider;

/// <summary>Which deal comes next, and what becomes of bad files and saves.</summary>
public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// Three deals of the same 104 cards, told apart by where they begin: cut 1 moves the first
    /// letter to the end, so it starts with R and ends with Q.
    /// </summary>
    private static readonly string[] Deals = [.. Enumerable.Range(0, 3).Select(cut => Spades[cut..] + Spades[..cut])];

    private readonly Player _player = new();

    private CurLevelConfig Level => _player.Model<SpiderLevelModel>().CurLevel!;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void FixedDealsComeInOrderAndARestartKeepsItsDealThoughTheFileWasReplaced()
    {
        _player.ForceLevels(FixedLevels, Deals[..2]).Deal(GAME_ID.spider);
        Assert.Equal(Deals[0], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        Assert.Equal(Deals[1], Ask(GAME_DEAL_TYPE.NEW).CurLevel);

        // The file now holds one deal, and not the one in play, so the restart can only have it
        // from what was saved. Two fixed deals have been used by then, so a new deal comes from
        // the shipped file for one suit.
        _player.ForceLevels(FixedLevels, Deals[2]).Relaunch();
        Assert.Equal(Deals[1], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        Assert.Equal("oneSuitNewDealLevels", Ask(GAME_DEAL_TYPE.NEW).FileName);
        Assert.Equal("oneSuitRandomLevels", Ask(GAME_DEAL_TYPE.RANDOM).FileName);
    }

    [Fact]
    public void ADealsRecordIsStoredAndStartsOverWithTheNextDeal()
    {
        var levels = _player.DealSpades().Model<SpiderLevelModel>();
        // Reads the store anew at each call, so that the test sees what was written and not what
        // the model holds in memory.
        CommonLevelStatisticData Stored() =>
            JsonUtils.FormJson<CommonLevelStatisticData>(
                _player.Store.GetString(StorageKeys.SpiderLevelStatisticData, "")
            );
        levels.AddUndo();
        levels.AddHint();
        levels.AddDead();
        levels.SetEndData();
        var first = Stored();
        Assert.True(first is { undo: 1, hint: 1, deadend: 1, magicwand: 0 } && first.endat > first.startat);

        Ask(GAME_DEAL_TYPE.RESTART);
        Assert.True(Stored() is { undo: 0, hint: 0, deadend: 0, mode: (int)ENUM_ENTER_GAME_LEVEL_TYPE.GameReplay });
        // A restart clears the counters but keeps the end time of the play before.
        Assert.Equal(first.endat, Stored().endat);
    }

    [Fact]
    public void ChoosingFourSuitsInTheSettingsLosesTheOneSuitDealAndDealsFour()
    {
        _player.DealSpades().Click("menu_setting").Wait(0.7f).Click("4").WaitForPanel(PrefabRes.CHOOSE_SUIT_TIP);
        _player.Click("choose_suit_ok").Wait(1).Settle();

        Assert.Equal("fourSuitNewDealLevels", Level.FileName);
        Assert.Equal(4, _player.Table.Cards.DistinctBy(card => card.CardData.CardSuit).Count());
        // The lost deal is booked under one suit, the variant it was played in, although four
        // suits are chosen by now.
        var lost = _player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.spider, StatisticsType.spdierSuit1);
        Assert.Equal((1, 0), (lost.GamesPlayed, lost.GamesWon));
    }

    [Fact]
    public void ARestartedAndResumedChallengeIsWonForItsOwnDay()
    {
        var day = new DateTime(2022, 1, 5);
        _player.ForceLevels("spiderLevels/oneSuitDailyLevels", Deals).Deal(GAME_ID.spider);
        _player.SendEvent(new CommonStartEvent { IsDaily = true, CurTime = day }).Settle();
        Assert.Equal(Deals[1], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        Assert.Equal(day, _player.Model<SpiderGameModel>().Challenge.ChallengeTime);

        // The ace completes the last suit. The win must be booked for the challenge's day, which
        // has to outlast both the restart and the resume.
        _player.Close().Resume("0: Kh-2h; 1: Ah").Tap(1);

        Assert.True(_player.Model<HallModel>().IsChallengeWon(day));
    }

    [Theory]
    [InlineData("""{"version":"2"}""")]
    [InlineData("""{"version":"2","data":["QRS"]}""")]
    [InlineData("""{"version":"2","data":["SPADES", null]}""")]
    public void AnUnusableFileNeverReplacesTheShippedOne(string json)
    {
        // Attribute arguments must be constants and Spades is built at run time, so the cases
        // carry a placeholder. In the third case one good deal stands beside a null, and that
        // spoils the whole file.
        json = json.Replace("SPADES", Spades);
        _player.ForceConfig(FixedLevels, json).Deal(GAME_ID.spider);
        // The same text is offered twice, as the file found at the start and as an update while
        // the game runs. Version "1.0.0" instead of "2" shows that neither was taken.
        _player.SendCommand(new UpdateLevelCommands("fixedLevels", json));

        Assert.Equal(("fixedLevels", "1.0.0"), (Ask(GAME_DEAL_TYPE.NEW).FileName, Level.Version));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"Table0":null}""")]
    public void ADamagedSaveIsNotResumed(string saved)
    {
        _player.Preset(StorageKeys.NowGameId, GAME_ID.spider).Preset(StorageKeys.SpiderGameCards, saved);
        _player.Preset(StorageKeys.SpiderOpList, saved).LaunchInHall();
        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
    }

    private CurLevelConfig Ask(GAME_DEAL_TYPE type)
    {
        _player.SendCommand(new SendDealEventCommand(type)).Settle();
        return Level;
    }
}
