namespace Kelmar.Common;

/// <summary>What announces a demonstrated move: a hand or the wand on the card, and a dotted arrow to where it goes.</summary>
public sealed class DemoPointer : Node
{
    private const float DotSpacing = 18;
    private const float Bow = 0.22f;
    private const float PressTime = 0.12f;

    /// <summary>From the spot pointed at to the middle of the picture. The hand keeps clear of the ranks.</summary>
    private static readonly Vector2 HandOffset = new(30, -34);
    private static readonly Vector2 WandOffset = new(-22, -22);

    private readonly Node _arrow = new("Arrow");

    public DemoPointer(Vector2 from, Vector2? to, bool isWand = false)
    {
        SortOrder = 1;
        Tip = new Node("Tip")
            .At(from)
            .With(Icon(isWand ? Icons.Wand : Icons.Hand, isWand ? 104 : 76).At(isWand ? WandOffset : HandOffset));
        this.With(_arrow, Tip);
        if (to is { } end)
            DrawArrow(from, end);
    }

    public Node Tip { get; }

    /// <summary>The tip dips, and the arrow has done its work.</summary>
    public Tween Press()
    {
        _arrow.FadeTo(0, 2 * PressTime);
        return Tip.ScaleTo(0.82f, PressTime).Loop(2, yoyo: true);
    }

    private void DrawArrow(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var upwards = new Vector2(-way.Y, way.X) * (way.X < 0 ? -Bow : Bow);
        var control = from + way / 2 + upwards;
        var dots = (int)(way.Length() / DotSpacing);
        for (var i = 1; i < dots; i++)
        {
            var t = (float)i / dots;
            var place = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            _arrow.Add(new Box(Palette.Gold.Top, 6).Bordered(Palette.Gold.Edge, 1.5f).Sized(11).At(place));
        }
        var heading = to - control;
        _arrow.Add(
            Icon(InGameIcons.ArrowHead, 36).At(to).Rotated(float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)))
        );
    }
}
