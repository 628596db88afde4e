/*
 * Shows a wand striking a point of the screen, then closes its own panel. ShowAt opens the panel
 * through UIHub and hands over to ShowAction, which places the stage, plays the clip of the same
 * name on the wand and light rigs, and sets timers for the splash and the closing. The constructor
 * prepares both rigs with a left and a right clip, made by Swing and Flash. Clips and timers share
 * StrikeTime and Length, which keeps motion, light and sparks together.
 */
namespace Kelmar.Common;

/// <summary>The wand that winds up beside a card and strikes it, with the light of the strike.</summary>
[Prefab(PrefabRes.GAME_MAGIC_WAND)]
public sealed class UseMagicWandAction : UIPanel
{
    /// <summary>Seconds from the start to the strike, when the table lifts the card.</summary>
    public const float StrikeTime = 1.1f;

    /// <summary>
    /// Seconds that both clips last and after which the panel closes. It must stay above StrikeTime
    /// and the fixed key times in Swing and Flash, the latest of which is 1.28.
    /// </summary>
    private const float Length = 1.4f;
    private const string FromLeft = "L";
    private const string FromRight = "R";

    /// <summary>From the hand to the middle of the star.</summary>
    private const float Reach = 150;

    /// <summary>How far from upright the wand points as it strikes.</summary>
    private const float StrikeAngle = 62;

    private static readonly Color Gold = Color.Hex(0xffe066);

    /// <summary>
    /// The dust has a rate and streams from the star throughout; the splash is given none and is
    /// thrown by a single burst at the strike.
    /// </summary>
    private readonly Emitter _dust = Sparks(speed: (10, 70)).Tap(sparks => (sparks.Rate, sparks.Trails) = (45, true));
    private readonly Emitter _splash = Sparks(speed: (260, 620)).Tap(sparks => sparks.Life = (0.2f, 0.3f));
    private readonly Rig _maginWand;
    private readonly Rig _light;
    private readonly Node _stage;

    public UseMagicWandAction()
    {
        IgnoresInput = true;
        // The hand is the pivot, with the star 150 above it, so turning the hand swings the star
        // in an arc. The clips find their nodes by these names, so a rename must be made in both
        // places.
        _maginWand = new Rig(
            new Node("hand").With(
                new Image("common/texture/table/wand_stick.png").At(0, Reach / 2 - 10),
                new Image("common/texture/fx/glow.png").Named("halo").At(0, Reach).Tinted(Gold),
                new Image("common/texture/table/wand_star.png").Named("star").At(0, Reach),
                _dust.At(0, Reach)
            )
        ).WithClips(Swing(FromLeft, side: -1), Swing(FromRight, side: 1));
        _light = new Rig(
            new Image("common/texture/fx/glow.png").Named("flash").Tinted(Gold),
            new Image("common/texture/fx/rays.png").Named("rays"),
            new Image("common/texture/table/ring.png").Named("ring"),
            _splash
        ).WithClips(Flash(FromLeft, side: -1), Flash(FromRight, side: 1));
        _stage = Add(new Node("stage").With(_light, _maginWand).Hidden());
    }

    /// <summary>Plays the wand at a card, or any other point of the screen, with the sounds of a panel unless <paramref name="silent"/>.</summary>
    public static void ShowAt(Vector2 screenPoint, float scale = 1, bool silent = false)
    {
        // If the hub answers with anything but this panel, the cast below gives null and nothing
        // is played.
        var panel = UIHub.OpenPanel(
            PrefabRes.GAME_MAGIC_WAND,
            UILevel.AnimationUnder,
            PanelOpenAction.Normal,
            openAudio: !silent,
            closeAudio: !silent
        );
        (panel as UseMagicWandAction)?.ShowAction(screenPoint, scale);
    }

    public void ShowAction(Vector2 screenPoint, float scale = 1)
    {
        _stage.Shown(true).Scaled(scale).ScreenPosition = screenPoint;
        // The wand comes from the side that has room for it.
        var clip = screenPoint.X > 0 ? FromLeft : FromRight;
        // Both rigs need a clip under this name, since the light must fall on the same side as the
        // swing.
        _maginWand.Play(clip);
        _light.Play(clip);
        // Stops the timers of an earlier showing, which could otherwise close the panel in the
        // middle of this one. It has to come before the new timers are set, or it would stop those
        // too.
        _stage.StopRoutines();
        _stage.After(StrikeTime, () => _splash.Burst(22));
        _stage.After(Length, () => CloseSelf());
    }

    private static Emitter Sparks((float, float) speed) =>
        new("common/texture/fx/sparkle.png")
        {
            Speed = speed,
            Size = (18, 40),
            Drag = 2,
            EndScale = 0.2f,
            Colors = [Color.White, Gold],
        };

    private static Clip Swing(string name, int side)
    {
        // Places the hand so that the star meets the stage's origin, the struck point, at the
        // strike. For side 1 the wand points along 152 degrees, which puts the hand near (132,
        // -70); 150 along that direction leads back to zero.
        var hand = -Reach * Angles.Direction(90 + side * StrikeAngle);
        (float, float)[] Mirrored(params (float Time, float Value)[] keys) =>
            [.. keys.Select(key => (key.Time, side * key.Value))];
        // Mirrored applies the side, so the distance must come without its sign; with it, the left
        // clip would also start on the right. As written, the left hand enters at about -202 and
        // strikes at -132.
        var x = Math.Abs(hand.X);
        // Place and rotation must reach their strike values at the same key, StrikeTime, or the
        // star misses the point. Heights are the same for both sides and are not mirrored.
        return new Clip(name, Length)
            .Key("hand", Channel.Alpha, (0, 0), (0.15f, 1), (1.25f, 1), (Length, 0))
            .Key("hand", Channel.Scale, Ease.OutBack, (0, 0.4f), (0.3f, 1))
            .Key("hand", Channel.X, Mirrored((0, x + 70), (0.3f, x + 10), (0.7f, x), (0.98f, x + 24), (StrikeTime, x)))
            .Key("hand", Channel.Y, (0, hand.Y - 70), (0.3f, hand.Y - 10), (0.98f, hand.Y + 14), (StrikeTime, hand.Y))
            .Key(
                "hand",
                Channel.Rotation,
                Mirrored(
                    (0, -20),
                    (0.3f, 32),
                    (0.5f, 0),
                    (0.7f, 34),
                    (0.98f, -24),
                    (StrikeTime, StrikeAngle),
                    (1.28f, 40)
                )
            )
            .Key("star", Channel.Rotation, Mirrored((0.2f, 0), (StrikeTime, 360)))
            .Key("halo", Channel.Scale, (0, 0.2f), (0.5f, 0.6f), (0.7f, 0.45f), (StrikeTime, 0.9f), (Length, 0.2f));
    }

    /// <summary>
    /// The light gathers just before the strike, peaks at StrikeTime and is gone by Length. The
    /// side only decides which way the rays turn, 30 or -30.
    /// </summary>
    private static Clip Flash(string name, int side) =>
        new Clip(name, Length)
            .Key("flash", Channel.Alpha, (0, 0), (1.05f, 0.35f), (StrikeTime, 1), (Length, 0))
            .Key("flash", Channel.Scale, (0, 0.4f), (1.05f, 0.8f), (1.2f, 1.5f))
            .Key("rays", Channel.Alpha, (1.07f, 0), (1.14f, 1), (Length, 0))
            .Key("rays", Channel.Scale, Ease.OutQuad, (1.07f, 0.2f), (Length, 0.9f))
            .Key("rays", Channel.Rotation, Ease.Linear, (1.07f, 0), (Length, side * 30))
            .Key("ring", Channel.Alpha, (1.08f, 0), (StrikeTime, 1), (Length, 0))
            .Key("ring", Channel.Scale, Ease.OutQuad, (StrikeTime, 0.2f), (Length, 1.5f));
}
