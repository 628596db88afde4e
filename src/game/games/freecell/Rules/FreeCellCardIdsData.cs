namespace Kelmar.FreeCell;

/// <summary>One pile's card ids, bottom first. A foundation has neither light nor shade.</summary>
public sealed class FreeCellCardIdsData
{
    /// <summary>Stands for a missing card, on which nothing fits.</summary>
    public const int ErrorNum = -2;

    public List<int> totalList = [];

    /// <summary>The run at the top that can be moved.</summary>
    public List<int> lightList = [];

    /// <summary>What lies under that run.</summary>
    public List<int> shadeList = [];

    public bool IsEmpty() => totalList.Count == 0;

    public bool HasShade() => shadeList.Count > 0;

    public int GetTotalEnd() => IsEmpty() ? ErrorNum : totalList[^1];

    /// <summary>The length of the run at the top, however much of it could be moved.</summary>
    public int GetDragonLenghtIgnoreShade() => totalList.TopRunLength(CardStacking.FitsColumn);

    /// <summary>Whether no card lies on a lower one, whatever their suits.</summary>
    public bool IsOrderList() =>
        totalList.TopRunLength((under, card) => CardUtillity.GetCardValue(card) <= CardUtillity.GetCardValue(under))
        == totalList.Count;

    public void RefreshLightAndShade(int cap)
    {
        var shaded = totalList.Count - totalList.TopRunLength(CardStacking.FitsColumn, cap);
        (shadeList, lightList) = (totalList[..shaded], totalList[shaded..]);
    }
}
