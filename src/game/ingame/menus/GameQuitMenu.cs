/*
 * Offers the ways out of a running deal and holds its play clock while the menu is open. A button
 * made by Way passes its action through Confirm, which either runs it at once or first opens a tip
 * about currency that would be lost. The three deal actions end in Deal, which closes the menu if
 * the table accepts; GoHome reports the end and returns to the hall. Closing the menu lets the
 * clock run on.
 */
namespace Kelmar.Common;

/// <summary>The ways out of a deal. Until a first win, the only one is to start it again.</summary>
[Prefab(PrefabRes.QUIT_MENU)]
public sealed class GameQuitMenu : UIPanel
{
    /// <summary>
    /// The tip needs all three: currency is being recorded, the player still wants the warning, and
    /// at least one has been gathered in this deal.
    /// </summary>
    private bool WouldLoseCurrency =>
        this.SendQuery(new NeedRecordCurrencyQuery())
        && this.GetModel<HallModel>().NeedShowExitTip.Value
        && this.GetModel<ActivityModel>().CurrencyTempCount.Value > 0;

    protected override void OnInit()
    {
        // With no win yet, three of the four ways are hidden and restart takes the green of the
        // main button.
        var hasWon = this.GetModel<CommonDataModel>().WinCount.Value > 0;
        var ways = Column(
            Way(GreenButton, "common_new_deal", Icons.Plus, NewDeal)
                .Reported(ReportBtnName.game_new_deal)
                .Shown(hasWon),
            Way(BlueButton, "menu_random_deal", InGameIcons.Shuffle, RandomDeal)
                .Reported(ReportBtnName.game_random)
                .Shown(hasWon),
            Way(hasWon ? BlueButton : GreenButton, "menu_restart", InGameIcons.Restart, Restart)
                .Reported(ReportBtnName.game_replay),
            Way(BlueButton, "menu_home", Icons.Home, GoHome).Reported(ReportBtnName.game_home_page).Shown(hasWon)
        );
        this.With(
            Dimmer(),
            Dialog("menu_game", ways)
                .Crowned(Icon(Icons.Game, 120))
                .Closable(OnClickClose, ReportBtnName.game_quit_close)
        );
        this.SendCommand<PauseCorePlayTimerCommand>();
    }

    private CaptionButton Way(Func<string, Action, CaptionButton> button, string key, string icon, Action leave) =>
        button(key, () => Confirm(leave)).WithIcon(icon).Wide(496);

    private void Confirm(Action leave)
    {
        if (!WouldLoseCurrency)
        {
            leave();
            return;
        }
        // Blocks the menu under the tip, so that a second way cannot be chosen meanwhile. The
        // tip's closeAction frees it again.
        Interactable = false;
        var tip = new ExitHasCurrencyTipData { leaveAction = leave, closeAction = () => Interactable = true };
        UIHub.OpenPanel(PrefabRes.EXIT_HAS_CURRENCY, uiData: tip);
    }

    private void Restart() =>
        Deal(new(GAME_DEAL_TYPE.RESTART, ENUM_GAME_FAILED_TYPE.Restart, ENUM_ENTER_GAME_LEVEL_TYPE.GameReplay));

    private void RandomDeal() =>
        Deal(new(GAME_DEAL_TYPE.RANDOM, ENUM_GAME_FAILED_TYPE.Random, ENUM_ENTER_GAME_LEVEL_TYPE.RandomDeal));

    private void NewDeal() =>
        Deal(
            new(GAME_DEAL_TYPE.NEW, ENUM_GAME_FAILED_TYPE.NewDeal, ENUM_ENTER_GAME_LEVEL_TYPE.NewDeal)
            {
                ClearsModel = true,
            }
        );

    private void Deal(DealAgainCommand command)
    {
        this.SendCommand(command);
        // IsTaken is set during the send, so it can be read only afterwards. A refused request
        // keeps the menu open.
        if (!command.IsTaken)
            return;
        CloseAudio = false;
        CloseSelf();
    }

    private void GoHome()
    {
        // Goes out before ReturnHallCommmand, which clears the deal's data.
        this.SendEvent(new LevelEndReportEvent { IsWon = false, EndType = ENUM_GAME_FAILED_TYPE.RetrunHall });
        CloseSelf();
        this.SendCommand<ReturnHallCommmand>();
    }

    private void OnClickClose()
    {
        this.SendCommand<ContinueCorePlayTimerCommand>();
        CloseSelf();
    }
}
