namespace Kelmar.Common;

/// <summary>The bubbles that a startled fish leaves behind its tail.</summary>
[Prefab(PrefabRes.PREFAB_QIPAO_TAIL)]
public sealed class FishBubble : Emitter
{
    // With the longest life added, this ends just before the fish takes the emitter away.
    private const float StreamTime = 1;

    public FishBubble()
        : base("common/texture/fx/bubble.png")
    {
        Trails = true;
        Rate = 22;
        Life = (0.6f, 1);
        Size = (12, 30);
        EndScale = 1.3f;
        Speed = (20, 70);
        Direction = (40, 140);
        Gravity = new(0, 140);
        Area = new(16, 24);
    }

    protected override void OnStart() => After(StreamTime, () => Rate = 0);
}
