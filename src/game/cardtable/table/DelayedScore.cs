namespace Kelmar.Common;

/// <summary>Holds score changes back until their cards land. Each carries a total, so an overtaken one is dropped.</summary>
internal sealed class DelayedScore(CommonGameLayer table)
{
    private int _sent;
    private int _shown;

    public void OnDelayChangeScoreEvent(DelayChangeScoreEvent e)
    {
        var number = ++_sent;
        if (e.delay == 0)
            Show();
        else
            table.DealScope.After(e.delay, Show);

        void Show()
        {
            if (number < _shown)
                return;
            _shown = number;
            table.SendCommand(new OnlyChangeScore { score = e.score });
        }
    }
}
