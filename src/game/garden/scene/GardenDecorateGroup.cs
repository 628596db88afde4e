/*
 * Animates a decoration by running one routine for each rig among its children. Both entry points
 * go through Animate and differ only in whether the start clip comes first. Live then picks the
 * lasting motion by which clips have a length: acts, else rests, else a plain loop.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>A decoration. Each of its rigs loops, with a special act now and then or rests in between, if it has them.</summary>
public sealed class GardenDecorateGroup(int decorateId) : GardenPointGroup(decorateId)
{
    private const float FirstActInterval = 15;
    private const float ActInterval = 50;
    private const int FewestIdles = 3;
    private const int MostIdles = 5;

    public override void ShowUnlocked(int choice) => Animate(withStart: false);

    public override void Unlock(int choice) => Animate(withStart: true);

    private static Wait PlayOnce(Rig rig, string clip)
    {
        if (rig.LengthOf(clip) > 0)
            rig.Play(clip);
        return Wait.Seconds(rig.LengthOf(clip));
    }

    private static IEnumerable<Wait> LoopWithActs(Rig rig)
    {
        // The first act comes after 15 seconds of looping, each later one after 50, so only the
        // first round uses the short interval.
        for (var interval = FirstActInterval; ; interval = ActInterval)
        {
            rig.Loop(GardenClips.Loop);
            yield return Wait.Seconds(interval);
            yield return PlayOnce(rig, GardenClips.Act);
        }
    }

    private void Animate(bool withStart)
    {
        // Without this, a second call would leave the old routines driving the same rigs as the
        // new ones.
        StopRoutines();
        foreach (var rig in Children.OfType<Rig>())
            Run(Live(rig, withStart));
    }

    private IEnumerable<Wait> Live(Rig rig, bool withStart)
    {
        if (withStart)
            yield return PlayOnce(rig, GardenClips.Start);
        // A rig that has both act and idle clips gets the acts; its idle clip is then not played.
        if (rig.LengthOf(GardenClips.Act) > 0)
            yield return Wait.For(LoopWithActs(rig));
        else if (rig.LengthOf(GardenClips.Idle) > 0)
            yield return Wait.For(LoopWithRests(rig));
        else
            rig.Loop(GardenClips.Loop);
    }

    private IEnumerable<Wait> LoopWithRests(Rig rig)
    {
        while (true)
        {
            yield return PlayOnce(rig, GardenClips.Loop);
            // The upper bound of Next is exclusive, so the + 1 makes 3, 4 or 5 rests possible.
            for (var idles = World.Random.Next(FewestIdles, MostIdles + 1); idles > 0; idles--)
                yield return PlayOnce(rig, GardenClips.Idle);
        }
    }
}
