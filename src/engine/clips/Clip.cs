namespace Kelmar.Engine;

/// <summary>What a track changes. Moves and turns add to a part's resting pose, scales multiply it; alpha is absolute.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>A named animation: keyframes for the parts of a <see cref="Rig"/>, which are found by name.</summary>
public sealed class Clip(string name, float length)
{
    /// <summary>The part name that stands for the rig itself.</summary>
    public const string Self = "";

    private readonly List<Track> _tracks = [];

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    internal IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>Adds a track that eases in and out between its keys, which are (seconds, value) in rising time.</summary>
    public Clip Key(string part, Channel channel, params (float Time, float Value)[] keys) =>
        Key(part, channel, Ease.InOutSine, keys);

    public Clip Key(string part, Channel channel, Ease ease, params (float Time, float Value)[] keys)
    {
        if (keys.Length > 0)
            _tracks.Add(new Track(part, channel, ease, keys));
        return this;
    }

    /// <summary>Adds a track that goes to a value and back over the whole clip.</summary>
    public Clip Sway(string part, Channel channel, float from, float to) =>
        Key(part, channel, (0, from), (Length / 2, to), (Length, from));
}

/// <summary>The keys of one channel of one part.</summary>
internal sealed record Track(string Part, Channel Channel, Ease Ease, (float Time, float Value)[] Keys)
{
    public float At(float time)
    {
        if (time < Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}
