/*
 * Connects Pyramid to the shared card game interface. Its properties read the registered models
 * afresh at each call and keep no state here, while loading, updating, starting and resuming are
 * passed on as commands. Register has to run before any of these, since they depend on the models
 * it adds.
 */
namespace Kelmar.Pyramid;

/// <summary>Pyramid, as the rest of the program sees it.</summary>
public sealed class PyramidGame : CardGame
{
    public override GAME_ID Id => GAME_ID.pyramid;

    public override string TablePrefab => PrefabRes.PYRAMID_GAME;

    public override bool CanRecover => !this.GetModel<PyramidGameModel>().Board.IsNoDeckCard || HasUnrecordedWin;

    /// <summary>
    /// An empty pyramid alone does not mean a win, because the board is also empty when there is no
    /// deal. Removed cards tell the two apart, and Reset clears them, which ends this state.
    /// </summary>
    public override bool HasUnrecordedWin =>
        this.GetModel<PyramidGameModel>() is { Board.IsNoDeckCard: true, RecycleCardNum.Count: > 0 };

    public override CurLevelConfig? CurLevel => this.GetModel<PyramidLevelModel>().CurLevel;

    public override LevelFiles LevelFiles => this.GetModel<PyramidLevelModel>().LevelConfig;

    /// <summary>
    /// This is the hall's setting and not the board's DrawTurn, which the wand can raise during a
    /// deal.
    /// </summary>
    public override int PlayType => this.GetModel<HallModel>().NowPyramidStockRuns;

    public override IEnumerable<Type> UndoRecords =>
        [typeof(UndoCardRecycleCommand), typeof(UnPyramidScoreAddCommand), typeof(UnDoDrawCardLogicCommand)];

    public override void Register(IArchitecture architecture)
    {
        // The levels first: a saved position is only taken up if it fits their deal.
        architecture.RegisterModel(new PyramidLevelModel());
        architecture.RegisterModel(new PyramidGameModel());
    }

    public override void LoadLevels()
    {
        foreach (var name in PyramidLevelModel.FileNames)
            this.SendCommand(new InitPyramidLevelCommands { FileName = name });
    }

    public override void UpdateLevelFile(string fileName, string json) =>
        this.SendCommand(new UpdateLevelCommands { FileName = fileName, Json = json });

    public override void StartDaily(DateTime day) => this.SendCommand(new GetPyramidDailyLevelCommands(day));

    public override void Resume() => this.SendCommand<PyramidCheckRecoverCardsCommand>();
}
