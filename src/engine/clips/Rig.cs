namespace Kelmar.Engine;

/// <summary>An animated figure: a tree of named parts and the clips that move them. It plays while it is active.</summary>
public class Rig : Widget
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Dictionary<Node, RestPose> _rest = [];
    private readonly List<(Track Track, Node Part)> _bound = [];
    private Clip? _clip;
    private Action? _onComplete;
    private bool _loops;
    private float _time;
    private float _sinceShown;
    private long _startFrame;

    public Rig(params IEnumerable<Node?> parts) => this.With(parts);

    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// How often a new pose is shown; 0 for every frame. A slow motion looks the same shown a few times a second, and
    /// costs the machine a fraction of being drawn at the display's rate.
    /// </summary>
    public float PosesPerSecond { get; set; }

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
        _sinceShown += World.DeltaTime;
        if (_loops && _clip.Length > 0)
            _time %= _clip.Length;
        var ends = !_loops && _time >= _clip.Length - Tween.Tolerance;
        var interval = PosesPerSecond > 0 ? 1 / PosesPerSecond : 0;
        if (ends || _sinceShown >= interval - Tween.Tolerance)
        {
            Show();
            _sinceShown = 0;
        }
        World.WakeIn(interval - _sinceShown);
        if (!ends)
            return;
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
        _sinceShown = 0;
        foreach (var track in clip.Tracks)
        {
            foreach (
                var part in track.Part == Clip.Self ? [this] : Descendants().Where(node => node.Name == track.Part)
            )
            {
                _rest.TryAdd(part, new RestPose(part.Position, part.Scale, part.Rotation, part.Alpha));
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

    private readonly record struct RestPose(Vector2 Position, Vector2 Scale, float Rotation, float Alpha)
    {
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

        public void Apply(Node part, Channel channel, float value)
        {
            switch (channel)
            {
                case Channel.X:
                    part.X = Position.X + value;
                    break;
                case Channel.Y:
                    part.Y = Position.Y + value;
                    break;
                case Channel.Rotation:
                    part.Rotation = Rotation + value;
                    break;
                case Channel.Scale:
                    part.Scale = Scale * value;
                    break;
                case Channel.ScaleX:
                    part.Scale = new(Scale.X * value, part.Scale.Y);
                    break;
                case Channel.ScaleY:
                    part.Scale = new(part.Scale.X, Scale.Y * value);
                    break;
                case Channel.Alpha:
                    part.Alpha = value;
                    break;
            }
        }
    }
}

/// <summary>A part whose picture depends on the look of its rig.</summary>
/// <param name="path">An asset path with "{look}" in it.</param>
public sealed class LookPart(string path) : Image
{
    internal void Wear(string look) => SetPicture(path.Replace("{look}", look));
}
