namespace Kelmar.FreeCell;

/// <summary>Whether a move is the player's own, or takes one back.</summary>
public enum CARDS_MOVE_TYPE
{
    UNDO_MOVE = 1,
    NORMAL_MOVE = 2,
}

/// <summary>An undo record: a move that the player made.</summary>
/// <param name="topCardId">Stored, and always 0.</param>
public sealed record FreeCellOperationData(
    FreeCellPilesType from,
    FreeCellPilesType to,
    int count,
    CARDS_MOVE_TYPE moveType,
    int topCardId = 0
);

/// <summary>The FreeCell deal in play. Commands change the piles and save them at once.</summary>
public sealed class FreeCellGameModel : AbstractModel
{
    /// <summary>The position; it has no piles when no deal is saved.</summary>
    public Piles GameCards { get; private set; } = [];

    public OperationList<FreeCellOperationData> opList { get; } = new(StorageKeys.FreeCellOpList);

    public StoredChallenge Challenge { get; } = new(StorageKeys.FreeCellIsDaily, StorageKeys.FreeCellChallengeTime);

    public bool HasDeal => GameCards.Count > 0;

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveGameCardsData() => Storage.SaveJson(StorageKeys.FreeCellGameCards, GameCards);

    /// <summary>Discards the deal with all that is stored of it. The shown score, moves and time stay.</summary>
    public void Reset()
    {
        GameCards.Clear();
        SaveGameCardsData();
        opList.Clear();
        Storage.SaveInt(StorageKeys.GameScore, 0);
        Storage.SaveInt(StorageKeys.GameMoves, 0);
        Storage.SaveFloat(StorageKeys.GameTime, 0);
    }

    protected override void OnInit()
    {
        opList.Load();
        var saved = Storage.LoadJson(StorageKeys.FreeCellGameCards, GameCards);
        if (saved.IsComplete())
        {
            GameCards = saved;
            foreach (var foundation in PileKinds.Foundations)
                GameCards[foundation] = new FreeCellCardIdsData { totalList = saved[foundation].totalList };
            GameCards.RefreshLightAndShadeOfTablePiles();
        }
        else if (saved.Count > 0)
            Log.Warning("The saved FreeCell deal is damaged and is not resumed.");
    }
}
