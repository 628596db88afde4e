namespace Kelmar.Framework.Audio;

/// <summary>Plays one clip at a time, and says when it has ended. A stopped clip never does.</summary>
public sealed class AudioPlayer : IPoolable
{
    public const int NoEvent = -1;

    private Voice? _voice;
    private TimeItem? _end;
    private Action? _onFinish;
    private float _length;
    private bool _loops;
    private float _leftWhenPaused;

    /// <summary>The path of the clip; null while nothing plays.</summary>
    public string? Name { get; private set; }

    /// <summary>How often the clip has played to its end.</summary>
    public int playCount { get; private set; }

    /// <summary>The caller's own number for this play, or -1.</summary>
    public int customEventID { get; set; } = NoEvent;

    public float Volume => _voice?.Volume ?? 0;
    public bool IsRecycled { get; set; }

    public void SetVolume(float volume) => _voice?.Volume = volume;

    public void Stop()
    {
        _voice?.Stop();
        _end?.Cancel();
        (playCount, customEventID) = (0, NoEvent);
        (Name, _voice, _end, _onFinish) = (null, null, null, null);
    }

    public void Pause()
    {
        if (_voice is not { Paused: false } || _end is null)
            return;
        _voice.Paused = true;
        _leftWhenPaused = (float)(_end.SortScore - World.Current.Time);
        _end.Cancel();
    }

    public void Resume()
    {
        if (_voice is not { Paused: true })
            return;
        _voice.Paused = false;
        EndIn(_leftWhenPaused);
    }

    void IPoolable.OnRecycled() => Stop();

    /// <summary>False without a clip. A looping clip calls back after every lap.</summary>
    internal bool Play(NamedClip sound, bool loop, float volume, Action? onFinish)
    {
        Stop();
        if (sound is not (var name, { } clip))
            return false;
        (Name, _length, _loops, _onFinish) = (name, clip.Length, loop, onFinish);
        _voice = World.Current.Mixer.Play(clip, volume, loop);
        EndIn(_length);
        return true;
    }

    private void EndIn(float seconds) => _end = AudioTimer.Instance.Post2Scale(_ => Finish(), seconds);

    private void Finish()
    {
        var onFinish = _onFinish;
        playCount++;
        if (_loops)
            EndIn(_length);
        else
            // The device lags a little behind game time, so the voice is left to run out by itself.
            (Name, _voice, _end, _onFinish) = (null, null, null, null);
        onFinish?.Invoke();
    }
}

/// <summary>What is to be played: an asset path, looked up in the loaded packages, or a clip at hand.</summary>
public readonly record struct NamedClip(string Name, SoundClip? Clip)
{
    public static implicit operator NamedClip(string path) => new(path, ResLoad.GetAssetCache<SoundClip>(path));

    public static implicit operator NamedClip(SoundClip clip) => new($"clip {clip.GetHashCode()}", clip);
}
