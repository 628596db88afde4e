namespace Kelmar.Common;

/// <summary>The settings row that asks for a rating.</summary>
public sealed class SetRateUsCommand : AbstractCommand
{
    protected override void HandleEvent() =>
        SetPanel.StepAsideFor(PrefabRes.GAME_APPRECIATE, new GameAppreciateData { FromSettings = true });
}

/// <summary>The hall's popup that asks for a rating.</summary>
public sealed class OpenRateUsPanelCommand : AbstractCommand
{
    protected override void HandleEvent() => UIHub.OpenPanel(PrefabRes.GAME_APPRECIATE);
}

/// <summary>The player has gone to rate the game, and is not asked again.</summary>
public sealed class StartRatingCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<HallModel>().IsRating.Value = true;
}

/// <summary>Where the rating prompt was opened from.</summary>
public sealed class GameAppreciateData : UIPanelData
{
    public bool FromSettings;
}

/// <summary>Asks for a rating.</summary>
[Prefab(PrefabRes.GAME_APPRECIATE)]
public sealed class GameAppreciate : UIPanel<GameAppreciateData>
{
    private const int StarsEachSide = 2;

    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "set_rateUs",
                    Row(Enumerable.Range(-StarsEachSide, 2 * StarsEachSide + 1).Select(Star)).Spaced(4).Padded(0, 16),
                    Body("rate_text"),
                    Column(
                            GreenButton("rate_now", OnRate).Reported(ReportBtnName.rate_ok),
                            TextButton("common_later", Back).Reported(ReportBtnName.rate_later)
                        )
                        .Spaced(8)
                )
                .Closable(Back, ReportBtnName.rate_close)
        );

    protected override void OnClose() => this.SendEvent<ChekPopPanelEvent>();

    /// <summary>A star of the arch, by its place from the middle.</summary>
    private static Image Star(int place) =>
        Icon(Icons.Star, 116 - 14 * Math.Abs(place)).At(0, 10 - 7 * place * place).Rotated(-10 * place);

    private void OnRate()
    {
        this.SendCommand<StartRatingCommand>();
        Platform.OpenAppStore(AppConfig.AppId);
        if (DataOrNone is { FromSettings: true })
        {
            // The settings do not come back, so their close button will never let the clock run on.
            UIHub.PopUIPanelStack();
            this.SendCommand<ContinueCorePlayTimerCommand>();
        }
        CloseSelf();
    }
}
