/*
 * Carries the task JSON as text, null until the sender sets it.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class LoadTaskConfigCommand : AbstractCommand
{
    public string? TaskJson;
}
