namespace Kelmar.Dev;

/// <summary>The player's hand. A point given as x and y is in design pixels from the top left.</summary>
public static class PlayerPointer
{
    private const int DragSteps = 4;

    /// <summary>Where a node is tried, as fractions of its area: the middle first, then ever nearer the edges.</summary>
    private static readonly float[] Tries = [0.5f, 0.7f, 0.3f, 0.88f, 0.12f, 0.97f, 0.03f];

    extension(Player player)
    {
        public Player Press(Vector2 point) => player.Send(input => input.Press(point.X, point.Y));

        public Player MoveTo(Vector2 point) => player.Send(input => input.Move(point.X, point.Y));

        public Player Release(Vector2 point) => player.Send(input => input.Release(point.X, point.Y));

        public Player Key(Key key) => player.Send(input => input.KeyDown(key)).Send(input => input.KeyUp(key));

        public Player Wheel(float x, float y, float notches) => player.Send(input => input.Wheel(x, y, notches));

        public Player Click(float x, float y) => player.Click(new Vector2(x, y));

        public Player Click(Vector2 point) => player.Press(point).Release(point);

        /// <summary>Fails when the node is hidden or something else would get the click.</summary>
        public Player Click(Node node) => player.Click(player.PointOn(node));

        /// <summary>Clicks the frontmost visible node that has this name or shows this text.</summary>
        public Player Click(string nameOrText)
        {
            var named = player
                .Visible()
                .Where(node => node.Name == nameOrText || (node as Label)?.Text == nameOrText)
                .Reverse()
                .ToList();
            if (named.Count == 0)
                throw new PlayException(
                    $"Nothing visible is called \"{nameOrText}\". Shown: {string.Join(" | ", player.Texts())}"
                );
            return player.Click(named.Find(node => player.FindPointOn(node) is not null) ?? named[0]);
        }

        /// <summary>Clicks twice on one spot, whatever lies there the second time.</summary>
        public Player DoubleClick(Node node) =>
            player.PointOn(node) is var point ? player.Click(point).Click(point) : player;

        public Player Drag(Vector2 from, Vector2 to)
        {
            player.Press(from);
            for (var step = 1; step <= DragSteps; step++)
                player.MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));
            return player.Release(to);
        }

        /// <summary>Takes a node where it can be touched, and moves the pointer so that it comes to lie on the other.</summary>
        public Player Drag(Node node, Node onto) =>
            player.PointOn(node) is var from
                ? player.Drag(
                    from,
                    from + Design.ToTopLeft(onto.ScreenPosition) - Design.ToTopLeft(node.ScreenPosition)
                )
                : player;

        public Vector2 PointOn(Node node) =>
            player.FindPointOn(node)
            ?? throw new PlayException(
                $"{node} cannot be reached. In front: {player.FrontAt(node.ScreenPosition)?.ToString() ?? "nothing"}"
            );

        /// <summary>A point at which a press reaches the node, or the button that it is part of; null when there is none.</summary>
        public Vector2? FindPointOn(Node node)
        {
            var area = node.Collider?.Area ?? node.Bounds;
            var screen = Rect.Around(Vector2.Zero, Design.Size);
            var points = Tries.SelectMany(y =>
                Tries.Select(x => node.LocalToScreen(area.Min + area.Size * new Vector2(x, y)))
            );
            foreach (var point in points.Where(point => node.ActiveInHierarchy && screen.Contains(point)))
            {
                if (
                    player.FrontAt(point) is { } front
                    && (front.IsWithin(node) || (front is IPressHandler && node.IsWithin(front)))
                )
                    return Design.ToTopLeft(point);
            }
            return null;
        }

        private Node? FrontAt(Vector2 screenPoint) =>
            player.World.Scene.WidgetsAt(screenPoint).FirstOrDefault()
            ?? player.World.Scene.CollidersAt(screenPoint / Design.PixelsPerUnit).FirstOrDefault();

        private Player Send(Action<InputQueue> action)
        {
            action(player.Input);
            do player.Step();
            while (!player.Input.IsEmpty && !player.World.Paused);
            return player;
        }
    }
}
