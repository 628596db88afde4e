/*
 * Carries whether the completed task is a daily one, false by default.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class TaskCompleteCommand : AbstractCommand
{
    public bool IsDaily;
}
