namespace Kelmar.Framework.Audio;

/// <summary>Plays sounds by their asset paths.</summary>
public static class AudioHub
{
    public static AudioHubSettings Settings => AudioManager.Instance.Settings;
    public static AudioPlayer MusicPlayer => AudioManager.Instance.Music.Player;
    public static AudioPlayer VoicePlayer => AudioManager.Instance.Voice.Player;

    /// <summary>Null, and silent, while sound is off or when no loaded package holds the clip.</summary>
    public static AudioPlayer? PlaySound(string soundName, bool loop = false, Action<AudioPlayer>? callBack = null) =>
        AudioManager.Instance.PlaySound(soundName, loop, callBack);

    public static void StopAllSound() => AudioManager.Instance.StopAllSound();

    public static void PlayMusic(string musicName, bool loop = true, Action? onEnd = null) =>
        AudioManager.Instance.Music.Play(musicName, loop, onEnd);

    public static void StopMusic() => MusicPlayer.Stop();

    public static void PlayVoice(string voiceName, bool loop = false, Action? onEnd = null) =>
        AudioManager.Instance.Voice.Play(voiceName, loop, onEnd);
}
