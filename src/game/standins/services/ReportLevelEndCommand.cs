/*
 * Accepts a level's outcome in its constructor and keeps none of it, so the arguments have no
 * effect.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class ReportLevelEndCommand : AbstractCommand
{
    public ReportLevelEndCommand(bool isWin, int playType, string curLevel, ENUM_GAME_FAILED_TYPE failedType) { }
}
