/*
 * Turns seven events into web requests, all registered in OnInit. The login event posts a
 * WebCommand, and its answer comes back to OnLoginParseJsonData, which writes the ids into
 * UserModel. The other six go through Forward, which hands WebManager a path and a callback that
 * fills the form from the event.
 */
using Kelmar.Net;

namespace Kelmar.Common;

/// <summary>The server's answer to a login.</summary>
public sealed record LoginResult(int userid, string? sessionid);

/// <summary>Turns events into requests to the game server: the guest login, and reports whose answers are dropped.</summary>
public sealed class WebCommonController : AbstractController
{
    private UserModel User => this.GetModel<UserModel>();

    protected override void OnInit()
    {
        this.RegisterEvent<WebUserLoginEvent>(_ => OnGuestLogin());
        Forward<WebPostReportEvent>("/event/report/", EventForm);
        Forward<WebLevelEnterReportEvent>("/level/report/entry/", ReportForms.LevelEntry);
        Forward<WebLevelEndReportEvent>("/level/report/end/", ReportForms.LevelEnd);
        Forward<WebActivityReportEvent>("/activity/report", ReportForms.Activity);
        Forward<WebPropChangeEvent>("/inventory/report/", ReportForms.Inventory);
        Forward<WebReportPushTokenEvent>("/notify/init", (e, form) => form.InputString("notifytoken", e.token));
    }

    private void Forward<T>(string path, Action<T, WebVariables> fill) =>
        this.RegisterEvent<T>(e => WebManager.Instance.Report(path, form => fill(e, form)));

    /// <summary>
    /// The event does not carry the deal total, so it is read from the model at the time the form
    /// is filled.
    /// </summary>
    private void EventForm(WebPostReportEvent e, WebVariables form) =>
        ReportForms.Event(e, form, this.GetModel<CommonDataModel>().AllTotalDeals.Value);

    private void OnGuestLogin()
    {
        var login = new WebCommand("/account/login", OnLoginParseJsonData);
        login.Variables.InputString("deviceinfo", Platform.GetSaveDeviceInfoJson());
        if (User.PushMessagingToken != "")
            login.Variables.InputString("notifytoken", User.PushMessagingToken);
        User.PushMessagingToken = "";
        login.Variables.InputString("userdata", this.SendQuery(new GetBackpackInfoQuery()));
        WebManager.Instance.Post(login);
    }

    private void OnLoginParseJsonData(string answer)
    {
        // An answer that yields no LoginResult ends here: the stored ids stay as they were and no
        // push command is sent.
        if (WebResult.DataOf<LoginResult>(answer) is not { } login)
            return;
        User.Sessionid = login.sessionid ?? "";
        User.Userid = login.userid;
        // Sent after both ids are stored, so whatever handles it finds them in the model.
        this.SendCommand<ReportWaitingPushCommand>();
    }
}
