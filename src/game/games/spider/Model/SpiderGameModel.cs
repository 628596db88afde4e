namespace Kelmar.Spider;

/// <summary>The kind of step that an undo record takes back.</summary>
public enum OPERATION_TYPE
{
    OPERATION_TYPE_CLICK_DEAL_CARD = 1,
    OPERATION_TYPE_MOVE_CARD = 2,
}

/// <summary>An undo record: a move, a completed suit (a move to the foundation) or a row of that many cards.</summary>
/// <param name="openCard">The step uncovered a face-down card, which then turned up.</param>
/// <param name="topCardId">Stored, and always 0.</param>
public sealed record SpiderOperationData(
    SpiderPilesType from,
    SpiderPilesType to,
    int count,
    OPERATION_TYPE op,
    bool openCard = false,
    int topCardId = 0
);

/// <summary>The Spider deal in play. Commands change the piles and save them at once.</summary>
public sealed class SpiderGameModel : AbstractModel
{
    /// <summary>The position; it has no piles when no deal is saved.</summary>
    public Piles GameCards { get; private set; } = [];

    public OperationList<SpiderOperationData> opList { get; } = new(StorageKeys.SpiderOpList);

    public StoredChallenge Challenge { get; } = new(StorageKeys.SpiderIsDaily, StorageKeys.SpiderChallengeTime);

    /// <summary>A won deal stays stored until the table is left, and is not resumed.</summary>
    public bool CanRecover => GameCards.Count > 0 && !SpiderRuleUtility.IsGameVictory(GameCards);

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveGameCardsData() => Storage.SaveJson(StorageKeys.SpiderGameCards, GameCards);

    public void Reset()
    {
        opList.Clear();
        GameCards.Clear();
        SaveGameCardsData();
    }

    protected override void OnInit()
    {
        opList.Load();
        GameCards = Storage.LoadJson(StorageKeys.SpiderGameCards, new Piles());
        if (GameCards.Count > 0 && !GameCards.IsComplete())
        {
            Log.Warning("The saved Spider deal is damaged and is discarded.");
            Reset();
        }
        foreach (var pile in GameCards.Values)
            pile.TryRefreshShadeAndLight();
    }
}
