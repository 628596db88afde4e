/*
 * Builds a congratulation dialog with falling petals and a sound, and raises the shield while it
 * is open. The OK button lowers the shield and closes the panel.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>Congratulates the player on a map's last point.</summary>
[Prefab(GardenPrefabRes.GARDEN_COMPLETE_ALL_STEP_PANEL)]
public sealed class GardenCompleteAllStePanel : UIPanel
{
    protected override void OnInit()
    {
        // Petals start along a line of full width and no height at the top edge, and fly within 20
        // degrees of straight down (270).
        var petals = new Emitter(GardenImageRes.Art("fx/petal"))
        {
            Position = new(0, Design.Height / 2f),
            Area = new(Design.Width, 0),
            Rate = 14,
            Direction = (250, 290),
            Speed = (160, 320),
            Life = (3, 4.5f),
            Spin = (-160, 160),
            EndScale = 1,
        };
        this.With(
            Dimmer(),
            Dialog(
                    "garden_well_done_title",
                    Icon(GardenImageRes.Art("icon/icon_gd_all_clear"), 176),
                    Body("garden_well_done"),
                    GreenButton("common_ok", ClickOk)
                )
                .Crowned(GardenTips.Bunny())
        );
        Add(petals);
        AudioHub.PlaySound(AudioRes.garden_welldone);
        this.SendEvent(new ChangeShieldState(active: true));
    }

    private void ClickOk()
    {
        // Pairs with the shield raised in OnInit; any other way of closing would have to send this
        // too.
        this.SendEvent(new ChangeShieldState(active: false));
        CloseSelf();
    }
}
