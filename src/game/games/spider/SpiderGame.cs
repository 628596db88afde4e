/*
 * Connects the shared card game interface to Spider's models, rules and commands. Questions about
 * the deal are answered from the two models at each call, while loading levels, starting a daily
 * deal and resuming are sent as commands. Register has to run before the members that fetch a
 * model.
 */
namespace Kelmar.Spider;

/// <summary>Spider, as the rest of the program sees it.</summary>
public sealed class SpiderGame : CardGame
{
    public override GAME_ID Id => GAME_ID.spider;

    public override string TablePrefab => PrefabRes.SPIDER_GAME;

    public override bool CanRecover => Model.CanRecover;

    /// <summary>
    /// False when no deal is in play, since the rule asks for piles first.
    /// </summary>
    public override bool CanAutoCollect => SpiderRuleUtility.CanAutoCollect(Model.GameCards);

    public override StatisticsType StatisticsVariant => Levels.GetSpiderCurSuitType();

    public override CurLevelConfig? CurLevel => Levels.CurLevel;

    public override LevelFiles LevelFiles => Levels.LevelConfig;

    /// <summary>
    /// Follows the settings, whereas StatisticsVariant follows the deal in play; the two differ
    /// once the setting changes mid-deal.
    /// </summary>
    public override int PlayType => this.GetModel<HallModel>().curSpiderSuitCount;

    private SpiderGameModel Model => this.GetModel<SpiderGameModel>();

    private SpiderLevelModel Levels => this.GetModel<SpiderLevelModel>();

    public override void Register(IArchitecture architecture)
    {
        architecture.RegisterModel(new SpiderGameModel());
        architecture.RegisterModel(new SpiderLevelModel());
        architecture.RegisterUtility(new SpiderRuleUtility());
    }

    public override void LoadLevels()
    {
        // Sends one command per file in the level table, so a new table entry is loaded without a
        // change here.
        foreach (var name in SpiderLevelModel.FileNames)
            this.SendCommand(new SpiderInitLevelCommands(name));
    }

    public override void UpdateLevelFile(string fileName, string json) =>
        this.SendCommand(new UpdateLevelCommands(fileName, json));

    public override void StartDaily(DateTime day) =>
        this.SendCommand(new GetNormalLevelCommands(GAME_DEAL_TYPE.DAILY, ENUM_ENTER_GAME_LEVEL_TYPE.DailyDeal, day));

    public override void Resume() => this.SendCommand<CheckRecoverCardsCommand>();
}
