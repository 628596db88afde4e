namespace Kelmar.Spider;

/// <summary>One pile's card ids, bottom first. The stock is all face down, and the foundation all face up.</summary>
public sealed class SpiderCardIdsData
{
    /// <summary>A place in the stock whose card is gone. It keeps the rows apart.</summary>
    public const int Hole = -2;

    public List<int> down = [];
    public List<int> up = [];

    /// <summary>The face-up cards under <see cref="upLight"/>.</summary>
    public List<int> upShade = [];

    /// <summary>The run of one suit at the top, which is all that may be picked up.</summary>
    public List<int> upLight = [];

    public int GetTotalCount() => down.Count + up.Count;

    public bool IsEmpty() => GetTotalCount() == 0;

    public bool HasDown() => down.Count > 0;

    public bool HasShade() => upShade.Count > 0;

    public int GetCardOfTotal(int index) => index < down.Count ? down[index] : up[index - down.Count];

    /// <summary>The real cards, bottom first.</summary>
    public IEnumerable<int> GetCards() => down.Concat(up).Where(id => id != Hole);

    public void AddToUpList(params IEnumerable<int> ids)
    {
        up.AddRange(ids);
        TryRefreshShadeAndLight();
    }

    /// <summary>Removes the top face-up cards and answers them bottom first.</summary>
    public List<int> TakeUpCards(int count)
    {
        var cards = up.PopRange(count);
        TryRefreshShadeAndLight();
        return cards;
    }

    public void FlipDownLastCardToUp() => AddToUpList(down.Pop());

    public void FlipUpCardToDownLast()
    {
        down.AddRange(up.Cut(0, 1));
        TryRefreshShadeAndLight();
    }

    /// <summary>Takes a card and leaves a hole, so that the other indices hold.</summary>
    public int MakeEmptyOfTotal(int index)
    {
        var card = GetCardOfTotal(index);
        if (index < down.Count)
            down[index] = Hole;
        else
            up[index - down.Count] = Hole;
        return card;
    }

    public void CloseHoles()
    {
        down.RemoveAll(id => id == Hole);
        up.RemoveAll(id => id == Hole);
        TryRefreshShadeAndLight();
    }

    public void TryRefreshShadeAndLight()
    {
        var shaded = up.Count - up.TopRunLength(SpiderRuleUtility.ContinuesRun);
        (upShade, upLight) = (up[..shaded], up[shaded..]);
    }
}
