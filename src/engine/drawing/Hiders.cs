using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The kept pictures shown in the last frame that still stand as they were shown, and what of an area that changed
/// they hide: where all that changed there is drawn before such a picture, under its opaque parts, the screen shows
/// the picture as it did, and nothing need be drawn again.
/// </summary>
internal sealed class Hiders
{
    private List<(Node Keeper, KeptPictures.Kept Kept)> _shown = [],
        _standing = [];
    private readonly List<Node> _chain = [];
    private Scene? _scene;

    /// <summary>A kept picture is copied onto the screen as it stands.</summary>
    public void Shown(Node keeper, KeptPictures.Kept kept)
    {
        if (kept.Hiding.Length > 0)
            _shown.Add((keeper, kept));
    }

    /// <summary>Takes those shown in the last frame that will be shown again as they were.</summary>
    /// <param name="view">From the screen's space to the canvas's pixels, in this frame.</param>
    public void BeginFrame(Scene scene, KeptPictures kept, Matrix3x2 view, int contentChanges)
    {
        _scene = scene;
        (_shown, _standing) = (_standing, _shown);
        _shown.Clear();
        for (var i = _standing.Count - 1; i >= 0; i--)
        {
            if (!Stands(_standing[i].Keeper, _standing[i].Kept, kept, view, contentChanges))
                _standing.RemoveAt(i);
        }
    }

    /// <summary>What is left to draw of an area of the canvas's pixels in which the node, with all it holds, changed.</summary>
    /// <param name="by">Null where that is not known.</param>
    public SKRectI Unhidden(SKRectI area, Node? by)
    {
        if (by is null)
            return area;
        foreach (var (keeper, kept) in _standing)
        {
            if (!area.IsEmpty && kept.HidingBounds.IntersectsWith(area) && IsDrawnBefore(by, keeper))
                area = OpaqueParts.Trim(area, kept.Hiding, kept.Origin);
        }
        return area;
    }

    /// <summary>
    /// Whether the picture would be found kept as it is now, and copied at the same pixels: as
    /// <see cref="Painter"/> walks the scene, unclipped by what holds it.
    /// </summary>
    private bool Stands(Node keeper, KeptPictures.Kept kept, KeptPictures all, Matrix3x2 view, int contentChanges)
    {
        if (
            !keeper.KeepsPicture
            || keeper.KeptPictureStale
            || keeper.Destroyed
            || kept.Image is null
            || kept.ContentChanges != contentChanges
            || !all.Holds(keeper, kept)
        )
            return false;
        _chain.Clear();
        for (var node = keeper; node is not null; node = node.Parent)
            _chain.Add(node);
        if (_chain[^1] != _scene!.Table && _chain[^1] != _scene.Screen)
            return false;
        var (matrix, alpha, grey) = (Matrix3x2.Identity, 1f, false);
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var node = _chain[i];
            alpha *= Math.Min(node.Alpha, 1);
            if (!node.Active || alpha < Painter.Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
                return false;
            if (i > 0 && node is Widget { ClipsChildren: true })
                return false;
            grey |= node.Grey;
            matrix = node.LocalMatrix * matrix;
        }
        return matrix * view == kept.Device && alpha == kept.Alpha && grey == kept.Grey;
    }

    /// <summary>Whether the node, with all it holds, is drawn before the other, which neither holds.</summary>
    private bool IsDrawnBefore(Node node, Node other)
    {
        var (one, two) = (node, other);
        var (depth, otherDepth) = (Depth(one), Depth(two));
        for (; depth > otherDepth; depth--)
            one = one.Parent!;
        for (; otherDepth > depth; otherDepth--)
            two = two.Parent!;
        if (one == two)
            return false;
        while (one.Parent != two.Parent)
            (one, two) = (one.Parent!, two.Parent!);
        if (one.Parent is not { } holder)
            return one == _scene!.Table && two == _scene.Screen;
        var order = holder.DrawOrder;
        return order.IndexOf(one) < order.IndexOf(two);

        static int Depth(Node node)
        {
            var depth = 0;
            for (var holder = node.Parent; holder is not null; holder = holder.Parent)
                depth++;
            return depth;
        }
    }
}
