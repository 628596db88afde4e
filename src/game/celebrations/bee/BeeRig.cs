namespace Kelmar.Common;

/// <summary>The figure of the bee, with the badge that it carries. The badge is never mirrored.</summary>
public sealed class BeeRig : Rig
{
    public const string FlyLeft = "loop";
    public const string FlyRight = "loop_r";

    private const float BobTime = 1.6f;
    private const int WingBeats = 12;

    public BeeRig()
        : base(
            new Widget("hover").With(
                // A picture turns about its centre; this holder makes the badge swing from the top of its strings.
                new Widget("badge").With(Part("badge").At(0, -46)),
                new Widget("bee")
                    .At(0, 22)
                    .With(Wing("farWing", 18).At(4, 20), Part("body"), Wing("nearWing", -22).At(12, 20))
            )
        ) => WithClips(Flight(FlyLeft, 1), Flight(FlyRight, -1));

    private static Image Part(string name) => new($"common/texture/bee/bee_{name}.png");

    private static Image Wing(string name, float angle) => Part("wing").Named(name).Rotated(angle);

    private static Clip Flight(string name, int facing) =>
        new Clip(name, BobTime)
            .Key("bee", Channel.ScaleX, (0, facing))
            .Sway("hover", Channel.Y, -9, 9)
            .Sway("bee", Channel.Rotation, -4 * facing, 4 * facing)
            .Sway("badge", Channel.Rotation, 10 * facing, -3 * facing)
            .Key("nearWing", Channel.Rotation, Beats(-34))
            .Key("farWing", Channel.Rotation, Beats(-26));

    private static (float, float)[] Beats(float angle) =>
        [.. Enumerable.Range(0, 2 * WingBeats + 1).Select(i => (BobTime * i / (2 * WingBeats), i % 2 * angle))];
}
