/*
 * Forwards panel and button notices to Platform.OnReportEvent; TessaryGame.Connect hands it to the
 * world as its IUIReporter.
 */
namespace Kelmar.Common;

/// <summary>Turns what the framework tells of panels and buttons into reports.</summary>
internal sealed class UIReporter : IUIReporter
{
    public void PanelOpened(string path) => Platform.OnReportEvent(ReportEvent.OpenPanel, ReportKey.name, path);

    public void PanelClosed(string path) => Platform.OnReportEvent(ReportEvent.ClosePanel, ReportKey.name, path);

    public void ButtonClicked(string name, IReadOnlyList<string> extras)
    {
        // Missing extras are sent as empty text and those past the third are dropped: one extra
        // "a" goes out as "a", "", "".
        string Extra(int index) => extras.ElementAtOrDefault(index) ?? "";
        Platform.OnReportEvent(ReportEvent.CommonBtnClick, ReportKey.name, name, Extra(0), Extra(1), Extra(2));
    }
}
