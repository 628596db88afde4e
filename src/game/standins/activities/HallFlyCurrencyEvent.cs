namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed record HallFlyCurrencyEvent(int flyCount = 1, Action? cb = null);
