namespace Kelmar.Klondike;

/// <summary>How many cards a draw takes. A deal is always one of the two pure kinds.</summary>
public enum DrawType
{
    Draw3,
    Draw1AndDraw3,
    Draw1,
}

/// <summary>The Klondike deal in play. Commands change the piles and save them at once.</summary>
public sealed class GameModel : AbstractModel
{
    /// <summary>The position; it has no piles when no deal is saved.</summary>
    public Piles GameCards { get; private set; } = [];

    public DrawType DrawType { get; private set; } = DrawType.Draw1;

    /// <summary>What the last dead-end check found.</summary>
    public bool NoSolution { get; set; }

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    private DrawType DrawTypeSetting => this.GetModel<HallModel>().DrawThreeState ? DrawType.Draw3 : DrawType.Draw1;

    public void LoadGameCardsData()
    {
        GameCards = Storage.LoadJson(StorageKeys.GameCards, new Piles());
        if (GameCards.Count > 0 && !GameCards.IsComplete())
        {
            Log.Warning("The saved Klondike deal is damaged and is discarded.");
            GameCards.Clear();
        }
        DrawType = (DrawType)Storage.LoadInt(StorageKeys.GameDrawType, (int)DrawTypeSetting);
    }

    public void SaveGameCardsData() => Storage.SaveJson(StorageKeys.GameCards, GameCards);

    public void Reset()
    {
        NoSolution = false;
        DrawType = DrawTypeSetting;
        Storage.SaveInt(StorageKeys.GameScore, 0);
        Storage.SaveInt(StorageKeys.GameMoves, 0);
        Storage.SaveFloat(StorageKeys.GameTime, 0);
    }

    protected override void OnInit() => LoadGameCardsData();
}

/// <summary>Klondike's place among the systems. It keeps no state.</summary>
public sealed class GameSystem : AbstractSystem;
