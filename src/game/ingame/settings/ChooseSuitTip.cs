/*
 * Offers two answers once a rule of the deal has changed. Keeping and closing both go Back, which
 * returns to the settings that SetPanel.StepAsideFor put aside, while the green button sends a
 * DealAgainCommand for a new deal.
 */
namespace Kelmar.Common;

/// <summary>A setting that changes the deal has been saved: asks whether to deal with it now.</summary>
[Prefab(PrefabRes.CHOOSE_SUIT_TIP)]
public sealed class ChooseSuitTip : UIPanel
{
    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "change_title",
                    new Box(Palette.Blue.Top, Palette.Blue.Edge, 88).Sized(176).With(Icon(Icons.Game, 128)),
                    Body("change_text"),
                    Column(
                        GreenButton("common_new_deal", OnClickNewDeal).Reported(ReportBtnName.choose_suit_ok),
                        BlueButton("change_keep", Back).Reported(ReportBtnName.choose_suit_exit)
                    )
                )
                .Closable(Back, ReportBtnName.choose_suit_close)
        );

    private void OnClickNewDeal()
    {
        // StepAsideFor pushed the settings onto the panel stack; an entry is taken off again
        // before the new deal is asked for.
        UIHub.PopUIPanelStack();
        CloseAudio = false;
        this.SendCommand(
            new DealAgainCommand(
                GAME_DEAL_TYPE.NEW,
                ENUM_GAME_FAILED_TYPE.ChangeType,
                ENUM_ENTER_GAME_LEVEL_TYPE.ChangeType
            )
        );
        CloseSelf();
    }
}
