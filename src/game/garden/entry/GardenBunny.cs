namespace Kelmar.Peripheral.Garden;

/// <summary>The garden's bunny in its flower pot, about 144 wide. The origin is the middle of the pot.</summary>
public sealed class GardenBunny : Rig
{
    /// <summary>Hops out of the pot: there is something to do.</summary>
    public const string Out = "ani_loop_chu";

    /// <summary>Peeps over the rim.</summary>
    public const string Down = "ani_loop_luo";

    private const string Head = "head";
    private const string LeftEar = "left_ear";
    private const string RightEar = "right_ear";

    public GardenBunny(string clip = Out)
    {
        // An idle hop and sway, shown with the game's other slow motions: at the display's rate, the bunny over a still
        // hall or above a dialog would ask for every frame.
        PosesPerSecond = SlowPoses;
        this.With(
                new Widget(Head).At(0, 46).With(Ear(LeftEar, 1), Ear(RightEar, -1), Part("head")),
                Part("pot"),
                Part("paws").At(0, 17)
            )
            .WithClips(
                new Clip(Out, 1.2f)
                    .Key(Head, Channel.Y, (0, -4), (0.3f, 5), (0.6f, -4), (0.9f, 5), (1.2f, -4))
                    .Sway(Head, Channel.Rotation, -7, 7)
                    .Sway(LeftEar, Channel.Rotation, -6, 14)
                    .Sway(RightEar, Channel.Rotation, -14, 6),
                new Clip(Down, 4)
                    .Sway(Head, Channel.Y, -18, -12)
                    .Sway(LeftEar, Channel.Rotation, 4, 12)
                    .Key(RightEar, Channel.Rotation, (2.6f, -30), (2.8f, -6), (3, -30), (3.2f, -10), (3.5f, -30))
            )
            .Loop(clip);
    }

    private static Image Part(string name) => new(GardenImageRes.Art($"bunny/{name}"));

    private static Image Ear(string name, int side) =>
        Part("ear").Named(name).Pivoted(new(0.5f, 0.06f)).At(-13 * side, 20).Rotated(10 * side).Scaled(0.86f);
}
