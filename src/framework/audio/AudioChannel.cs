namespace Kelmar.Framework.Audio;

/// <summary>Music or voice: one clip at a time, which starts again when the channel is switched back on.</summary>
public sealed class AudioChannel
{
    private readonly Property<bool> _isOn;
    private readonly Property<float> _volume;
    private string? _current;

    internal AudioChannel(Property<bool> isOn, Property<float> volume, bool loopsOnReturn)
    {
        (_isOn, _volume) = (isOn, volume);
        volume.Bind(Player.SetVolume);
        isOn.Bind(on =>
        {
            if (on && _current is not null)
                Play(_current, loopsOnReturn);
            else
                Player.Stop();
        });
    }

    public AudioPlayer Player { get; } = new();

    /// <summary>While the channel is off nothing plays, and the end is reported at once.</summary>
    public void Play(string name, bool loop, Action? onEnd = null)
    {
        _current = name;
        if (!_isOn.Value)
            onEnd?.Invoke();
        else if (Player.Name != name)
            Player.Play(name, loop, _volume.Value, onEnd);
    }
}
