using System.Text;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>What the player sees.</summary>
public static class PlayerSight
{
    extension(Player player)
    {
        /// <summary>Every node that is active and not faded out, back to front.</summary>
        public IEnumerable<Node> Visible() => player.Roots().SelectMany(Shown);

        public List<T> All<T>()
            where T : Node => [.. player.Visible().OfType<T>()];

        /// <summary>The frontmost visible node of a class, and of a name when one is given.</summary>
        public T? Find<T>(string? name = null)
            where T : Node => player.Visible().OfType<T>().LastOrDefault(node => name is null || node.Name == name);

        public T Get<T>(string? name = null)
            where T : Node =>
            player.Find<T>(name) ?? throw new PlayException($"No {typeof(T).Name} {name} is visible.");

        public T WaitFor<T>(float seconds = 30)
            where T : Node => player.WaitUntil(() => player.Find<T>() is not null, seconds, typeof(T).Name).Get<T>();

        public List<string> Texts() =>
            [.. player.All<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

        /// <summary>One line for each node that shows something or can be clicked.</summary>
        public string Tree()
        {
            var lines = new StringBuilder();
            foreach (var root in player.Roots())
                Describe(root, 0, lines);
            return lines.ToString();
        }

        /// <summary>The screen drawn whole, as a frame is: what changed since the last is drawn now.</summary>
        public SKImage Picture(float scale = 1) => player.Drawn(scale, player.World.Draw);

        /// <summary>The screen drawn whole with no kept picture, which leaves the frames to come as they would be.</summary>
        public SKImage PictureAfresh(float scale = 1) => player.Drawn(scale, player.World.DrawAfresh);

        private SKImage Drawn(float scale, Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(
                new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale))
            );
            surface.Canvas.Scale(scale);
            draw(surface.Canvas);
            player.Check();
            return surface.Snapshot();
        }

        public Player Shot(string file)
        {
            using var picture = player.Picture();
            picture.SavePng(file);
            return player;
        }

        private Node[] Roots() => [player.World.Scene.Table, player.World.Scene.Screen];
    }

    public static void SavePng(this SKImage picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = picture.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, data.ToArray());
    }

    private static bool IsShown(Node node) => node.Active && node.Alpha > 0;

    private static IEnumerable<Node> Shown(Node node) =>
        IsShown(node) ? node.Children.OrderBy(child => child.SortOrder).SelectMany(Shown).Prepend(node) : [];

    private static void Describe(Node node, int depth, StringBuilder lines)
    {
        if (!IsShown(node))
            return;
        // The engine's own classes under their default names are only decoration and layout.
        var isPlain = node.Name == node.GetType().Name && node.GetType().Assembly == typeof(Node).Assembly;
        if (node is Label or IPressHandler || !isPlain)
        {
            var area = (node.Collider?.Area ?? node.Bounds).Transformed(node.ScreenMatrix);
            var corner = Design.ToTopLeft(new(area.Left, area.Top));
            var detail =
                node is Label label ? $" \"{label.Text.ReplaceLineEndings("\\n")}\""
                : $"{node}" == node.Name ? ""
                : $" {node}";
            lines
                .Append(' ', 2 * depth++)
                .AppendLine($"{node.Name} [{corner.X:0} {corner.Y:0} {area.Width:0}x{area.Height:0}]{detail}");
        }
        // A node that describes itself, such as a card, needs no list of its parts.
        if ($"{node}" != node.Name)
            return;
        foreach (var child in node.Children.OrderBy(child => child.SortOrder))
            Describe(child, depth, lines);
    }
}
