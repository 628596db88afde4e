namespace Kelmar.Common;

/// <summary>A cubic curve in the fish layer's pixels. Both ends belong off the screen.</summary>
public readonly record struct FishPath(Vector2 Start, Vector2 Control1, Vector2 Control2, Vector2 End);

/// <summary>Swims out along one curve and back along another, in a new look each time. A click makes it dart off.</summary>
public sealed class Fish : Button
{
    private const float BubbleTime = 2;
    private static readonly Vector2 TouchArea = new(170, 120);
    private static readonly (int Min, int Max) SwimSeconds = (10, 24);
    private static readonly (int Min, int Max) FirstRestSeconds = (1, 50);
    private static readonly (int Min, int Max) RestSeconds = (15, 25);

    private readonly FishPath _go;
    private readonly FishPath _back;
    private FishController? _controller;
    private Tween? _swim;
    private Tween? _slowDown;
    private Vector2 _lastPosition;
    private bool _needsLook;

    public Fish(FishPath go, FishPath back)
    {
        (_go, _back) = (go, back);
        Size = TouchArea;
        Position = go.Start;
        Add(Rig);
        Clicked += OnFishClick;
    }

    public FishRig Rig { get; } = new();
    public Vector2 FishScale { get; init; } = Vector2.One;

    /// <summary>Seconds in which a clicked fish calms down again.</summary>
    public float SpeedUpTime { get; init; }

    /// <summary>How many times as fast a fish swims just after a click.</summary>
    public float SpeedUpRatio { get; init; } = 1;

    /// <summary>The tail's pace when calm, and just after a click.</summary>
    public (float Calm, float Startled) WagRatio { get; init; } = (1, 1);

    protected override void OnStart()
    {
        _controller = FindUp<FishController>();
        StartSwim(isGo: World.Random.Next(2) == 0, FirstRestSeconds);
    }

    protected override void OnUpdate()
    {
        if (!_needsLook || _controller?.GetCacheRigData() is not { } look)
            return;
        Rig.Wear(look);
        _needsLook = false;
    }

    private void StartSwim(bool isGo, (int Min, int Max) rest)
    {
        var path = isGo ? _go : _back;
        Position = _lastPosition = path.Start;
        _swim = this.FollowPath(Polyline.Cubic(path.Start, path.Control1, path.Control2, path.End), Draw(SwimSeconds))
            .After(Draw(rest))
            .Eased(Ease.Linear)
            .OnStart(() => SetOff(facesRight: path.End.X > 0))
            .OnUpdate(Steer)
            .OnComplete(() => Arrive(isGo));
        _slowDown?.Kill();
        SetAlarm(0);
        // Both ends of a path lie off the screen.
        Rig.Rest();

        int Draw((int Min, int Max) range) => World.Random.Next(range.Min, range.Max + 1);
    }

    private void SetOff(bool facesRight)
    {
        _needsLook = true;
        Scale = FishScale * new Vector2(facesRight ? -1 : 1, 1);
        Rig.Wag();
    }

    private void Steer()
    {
        if (Position == _lastPosition)
            return;
        // The figure is drawn facing left, and mirrored rather than turned over when it swims to the right.
        Rotation = Angles.Of(Position - _lastPosition) + (Scale.X < 0 ? 0 : 180);
        _lastPosition = Position;
    }

    private void Arrive(bool wasGo)
    {
        // A fish that found the pool empty swam in a look it had already given back, or never borrowed.
        if (!_needsLook)
            _controller?.CacheRigData(Rig.Look);
        _needsLook = false;
        StartSwim(!wasGo, RestSeconds);
    }

    private void OnFishClick()
    {
        if (Rig.Look is null)
        {
            Platform.ReportCrashLog("Fish OnFishClick rigDataAsset is null!");
            return;
        }
        SetAlarm(1);
        _slowDown?.Kill();
        _slowDown = Tween.Value(1, 0, SpeedUpTime, SetAlarm, this);
        var bubble = ResLoad.Instantiate<FishBubble>(PrefabRes.PREFAB_QIPAO_TAIL, this);
        if (bubble is null)
            Platform.ReportCrashLog("Fish ShowBubble bubble obj getAssetCache is null!");
        else
            bubble.At(Rig.BubblePlace).After(BubbleTime, bubble.Destroy);
    }

    /// <param name="alarm">0 for calm, 1 just after a click.</param>
    private void SetAlarm(float alarm)
    {
        Rig.TimeScale = float.Lerp(WagRatio.Calm, WagRatio.Startled, alarm);
        _swim?.TimeScale = float.Lerp(1, SpeedUpRatio, alarm);
    }
}
