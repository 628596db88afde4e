namespace Kelmar.Spider;

/// <summary>The automatic finish: taps the runs onto their kings, or else uses wands, which cost nothing here.</summary>
internal sealed class AutoFinish(SpiderGameLayer table) : IArchitectureUser
{
    private const float MoveInterval = 0.3f;

    public IEnumerable<Wait> Play()
    {
        yield return Wait.Until(() => !table.Deals.IsDealingRow && !table.Suits.IsCollecting);

        // The offer outlives an undo, after which the position may need more than taps.
        var byTaps = SpiderRuleUtility.CanAutoCollect(table.Saved);
        while (!table.IsWon && table.Saved.Count > 0)
        {
            if (!table.Suits.TryCollect())
                Step(byTaps);
            yield return Wait.Seconds(MoveInterval);
            yield return Wait.Until(() => !table.Suits.IsCollecting);
        }
    }

    private void Step(bool byTaps)
    {
        if (byTaps && SpiderRuleUtility.NextAutoCollectClick(table.Saved) is { } column)
            this.SendCommand(new ClickCardCommand(column, index: 0));
        else
            this.SendCommand<SpiderUseMagicWandCommand>();
    }
}
