namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class ReportLevelEnterCommand : AbstractCommand { public ReportLevelEnterCommand(int playType, string curLevel) { } }
