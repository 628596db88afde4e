namespace Kelmar.Peripheral.Garden;

/// <summary>An invisible cover that keeps clicks from the map and from the display's buttons.</summary>
public sealed class GardenShield : Widget
{
    public GardenShield() => this.Filling().Blocking();
}
