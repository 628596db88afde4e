/*
 * Plays each game to its last saved card, by wands or by automatic collection, and relaunches at
 * that moment. PlayOn is polled until the saved deal has nothing left to play, which can be before
 * the win is recorded. A first relaunch must then make up for a missing record, and a second one
 * must not add another.
 */
namespace Kelmar.Tests.CardTable;

/// <summary>The program is closed in the very frame in which a deal's last card is saved.</summary>
public sealed class InterruptedWinTests : IDisposable
{
    private readonly Player _player = new() { FrameTime = 0.05f };

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(GAME_ID.klondike, true)]
    [InlineData(GAME_ID.klondike, false)]
    [InlineData(GAME_ID.spider, true)]
    [InlineData(GAME_ID.spider, false)]
    [InlineData(GAME_ID.freecell, true)]
    [InlineData(GAME_ID.freecell, false)]
    [InlineData(GAME_ID.pyramid, true)]
    [InlineData(GAME_ID.pyramid, false)]
    [InlineData(GAME_ID.tripeaks, false)]
    public void TheWinIsRecordedExactlyOnce(GAME_ID game, bool byWands)
    {
        _player.Preset(StorageKeys.SetViewQuickplay, false).Deal(game);
        // Variant and coins are read now, because no game is current after the relaunches and the
        // reward has to be measured against the sum before it.
        var variant = CardGames.Current!.StatisticsVariant;
        var coins = _player.Model<UserModel>().GetPropNum(PropId.coin);
        if (!byWands)
            _player.SendEvent(new AutoCollectionEvent());
        _player.WaitUntil(() => PlayOn(game, byWands), seconds: 600);
        var seconds = _player.Model<CommonGameModel>().TimeCount.Value;
        // Decides what the first relaunch has to show: the result panel is awaited only if the win
        // was still unrecorded at the close.
        var wasRecorded = _player.Table.IsWon || _player.Model<CommonDataModel>().WinCount.Value > 0;

        _player.Relaunch();
        if (!wasRecorded)
            _player.WaitForPanel(PrefabRes.GAME_RESULT);
        _player.Relaunch().Wait(1);

        var record = _player.Model<HallStorageModel>().LoadStatisticsInfo(game, variant);
        Assert.Equal((1, 1), (record.GamesWon, record.GamesPlayed));
        // The recorded time may not be shorter than the time already played when the program
        // closed.
        Assert.True(record.FastestWin >= seconds);
        Assert.Equal(coins + 25, _player.Model<UserModel>().GetPropNum(PropId.coin));
        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
        if (game == GAME_ID.klondike)
            Assert.Equal(CardUtillity.DeckSize, record.FewestMoves);
    }

    /// <summary>Uses the next wand, if that is the way; true once no card is left to play in the saved deal.</summary>
    private bool PlayOn(GAME_ID game, bool byWands)
    {
        // A wand is used only while the table takes touches; in other frames the poll just looks
        // at the state.
        if (byWands && _player.Table.CanTouch)
            _player.SendEvent(new UseMagicWandEvent());
        // A recorded win is tested first and ends the play for every game, whatever its piles then
        // hold.
        return game switch
        {
            _ when _player.Model<CommonDataModel>().WinCount.Value > 0 => true,
            GAME_ID.klondike => Kelmar.Klondike.RuleUtility.IsGameVictory(
                _player.Model<Kelmar.Klondike.GameModel>().GameCards
            ),
            GAME_ID.spider => !_player.Model<Kelmar.Spider.SpiderGameModel>().CanRecover,
            GAME_ID.freecell => Kelmar.FreeCell.FreeCellRuleUtility.IsGameVictory(
                _player.Model<Kelmar.FreeCell.FreeCellGameModel>().GameCards
            ),
            GAME_ID.pyramid => _player.Model<Kelmar.Pyramid.PyramidGameModel>().Board.IsNoDeckCard,
            _ => _player.Model<Kelmar.Tripeaks.TripeaksGameModel>().Rules.IsWon,
        };
    }
}
