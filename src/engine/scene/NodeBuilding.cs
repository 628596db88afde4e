namespace Kelmar.Engine;

/// <summary>Setters that answer their node, so that a screen can be written as one nested expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Adds children, back to front. A null is skipped, which suits a conditional part.</summary>
        public T With(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
            {
                if (child is not null)
                    node.Add(child);
            }
            return node;
        }

        public T At(float x, float y) => node.Tap(_ => node.Position = new(x, y));

        public T At(Vector2 position) => node.Tap(_ => node.Position = position);

        public T Named(string name) => node.Tap(_ => node.Name = name);

        public T Scaled(float scale) => node.Tap(_ => node.Scale = new(scale));

        public T Rotated(float degrees) => node.Tap(_ => node.Rotation = degrees);

        public T Faded(float alpha) => node.Tap(_ => node.Alpha = alpha);

        /// <inheritdoc cref="Node.KeepsPicture"/>
        public T KeepingPicture() => node.Tap(_ => node.KeepsPicture = true);

        public T Sorted(int order) => node.Tap(_ => node.SortOrder = order);

        public T Shown(bool active) => node.Tap(_ => node.Active = active);

        public T Hidden() => node.Shown(false);

        /// <summary>Sets anything that has no setter of its own here.</summary>
        public T Tap(Action<T> change)
        {
            change(node);
            return node;
        }
    }

    public static T Tinted<T>(this T node, Color color)
        where T : Node, IColored => node.Tap(_ => node.Color = color);
}
