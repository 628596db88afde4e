/*
 * Follows the choice of the next Klondike deal through its sources: the fixed, guide, random,
 * daily and draw-three lists, downloaded files and the saved game. Tests replace a list with known
 * deals, ask for a deal through Ask, and read the current level from the model. The bad inputs
 * must be turned down without blocking later requests.
 */
using Kelmar.Klondike;
using static Kelmar.Tests.Klondike.KlondikePlay;

namespace Kelmar.Tests.Klondike;

/// <summary>Which deal comes next, and what becomes of bad ones.</summary>
public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// Eight rotations of the sorted deck: cut 1 starts with 1 and ends with 0. Each holds all 52
    /// cards once and differs from the rest, so IndexOf tells which one was dealt.
    /// </summary>
    private static readonly string[] Deals = [.. Enumerable.Range(0, 8).Select(cut => Sorted[cut..] + Sorted[..cut])];

    private readonly Player _player = new();

    private CurLevelConfig Level => _player.Model<LevelModel>().CurLevel!;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void FixedDealsComeFirstThenTheGuideThenEachRandomDealBeforeAnyRepeats()
    {
        // Two fixed, two guide and three random deals. Deal uses up the first fixed one, so the
        // seven requests below start at index 1.
        _player.ForceLevels(FixedLevels, Deals[..2]).ForceLevels("klondikeLevels/guideLevels", Deals[2..4]);
        _player.ForceLevels("klondikeLevels/randomLevels", Deals[4..7]).Deal(GAME_ID.klondike);

        List<int> dealt =
        [
            .. Enumerable.Range(0, 7).Select(_ => Array.IndexOf(Deals, Ask(GAME_DEAL_TYPE.RANDOM).CurLevel)),
        ];

        Assert.Equal([1, 2, 3], dealt[..3]);
        // The last of a list comes up only when it is the only one left.
        Assert.Equal([4, 5], dealt[3..5].Order());
        Assert.Equal(6, dealt[5]);
        // The random list is used up by now and starts again.
        Assert.InRange(dealt[6], 4, 5);
        Assert.Equal(Deals[2..4], _player.Relaunch().Model<LevelModel>().GuideLevelsComplete);
    }

    [Fact]
    public void ARequestDuringTheDealIsIgnored()
    {
        _player.SkipRules().LaunchInGame().Settle();
        // The second request arrives 0.3 seconds into the dealing. The total of 2 is the launch
        // and the first request.
        _player.SendEvent(new NewDealGameEvent()).Wait(0.3f).SendEvent(new NewDealGameEvent()).Settle();
        Assert.Equal((2, 52), (_player.Model<LevelModel>().TotalLevels, _player.Table.Cards.Count));
    }

    [Fact]
    public void ARestartedChallengeIsStillThatDaysChallengeAfterARelaunch()
    {
        var day = new DateTime(2022, 1, 12);
        _player.ForceLevels("klondikeLevels/dailyLevels", Deals).Deal(GAME_ID.klondike);
        // The draw leaves a move behind, so the empty tally after the restart and relaunch shows
        // that the deal really began anew.
        _player.SendEvent(new CommonStartEvent { IsDaily = true, CurTime = day }).Settle().Draw().Settle();

        Assert.Equal((Deals[3], true), (Ask(GAME_DEAL_TYPE.RESTART).CurLevel, Level.IsRestart));
        var deal = _player.Relaunch().Model<CommonGameModel>();
        Assert.Equal((true, day, (0, 0)), (deal.IsDaily, deal.ChallengeTime, _player.Tally));

        // An ordinary new deal must also clear the daily mark in the save.
        Ask(GAME_DEAL_TYPE.NEW);
        Assert.False(_player.Relaunch().Model<CommonGameModel>().IsDaily);
    }

    /// <summary>
    /// One deal is too short, one has card 0 twice and lacks card 1, and one has a character
    /// outside the card alphabet.
    /// </summary>
    [Theory]
    [InlineData("0123")]
    [InlineData("0023456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop")]
    [InlineData("z123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop")]
    public void AFileWithOneBadDealIsRefusedWholeSoThatEveryRequestDeals(string bad)
    {
        var json = JsonUtils.ToJson(new { version = "2", data = new[] { bad, OneClickWin, Sorted } });
        _player.ForceConfig(FixedLevels, json).Deal(GAME_ID.klondike);
        // The same file also comes in as a download, so both ways in are tested.
        _player.SendCommand(new UpdateLevelCommands { FileName = LevelModel.Fixed, Json = json });

        List<CurLevelConfig> dealt = [Level, Ask(GAME_DEAL_TYPE.RESTART), Ask(GAME_DEAL_TYPE.NEW)];
        Assert.Equal(52, _player.Table.Cards.Count);
        Assert.DoesNotContain((LogLevel.Error, "GetNormalLevel Error!"), _player.Host.Logged);

        // Version 1.0.0 instead of 2 shows that no deal came from the refused file, not even its
        // two good ones. A restart keeps index 0 and a new deal goes on to 1.
        Assert.All(dealt, level => Assert.Equal(("1.0.0", FixedLevels), (level.Version, level.FileName)));
        Assert.Equal([0, 0, 1], dealt.Select(level => level.curLevelIndex));
    }

    [Theory]
    [InlineData("0123")]
    [InlineData("0023456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop")]
    [InlineData("z123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop")]
    public void ABadDealInPlayIsNotDealtAgainAndTheNextRequestIsHeard(string bad)
    {
        // The bad deal is written while the game is closed, so the next launch reads it as the
        // current level.
        _player.Deal(GAME_ID.klondike).Close().Preset(StorageKeys.CurLevel, new CurLevelConfig { CurLevel = bad });
        _player.Launch().Settle();

        Ask(GAME_DEAL_TYPE.RESTART);
        // With no cards dealt, a draw, an undo, a hint and the wand must all pass without harm.
        _player.Draw().Key(Key.Z).SendEvent(new GameHintEvent()).SendEvent(new UseMagicWandEvent());
        Assert.Contains((LogLevel.Error, "GetNormalLevel Error!"), _player.Host.Logged);
        Assert.Empty(_player.Stored);

        // The failed restart must not leave the game busy, or this request would go unheard.
        Assert.Equal(52, Ask(GAME_DEAL_TYPE.NEW).CurLevel.Length);
        Assert.Equal(52, _player.Table.Cards.Count);
    }

    [Theory]
    [InlineData("""{"version":"2","data":["0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop"]}""", true)]
    [InlineData("""{"version":"2","data":null}""", false)]
    [InlineData("not json", false)]
    public void ADownloadedFileIsUsedFromTheNextDealUnlessItIsUnusable(string json, bool isUsed)
    {
        // A deal is already in play when the file arrives, so only the following request can use
        // it. With unusable data that request still gets a draw-three deal.
        _player.DrawingThree().Deal(GAME_ID.klondike);
        _player.SendCommand(new UpdateLevelCommands { FileName = LevelModel.Draw3NewDeal, Json = json });

        var level = Ask(GAME_DEAL_TYPE.NEW);

        Assert.Equal((isUsed, isUsed, true), (level.CurLevel == Sorted, level.Version == "2", level.IsDraw3));
    }

    /// <summary>
    /// The first save holds card 1 twice, the second has no pile object for the waste.
    /// </summary>
    [Theory]
    [InlineData("""{"Waste":{"Up":[1,1],"Down":[]}}""")]
    [InlineData("""{"Waste":null}""")]
    public void ADamagedSaveIsNotResumed(string saved)
    {
        _player.Preset(StorageKeys.GameCards, saved).LaunchInHall();
        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
        Assert.False(_player.Ask(new CheckCanRecoverGameQuery()));
    }

    /// <summary>
    /// Settles before reading, so that the level belongs to the finished deal.
    /// </summary>
    private CurLevelConfig Ask(GAME_DEAL_TYPE type)
    {
        _player.SendCommand(new SendDealEventCommand(type)).Settle();
        return Level;
    }
}
