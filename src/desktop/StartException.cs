namespace Kelmar.Desktop;

/// <summary>A reason why the game cannot start, worded as one line for the player.</summary>
public sealed class StartException(string message) : Exception(message);
