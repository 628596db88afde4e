namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed record UpdatePropNumEvent(PropId Id, int Num);
