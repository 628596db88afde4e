namespace Kelmar.Peripheral.Garden;

/// <summary>Gives or takes sun. The balance stops at 0, and the event tells the real change.</summary>
public sealed class GardenChangeSunCountCommand(int deltaCount) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        var oldCount = garden.sunCount;
        garden.ChangeSunCount(deltaCount);
        deltaCount = garden.sunCount - oldCount;
    }

    protected override void HandleEvent()
    {
        if (deltaCount != 0)
            this.SendEvent(new GardenSunCountChangeEvent(deltaCount, autoRefreshButton: false));
    }
}

/// <summary>Without <paramref name="autoRefreshButton"/> the hall's button waits for the sun to fly to it.</summary>
public sealed record GardenSunCountChangeEvent(int deltaCount, bool autoRefreshButton);

/// <summary>For the developer panel: gives or takes sun, shown at once.</summary>
public sealed class GardenTestAddSunCommand(int count) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        garden.ChangeSunCount(count);
        garden.RefreshDisplaySunCount();
    }

    protected override void HandleEvent() => this.SendEvent<GardenTestAddSunEvent>();
}

public sealed class GardenTestAddSunEvent;
