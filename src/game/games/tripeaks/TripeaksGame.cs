/*
 * Joins Tripeaks to the program through the members that CardGame asks for. It keeps no state:
 * level and position are read from the two models, so Register must have run before those members
 * are used. Loading levels, starting a daily deal and resuming are each handed on as commands.
 */
namespace Kelmar.Tripeaks;

/// <summary>Tripeaks, as the rest of the program sees it.</summary>
public sealed class TripeaksGame : CardGame
{
    public override GAME_ID Id => GAME_ID.tripeaks;

    public override string TablePrefab => PrefabRes.TRIPEAKS_GAME;

    public override bool CanRecover => Model.CanRecover;

    /// <summary>The waste always keeps a card to play on.</summary>
    public override bool CanUseMagicWand => Model.GameCards.Face.Count > 1;

    public override CurLevelConfig? CurLevel => this.GetModel<TripeaksLevelModel>().CurLevel;

    public override LevelFiles LevelFiles => this.GetModel<TripeaksLevelModel>().LevelConfig;

    /// <summary>
    /// The twins that TableInput records, all five of them. A step that records a new kind of twin
    /// needs its type listed here too.
    /// </summary>
    public override IEnumerable<Type> UndoRecords =>
        [
            typeof(UndoNextFaceUpCardsCommand),
            typeof(UndoDeckLogicCommand),
            typeof(UndoCardMoveActionCommand),
            typeof(UndoHandCardClickLogicCommand),
            typeof(UndoHandCardClickActionCommand),
        ];

    private TripeaksGameModel Model => this.GetModel<TripeaksGameModel>();

    public override void Register(IArchitecture architecture)
    {
        // The levels first: a saved position is only taken up if it fits their deal.
        architecture.RegisterModel(new TripeaksLevelModel());
        architecture.RegisterModel(new TripeaksGameModel());
    }

    public override void LoadLevels()
    {
        foreach (var name in TripeaksLevelModel.FileNames)
            this.SendCommand(new InitTripeaksLevelCommands { FileName = name });
    }

    public override void UpdateLevelFile(string fileName, string json) =>
        this.SendCommand(new UpdateLevelCommands { FileName = fileName, Json = json });

    public override void StartDaily(DateTime day) => this.SendCommand(new GetTripeaksDailyLevelCommands(day));

    /// <summary>
    /// The card objects are rebuilt by TripeaksGameLayer when it receives
    /// TripeaksRecoverCardsEvent, which it listens for only once it has been created.
    /// </summary>
    public override void Resume() => this.SendCommand<TripeaksCheckRecoverCardsCommand>();
}
