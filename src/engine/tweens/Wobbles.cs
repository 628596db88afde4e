/*
 * Builds punches and shakes from a table of swings, each with the fraction of the duration at
 * which it ends and the offset it reaches. Punch and Shake supply the rule for one swing, and
 * Swings applies it and closes the table with a return to zero. Swing wraps the table in a Motion
 * that adds OffsetAt to the node's resting value. The table is made with the tween, the resting
 * value is read later, inside the motion's callback.
 */
namespace Kelmar.Engine;

/// <summary>Motions that swing about a node's present value and end on it again.</summary>
public static class Wobbles
{
    extension(Node node)
    {
        /// <param name="vibrato">Swings a second; there are always at least two, out and back.</param>
        /// <param name="elasticity">How far the return swings pass the start: 0 not at all, 1 fully.</param>
        public Tween PunchScale(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swing(
                node,
                Punch(punch, duration, vibrato, elasticity),
                duration,
                () => node.Scale,
                value => node.Scale = value
            );

        // With a duration of 0.4 and the default vibrato there are 4 swings. They end at 0.1, 0.3,
        // 0.6 and 1 of the time, at 1, -0.75, 0.5 and 0 times the punch when elasticity is 1.
        public Tween PunchPosition(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Swing(
                node,
                Punch(punch, duration, vibrato, elasticity),
                duration,
                () => node.Position,
                value => node.Position = value
            );

        public Tween PunchRotation(float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
            SwingRotation(node, Punch(new(degrees, 0), duration, vibrato, elasticity), duration);

        public Tween ShakePosition(Vector2 strength, float duration, int vibrato = 10, bool fadeOut = true) =>
            Swing(
                node,
                Shake(node, strength, duration, vibrato, fadeOut),
                duration,
                () => node.Position,
                value => node.Position = value
            );

        public Tween ShakeRotation(float degrees, float duration, int vibrato = 10, bool fadeOut = true) =>
            SwingRotation(node, Shake(node, new(degrees, 0), duration, vibrato, fadeOut), duration);
    }

    // Later swings are smaller and slower.
    private static (float End, Vector2 Offset)[] Punch(Vector2 punch, float duration, int vibrato, float elasticity) =>
        Swings(
            duration,
            vibrato,
            (i, count) =>
                (
                    (i + 1f) * (i + 2) / (count * (count + 1)),
                    punch * (1 - (float)i / count) * (i % 2 == 0 ? 1 : -elasticity)
                )
        );

    private static (float End, Vector2 Offset)[] Shake(
        Node node,
        Vector2 strength,
        float duration,
        int vibrato,
        bool fadeOut
    ) =>
        Swings(
            duration,
            vibrato,
            (i, count) =>
            {
                // The half turn between neighbouring swings sends each roughly back across the
                // rest position, and the random part keeps them off one line. It is drawn once per
                // swing as the table is built, so looped laps repeat the same shake.
                var direction = Angles.Direction(i * 180 + node.World.Random.Between(-60, 60));
                return ((i + 1f) / count, direction * strength * (fadeOut ? 1 - (float)i / count : 1));
            }
        );

    private static (float End, Vector2 Offset)[] Swings(
        float duration,
        int vibrato,
        Func<int, int, (float, Vector2)> swing
    )
    {
        // A vibrato of 10 over 0.1 seconds gives 1, which is raised to 2: one swing out and the
        // closing one back.
        var count = Math.Max(2, (int)(vibrato * duration));
        // The rule is asked for all swings but the last; that one ends at exactly 1 with no
        // offset, which brings the node back to rest.
        return [.. Enumerable.Range(0, count - 1).Select(i => swing(i, count)), (1, Vector2.Zero)];
    }

    /// <summary>
    /// An angle travels as the X of a vector, so that rotation can share the table and its
    /// interpolation; Y is ignored when it is written back.
    /// </summary>
    private static Tween SwingRotation(Node node, (float, Vector2)[] swings, float duration) =>
        Swing(node, swings, duration, () => new(node.Rotation, 0), value => node.Rotation = value.X);

    private static Tween Swing(
        Node node,
        (float End, Vector2 Offset)[] swings,
        float duration,
        Func<Vector2> get,
        Action<Vector2> set
    ) =>
        new Motion(
            node,
            duration,
            () =>
            {
                // Each step writes this value plus an offset, not a change to the present one, so
                // whatever else sets the property during the wobble is overwritten.
                var rest = get();
                // The motion is linear because the ends in the table are fractions of plain time;
                // the easing happens within each swing, in OffsetAt.
                return t => set(rest + OffsetAt(swings, t));
            }
        ).Eased(Ease.Linear);

    private static Vector2 OffsetAt((float End, Vector2 Offset)[] swings, float t)
    {
        (float End, Vector2 Offset) last = default;
        foreach (var swing in swings)
        {
            // The first swing that has not ended yet holds t, and it runs from the previous
            // swing's offset, or from zero. With ends at 1/3 and 1, a t of 2/3 is halfway through
            // the return, eased to 0.75, which leaves a quarter of the first offset.
            if (t <= swing.End)
                return Vector2.Lerp(
                    last.Offset,
                    swing.Offset,
                    Ease.OutQuad.At((t - last.End) / (swing.End - last.End))
                );
            last = swing;
        }
        return Vector2.Zero;
    }
}
