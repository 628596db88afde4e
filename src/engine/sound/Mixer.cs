namespace Kelmar.Engine;

/// <summary>Adds up the sounds that are playing. The game starts them; the sound device's thread pulls the result.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum is bent towards 1, so that many sounds at once never clip.</summary>
    private const float Knee = 0.7f;

    private readonly List<Voice> _voices = [];

    /// <summary>Raised for every sound, with or without a device.</summary>
    public event Action<SoundClip>? Started;

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one, playing is silent and costs nothing.</summary>
    public bool HasDevice { get; set; }

    public bool IsSilent
    {
        get
        {
            lock (_voices)
                return _voices.Count == 0;
        }
    }

    public Voice Play(SoundClip clip, float volume = 1, bool loop = false)
    {
        var voice = new Voice(clip, loop) { Volume = volume };
        if (HasDevice)
        {
            clip.Prepare();
            lock (_voices)
                _voices.Add(voice);
        }
        Started?.Invoke(clip);
        return voice;
    }

    public void StopAll()
    {
        lock (_voices)
            _voices.Clear();
    }

    /// <summary>Fills a buffer with the next mono samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_voices)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
            _voices.RemoveAll(static voice => voice.Ended);
        }
        foreach (ref var sample in output)
        {
            var over = Math.Abs(sample) - Knee;
            if (over > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
        }
    }
}

/// <summary>One playing of a clip.</summary>
public sealed class Voice(SoundClip clip, bool loop)
{
    private double _position;

    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }

    internal bool Ended { get; private set; }

    public void Stop() => Ended = true;

    internal void AddTo(Span<float> output)
    {
        if (Ended || Paused || clip.Samples is not { } samples)
            return;
        var step = (double)clip.SampleRate / Mixer.SampleRate;
        foreach (ref var sample in output)
        {
            if (_position >= samples.Length)
            {
                _position = 0;
                if (!loop || samples.Length == 0)
                {
                    Stop();
                    return;
                }
            }
            sample += samples[(int)_position] * Volume;
            _position += step;
        }
    }
}
