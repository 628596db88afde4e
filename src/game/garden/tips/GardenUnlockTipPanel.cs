namespace Kelmar.Peripheral.Garden;

/// <summary>Tells how many wins the locked garden still needs, and offers a game.</summary>
[Prefab(GardenPrefabRes.GARDEN_UNLOCK_TIP_PANEL)]
public sealed class GardenUnlockTipPanel : UIPanel
{
    /// <summary>The map that ships first, whose picture shows what is to be won.</summary>
    private const int PicturedMap = 1;

    protected override void OnInit()
    {
        Node[] parts =
        [
            new Image(GardenImageRes.MapPreview(PicturedMap))
                .Sized(528, 352)
                .With(Icon(Icons.Lock, 96).Pinned(Anchors.BottomRight, -40, 40)),
            Body("garden_unlock_des", this.GetModel<GardenModel>().unlockGardenLeftLevel),
            GreenButton("common_play", OnClickPlay),
        ];
        this.With(Dimmer(), Dialog("garden_title", parts).Closable(() => CloseSelf()));
        GardenTips.PopIn(parts);
    }

    private void OnClickPlay()
    {
        CloseSelf();
        this.SendEvent(new NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE.NewDeal));
    }
}
