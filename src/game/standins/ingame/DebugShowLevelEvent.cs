/*
 * Carries a level config that may be null, so handlers must check it.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class DebugShowLevelEvent
{
    public CurLevelConfig? level;
}
