namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed record DoStarFlyActionEvent(Vector2 StarPos);
