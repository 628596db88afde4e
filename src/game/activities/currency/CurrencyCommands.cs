namespace Kelmar.Common;

/// <summary>Whether deals carry signs, and a win brings currency.</summary>
public sealed class NeedRecordCurrencyQuery : AbstractQuery<bool>
{
    protected override bool OnDo()
    {
        var activity = this.GetModel<ActivityModel>();
        return this.SendQuery(new IsStandActRunningQuery())
            && activity.NowStandActCollectCurrencyCount.Value < activity.Current.MaxCount
            && !this.SendQuery(new IsStandFinishAheadQuery());
    }
}

/// <summary>The last win's currency has yet to fly into the hall's icon.</summary>
public sealed class NeedHallShowFlyCurrencyQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new IsStandActRunningQuery()) && this.GetModel<ActivityModel>().CurrencyHallCount > 0;
}

/// <summary>A won deal brings all that it carried, whichever signs reached the tub.</summary>
public sealed class TryRecordCurrencyWhenVictoryCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (!this.SendQuery(new NeedRecordCurrencyQuery()))
            return;
        var activity = this.GetModel<ActivityModel>();
        activity.CurrencyHallCount = activity.GetThisLevelCanCollectCurrencyCount();
        activity.AddCurrency(activity.CurrencyHallCount);
        activity.NowLevelCanGetCurrencyCount.Value = activity.CurrencyTempCount.Value = 0;
    }
}

/// <summary>Pays coins for the currency held. It is the rotation that follows which takes the currency away.</summary>
public sealed class ConvertCurrencyToCoinCommand : AbstractCommand
{
    public bool NeedFlyCoin { get; init; } = true;

    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        var coins = activity.Current.CoinsFor(activity.CurrencyCount.Value);
        this.SendCommand(new PropChangeCommand(PropId.coin, coins, PropSource.currencyConvert));
    }

    protected override void HandleEvent()
    {
        if (NeedFlyCoin)
            this.SendEvent(new DoFlyCoinEvent(RollCoins));
        else
            RollCoins();
    }

    private void RollCoins() => this.SendCommand(new RollCountersCommand(PropId.coin));
}
