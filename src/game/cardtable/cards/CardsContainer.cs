namespace Kelmar.Common;

/// <summary>
/// One pile of card objects, mirroring a saved pile, and the parent of those that lie still. Its lists change when
/// the event arrives; the cards' motions only follow. Adding a card writes the pile's id into it.
/// </summary>
public class CardsContainer(int pileId, string name) : Node(name)
{
    /// <summary>Bottom first. Add through the container, so that the card learns its pile.</summary>
    public List<CommonCard> UpCards { get; } = [];

    /// <inheritdoc cref="UpCards"/>
    public List<CommonCard> DownCards { get; } = [];

    /// <summary>The whole pile from the bottom up.</summary>
    public IEnumerable<CommonCard> AllCards => DownCards.Concat(UpCards);

    public int GetTotalSize() => UpCards.Count + DownCards.Count;

    /// <summary>The top face-up card, which in a column is the lowest on screen.</summary>
    public CommonCard? GetLow() => UpCards.LastOrDefault();

    public void AddUpCard(CommonCard card) => InsertUpCards(UpCards.Count, card);

    public void AddDownCard(CommonCard card) => InsertDownCards(DownCards.Count, card);

    public void AddUpCards(IEnumerable<CommonCard> cards) => InsertUpCards(UpCards.Count, cards);

    public void AddDownCards(IEnumerable<CommonCard> cards) => InsertDownCards(DownCards.Count, cards);

    public void InsertUpCards(int index, params IEnumerable<CommonCard> cards) => Insert(UpCards, index, cards);

    public void InsertDownCards(int index, params IEnumerable<CommonCard> cards) => Insert(DownCards, index, cards);

    /// <summary>Takes the card out of whichever list holds it.</summary>
    public bool RemoveCard(CommonCard card) => UpCards.Remove(card) || DownCards.Remove(card);

    /// <summary>Draws the cards in the order in which they lie.</summary>
    public void SortCards()
    {
        foreach (var (order, card) in AllCards.Index())
            card.SortOrder = order;
    }

    /// <summary>Lights that many top cards, and shades the face-up ones under them, which then take no touches.</summary>
    public void LightTop(int count)
    {
        foreach (var (index, card) in UpCards.Index())
            card.SetMaskEnable(index < UpCards.Count - count);
    }

    /// <summary>Refuses a tap: the face-up cards from that index up shake.</summary>
    public void ShakeFrom(int index)
    {
        if (index >= UpCards.Count)
            return;
        AudioHub.PlaySound(AudioRes.CARD_SHAKE);
        foreach (var card in UpCards.Skip(index))
            card.ShakeAction();
    }

    public void Clear()
    {
        UpCards.Clear();
        DownCards.Clear();
    }

    private void Insert(List<CommonCard> list, int index, IEnumerable<CommonCard> cards)
    {
        foreach (var card in cards)
        {
            card.Extra = pileId;
            list.Insert(index++, card);
        }
    }
}
