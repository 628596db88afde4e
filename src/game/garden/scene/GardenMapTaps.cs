namespace Kelmar.Peripheral.Garden;

/// <summary>Tells the map it is added to where it was tapped. Anything that takes input over the map swallows the tap.</summary>
internal sealed class GardenMapTaps(Action<GardenFlowerGroup> onFlower, Action onBlank) : Node
{
    private List<Widget> hits = [];

    protected override void OnUpdate()
    {
        // A release never moves the pointer, so the last frame of the press knows what it is over. By the update of the
        // release a click handler may already have closed the very panel that should swallow it.
        if (World.Input.IsDown)
        {
            hits = World.Scene.WidgetsAt(World.Input.ScreenPosition);
            return;
        }
        if (World.Input.Phase == TouchPhase.Ended && hits.Count > 0 && hits.TrueForAll(hit => hit.IsWithin(Parent!)))
            Tap();
        hits.Clear();
    }

    private void Tap()
    {
        if (hits.Select(hit => hit.FindUp<GardenFlowerGroup>()).FirstOrDefault(bed => bed is not null) is { } tapped)
            onFlower(tapped);
        else
            onBlank();
    }
}
