namespace Kelmar.Peripheral.Garden;

/// <summary>Turns decorate mode on or off.</summary>
public sealed class GardenDecorateDisplayCommand(bool isShow) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().isDecorateDisplay = isShow;

    protected override void HandleEvent() => this.SendEvent(new GardenDecorateDisplayEvent(isShow));
}

public sealed record GardenDecorateDisplayEvent(bool isShow);

/// <summary>A badge asks for its bed's flowers: a silent tap on the bed.</summary>
public sealed class GardenClickFlowerCommand(GardenDecorateIndex index) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new GardenClickFlowerEvent(index, withSound: false));
}

public sealed record GardenClickFlowerEvent(GardenDecorateIndex gardenDecorateIndex, bool withSound = true);

/// <summary>Announces a click on one of a point's choices.</summary>
public sealed class GardenDecorateClickConmmand(GardenDecorateIndex index) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new GardenDecorateClickEvent(index));
}

public sealed record GardenDecorateClickEvent(GardenDecorateIndex gardenDecorateIndex);

/// <summary>Remembers where the current map's points stand.</summary>
public sealed class GardenDecorateInitPosCommand(IReadOnlyList<Vector2> dcoratePos) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().MapDecoratePos = dcoratePos;
}

/// <summary>The flower strip has opened.</summary>
public sealed class GardenShowFlowerSelectPanelCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<GardenShowFlowerSelectPanelEvent>();
}

public sealed class GardenShowFlowerSelectPanelEvent;

/// <summary>The flower strip is closing.</summary>
public sealed class GardenHideFlowerSelectPanelCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<GardenHideFlowerSelectPanelEvent>();
}

public sealed class GardenHideFlowerSelectPanelEvent;

/// <summary>A tap on the map, away from beds and controls.</summary>
public sealed class GardenClickBlankCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<GardenClickBlankEvent>();
}

public sealed class GardenClickBlankEvent;

/// <summary>Sends a light from a point that has just been unlocked to the progress bar.</summary>
public sealed class GardenShowUnlockFlyAniSheduleCommand(Vector2 startPos, bool isFlower) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new GardenShowUnlockFlyAniSheduleEvent(startPos, isFlower));
}

public sealed record GardenShowUnlockFlyAniSheduleEvent(Vector2 startPos, bool isFlower);

/// <summary>A blank tap asks to leave decorate mode.</summary>
public sealed class GardenDecorateBackEvent;

/// <summary>The badge of the point on offer is to show itself.</summary>
public sealed class GardenDecorateShowCurUnlockEvent;

/// <summary>The progress bar is to come on screen.</summary>
public sealed class GardenShowBoxProgressEvent;

/// <summary>An unlock has begun, and the player must wait for its end.</summary>
public sealed class GardenActiveShieldEvent;

/// <summary>A panel over the map raises or drops the display's shield.</summary>
public sealed record ChangeShieldState(bool active);

/// <summary>The display is ready for the map's badges.</summary>
public sealed record GardenMenuViewInitEvent(GardenMenuView View);
