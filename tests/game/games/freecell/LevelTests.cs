/*
 * Checks which deal the level model picks and how it treats unusable data. The tests put their own
 * level files in place, then call Ask, which deals and returns the level in use. Because each call
 * advances or repeats the current deal, the order of the calls is part of each test. Damaged saves
 * are planted in the store before launch.
 */
using Kelmar.FreeCell;
using static Kelmar.Tests.FreeCell.FreeCellPlay;

namespace Kelmar.Tests.FreeCell;

/// <summary>Which deal comes next, and what becomes of bad files and saves.</summary>
public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// Four valid decks, each the sorted one turned by one more card, so Deals[2] starts with card
    /// 2 and can be told apart by its first card.
    /// </summary>
    private static readonly string[] Deals = [.. Enumerable.Range(0, 4).Select(cut => Sorted[cut..] + Sorted[..cut])];

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ARestartPassesOverAFixedDealAndKeepsItsOwnThoughTheFileWasReplaced()
    {
        _player.ForceLevels(FixedLevels, Deals[..3]).Deal(GAME_ID.freecell);
        Assert.Equal(Deals[0], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        // The restart repeated Deals[0] but used up Deals[1], so the next new deal is the third.
        Assert.Equal(Deals[2], Ask(GAME_DEAL_TYPE.NEW).CurLevel);

        // The new file holds neither the deal being played nor enough deals to go on from its
        // place.
        _player.ForceLevels(FixedLevels, Deals[3]).Relaunch();
        Assert.Equal(Deals[2], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        // The cards on the table are checked too, not just the level's name: card 2 leads
        // Deals[2].
        Assert.Equal(2, _player.Stored[FreeCellPilesType.Table0].totalList[0]);
        // The fixed deals are used up, so a new deal comes from the next file.
        Assert.Equal("newDealLevels", Ask(GAME_DEAL_TYPE.NEW).FileName);
        Assert.Equal("randomLevels", Ask(GAME_DEAL_TYPE.RANDOM).FileName);
    }

    [Fact]
    public void ARestartedAndResumedChallengeIsWonForItsOwnDay()
    {
        var day = new DateTime(2022, 1, 6);
        _player.ForceLevels("freecellLevels/dailyLevels", Deals).Deal(GAME_ID.freecell);
        _player.SendEvent(new CommonStartEvent { IsDaily = true, CurTime = day }).Settle();
        // The day picks Deals[1], and a restart stays on it.
        Assert.Equal(Deals[1], Ask(GAME_DEAL_TYPE.RESTART).CurLevel);
        Assert.Equal(day, _player.Model<FreeCellGameModel>().Challenge.ChallengeTime);

        // The game is closed and resumed one card before its end, so the day has to survive in the
        // store to be credited.
        _player.Close().Resume("0: Kh").Play("Kh").Step();

        Assert.True(_player.Model<HallModel>().IsChallengeWon(day));
    }

    /// <summary>
    /// No deals at all, a deal that is too short, and one of full length with the first card twice
    /// and the second missing.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"2","data":[]}""")]
    [InlineData("""{"version":"2","data":["0123"]}""")]
    [InlineData("""{"version":"2","data":["0023456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop"]}""")]
    public void AnUnusableFileNeverReplacesTheShippedOne(string json)
    {
        _player.ForceConfig(FixedLevels, json).Deal(GAME_ID.freecell);
        // The same text is tried both as the configured file and as a later update.
        _player.SendCommand(new UpdateLevelCommands("fixedLevels", json));

        var level = Ask(GAME_DEAL_TYPE.NEW);
        // The version tells the files apart: the bad ones call themselves 2.
        Assert.Equal(("fixedLevels", "1.0.0"), (level.FileName, level.Version));
    }

    /// <summary>
    /// Text that does not parse, a null, and a valid object that holds only one pile with one card.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("""{"Table0":{"totalList":[1]}}""")]
    public void ADamagedSaveIsNotResumed(string saved)
    {
        // Makes FreeCell the game to go on with, so that the damaged data is what keeps it from
        // opening.
        _player.Preset(StorageKeys.NowGameId, GAME_ID.freecell).Preset(StorageKeys.FreeCellGameCards, saved);
        _player
            .Preset(StorageKeys.FreeCellOpList, saved)
            .Preset(StorageKeys.FreeCellCurLevelData, saved)
            .LaunchInHall();
        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
    }

    /// <summary>
    /// Settles before and after, so that a deal under way does not swallow the request and the new
    /// level is in place when it is read.
    /// </summary>
    private CurLevelConfig Ask(GAME_DEAL_TYPE type) =>
        _player.Settle().SendCommand(new SendDealEventCommand(type)).Settle().Model<FreeCellLevelModel>().CurLevel!;
}
