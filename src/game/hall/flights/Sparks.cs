namespace Kelmar.Common;

/// <summary>The golden sparks that go with every reward.</summary>
public static class Sparks
{
    public static readonly Color Warm = Color.Hex(0xfff2b0);

    static readonly Color[] Golden = [Color.White, Warm, Palette.Gold.Top];

    /// <summary>Left behind by whatever carries it.</summary>
    public static Emitter Trail(float rate = 36) =>
        new(Effects.Sparkle)
        {
            Rate = rate,
            Trails = true,
            Life = (0.25f, 0.45f),
            Speed = (10, 60),
            Size = (16, 34),
            Area = new(24),
            Colors = Golden,
        };

    /// <summary>Thrown outwards at each <see cref="Emitter.Burst"/>.</summary>
    public static Emitter Spray(float speed) =>
        new(Effects.Sparkle)
        {
            Speed = (speed / 2, speed),
            Size = (20, 44),
            Drag = 2,
            EndScale = 0.2f,
            Colors = Golden,
        };

    /// <summary>Thrown up at each <see cref="Emitter.Burst"/>, to flutter down.</summary>
    public static Emitter Confetti() =>
        new(Effects.Confetti)
        {
            Life = (1.4f, 2.4f),
            Speed = (400, 1100),
            Direction = (10, 170),
            Size = (22, 36),
            Spin = (-360, 360),
            EndScale = 1,
            Drag = 2,
            Gravity = new(0, -700),
            Colors = [Palette.Gold.Top, Palette.Red.Top, Palette.Blue.Top, Palette.Green.Top, Color.White],
        };

    /// <summary>Glints that come and go over an area.</summary>
    public static Emitter Glints(float width, float height, float rate = 6) =>
        new(Effects.Sparkle)
        {
            Rate = rate,
            Area = new(width, height),
            Life = (0.8f, 1.4f),
            Speed = (4, 16),
            Size = (20, 42),
            FadeIn = 0.4f,
            Colors = Golden,
            // A glint drifts a pixel in a tenth of a second and fades in and out over half of one: shown at the rate of
            // the sea's weed and the garden's sways, it looks the same as at the display's rate.
            PosesPerSecond = Rig.SlowPoses,
        };
}
