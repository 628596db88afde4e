/*
 * Tells the player that the connection is missing; the button and the close control both just
 * dismiss the panel, and nothing is tried again from here.
 */
namespace Kelmar.Common;

/// <summary>Says that there is no connection.</summary>
[Prefab(PrefabRes.NO_NETWORK_PANEL)]
public sealed class NoNetworkPanel : UIPanel
{
    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "no_network_title",
                    new Image(InGameIcons.Offline),
                    Body("no_network_text"),
                    GreenButton("common_ok", OnOK).Reported(ReportBtnName.no_network_ok)
                )
                .Closable(OnOK, ReportBtnName.no_network_close)
        );

    private void OnOK() => CloseSelf();
}
