/*
 * Carries a game's outcome, which counts as a win and not daily unless set otherwise.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class SaveStatisticsDataCommand : AbstractCommand
{
    public bool IsDaily;
    public bool IsWin = true;
    public int exTime;
    public int exMove;
}
