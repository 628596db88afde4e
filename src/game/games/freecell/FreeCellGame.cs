/*
 * Answers questions about FreeCell straight from its models and rules, and passes changes on as
 * commands. Register has to come first, because the level, deal and resume members all reach for
 * the models it adds.
 */
namespace Kelmar.FreeCell;

/// <summary>FreeCell, as the rest of the program sees it.</summary>
public sealed class FreeCellGame : CardGame
{
    public override GAME_ID Id => GAME_ID.freecell;

    public override string TablePrefab => PrefabRes.FREECELL_GAME;

    public override bool CanRecover => Model.HasDeal;

    /// <summary>
    /// Stays true while a finished deal, with all 52 cards on the foundations, is still held;
    /// resetting the model clears the piles and ends it.
    /// </summary>
    public override bool HasUnrecordedWin => Model.HasDeal && FreeCellRuleUtility.IsGameVictory(Model.GameCards);

    /// <summary>
    /// HasDeal is tested first because the rule indexes every column, which would throw once a
    /// discarded deal has left no piles.
    /// </summary>
    public override bool CanAutoCollect => Model.HasDeal && FreeCellRuleUtility.CanAutoCollect(Model.GameCards);

    public override CurLevelConfig? CurLevel => this.GetModel<FreeCellLevelModel>().CurLevel;

    public override LevelFiles LevelFiles => this.GetModel<FreeCellLevelModel>().LevelConfig;

    private FreeCellGameModel Model => this.GetModel<FreeCellGameModel>();

    public override void Register(IArchitecture architecture)
    {
        architecture.RegisterModel(new FreeCellGameModel());
        architecture.RegisterModel(new FreeCellLevelModel());
        architecture.RegisterUtility(new FreeCellRuleUtility());
    }

    public override void LoadLevels()
    {
        foreach (var name in FreeCellLevelModel.FileNames)
            this.SendCommand(new FreeCellInitLevelCommands(name));
    }

    public override void UpdateLevelFile(string fileName, string json) =>
        this.SendCommand(new UpdateLevelCommands(fileName, json));

    public override void StartDaily(DateTime day) =>
        this.SendCommand(new FreeCellGetLevelCommand(GAME_DEAL_TYPE.DAILY, ENUM_ENTER_GAME_LEVEL_TYPE.DailyDeal, day));

    /// <summary>
    /// Without a saved deal the command sends nothing; otherwise the start event precedes the one
    /// that rebuilds the table.
    /// </summary>
    public override void Resume() => this.SendCommand<FreeCellCheckRecoverCardsCommand>();
}
