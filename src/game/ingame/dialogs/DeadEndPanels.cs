using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// A dialog over a deal that is stuck. The clock stands while it is open, however it was opened, and runs on when play
/// goes on; dealing again leaves it to the next deal.
/// </summary>
public abstract class DeadEndPanel : UIPanel
{
    protected void Build(string textKey, ReportBtnName close, params IEnumerable<Node?> buttons) =>
        this.With(
            Dimmer(),
            Dialog("no_move_title", new Image(InGameIcons.DeadEnd), Body(textKey), Column(buttons))
                .Closable(PlayOn, close)
        );

    // Whoever opens it: the table, the wand offer bringing it back, or a hint that finds nothing. A dialog that is open
    // already is opened again when the same dead end is shown twice, and stays paused.
    protected override void OnOpen() => this.SendCommand<PauseCorePlayTimerCommand>();

    protected void PlayOn()
    {
        if (IsClosing)
            return;
        CloseSelf();
        this.SendEvent<CloseGameLosePanel>();
    }

    /// <summary>A table still busy with the last move keeps its deal, and the dialog stays for another try.</summary>
    protected void DealAgain(DealAgainCommand command)
    {
        this.SendCommand(command);
        if (command.IsTaken)
            CloseSelf();
    }
}

/// <summary>No useful move is left: a wand, or the same deal again.</summary>
[Prefab(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL)]
public sealed class NoUsefulMovePanel : DeadEndPanel
{
    protected override void OnInit()
    {
        Build(
            "no_move_text",
            ReportBtnName.no_useful_move_close,
            GreenButton("wand_use", OnMagicClick)
                .Reported(ReportBtnName.no_useful_move_use_magic)
                .WithIcon(Icons.Wand)
                .With(new WandBadge()),
            BlueButton("common_replay", OnReplayClick)
                .Reported(ReportBtnName.no_useful_move_replay)
                .WithIcon(InGameIcons.Restart)
        );
        this.RegisterEvent<UseMagicWandEvent>(PlayOn);
    }

    private void OnMagicClick()
    {
        if (!this.SendQuery(new CheckCurGameLyaerCanTouch()))
            return;
        var wand = new AskForMagicWandCommand { fromNoMove = true };
        this.SendCommand(wand);
        if (wand.IsOfUse)
            PlayOn();
    }

    private void OnReplayClick() =>
        DealAgain(
            new(
                GAME_DEAL_TYPE.RESTART,
                ENUM_GAME_FAILED_TYPE.NoSolutionReplay,
                ENUM_ENTER_GAME_LEVEL_TYPE.NoSolutionReplay
            )
        );
}

/// <summary>The deal is lost: a wand, the first one free and later ones for a video, or a new deal.</summary>
[Prefab(PrefabRes.GAME_LOSE_PANEL)]
public sealed class GameLosePanel : DeadEndPanel
{
    protected override void OnInit() =>
        Build(
            "lose_text",
            ReportBtnName.lose_close,
            this.GetModel<HallModel>().FreeMagic
                ? new VideoButton(
                    Localization.GetString("wand_use"),
                    ENUM_AD_LOCATION.RewardAdsMagicWand,
                    OnVideoClick
                ).Reported(ReportBtnName.lose_magic)
                : GreenButton("wand_use", OnFreeClick)
                    .Reported(ReportBtnName.lose_magic)
                    .WithIcon(Icons.Wand)
                    .With(new Badge(Localization.GetString("common_free"))),
            BlueButton("common_new_deal", OnNewDealClick).Reported(ReportBtnName.lose_new_deal).WithIcon(Icons.Plus)
        );

    private void OnFreeClick()
    {
        this.SendCommand<ChangeFreeMagicCommand>();
        this.SendCommand<CheckSendUseMagicWandEventCommand>();
        PlayOn();
    }

    private void OnVideoClick() => this.SendCommand(new WatchForMagicWandCommand(PlayOn));

    private void OnNewDealClick() =>
        DealAgain(
            new(
                GAME_DEAL_TYPE.NEW,
                ENUM_GAME_FAILED_TYPE.NoSolutionNewDeal,
                ENUM_ENTER_GAME_LEVEL_TYPE.NoSolutionNewDeal
            )
        );
}
