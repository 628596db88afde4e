namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class TryShowHallStandActIconEvent;
