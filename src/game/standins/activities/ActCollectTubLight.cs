/*
 * Closes itself as soon as a light is asked for, whatever the point.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
[Prefab(PrefabRes.ACT_COLLECT_TUB_LIGHT)]
public sealed class ActCollectTubLight : UIPanel
{
    public void ShowLight(Vector2 screenPoint) => CloseSelf();
}
