namespace Kelmar.Framework.Audio;

/// <summary>Music or voice: one clip at a time, which starts again when the channel is switched back on.</summary>
public sealed class AudioChannel
{
    private readonly Property<bool> _isOn;
    private readonly Property<float> _volume;
    private NamedClip? _current;

    internal AudioChannel(Property<bool> isOn, Property<float> volume, bool loopsOnReturn)
    {
        (_isOn, _volume) = (isOn, volume);
        volume.Bind(Player.SetVolume);
        isOn.Bind(on =>
        {
            if (on && _current is { } current)
                Play(current, loopsOnReturn);
            else
                Player.Stop();
        });
    }

    public AudioPlayer Player { get; } = new();

    /// <summary>While the channel is off nothing plays, and both ends are reported at once.</summary>
    /// <param name="obeysSwitch">False plays even then.</param>
    /// <param name="volume">Negative for the channel's own.</param>
    public void Play(
        NamedClip sound,
        bool loop,
        Action? onBegan = null,
        Action? onEnd = null,
        bool obeysSwitch = true,
        float volume = -1
    )
    {
        _current = sound;
        if (obeysSwitch && !_isOn.Value)
            (onBegan + onEnd)?.Invoke();
        else if (Player.Name != sound.Name && Player.Play(sound, loop, volume < 0 ? _volume.Value : volume, onEnd))
            onBegan?.Invoke();
    }
}
