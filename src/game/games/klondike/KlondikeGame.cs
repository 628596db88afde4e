/*
 * Answers the program's questions about Klondike from the current models and turns its requests
 * into commands, keeping no state of its own. Register has to come first, since the members that
 * read a model look up what it registers. LoadLevels must then run before StartDaily, which takes
 * its deal from the loaded files.
 */
namespace Kelmar.Klondike;

/// <summary>Klondike, as the rest of the program sees it.</summary>
public sealed class KlondikeGame : CardGame
{
    public override GAME_ID Id => GAME_ID.klondike;

    public override string TablePrefab => PrefabRes.KLONDIKE_GAME;

    public override bool CanRecover => Model.GameCards.Count > 0;

    public override bool HasUnrecordedWin => RuleUtility.IsGameVictory(Model.GameCards);

    public override bool CanAutoCollect => RuleUtility.CanAutoCollection(Model.GameCards, needDraw3: false);

    /// <summary>
    /// Follows the draw type set when the deal was reset or loaded, so changing the setting in
    /// mid-deal does not switch the statistics.
    /// </summary>
    public override StatisticsType StatisticsVariant =>
        Model.DrawType == DrawType.Draw3 ? StatisticsType.klondikeCard3 : StatisticsType.klondikeCard1;

    public override CurLevelConfig? CurLevel => this.GetModel<LevelModel>().CurLevel;

    public override LevelFiles LevelFiles => this.GetModel<LevelModel>().LevelConfig;

    public override int PlayType => (int)Model.DrawType;

    /// <summary>
    /// An undo step replays these. With its piles swapped, ChangeScoreCommand turns the +5 of waste
    /// to column into -5.
    /// </summary>
    public override IEnumerable<Type> UndoRecords =>
        [
            typeof(ChangeMoveStepCommand),
            typeof(ChangeScoreCommand),
            typeof(UndoMoveCardsCommand),
            typeof(UndoOpenTableCardCommand),
            typeof(UndoClickOpenCardCommand),
        ];

    private GameModel Model => this.GetModel<GameModel>();

    public override void Register(IArchitecture architecture)
    {
        architecture.RegisterSystem(new GameSystem());
        architecture.RegisterModel(new GameModel());
        architecture.RegisterModel(new LevelModel());
        architecture.RegisterUtility(new RuleUtility());
    }

    public override void LoadLevels()
    {
        foreach (var name in LevelModel.FileNames)
            this.SendCommand(new InitLevelCommands { FileName = name });
    }

    public override void UpdateLevelFile(string fileName, string json) =>
        this.SendCommand(new UpdateLevelCommands { FileName = fileName, Json = json });

    public override void StartDaily(DateTime day) => this.SendCommand(new GetDailyLevelCommands { CurTime = day });

    public override void Resume() => this.SendCommand<CheckRecoverCardsCommand>();
}
