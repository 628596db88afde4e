namespace Kelmar.Deals.Solvers;

/// <summary>Finds out whether a draw-one deal is won by following the hints, whichever of them the player picks.</summary>
public sealed class KlondikeHintFollower
{
    private const int MostPositions = 50_000;

    // False while a position is being explored, so that hints leading in a circle count as a loss.
    private readonly Dictionary<(ulong Layout, int Drawn), bool> outcomes = [];

    private KlondikeHintFollower() { }

    /// <summary>The moves of a player who takes the first hint each time; null unless every choice wins.</summary>
    public static IReadOnlyList<DealMove>? Solve(string deal)
    {
        var position = new KlondikePosition(DealText.Decode(deal), drawSize: 1);
        if (!new KlondikeHintFollower().AlwaysWins(position))
            return null;
        var moves = new List<DealMove>();
        while (!position.IsWon)
        {
            var hint = Hints(position)[0];
            moves.AddRange(hint.ToMoves());
            position.Apply(hint);
        }
        return moves;
    }

    private bool AlwaysWins(KlondikePosition position)
    {
        if (position.IsWon)
            return true;
        var key = (OrderedKey(position), position.Drawn);
        if (!outcomes.TryAdd(key, false))
            return outcomes[key];
        if (outcomes.Count > MostPositions || MayHintTakeBack(position))
            return false;
        return outcomes[key] = Hints(position)
            .All(hint =>
            {
                var next = position;
                next.Apply(hint);
                return AlwaysWins(next);
            });
    }

    /// <summary>Hints name the leftmost column that fits, so here the order of the columns matters.</summary>
    private static ulong OrderedKey(in KlondikePosition position)
    {
        var key = position.Key;
        foreach (ref readonly var column in position.Columns)
            key = SeededRandom.Mix(key + column.Key);
        return key;
    }

    private static List<Step> Hints(KlondikePosition position)
    {
        var (toFoundation, others) = (new List<Step>(), new List<Step>());
        if (position.WasteTop is { } waste)
            Suggest(Spot.Waste, waste, waste, 1);
        for (var from = 0; from < KlondikePosition.ColumnCount; from++)
        {
            var column = position.Columns[from];
            if (column.Count == 0)
                continue;
            var isSettled = column.Hidden == 0 && Cards.Rank(column[0]) == Cards.King;
            Suggest(Spot.Column(from), column.Top, isSettled ? null : column[column.Hidden], column.FaceUp);
            for (var at = column.Hidden; at < column.Count - 1; at++)
            {
                if (position.Foundations.Accepts(column[at]))
                    SuggestColumn(Spot.Column(from), column[at + 1], column.Count - at - 1);
            }
        }
        return toFoundation.Count + others.Count == 0 ? [Step.DrawOnly(1)] : [.. toFoundation, .. others];

        void Suggest(Spot from, byte top, byte? head, int count)
        {
            if (position.Foundations.Accepts(top))
                toFoundation.Add(Step.Play(from, Spot.Foundation));
            else if (head is { } card)
                SuggestColumn(from, card, count);
        }

        void SuggestColumn(Spot from, byte head, int count)
        {
            for (var to = 0; to < KlondikePosition.ColumnCount; to++)
            {
                if (!position.Fits(head, to))
                    continue;
                others.Add(Step.Play(from, Spot.Column(to), count));
                return;
            }
        }
    }

    /// <summary>A hint to take a card off a foundation is followed by one to put it back: a beginner could loop.</summary>
    private static bool MayHintTakeBack(in KlondikePosition position)
    {
        if (position.WasteTop is { } waste && !position.Foundations.Accepts(waste) && TakeBackHelps(position, waste))
            return true;
        foreach (ref readonly var column in position.Columns)
        {
            if (
                column.Hidden > 0
                && !position.Foundations.Accepts(column.Top)
                && TakeBackHelps(position, column[column.Hidden])
            )
                return true;
        }
        return false;
    }

    private static bool TakeBackHelps(in KlondikePosition position, byte card)
    {
        for (var suit = 0; suit < Cards.Suits; suit++)
        {
            var height = position.Foundations.Height(suit);
            var top = (byte)(suit * Cards.Ranks + height - 1);
            if (height == 0 || !Cards.Alternates(card, top))
                continue;
            foreach (ref readonly var column in position.Columns)
            {
                if (column.Count > 0 && Cards.Alternates(top, column.Top))
                    return true;
            }
        }
        return false;
    }
}
