using System.Text.Json;

namespace Kelmar.Deals;

/// <summary>Proves the level files: full, well formed, free of repeats, and each deal won by its solution.</summary>
public sealed class Verifier(LevelStore store, IReadOnlyList<IReplayer> replayers)
{
    /// <summary>The first fault of each file, and each game that has no replayer. Empty when all is well.</summary>
    public List<string> Verify(IEnumerable<LevelFile> files)
    {
        var faults = new List<string>();
        foreach (var game in files.GroupBy(file => file.Game))
        {
            var replayer = replayers.FirstOrDefault(candidate => candidate.Game == game.Key);
            if (replayer is null)
                faults.Add($"{game.Key}: no replayer, so its deals are unproven");
            var firstSeenAt = new Dictionary<string, string>();
            faults.AddRange(game.Select(file => FirstFault(file, replayer, firstSeenAt)).OfType<string>());
        }
        return faults;
    }

    private string? FirstFault(LevelFile file, IReplayer? replayer, Dictionary<string, string> firstSeenAt)
    {
        IReadOnlyList<string> deals;
        IReadOnlyList<string> solutions;
        try
        {
            deals = store.ReadDeals(file);
            solutions = store.ReadSolutions(file);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return $"{file.Key}: {error.Message}";
        }

        if (deals.Count < file.Count)
            return $"{file.Key}: {deals.Count} deals, but {file.Count} are needed";
        if (solutions.Count != deals.Count)
            return $"{file.Key}: {deals.Count} deals, but {solutions.Count} solutions";

        foreach (var (index, deal) in deals.Index())
        {
            var place = $"{file.Key}[{index}]";
            if (deal is null || !DealText.IsWellFormed(deal, file))
                return $"{place}: not a shuffle of this mode's cards";
            if (!firstSeenAt.TryAdd(deal, place))
                return $"{place}: repeats {firstSeenAt[deal]}";
            if (Replay(replayer, deal, file.Mode, solutions[index]) is { } fault)
                return $"{place}: {fault}";
        }
        return null;
    }

    private static string? Replay(IReplayer? replayer, string deal, int mode, string solution)
    {
        try
        {
            var moves = MoveNotation.Parse(solution);
            if (replayer is null)
                return null;
            replayer.Deal(deal, mode);
            foreach (var (index, move) in moves.Index())
            {
                if (!replayer.TryPlay(move))
                    return $"move {index + 1} ({move}) is illegal";
            }
            return replayer.IsWon ? null : "not won after the last move";
        }
        catch (FormatException error)
        {
            return error.Message;
        }
        catch (Exception error)
        {
            // A crash in a game's rules is a finding too, and is of little use without the deal that caused it.
            return $"the game threw {error}";
        }
    }
}
