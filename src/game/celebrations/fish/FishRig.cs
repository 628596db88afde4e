namespace Kelmar.Common;

/// <summary>The figure of a fish: it faces left, wags its tail, and can wear any of the looks.</summary>
public sealed class FishRig : Rig
{
    private const string Swim = "swim";
    private const string LookSuffix = "_RigData";
    private const float WagTime = 0.9f;
    private const float UsualBubbleOffset = 100;
    private const float BubbleInset = 20;

    // Every look is drawn with its tail's joint this far in front of its bubble offset.
    private const float JointInset = 62;

    private static readonly IReadOnlyDictionary<string, float> ANI_NAME_TO_BUBBLE_OFFSET_Y = new Dictionary<
        string,
        float
    >
    {
        ["bg_fish01_RigData"] = 100,
        ["bg_fish02_RigData"] = 116,
        ["bg_fish03_RigData"] = 129,
        ["bg_fish04_RigData"] = 100,
        ["bg_fish05_RigData"] = 107,
        ["bg_fish06_RigData"] = 113,
        ["bg_fish07_RigData"] = 104,
        ["bg_fish08_RigData"] = 85,
        ["bg_fish09_RigData"] = 102,
        ["bg_fish10_RigData"] = 122,
        ["bg_fish11_RigData"] = 87,
    };

    private readonly LookPart _tail = Part("tail");

    public FishRig()
    {
        this.With(new Widget("figure").With(_tail, Part("body"), Part("fin").At(-14, -8)));
        WithClips(
            new Clip(Swim, WagTime)
                .Sway("tail", Channel.Rotation, -11, 11)
                .Key(
                    "tail",
                    Channel.ScaleX,
                    (0, 1),
                    (WagTime / 4, 0.7f),
                    (WagTime / 2, 1),
                    (WagTime * 3 / 4, 0.7f),
                    (WagTime, 1)
                )
                .Sway("fin", Channel.Rotation, 14, -22)
                .Sway("figure", Channel.Rotation, 1.5f, -1.5f)
        );
        Loop(Swim);
    }

    public static IEnumerable<string> Looks => ANI_NAME_TO_BUBBLE_OFFSET_Y.Keys;

    public string? Look { get; private set; }

    /// <summary>Near the tip of the tail.</summary>
    public Vector2 BubblePlace => new(BubbleOffset - BubbleInset, 0);

    private float BubbleOffset => ANI_NAME_TO_BUBBLE_OFFSET_Y.GetValueOrDefault(Look ?? "", UsualBubbleOffset);

    /// <summary>Stops wagging, for a fish that waits off the screen: nobody sees it, and the screen can rest.</summary>
    public void Rest() => Stop();

    public void Wag() => Loop(Swim);

    public void Wear(string look)
    {
        Look = look;
        SetLook(look.Replace(LookSuffix, ""));
        _tail.X = BubbleOffset - JointInset;
    }

    private static LookPart Part(string name) => new LookPart($"fish/texture/{{look}}_{name}.png").Named(name);
}
