namespace Kelmar.Common;

/// <summary>Holds score changes back until their cards land. Each carries a total, so an overtaken one is dropped.</summary>
internal sealed class DelayedScore(CommonGameLayer table)
{
    private int sent;
    private int shown;

    public void OnDelayChangeScoreEvent(DelayChangeScoreEvent e)
    {
        var number = ++sent;
        if (e.delay == 0)
            Show();
        else
            table.DealScope.After(e.delay, Show);

        void Show()
        {
            if (number < shown)
                return;
            shown = number;
            table.SendCommand(new OnlyChangeScore { score = e.score });
        }
    }
}
