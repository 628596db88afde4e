using System.Runtime.InteropServices;

namespace Kelmar.Engine;

/// <summary>Particles, in pixels: a burst, or a steady stream. A pair of numbers is a range to draw from.</summary>
public class Emitter : Node
{
    /// <summary>The share of its life over which a particle fades out.</summary>
    private const float FadeShare = 0.4f;

    private readonly List<Particle> _particles = [];
    private float _owed;
    private Vector2? _lastPlace;

    /// <summary>Seconds that passed since the particles last moved on.</summary>
    private float _unshown;

    private long _shownBeat = -1;

    private const float LongestStep = 0.05f;

    public Emitter(string? path = null) => Picture = path is null ? null : World.Pictures(path);

    public Picture? Picture { get; set; }

    /// <summary>Particles a second; 0 for an emitter of bursts.</summary>
    public float Rate { get; set; }

    public (float Min, float Max) Life { get; set; } = (0.5f, 0.9f);
    public (float Min, float Max) Speed { get; set; } = (80, 240);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The picture's width at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (16, 32);

    /// <summary>Degrees a second. Spinning particles are also born at any angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at death, as a share of the size at birth.</summary>
    public float EndScale { get; set; } = 0.5f;

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The box, about the emitter, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Particles stay where they were born on the screen when the emitter moves on: a trail.</summary>
    public bool Trails { get; set; }

    public int Count => _particles.Count;

    /// <summary>
    /// How often the particles are moved on and shown; 0 for every frame. Slow ones, a drift of pollen, look the same
    /// moved a few times a second, on the same beats as a rig's poses at that rate.
    /// </summary>
    public float PosesPerSecond { get; set; }

    public Emitter Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Emit(Trails ? ScreenPosition : Vector2.Zero);
        Invalidate();
        return this;
    }

    public void Clear()
    {
        _particles.Clear();
        _lastPlace = null;
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null)
            return;
        var space = Trails ? Matrix3x2.Identity : painter.Matrix;
        foreach (var particle in _particles)
        {
            var age = particle.Age / particle.Life;
            var alpha = Math.Min(Math.Min(1, (1 - age) / FadeShare), FadeIn > 0 ? age / FadeIn : 1);
            painter.Matrix =
                Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Place)
                * space;
            painter.DrawPicture(
                Picture,
                Rect.Around(Vector2.Zero, SizeOf(particle, Picture)),
                particle.Color.WithAlpha(particle.Color.A * alpha)
            );
        }
    }

    protected internal override Rect? InkOnScreen()
    {
        var ink = new Rect(ScreenPosition, Vector2.Zero);
        var space = SpaceOnScreen;
        foreach (var particle in _particles)
            ink = ink.Union(InkOf(particle, space));
        return ink;
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        if (_particles.Count == 0 && Rate <= 0)
            return;
        // After a rest the first frame is long, and a burst born in it must still be seen from its start.
        _unshown += Math.Min(World.DeltaTime, LongestStep);
        var beat = Beats.Of(World, PosesPerSecond);
        if (PosesPerSecond > 0)
            World.PoseIn(Beats.Until(World, PosesPerSecond));
        if (beat == _shownBeat)
            return;
        _shownBeat = beat;
        var dt = Math.Min(_unshown, Math.Max(LongestStep, 1 / PosesPerSecond));
        _unshown = 0;
        var pose = World.BeginPose(PosesPerSecond);
        Pose(dt);
        // On the beats it has asked to be woken for the next; at the display's rate it is stepped again as it changes.
        if (PosesPerSecond > 0)
            World.EndPose(pose);
    }

    /// <summary>Moves the particles on by that many seconds, and has them drawn again where they were and are.</summary>
    private void Pose(float dt)
    {
        // Each particle is drawn again alone, where it was and where it is, for a few small bubbles may be far apart.
        var space = SpaceOnScreen;
        ChangedWhereDrawn(space);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += dt;
            particle.Velocity = (particle.Velocity + Gravity * dt) * MathF.Exp(-Drag * dt);
            particle.Place += particle.Velocity * dt;
            particle.Angle += particle.Spin * dt;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);

        var place = Trails ? ScreenPosition : Vector2.Zero;
        for (_owed += Rate * dt; _owed >= 1; _owed--)
            Emit(Vector2.Lerp(_lastPlace ?? place, place, World.Random.NextSingle()));
        _lastPlace = place;
        ChangedWhereDrawn(space);
    }

    /// <summary>From the space of the particles' places to the screen's.</summary>
    private Matrix3x2 SpaceOnScreen => Trails ? Matrix3x2.Identity : ScreenMatrix;

    private void ChangedWhereDrawn(Matrix3x2 space)
    {
        if (!ActiveInHierarchy || Picture is null)
            return;
        foreach (var particle in _particles)
            World.Invalidate(InkOf(particle, space), this);
    }

    /// <summary>Around the particle at any angle, with a pixel more for its smoothed edge.</summary>
    private Rect InkOf(in Particle particle, Matrix3x2 space)
    {
        var size = Picture is null ? Vector2.Zero : SizeOf(particle, Picture);
        var reach = particle.Spin == 0 && particle.Angle == 0 ? size : new Vector2(size.Length());
        return Rect.Around(particle.Place, reach).Transformed(space).Inflated(1);
    }

    private Vector2 SizeOf(in Particle particle, Picture picture) =>
        picture.Size * (particle.Size * float.Lerp(1, EndScale, particle.Age / particle.Life) / picture.Size.X);

    private void Emit(Vector2 origin) =>
        _particles.Add(
            new Particle
            {
                Place = origin + Area * new Vector2(From((-0.5f, 0.5f)), From((-0.5f, 0.5f))),
                Velocity = Angles.Direction(From(Direction)) * From(Speed),
                Life = Math.Max(From(Life), 0.01f),
                Size = From(Size),
                Spin = From(Spin),
                Angle = Spin == default ? 0 : From((0, 360)),
                Color = World.Random.Pick(Colors),
            }
        );

    private float From((float Min, float Max) range) => World.Random.Between(range.Min, range.Max);

    private struct Particle
    {
        public Vector2 Place;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
