namespace Kelmar.Common;

/// <summary>Offers the start of a run and announces its end, each at a moment when the hall has nothing else to show.</summary>
public sealed class ActivityOffers : Node
{
    public bool HasRunEnded => Activity.RunSecondsLeft == 0 || this.SendQuery(new IsStandFinishAheadQuery());

    private ActivityModel Activity => this.GetModel<ActivityModel>();

    // The shield is up while rewards fly in, or the star box is about to open.
    private bool IsHallIdle =>
        this.GetModel<HallModel>().IsInHall
        && FindUp<HallView>() is { Shield.Active: false }
        && !this.GetModel<PopPanelModel>().IsPopping
        && !UIHub.Root.IsCovered;

    private bool MayOfferStart =>
        Activity is { IsFinishLoadDependAb: true, IsDownloadStandActAsset.Value: true, IsOpenStartPanel.Value: false }
        && !this.SendQuery(new CheckCanRecoverGameQuery());

    public void Check()
    {
        if (!IsHallIdle)
            return;
        switch (Activity.State)
        {
            case ActivityState.Running when HasRunEnded && !Activity.IsOpenFinishPanel.Value:
                this.SendEvent<StandActivityFinishEvent>();
                break;
            case ActivityState.Ready when Activity.ReadySecondsLeft == 0 && MayOfferStart:
            case ActivityState.Waiting when MayOfferStart:
                this.SendEvent<StandActivityStartEvent>();
                break;
        }
    }

    protected override void OnCreate()
    {
        // Each new hall makes again an offer that was left unanswered.
        Activity.IsOpenStartPanel.Value = Activity.IsOpenFinishPanel.Value = false;
        Listen<StandActivityStartEvent>(OpenStandActivityStartPanel);
        Listen<StandActivityFinishEvent>(OpenStandActivityFinishPanel);
    }

    // A hall that is fading out must not answer as well as the one that follows it.
    private void Listen<T>(Action handler) =>
        this.RegisterEvent<T>(() =>
        {
            if (FindUp<UIPanel>() is { IsClosing: false })
                handler();
        });

    private void OpenStandActivityStartPanel()
    {
        Activity.IsOpenStartPanel.Value = true;
        CommonActHintPanel.Open(CommonActHintData.Start(this.SendCommand<AcceptStandActCommand>));
    }

    private void OpenStandActivityFinishPanel()
    {
        Activity.IsOpenFinishPanel.Value = true;
        var held = Activity.CurrencyCount.Value;
        if (this.SendQuery(new IsStandFinishAheadQuery()))
        {
            CommonActHintPanel.Open(CommonActHintData.Completed());
            PayOut(flyCoins: false);
        }
        else if (held <= 0)
            CommonActHintPanel.Open(CommonActHintData.NoCurrency(this.SendCommand<CircleStandActivityQueueCommand>));
        else
            UIHub.OpenPanel(
                PrefabRes.ACT_CURRENCY_CONVERT_PANEL,
                uiData: new ActivityCurrencyConvertData(
                    CardUtillity.GetCardSignSprite(Activity.Current.Type),
                    held,
                    Activity.Current.CoinsFor(held),
                    buttonCallback: () => PayOut(flyCoins: true),
                    closeCallback: () => PayOut(flyCoins: true)
                )
            );
    }

    private void PayOut(bool flyCoins)
    {
        this.SendCommand(new ConvertCurrencyToCoinCommand { NeedFlyCoin = flyCoins });
        this.SendCommand<CircleStandActivityQueueCommand>();
    }
}
