namespace Kelmar.Common;

/// <summary>The report of single moves, sent only during a player's first deals of each game.</summary>
public static class StepReport
{
    /// <summary>Reports level index, piles, card count, moves so far and game id, then <paramref name="more"/>.</summary>
    public static void Send(int from, int to, int count, params int[] more)
    {
        if (CardGames.Current is not { } game)
            return;
        if (game.GetModel<CommonDataModel>().TotalDeals[game.Id].Value > CommonGameModel.NEED_REPORT_STEP_LEVEL_COUNT)
            return;
        var moves = game.GetModel<CommonGameModel>().Moves.Value;
        int[] values = [game.CurLevel?.curLevelIndex ?? 0, from, to, count, moves, (int)game.Id, .. more];
        var json = $"[{string.Join(", ", values.Select(value => FormattableString.Invariant($"\"{value}\"")))}]";
        Platform.OnReportEvent(ReportEvent.GameLevelStep, ReportKey.json, json);
    }
}
