namespace Kelmar.Common;

/// <summary>The back key, which asks whether to quit.</summary>
public sealed class PanelPhysics : Node
{
    // Under a prompt that cannot be passed, a loading screen or a break, the question would stand out of sight: what
    // covers the screen is then the only thing that answers.
    protected override void OnUpdate()
    {
        if (
            World.Input.KeyPressed(Key.Escape)
            && UIHub.GetPanel(PrefabRes.QUIT_TIP) is null
            && !UIHub.Root.IsShutInFrontOf(UILevel.Panel)
        )
            UIHub.OpenPanel(PrefabRes.QUIT_TIP);
    }
}
