/*
 * Lends a pooled player to each sound and keeps it in a list until the sound ends or is stopped,
 * when Release hands it back. Music and voice have fixed players in their channels. Bindings made
 * in the constructor pass changes of the settings on to whatever is playing.
 */
namespace Kelmar.Framework.Audio;

/// <summary>Keeps the sounds that are playing, and the music and voice channels, in step with the settings.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const int MostIdlePlayers = 10;

    private readonly List<AudioPlayer> _playing = [];
    private readonly SafeObjectPool<AudioPlayer> _pool = SafeObjectPool<AudioPlayer>.Instance;

    public AudioManager()
    {
        _pool.Init(MostIdlePlayers, 1);
        Music = new AudioChannel(Settings.IsMusicOn, Settings.MusicVolume, loopsOnReturn: true);
        Voice = new AudioChannel(Settings.IsVoiceOn, Settings.VoiceVolume, loopsOnReturn: false);
        Settings.SoundVolume.Bind(volume => _playing.ForEach(player => player.SetVolume(volume)));
        // Unlike the channels, sounds do not come back when the switch is turned on again.
        Settings.IsSoundOn.Bind(on =>
        {
            if (!on)
                StopAllSound();
        });
    }

    public AudioHubSettings Settings { get; } = new();
    public AudioChannel Music { get; }
    public AudioChannel Voice { get; }
    public IReadOnlyList<AudioPlayer> Playing => _playing;

    internal AudioPlayer? PlaySound(NamedClip sound, bool loop, Action<AudioPlayer>? callBack)
    {
        if (!Settings.IsSoundOn.Value)
            return null;
        var player = _pool.Allocate();
        _playing.Add(player);
        if (player.Play(sound, loop, Settings.SoundVolume.Value, Finished))
            return player;
        // Without a clip nothing was started, so callBack is never called.
        Release(player);
        return null;

        void Finished()
        {
            callBack?.Invoke(player);
            // The callback may have stopped all sounds or started this player again, so it is
            // released only if still listed and without a clip. A looping sound keeps its player
            // after each lap.
            if (!loop && _playing.Contains(player) && player.Name is null)
                Release(player);
        }
    }

    internal void StopAllSound()
    {
        // Release shortens the list, so the last entry is read afresh each time.
        while (_playing is [.., var player])
            Release(player);
    }

    private void Release(AudioPlayer player)
    {
        _playing.Remove(player);
        _pool.Recycle(player);
    }
}
