namespace Kelmar.Tripeaks;

/// <summary>The Tripeaks deal in play. Commands change the piles and save them at once.</summary>
public sealed class TripeaksGameModel : AbstractModel
{
    /// <summary>The position; its piles are empty when no deal is saved.</summary>
    public Piles GameCards { get; set; } = new();

    public PeakRules Rules => new(GameCards, Levels.Deal, Levels.CurTemplate);

    /// <summary>Whether there is a saved deal, with a slot for each of its peak cards.</summary>
    public bool CanRecover => !Rules.IsWon && Rules.Peaks.Max() < Levels.CurTemplate.DeckCardCount;

    private TripeaksLevelModel Levels => this.GetModel<TripeaksLevelModel>();
    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveGameCardsData() => Storage.SaveJson(StorageKeys.TripeaksGameCards, GameCards);

    protected override void OnInit()
    {
        var saved = Storage.LoadJson(StorageKeys.TripeaksGameCards, new Piles());
        if (Levels.Fits(saved.Deck, saved.Hand, saved.Face))
            GameCards = saved;
        else if (saved.Deck is not [])
            Log.Warning("The saved Tripeaks deal is damaged and is discarded.");
    }
}
