/*
 * Ties a node to the hall tub prefab; its two methods change nothing when called.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
[Prefab(PrefabRes.HALL_TUB)]
public sealed class ActCollectTub : Node
{
    public void DoCollectAnim() { }

    public void HideTubNew() { }
}
