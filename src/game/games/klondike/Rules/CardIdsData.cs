namespace Kelmar.Klondike;

/// <summary>One pile's card ids, bottom first. In the waste, <see cref="Down"/> is what the fan covers.</summary>
public sealed class CardIdsData
{
    /// <summary>Stands for a missing card; no rule matches it.</summary>
    public const int NoCard = -99;

    public List<int> Up = [];
    public List<int> Down = [];

    public int GetUpLast() => Up.Count > 0 ? Up[^1] : NoCard;

    public int GetTotalCount() => Up.Count + Down.Count;
}
