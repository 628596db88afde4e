using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Feeds the mixer to the sound device, and lets the device sleep while there is nothing to hear.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512;
    static readonly TimeSpan SilenceBeforeRest = TimeSpan.FromSeconds(2);

    readonly Mixer mixer;
    readonly GCHandle mixerHandle;
    readonly SDL_AudioStream* stream;
    readonly Stopwatch sinceSound = new();

    Speaker(Mixer mixer, GCHandle mixerHandle, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.mixerHandle = mixerHandle;
        this.stream = stream;
        mixer.HasDevice = true;
        mixer.Started += WakeUp;
    }

    /// <summary>Null on a machine without a sound device; the game is then silent.</summary>
    public static Speaker? TryOpen(Mixer mixer)
    {
        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream != null)
            return new Speaker(mixer, handle, stream);
        handle.Free();
        Log.Info($"No sound: {SDL_GetError()}");
        return null;
    }

    public void RestIfSilent()
    {
        if (!mixer.IsSilent)
            sinceSound.Restart();
        else if (sinceSound.Elapsed > SilenceBeforeRest)
        {
            sinceSound.Reset();
            SDL_PauseAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        mixer.Started -= WakeUp;
        mixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    void WakeUp(SoundClip _)
    {
        sinceSound.Restart();
        SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
