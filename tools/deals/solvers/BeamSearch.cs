using System.Runtime.InteropServices;

namespace Kelmar.Deals.Solvers;

/// <summary>
/// Searches one step at a time, keeping only the <paramref name="width"/> best new positions of each depth.
/// A round is played out until it stops improving, and the best ways out of it then start the next one; otherwise
/// a step that must make things worse before they get better would never be taken. An instance searches once.
/// </summary>
internal sealed class BeamSearch<TPosition>(int width, int patience)
    where TPosition : struct, IPosition
{
    private const int NoParent = -1;

    private readonly List<(int Parent, Step Step)> trail = [];
    private readonly HashSet<ulong> visited = [];
    private readonly List<Step> steps = [];
    private readonly List<Candidate> candidates = [];
    private readonly List<long> ranking = [];
    private readonly List<Node> nextRound = [];
    private List<Node> beam = [];
    private List<Node> spare = [];
    private int nextRoundCutoff;

    /// <summary>The steps of a win, or null when none was found.</summary>
    public List<Step>? Run(TPosition start)
    {
        beam.Add(new Node(start, NoParent));
        while (beam.Count > 0)
        {
            nextRoundCutoff = int.MaxValue;
            if (PlayRound() is { } end)
                return StepsTo(end);
            TrimNextRound();
            beam.Clear();
            beam.AddRange(nextRound);
            nextRound.Clear();
        }
        return null;
    }

    private int? PlayRound()
    {
        var best = int.MaxValue;
        for (var stalled = 0; beam.Count > 0 && stalled < patience; stalled++)
        {
            if (Expand() is { } end)
                return end;
            Advance();
            if (beam.Count > 0 && beam[0].Position.Cost < best)
                (best, stalled) = (beam[0].Position.Cost, 0);
        }
        return null;
    }

    /// <summary>Ranks every step from the beam. Answers the end of the trail if one of them wins.</summary>
    private int? Expand()
    {
        candidates.Clear();
        ranking.Clear();
        var nodes = CollectionsMarshal.AsSpan(beam);
        for (var index = 0; index < nodes.Length; index++)
        {
            ref var node = ref nodes[index];
            steps.Clear();
            node.Position.ListSteps(steps);
            foreach (var step in steps)
            {
                var child = node.Position;
                child.Apply(step);
                if (child.IsWon)
                    return Record(node.Trail, step);
                if (child.Round == node.Position.Round)
                    Rank(new Candidate(index, step, child.Key), child.Cost);
                else if (child.Cost < nextRoundCutoff && visited.Add(child.Key))
                    Postpone(new Node(child, Record(node.Trail, step)));
            }
        }
        return null;
    }

    private void Rank(Candidate candidate, int cost)
    {
        if (visited.Contains(candidate.Key))
            return;
        ranking.Add(((long)cost << 32) | (uint)candidates.Count);
        candidates.Add(candidate);
    }

    private void Advance()
    {
        ranking.Sort();
        spare.Clear();
        for (var place = 0; place < ranking.Count && spare.Count < width; place++)
        {
            var candidate = candidates[(int)ranking[place]];
            if (!visited.Add(candidate.Key))
                continue;
            var node = beam[candidate.Parent];
            node.Position.Apply(candidate.Step);
            node.Trail = Record(node.Trail, candidate.Step);
            spare.Add(node);
        }
        (beam, spare) = (spare, beam);
    }

    private void Postpone(in Node node)
    {
        nextRound.Add(node);
        if (nextRound.Count >= 2 * width)
            TrimNextRound();
    }

    private void TrimNextRound()
    {
        if (nextRound.Count <= width)
            return;
        var order = nextRound.Select(node => (node.Position.Cost, node.Trail)).Order().ElementAt(width);
        nextRound.RemoveAll(node => (node.Position.Cost, node.Trail).CompareTo(order) >= 0);
        nextRoundCutoff = order.Cost;
    }

    private int Record(int parent, Step step)
    {
        trail.Add((parent, step));
        return trail.Count - 1;
    }

    private List<Step> StepsTo(int end)
    {
        var path = new List<Step>();
        for (var at = end; at != NoParent; at = trail[at].Parent)
            path.Add(trail[at].Step);
        path.Reverse();
        return path;
    }

    private readonly record struct Candidate(int Parent, Step Step, ulong Key);

    private struct Node(TPosition position, int trail)
    {
        public TPosition Position = position;
        public int Trail = trail;
    }
}
