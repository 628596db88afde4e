using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>The back key, which asks whether to quit.</summary>
public sealed class PanelPhysics : Node
{
    protected override void OnUpdate()
    {
        if (
            World.Input.KeyPressed(Key.Escape)
            && (UIHub.GetPanel(PrefabRes.QUIT_TIP) ?? UIHub.GetPanel<AdBreak>()) is null
        )
            UIHub.OpenPanel(PrefabRes.QUIT_TIP);
    }
}
