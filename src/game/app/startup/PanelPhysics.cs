namespace Kelmar.Common;

/// <summary>The back key, which asks whether to quit.</summary>
public sealed class PanelPhysics : Node
{
    // Under a prompt over everything, a loading screen or a break, the question would stand out of sight: what covers
    // the screen is then the only thing that answers, and only where it can be closed, as its close button would.
    protected override void OnUpdate()
    {
        if (!World.Input.KeyPressed(Key.Escape))
            return;
        if (UIHub.Root.FrontmostShutInFrontOf(UILevel.Panel) is { } cover)
            CloseButtonOf(cover)?.OnClick();
        else if (UIHub.GetPanel(PrefabRes.QUIT_TIP) is null)
            UIHub.OpenPanel(PrefabRes.QUIT_TIP);
    }

    /// <summary>The close button that the player could press now; none on what cannot be passed, or is going.</summary>
    private static Button? CloseButtonOf(Node cover) =>
        cover
            .Descendants()
            .OfType<Button>()
            .LastOrDefault(close => close.Name == Look.CloseName && close.ActiveInHierarchy && Responds(close));

    private static bool Responds(Node node) => node.Interactable && (node.Parent is not { } parent || Responds(parent));
}
