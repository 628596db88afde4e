/*
 * Builds a Motion for each kind of change to a node. Most methods pass a getter, a rule for the
 * end value and a setter to Animate, while jumps and paths have builders of their own. The start
 * value is read inside the callback that Motion runs when it begins, not when the method is
 * called, so a motion that begins later sets out from where the node stands by then. Motion keeps
 * the setter it got from that callback, so the start is read once, and each pose then calls it
 * with eased progress.
 */
namespace Kelmar.Engine;

/// <summary>The motions of a node. Positions are local unless the name says world or screen.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public bool IsTweening => node.World.Tweens.Any(node);

        /// <summary>Stops this node's own tweens where they stand; those of its children go on.</summary>
        public void KillTweens() => node.World.Tweens.End(node, finish: false);

        /// <summary>Sends this node's own tweens to their ends, completions included.</summary>
        public void FinishTweens() => node.World.Tweens.End(node, finish: true);

        public Tween MoveTo(Vector2 position, float duration) =>
            node.Animate(() => node.Position, _ => position, duration, value => node.Position = value);

        // The end is worked out from the start read at the beginning: an offset of (10, 0) begun
        // at (5, 0) ends at (15, 0).
        public Tween MoveBy(Vector2 offset, float duration) =>
            node.Animate(() => node.Position, from => from + offset, duration, value => node.Position = value);

        // Reads and writes the world position at every step, so the straight line is drawn in
        // world space and not in the parent's.
        public Tween MoveToWorld(Vector2 position, float duration) =>
            node.Animate(() => node.WorldPosition, _ => position, duration, value => node.WorldPosition = value);

        public Tween MoveToScreen(Vector2 position, float duration) =>
            node.Animate(() => node.ScreenPosition, _ => position, duration, value => node.ScreenPosition = value);

        // Writes X alone, so that a motion of Y can run beside it.
        public Tween MoveXTo(float x, float duration) =>
            node.Animate(() => node.X, _ => x, duration, value => node.X = value);

        public Tween MoveYTo(float y, float duration) =>
            node.Animate(() => node.Y, _ => y, duration, value => node.Y = value);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            node.Animate(() => node.Scale, _ => scale, duration, value => node.Scale = value);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

        // Takes the other axis afresh from the node at each step. Were the whole scale captured at
        // the start, this would undo a ScaleYTo running at the same time.
        public Tween ScaleXTo(float x, float duration) =>
            node.Animate(() => node.Scale.X, _ => x, duration, value => node.Scale = new(value, node.Scale.Y));

        public Tween ScaleYTo(float y, float duration) =>
            node.Animate(() => node.Scale.Y, _ => y, duration, value => node.Scale = new(node.Scale.X, value));

        /// <summary>Turns the shortest way, and ends on exactly the angle given.</summary>
        public Tween RotateTo(float degrees, float duration) =>
            node.Animate(
                () => degrees - Angles.Between(node.Rotation, degrees),
                _ => degrees,
                duration,
                value => node.Rotation = value
            );

        /// <summary>Turns to an angle that may lie past 360, through every turn on the way.</summary>
        public Tween SpinTo(float degrees, float duration) =>
            node.Animate(() => node.Rotation, _ => degrees, duration, value => node.Rotation = value);

        // Adds the angle as given, without seeking the shorter way: 270 from a rotation of 0
        // passes through 90 and 180.
        public Tween RotateBy(float degrees, float duration) =>
            node.Animate(() => node.Rotation, from => from + degrees, duration, value => node.Rotation = value);

        /// <summary>Fades the group alpha: this node and all it holds.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            node.Animate(() => node.Alpha, _ => alpha, duration, value => node.Alpha = value);

        /// <summary>Moves steadily to a point, in arcs of the given height.</summary>
        public Tween JumpTo(Vector2 position, float height, float duration, int jumps = 1) =>
            node.Jump(() => node.Position, position, height, jumps, duration, value => node.Position = value);

        public Tween JumpToWorld(Vector2 position, float height, float duration, int jumps = 1) =>
            node.Jump(() => node.WorldPosition, position, height, jumps, duration, value => node.WorldPosition = value);

        /// <summary>From where it stands through the points; at constant speed when the ease is linear.</summary>
        public Tween FollowPath(IEnumerable<Vector2> points, float duration) =>
            node.Follow(() => node.Position, [.. points], duration, value => node.Position = value);

        // The points are copied into an array during this call, so later changes to the caller's
        // list do not alter the path.
        public Tween FollowWorldPath(IEnumerable<Vector2> points, float duration) =>
            node.Follow(() => node.WorldPosition, [.. points], duration, value => node.WorldPosition = value);

        /// <summary>Any other number that belongs to this node.</summary>
        public Tween Animate(Func<float> from, Func<float, float> to, float duration, Action<float> set) =>
            node.Animate(() => new Vector2(from(), 0), start => new(to(start.X), 0), duration, value => set(value.X));

        // The base of the other motions from one value to another; the overload for a single
        // number comes here too, with the number in X and 0 in Y.
        public Tween Animate(Func<Vector2> from, Func<Vector2, Vector2> to, float duration, Action<Vector2> set) =>
            new Motion(
                node,
                duration,
                () =>
                {
                    // Runs once, when the motion begins. Start and end stay fixed from then on,
                    // even if something else moves the node meanwhile.
                    var start = from();
                    var end = to(start);
                    // Progress can leave the range 0 to 1 here, since the "back" curves go below 0
                    // or above 1 on the way.
                    return t => set(Vector2.Lerp(start, end, t));
                }
            );

        // Adds a parabola to a straight move. The ease is set to linear because t also counts the
        // hops, and a curved t would make some hops last longer than others.
        private Tween Jump(
            Func<Vector2> from,
            Vector2 end,
            float height,
            int jumps,
            float duration,
            Action<Vector2> set
        ) =>
            new Motion(
                node,
                duration,
                () =>
                {
                    var start = from();
                    return t =>
                    {
                        // The fraction of the current hop that is done; 4 * hop * (1 - hop) is 0
                        // at both its ends and 1 in its middle. With two jumps, t = 0.25 gives hop
                        // 0.5 and the full height, and t = 0.5 gives 0, a landing. At t = 1 the
                        // remainder is 0 again, so the node ends without any added height. With 0
                        // jumps the move is straight.
                        var hop = t * jumps % 1;
                        set(Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * hop * (1 - hop)));
                    };
                }
            ).Eased(Ease.Linear);

        // Expects an array that nobody else changes, because it is not read until the motion
        // begins.
        private Tween Follow(Func<Vector2> from, Vector2[] points, float duration, Action<Vector2> set) =>
            new Motion(
                node,
                duration,
                () =>
                {
                    // The current position becomes the first point, so the node does not leap to
                    // the path, and an empty list still leaves one point in the line.
                    var line = new Polyline(points.Prepend(from()));
                    return t => set(line.At(t));
                }
            );
    }

    /// <summary>
    /// Generic so that the node is known both as a Node, which Motion needs as its target, and as
    /// IColored, which gives the colour to read and write.
    /// </summary>
    public static Tween ColorTo<T>(this T node, Color color, float duration)
        where T : Node, IColored =>
        new Motion(
            node,
            duration,
            () =>
            {
                var start = node.Color;
                return t => node.Color = Color.Lerp(start, color, t);
            }
        );

    /// <summary>
    /// Goes through Animate, so the starting size is also read when the motion begins.
    /// </summary>
    public static Tween ResizeTo(this Widget widget, Vector2 size, float duration) =>
        widget.Animate(() => widget.Size, _ => size, duration, value => widget.Size = value);
}
