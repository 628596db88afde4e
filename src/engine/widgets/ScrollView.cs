namespace Kelmar.Engine;

/// <summary>A window onto content that is taller (or wider) than itself, moved by dragging and by the wheel.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float PixelsPerNotch = 110;
    private const float WheelSeconds = 0.15f;
    private const float CoastSeconds = 0.5f;
    private const float FlickWindow = 0.08f;

    private readonly bool _horizontal;
    private Tween? _glide;
    private float _glideTarget;
    private float _speed;
    private double _lastDragTime;

    public ScrollView(Widget content, bool horizontal = false)
    {
        _horizontal = horizontal;
        TakesInput = ClipsChildren = true;
        Content = Add(content.Docked(horizontal ? Anchors.Left : Anchors.Top));
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    /// <summary>Pixels of the content that lie above (or left of) the window.</summary>
    public float Offset
    {
        get => _horizontal ? -Content.X : Content.Y;
        set
        {
            _glide?.Kill();
            Show(value);
        }
    }

    public float MaxOffset => Math.Max(0, _horizontal ? Content.Width - Width : Content.Height - Height);

    public Tween ScrollTo(float offset, float duration)
    {
        _glide?.Kill();
        _glideTarget = Math.Clamp(offset, 0, MaxOffset);
        return _glide = Tween.Value(Offset, _glideTarget, duration, Show, this).Eased(Ease.OutCubic);
    }

    /// <summary>Scrolls, at once, until something inside the content is as near the middle as it can be.</summary>
    public void CenterOn(Node item)
    {
        var away = ScreenToLocal(item.ScreenBounds.Center) - Bounds.Center;
        Offset += _horizontal ? away.X : -away.Y;
    }

    public virtual void OnWheel(float notches) =>
        ScrollTo((_glide is { IsAlive: true } ? _glideTarget : Offset) - notches * PixelsPerNotch, WheelSeconds);

    public virtual void OnDragBegin() => _speed = 0;

    public virtual void OnDrag(Vector2 delta)
    {
        var local = ScreenToLocal(delta) - ScreenToLocal(Vector2.Zero);
        var step = _horizontal ? -local.X : local.Y;
        Offset += step;
        _speed = float.Lerp(_speed, step / Math.Max(World.DeltaTime, 1 / 240f), 0.5f);
        _lastDragTime = World.Time;
    }

    public virtual void OnDragEnd()
    {
        // A cubic ease-out starts at three times its mean speed, so this glide takes over without a jolt.
        if (World.Time - _lastDragTime < FlickWindow)
            ScrollTo(Offset + _speed * CoastSeconds / 3, CoastSeconds);
    }

    protected override void OnLateUpdate()
    {
        // The content may have shrunk.
        if (Offset > MaxOffset)
            Offset = MaxOffset;
    }

    private void Show(float offset)
    {
        offset = Math.Clamp(offset, 0, MaxOffset);
        if (offset == Offset)
            return;
        Content.Position = _horizontal ? new(-offset, Content.Y) : new(Content.X, offset);
        Scrolled?.Invoke();
    }
}
