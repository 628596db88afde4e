/*
 * Draws the short-lived effects of the jigsaw board: the flash of a landing piece, the light that
 * flies to the progress bar, and the show over a completed picture. JigsawBoard gets a flash from
 * SetFragEffect.For, which turns a shape code into one of four prefabs and a rotation. The
 * animations start in OnCreate.
 */
namespace Kelmar.Common;

/// <summary>A shining piece that drops onto its place and fades to leave the picture. It removes itself.</summary>
public sealed class SetFragEffect : Rig
{
    private const float Lifetime = 1.25f;
    /// <summary>
    /// Equal to JigsawBoard's SetTime, so the flash reaches full size and brightness just as the
    /// cover of the place goes. Change the two together.
    /// </summary>
    private const float Lands = 0.25f;
    private const string Flash = "flash";
    private const string PathStart = "jigsawUi/prefab/prefab_jigsaw_add_piece";

    /// <summary>Four pictures serve all fourteen shapes, turned counter-clockwise.</summary>
    private static readonly Dictionary<string, (string Variant, float Degrees)> SET_EFFECT_ROTATION = new()
    {
        ["2001"] = ("A", 0),
        ["0012"] = ("A", 90),
        ["0120"] = ("A", 180),
        ["1200"] = ("A", -90),
        ["2121"] = ("B", 0),
        ["1212"] = ("B", -90),
        ["0121"] = ("C", 0),
        ["1210"] = ("C", 90),
        ["2101"] = ("C", 180),
        ["1012"] = ("C", -90),
        ["0212"] = ("D", 0),
        ["2120"] = ("D", 90),
        ["1202"] = ("D", 180),
        ["2021"] = ("D", -90),
    };

    private SetFragEffect(string variant)
    {
        // The picture has faded out by 0.8 s, but the node lives until 1.25 s, because the sparks
        // added at 0.25 s are its children and would vanish with it.
        this.With(new Image(ActivityRes.FragFlash(variant)).Named(Flash))
            .WithClips(
                new Clip("set", Lifetime)
                    .Key(Flash, Channel.Scale, Ease.InQuad, (0, 1.7f), (Lands, 1))
                    .Key(Flash, Channel.Alpha, (0, 0), (Lands, 1), (0.8f, 0))
            );
    }

    /// <summary>The effect that fits a shape code.</summary>
    public static SetFragEffect For(string code)
    {
        // A code lists left, up, right, down, so a quarter turn counter-clockwise moves its first
        // character to the end: 2001 becomes 0012. That is the code of place 0, the top left
        // corner, which therefore gets variant A turned by 90 degrees. A code outside the table
        // throws.
        var (variant, degrees) = SET_EFFECT_ROTATION[code];
        return Prefabs.Instance.Create<SetFragEffect>($"{PathStart}{variant}.prefab")!.Rotated(degrees);
    }

    protected override void OnCreate()
    {
        Play("set", Destroy);
        After(Lands, () => Add(Sparks.Spray(260)).Burst(8));
    }

    /// <summary>
    /// The paths of these four factories must match the one that For puts together from PathStart
    /// and the variant letter.
    /// </summary>
    [Prefab(PathStart + "A.prefab")]
    private static SetFragEffect VariantA() => new("A");

    [Prefab(PathStart + "B.prefab")]
    private static SetFragEffect VariantB() => new("B");

    [Prefab(PathStart + "C.prefab")]
    private static SetFragEffect VariantC() => new("C");

    [Prefab(PathStart + "D.prefab")]
    private static SetFragEffect VariantD() => new("D");
}

/// <summary>The light that flies from a new piece to the progress bar.</summary>
[Prefab(PrefabRes.COMMON_FLY_EFFECT)]
public sealed class FlyLight : Node
{
    public FlyLight() =>
        this.With(Sparks.Trail(), Icon(Effects.Glow, 110).Tinted(Palette.Gold.Top), Icon(Effects.Sparkle, 64));
}

/// <summary>The sheen and the confetti over a picture that has just been completed.</summary>
public sealed class CompleteLight : Node
{
    private const float SweepTime = 1.1f;
    private const float Side = JigsawFunc.BoardSide;

    protected override void OnCreate()
    {
        // The board is 624 wide, so the sheen travels from -624 to 624. It is three times as tall
        // as the board, to span it from top to bottom even when tilted.
        var sheen = new Image(Effects.Glow) { Stretches = true }
            .Sized(Side * 0.6f, Side * 3)
            .Rotated(-24)
            .At(-Side, 0);
        // Only the sheen is clipped to the board; the glints and confetti are added outside the
        // clipping node.
        Add(Space(Side).Clipping().With(sheen));
        sheen.MoveXTo(Side, SweepTime).Eased(Ease.InOutSine).OnComplete(sheen.Destroy);
        Add(Sparks.Glints(Side, Side));
        Add(Sparks.Confetti()).Burst(60);
    }
}
