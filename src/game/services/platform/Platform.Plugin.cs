/*
 * Passes screen, foreground and consent requests to the plugin that Services holds at the time,
 * and turns the plugin's dialog notices into report events. Requests go through Call, which logs
 * an exception and goes on. Those that need an answer go through Ask, which is built on Call.
 */
namespace Kelmar.Common;

// A missing or failing plugin never stops the game: its questions are answered with false or 0.
public static partial class Platform
{
    public static bool IsNotchInScreen() => Ask(plugin => plugin.IsNotchInScreen());

    public static void MoveTaskToBack() => Call(plugin => plugin.MoveTaskToBack());

    public static void SetCmpTestMode(bool on) => Call(plugin => plugin.SetCmpTestMode(on));

    public static void CmpUpdate()
    {
        // Call guards the two steps separately, so a failure to leave test mode does not stop the
        // update.
        SetCmpTestMode(false);
        Call(plugin => plugin.CmpUpdate());
    }

    public static void CmpPresentForm() => Call(plugin => plugin.CmpPresentForm());

    public static void CmpResetConsent() => Call(plugin => plugin.CmpResetConsent());

    public static bool CmpHasConsentForm() => Ask(plugin => plugin.HasCmpConsentForm());

    public static int GetCmpConsentStatus() => Ask(plugin => plugin.GetCmpConsentStatus());

    private static T Ask<T>(Func<IPlatformPlugin, T> question)
        where T : struct
    {
        // Set beforehand, because a question that throws never reaches the assignment: a failing
        // GetCmpConsentStatus gives 0.
        T answer = default;
        Call(plugin => answer = question(plugin));
        return answer;
    }

    private static void Call(Action<IPlatformPlugin> call)
    {
        try
        {
            // Services is read inside the try, so a failed lookup is caught as well.
            call(Services.Plugin);
        }
        catch (Exception error)
        {
            Log.Warning($"The platform plugin failed: {error.Message}");
        }
    }
}

/// <summary>The server has switched the privacy-consent flow on.</summary>
public sealed class CheckShowGDPRQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<ConfigModel>().CommonConfig.showGDPR == 1;
}

/// <summary>What the plugin calls, on the main thread.</summary>
public static class PluginCallbacks
{
    public static void OnOpenCmpDlg() => Platform.OnReportEvent(ReportEvent.OpenCMP);

    public static void OnCloseCmpDlg() => Platform.OnReportEvent(ReportEvent.CloseCMP);
}
