/*
 * Forwards static calls to the one AudioManager, so callers need no instance. Sounds each get a
 * player of their own and may overlap, while music and voice each go through a channel with a
 * single player. Pause, resume and stop act on that player directly, past the channel.
 */
namespace Kelmar.Framework.Audio;

/// <summary>Plays sounds by their asset paths.</summary>
public static class AudioHub
{
    public static AudioHubSettings Settings => AudioManager.Instance.Settings;
    public static AudioPlayer MusicPlayer => AudioManager.Instance.Music.Player;
    public static AudioPlayer VoicePlayer => AudioManager.Instance.Voice.Player;

    /// <summary>Null, and silent, while sound is off or when no loaded package holds the clip.</summary>
    public static AudioPlayer? PlaySound(
        NamedClip sound,
        bool loop = false,
        Action<AudioPlayer>? callBack = null,
        int customEventId = AudioPlayer.NoEvent
    )
    {
        var player = AudioManager.Instance.PlaySound(sound, loop, callBack);
        // Set only after the play has begun, because AudioPlayer.Play starts with Stop, which puts
        // the number back to NoEvent.
        player?.customEventID = customEventId;
        return player;
    }

    public static void StopAllSound() => AudioManager.Instance.StopAllSound();

    /// <param name="allowMusicOff">False plays even while music is switched off.</param>
    /// <param name="volume">Negative for the stored one.</param>
    public static void PlayMusic(
        NamedClip music,
        bool loop = true,
        Action? onBeganCallback = null,
        Action? onEndCallback = null,
        bool allowMusicOff = true,
        float volume = -1
    ) => AudioManager.Instance.Music.Play(music, loop, onBeganCallback, onEndCallback, allowMusicOff, volume);

    /// <summary>
    /// The player keeps its clip name while paused, so PlayMusic with the same clip does nothing
    /// then; only ResumeMusic carries on.
    /// </summary>
    public static void PauseMusic() => MusicPlayer.Pause();

    public static void ResumeMusic() => MusicPlayer.Resume();

    /// <summary>
    /// The channel still remembers the clip, so switching music off and on again starts it anew.
    /// </summary>
    public static void StopMusic() => MusicPlayer.Stop();

    public static void PlayVoice(
        NamedClip voice,
        bool loop = false,
        Action? onBeganCallback = null,
        Action? onEndedCallback = null
    ) => AudioManager.Instance.Voice.Play(voice, loop, onBeganCallback, onEndedCallback);

    public static void PauseVoice() => VoicePlayer.Pause();

    public static void ResumeVoice() => VoicePlayer.Resume();

    public static void StopVoice() => VoicePlayer.Stop();
}
