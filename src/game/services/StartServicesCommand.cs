using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Starts everything that talks to the outside. Nothing here waits for an answer.</summary>
public sealed class StartServicesCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        var user = this.GetModel<UserModel>();
        Platform.GetAdId(MainThread.Wrap<string>(id => user.AdID = id));
        this.SendEvent<WebUserLoginEvent>();
        this.SendEvent<WebGetClientConfigEvent>();
        Platform.InitAllSdk();

        var app = Architecture.Current;
        app.RegisterEvent<TryReportRevenueToAttributionEvent>(e =>
            app.SendCommand(new ReportFirstDayRevenueCommand(e.revenue))
        );
        app.RegisterEvent<TryReportNewUserLogInToAttributionEvent>(_ => app.SendCommand(new ReportLogInDaysCommand()));
        this.SendEvent<TryReportNewUserLogInToAttributionEvent>();

        this.SendCommand<LoadVersionConfigCommand>();
        this.SendEvent<WebGetVersionConfigEvent>();
    }
}

/// <summary>Starts advertising under the stored rules, once the player has accepted the privacy terms.</summary>
public sealed class InitAdsCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        Platform.InitAds();
        AdSdk.Instance.SetInterstitialCoolCount(this.GetModel<ConfigModel>().AdsConfig.cooldown);
    }
}
