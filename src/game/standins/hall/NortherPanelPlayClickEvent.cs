namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed record NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE enterType);
