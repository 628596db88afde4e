/*
 * Plays the mixer through an SDL audio stream, which calls Feed whenever it wants more samples.
 * TryOpen passes the mixer to that callback as a GCHandle, which must live as long as the stream.
 * SDL opens the device paused: the mixer's Started event resumes it, and RestIfSilent, called by
 * the frame loop after each frame, pauses it again.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Feeds the mixer to the sound device, and lets the device sleep while there is nothing to hear.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512;
    private static readonly TimeSpan SilenceBeforeRest = TimeSpan.FromSeconds(2);

    private readonly Mixer _mixer;
    private readonly GCHandle _mixerHandle;
    private readonly SDL_AudioStream* _stream;
    private readonly Stopwatch _sinceSound = new();

    private Speaker(Mixer mixer, GCHandle mixerHandle, SDL_AudioStream* stream)
    {
        _mixer = mixer;
        _mixerHandle = mixerHandle;
        _stream = stream;
        mixer.HasDevice = true;
        mixer.Started += WakeUp;
    }

    /// <summary>Null on a machine without a sound device; the game is then silent.</summary>
    public static Speaker? TryOpen(Mixer mixer)
    {
        // Keeps the mixer alive and gives native code a number to find it by, since the collector
        // may move the object itself.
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
        // No Speaker was made to own the handle, so it is freed here.
        handle.Free();
        Log.Info($"No sound: {SDL_GetError()}");
        return null;
    }

    public void RestIfSilent()
    {
        if (!_mixer.IsSilent)
            _sinceSound.Restart();
        else if (_sinceSound.Elapsed > SilenceBeforeRest)
        {
            // Stops the watch at zero, so the device is paused once and not again at each later
            // call, until a sound restarts the watch.
            _sinceSound.Reset();
            SDL_PauseAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The order matters: first no new sound can resume the stream, then the stream goes, and
        // only then the handle, which Feed looks up while the stream lives.
        _mixer.Started -= WakeUp;
        _mixer.HasDevice = false;
        SDL_DestroyAudioStream(_stream);
        _mixerHandle.Free();
    }

    private void WakeUp(SoundClip _)
    {
        // Without this, a clip that ends before the next RestIfSilent would leave the watch
        // stopped, and the device would play on in silence.
        _sinceSound.Restart();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>
    /// Runs on SDL's audio thread, beside the frame loop.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks of 512 floats, or 2048 bytes, are put in, so a wish for 5000 bytes gets
        // three, 6144 in all; the stream keeps the surplus. Zero gets none.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
