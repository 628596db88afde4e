namespace Kelmar.Peripheral.Garden;

/// <summary>Stand-in.</summary>
public sealed class ShowRemindGardenUnlockCommand : AbstractCommand;
