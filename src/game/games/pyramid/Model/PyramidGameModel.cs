namespace Kelmar.Pyramid;

/// <summary>The Pyramid deal in play. Commands change the board and save it at once.</summary>
public sealed class PyramidGameModel : AbstractModel
{
    private const int DefaultPasses = 5;

    /// <summary>The position; its pyramid is empty when no deal is saved.</summary>
    public PyramidGameCard Board { get; private set; } = NoDeal;

    /// <summary>The pyramid's cards that carry a collectible.</summary>
    public HashSet<int> Signs { get; } = [];

    /// <summary>The cards out of play, oldest first.</summary>
    public List<CardInfo> RecycleCardNum { get; private set; } = [];

    private static PyramidGameCard NoDeal => new("") { DrawTurn = DefaultPasses };

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>Takes up a fresh position, or none.</summary>
    public void Reset(PyramidGameCard? board = null)
    {
        Board = board ?? NoDeal;
        Signs.Clear();
        RecycleCardNum.Clear();
    }

    public void SaveGameCardsData()
    {
        var deck = Board.Slots.OfType<int>().ToList();
        var piles = new SavedPiles
        {
            Deck = deck.ConvertAll(number => Signs.Contains(number) ? CardUtillity.AddCardSignOffset(number) : number),
            LeftHand = Board.LeftHandCardList,
            RightHand = Board.RightHandCardList,
        };
        Storage.SaveJson(StorageKeys.PyramidGameCards, piles);
        Storage.SaveJson(StorageKeys.PyramidGameSlots, deck.ToDictionary(number => number, Board.GetDeckCardIndex));
        Storage.SaveJson(StorageKeys.PyramidGameRecycleCards, RecycleCardNum);
        Storage.SaveInt(StorageKeys.PyramidGameTurnCount, Board.DrawTurn);
    }

    protected override void OnInit()
    {
        var saved = Storage.LoadJson(StorageKeys.PyramidGameCards, new SavedPiles());
        var levels = this.GetModel<PyramidLevelModel>();
        if (saved.Deck is [] && !IsStoredAsWon())
            return;
        if (
            levels.Fits(saved.Deck, saved.LeftHand, saved.RightHand)
            && saved.Deck.All(number => CardUtillity.PlainId(number) < PyramidRows.SlotCount)
        )
            Load(saved, levels.Deal);
        else
            Log.Warning("The saved Pyramid deal is damaged and is discarded.");
    }

    /// <summary>Unreadable piles are empty too, so a win is only believed with the whole pyramid out of play.</summary>
    private bool IsStoredAsWon() =>
        Storage
            .LoadJson(StorageKeys.PyramidGameRecycleCards, RecycleCardNum)
            .Count(card => card is { CardType: PilesCardType.Deck }) == PyramidRows.SlotCount;

    private void Load(SavedPiles saved, string deal)
    {
        Board = new PyramidGameCard(deal)
        {
            LeftHandCardList = saved.LeftHand,
            RightHandCardList = saved.RightHand,
            DrawTurn = Storage.LoadInt(StorageKeys.PyramidGameTurnCount, DefaultPasses),
        };
        Signs.UnionWith(saved.Deck.Where(CardUtillity.IsCardSign).Select(CardUtillity.PlainId));
        RecycleCardNum = Storage.LoadJson(StorageKeys.PyramidGameRecycleCards, RecycleCardNum);

        var deck = saved.Deck.ConvertAll(CardUtillity.PlainId);
        foreach (var (number, slot) in deck.Zip(LoadSlots(deck) ?? deck))
            Board.Slots[slot] = number;
        // Without their slots the cards may close up differently, and an undo could find its slot taken.
        if (Board.GetAllCardSpaceToFill() is not [])
            this.GetUtility<CommandsStackUtility>().Clear();
    }

    /// <summary>The stored slot of each of those cards; null unless every one has a slot to itself.</summary>
    private List<int>? LoadSlots(List<int> deck)
    {
        var stored = Storage.LoadJson(StorageKeys.PyramidGameSlots, new Dictionary<int, int>());
        var slots = deck.ConvertAll(number => stored.GetValueOrDefault(number, -1));
        return slots.Distinct().Count(slot => slot is >= 0 and < PyramidRows.SlotCount) == deck.Count ? slots : null;
    }

    private sealed class SavedPiles
    {
        public List<int> Deck = [];
        public List<int> LeftHand = [];
        public List<int> RightHand = [];
    }
}
