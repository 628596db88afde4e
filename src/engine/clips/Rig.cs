namespace Kelmar.Engine;

/// <summary>An animated figure: a tree of named parts and the clips that move them. It plays while it is active.</summary>
public class Rig : Widget
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Dictionary<Node, Pose> _rest = [];
    private readonly List<(Track Track, Node Part)> _bound = [];
    private Clip? _clip;
    private Action? _onComplete;
    private bool _loops;
    private float _time;
    private long _shownBeat = -1;
    private long _startFrame;

    public Rig(params IEnumerable<Node?> parts) => this.With(parts);

    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// How often a new pose is shown; 0 for every frame. A slow motion looks the same shown a few times a second, and
    /// costs the machine a fraction of being drawn at the display's rate. Poses fall on the beats of the world's clock
    /// (see <see cref="Beats"/>), so that all that moves at one rate is drawn in the same frames.
    /// </summary>
    public float PosesPerSecond { get; set; }

    /// <summary>
    /// The rate of the game's slow motions: sways, glints, an idle bob or pulse. Shown at one rate, they are all drawn
    /// in the same frames.
    /// </summary>
    public const float SlowPoses = 20;

    /// <summary>The name of the clip that is playing; null when none is.</summary>
    public string? Playing => _clip?.Name;

    public Rig WithClips(params IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
            _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>0 for a clip that the rig lacks.</summary>
    public float LengthOf(string clip) => _clips.GetValueOrDefault(clip)?.Length ?? 0;

    /// <summary>Plays a clip once and holds its last pose. A clip that the rig lacks does nothing, and never completes.</summary>
    public Rig Play(string clip, Action? onComplete = null) => Begin(clip, loops: false, 0, onComplete);

    /// <param name="offset">Seconds into the clip, so that neighbours do not move in step.</param>
    public Rig Loop(string clip, float offset = 0) => Begin(clip, loops: true, offset, null);

    /// <summary>Puts back what the last clip moved. Its completion is not called.</summary>
    public void Stop()
    {
        foreach (var (track, part) in _bound)
            _rest[part].Restore(part, track.Channel);
        _bound.Clear();
        _rest.Clear();
        (_clip, _onComplete) = (null, null);
    }

    /// <summary>Gives every <see cref="LookPart"/> its picture of another look.</summary>
    public void SetLook(string look)
    {
        foreach (var part in Descendants().OfType<LookPart>())
            part.Wear(look);
    }

    protected override void OnUpdate()
    {
        if (_clip is null)
            return;
        if (_startFrame == World.Frame)
        {
            World.WakeIn(0);
            return;
        }
        _time += World.DeltaTime * TimeScale;
        if (_loops && _clip.Length > 0)
            _time %= _clip.Length;
        var ends = !_loops && _time >= _clip.Length - Tween.Tolerance;
        var beat = Beats.Of(World, PosesPerSecond);
        if (ends || (beat != _shownBeat && Beats.Begins(World, PosesPerSecond) && IsSeenNow()))
        {
            // The next pose is on a beat that it asks to be woken for.
            var pose = World.BeginPose(PosesPerSecond);
            Show();
            World.EndPose(pose);
            _shownBeat = beat;
        }
        World.PoseIn(Beats.Until(World, PosesPerSecond));
        if (!ends)
        {
            // What follows a clip played once comes on time also while the poses wait for the slow beats.
            if (!_loops && PosesPerSecond <= 0)
                World.WakeIn((_clip.Length - _time) / Math.Max(TimeScale, float.Epsilon));
            return;
        }
        var onComplete = _onComplete;
        (_clip, _onComplete) = (null, null);
        onComplete?.Invoke();
    }

    private Rig Begin(string name, bool loops, float offset, Action? onComplete)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return this;
        Stop();
        (_clip, _loops, _time, _onComplete, _startFrame) = (clip, loops, offset, onComplete, World.Frame);
        _shownBeat = Beats.Of(World, PosesPerSecond);
        foreach (var track in clip.Tracks)
        {
            foreach (
                var part in track.Part == Clip.Self ? [this] : Descendants().Where(node => node.Name == track.Part)
            )
            {
                _rest.TryAdd(part, Pose.Of(part));
                _bound.Add((track, part));
            }
        }
        Show();
        return this;
    }

    private void Show()
    {
        foreach (var (track, part) in _bound)
            _rest[part].Apply(part, track.Channel, track.At(_time));
    }

    /// <summary>
    /// Whether the pose of this moment moves a pixel of a part far enough to be seen, or fades one by a step of colour.
    /// A slow sway waits until it has gone that far, as the picture waits for a slow move while nothing else moves; and
    /// so it is drawn a few times a second instead of sixty also while a fish swims by. A part that draws nothing it can
    /// tell of is always shown.
    /// </summary>
    private bool IsSeenNow()
    {
        _next.Clear();
        foreach (var (track, part) in _bound)
            _next[part] = _rest[part]
                .With(_next.GetValueOrDefault(part, Pose.Of(part)), track.Channel, track.At(_time));
        // Nothing moves while this looks: where the rig's holder stands is found once, not again for every part.
        var holder = Parent?.ScreenMatrix ?? Matrix3x2.Identity;
        foreach (var (part, pose) in _next)
        {
            if (!part.ActiveInHierarchy)
                continue;
            var budget = MostPartsSeen;
            var now = ScreenMatrixOf(part, holder, after: false);
            if (
                World.FadesVisibly(part.Alpha, pose.Alpha)
                || part.InkOfAll(ref budget, now, measured: true) is not { } ink
                || ink.Width * ink.Height == 0
                || World.MovesVisibly(ink, now, ScreenMatrixOf(part, holder, after: true))
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the node stands on the screen, as <see cref="Node.ScreenMatrix"/> gives it, or would stand in the pose of
    /// this moment, from where the rig's holder stands.
    /// </summary>
    private Matrix3x2 ScreenMatrixOf(Node node, in Matrix3x2 holder, bool after)
    {
        var local =
            after && _next.TryGetValue(node, out var pose)
                ? node.LocalMatrixAt(pose.Position, pose.Scale, pose.Rotation)
                : node.LocalMatrix;
        if (node == this || node.Parent is null)
            return node.Parent is null ? local : local * holder;
        return local * ScreenMatrixOf(node.Parent, holder, after);
    }

    /// <summary>Of a part and all it holds; a part of more is always shown.</summary>
    private const int MostPartsSeen = 48;

    private readonly Dictionary<Node, Pose> _next = [];

    /// <summary>How a part stands; as a part's rest, what a clip's values are measured from.</summary>
    private readonly record struct Pose(Vector2 Position, Vector2 Scale, float Rotation, float Alpha)
    {
        public static Pose Of(Node part) => new(part.Position, part.Scale, part.Rotation, part.Alpha);

        public void ApplyTo(Node part)
        {
            (part.Position, part.Scale, part.Rotation) = (Position, Scale, Rotation);
            part.Alpha = Alpha;
        }

        public void Restore(Node part, Channel channel) =>
            Apply(
                part,
                channel,
                channel switch
                {
                    Channel.X or Channel.Y or Channel.Rotation => 0,
                    Channel.Alpha => Alpha,
                    _ => 1,
                }
            );

        public void Apply(Node part, Channel channel, float value) => With(Pose.Of(part), channel, value).ApplyTo(part);

        /// <summary>The pose with one channel set to a value of a clip, which is measured from this rest.</summary>
        public Pose With(Pose pose, Channel channel, float value) =>
            channel switch
            {
                Channel.X => pose with { Position = new(Position.X + value, pose.Position.Y) },
                Channel.Y => pose with { Position = new(pose.Position.X, Position.Y + value) },
                Channel.Rotation => pose with { Rotation = Rotation + value },
                Channel.Scale => pose with { Scale = Scale * value },
                Channel.ScaleX => pose with { Scale = new(Scale.X * value, pose.Scale.Y) },
                Channel.ScaleY => pose with { Scale = new(pose.Scale.X, Scale.Y * value) },
                Channel.Alpha => pose with { Alpha = value },
                _ => pose,
            };
    }
}

/// <summary>A part whose picture depends on the look of its rig.</summary>
/// <param name="path">An asset path with "{look}" in it.</param>
public sealed class LookPart(string path) : Image
{
    internal void Wear(string look) => SetPicture(path.Replace("{look}", look));
}
