namespace Kelmar.Common;

/// <summary>The cup over the calendar. Each month gives it ribbons and an emblem of its own.</summary>
public sealed class MonthTrophy : Rig
{
    /// <summary>The selected day is still to be won. A loop.</summary>
    public const string Idle = "idle";

    /// <summary>The selected day is won, and the cup shines. A loop.</summary>
    public const string End = "end";

    const string Start = "start";
    const string Folder = "common/texture/daily/";
    const string Cup = "cup";
    const string Light = "light";
    const string Laurel = "laurel";
    const float FootY = -116;

    static readonly Tone[] Tones =
    [
        new(0x6cc4f5, 0x2f7fd6, 0x1a5fb0),
        new(0xff86ab, 0xe03f76, 0xa82455),
        new(0x66cf6e, 0x219a52, 0x17733c),
        new(0x4fd0d4, 0x1793ad, 0x0f6c85),
        new(0xd592f5, 0x9a4fd8, 0x6f31a8),
        new(0x55bdff, 0x2273d9, 0x1a55a8),
        new(0x3fd0b4, 0x12968c, 0x0c6f6a),
        new(0xff8a70, 0xe8463f, 0xb02c2c),
        new(0x9bca4a, 0x5a962a, 0x40701c),
        new(0x9a7cf0, 0x5b3cbf, 0x40278f),
        new(0xf5a04a, 0xcc6018, 0x99440e),
        new(0xff6070, 0xcf2739, 0xa81f33),
    ];

    readonly Image ribbons = new(Folder + "trophy_ribbons.png");
    readonly Box enamel = new Box(default, 44).Bordered(Sparks.Warm, 4).Sized(88);
    readonly Image emblem = new();
    readonly Emitter sparks = Sparks.Spray(520);

    public MonthTrophy()
    {
        var cup = new Widget().With(new Image(Folder + "trophy.png"), ribbons, enamel.At(0, 46).With(emblem));
        this.With(
                Icon(Effects.Glow, 520).Tinted(Sparks.Warm.WithAlpha(0.35f)),
                Sunburst(560).Named(Light).Faded(0),
                Branch(-1),
                Branch(1),
                new Widget(Cup).At(0, FootY).With(cup.At(0, -FootY)),
                Sparks.Glints(380, 200, rate: 3),
                sparks
            )
            .WithClips(
                new Clip(Idle, 4).Sway(Laurel, Channel.Rotation, 0, 3),
                new Clip(End, 2)
                    .Sway(Laurel, Channel.Rotation, 0, 5)
                    .Sway(Cup, Channel.Scale, 1, 1.03f)
                    .Key(Light, Channel.Alpha, (0, 1)),
                new Clip(Start, 0.8f)
                    .Key(Cup, Channel.ScaleY, (0, 1), (0.15f, 0.86f), (0.35f, 1.1f), (0.6f, 0.96f), (0.8f, 1))
                    .Key(Cup, Channel.Y, (0.15f, 0), (0.35f, 18), (0.6f, 0))
                    .Sway(Laurel, Channel.Rotation, 0, -14)
                    .Key(Light, Channel.Alpha, (0, 0), (0.4f, 1))
            );
    }

    /// <param name="month">1 to 12.</param>
    public static Tone ToneOf(int month) => Tones[month - 1];

    public void Show(int month)
    {
        var tone = ToneOf(month);
        (ribbons.Color, enamel.Color, enamel.BottomColor) = (tone.Top, tone.Bottom, tone.Edge);
        emblem.SetPicture($"{Folder}emblem_{month}.png");
    }

    protected override void OnUpdate()
    {
        // The loops sway a few degrees in seconds, and look the same posed on the beats of the glints about them; the
        // jump of a day just won moves at the display's rate.
        PosesPerSecond = Playing == Start ? 0 : SlowPoses;
        base.OnUpdate();
    }

    /// <summary>Jumps for a day just won, and goes on shining.</summary>
    public void Cheer()
    {
        Play(Start, () => Loop(End));
        sparks.Burst(24);
    }

    static Widget Branch(int side) =>
        new Widget { Scale = new(side, 1) }
            .At(side * 60, FootY)
            .With(new Image(Folder + "laurel.png").Named(Laurel).Pivoted(Anchors.BottomLeft));
}
