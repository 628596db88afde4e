namespace Kelmar.Common;

/// <summary>Comes once a second.</summary>
public sealed class UpdateActivityTimeEvent;

/// <summary>A run is to be offered.</summary>
public sealed class StandActivityStartEvent;

/// <summary>The end of the run is to be announced.</summary>
public sealed class StandActivityFinishEvent;

/// <summary>The hall has opened.</summary>
public sealed class TryShowHallStandActIconEvent;

/// <summary>The hall icon's badge catches up with the currency held.</summary>
public sealed class UpdateStandIconRedDotEvent;

/// <summary>Flies currency into the hall's icon; <paramref name="cb"/> runs when it has landed.</summary>
public sealed record HallFlyCurrencyEvent(int flyCount = 1, Action? cb = null);
