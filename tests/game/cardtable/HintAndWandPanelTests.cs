using Kelmar.Tests.Tripeaks;

namespace Kelmar.Tests.CardTable;

/// <summary>The hint bubble and the wand open as panels do, with their sound and their report, except in Pyramid.</summary>
public sealed class HintAndWandPanelTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    // Tripeaks shows its hints without a bubble.
    [Theory]
    [InlineData(GAME_ID.klondike, true)]
    [InlineData(GAME_ID.spider, true)]
    [InlineData(GAME_ID.freecell, true)]
    [InlineData(GAME_ID.pyramid, false)]
    public void TheHintBubbleIsHeardAndReportedSaveInPyramid(GAME_ID game, bool isHeard)
    {
        var opened = Watch(game);

        _player.SendEvent(new GameHintEvent()).Wait(0.5f);

        Assert.True(_player.IsOpen(PrefabRes.GAME_HINT_MENU));
        Assert.Equal(
            (isHeard, isHeard ? PrefabRes.GAME_HINT_MENU : ""),
            (_player.Sounds.Contains(AudioRes.PANEL_OPEN), opened())
        );
    }

    // Pyramid's wand is reported, but makes no sound of a panel.
    [Theory]
    [InlineData(GAME_ID.klondike, true)]
    [InlineData(GAME_ID.spider, true)]
    [InlineData(GAME_ID.freecell, true)]
    [InlineData(GAME_ID.tripeaks, true)]
    [InlineData(GAME_ID.pyramid, false)]
    public void TheWandIsHeardSaveInPyramidAndAlwaysReported(GAME_ID game, bool isHeard)
    {
        // Tripeaks' wand gives back the waste but for its oldest card.
        var opened = Watch(game, draws: game == GAME_ID.tripeaks ? 2 : 0);

        _player.SendEvent(new UseMagicWandEvent()).Wait(0.5f);

        Assert.True(_player.IsOpen(PrefabRes.GAME_MAGIC_WAND));
        Assert.Equal((isHeard, PrefabRes.GAME_MAGIC_WAND), (_player.Sounds.Contains(AudioRes.PANEL_OPEN), opened()));
    }

    /// <summary>Deals and draws, and answers the panels reported open from then on.</summary>
    private Func<string> Watch(GAME_ID game, int draws = 0)
    {
        _player.Deal(game);
        for (var draw = 0; draw < draws; draw++)
            _player.TapNumbers(_player.Stored.Hand[0] % CardUtillity.SignOffset).Settle();
        var reports = _player.Record<WebPostReportEvent>();
        _player.Sounds.Clear();
        return () =>
            string.Join(
                ' ',
                reports
                    .Where(report => report.eventType == nameof(ReportEvent.OpenPanel))
                    .Select(report => report.value)
            );
    }
}
