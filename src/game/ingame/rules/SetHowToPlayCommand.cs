namespace Kelmar.Common;

/// <summary>Opens the rules of the current game.</summary>
public sealed class SetHowToPlayCommand : AbstractCommand
{
    /// <summary>Opened by a game's first deal, not from the settings.</summary>
    public bool independenceOpen;

    protected override void HandleEvent()
    {
        var game = this.GetModel<HallModel>().NowGameId;
        var data = new RulePanelData { Pages = RuleBook.Of(game), independenceOpen = independenceOpen };
        SetPanel.StepAsideFor(string.Format(PrefabRes.GAME_RULE, game), data);
    }
}
