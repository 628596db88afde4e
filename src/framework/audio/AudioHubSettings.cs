/*
 * Holds one switch and one volume per channel, each under its own key, and derives the master
 * switch from the three switches instead of storing it.
 */
namespace Kelmar.Framework.Audio;

/// <summary>The stored switches and volumes of the three channels.</summary>
public sealed class AudioHubSettings
{
    public readonly PrefsBooleanProperty IsSoundOn = new("KEY_AUDIO_MANAGER_SOUND_ON", true);
    public readonly PrefsBooleanProperty IsMusicOn = new("KEY_AUDIO_MANAGER_MUSIC_ON", true);
    public readonly PrefsBooleanProperty IsVoiceOn = new("KEY_AUDIO_MANAGER_VOICE_ON", true);
    public readonly PrefsFloatProperty SoundVolume = new("KEY_AUDIO_MANAGER_SOUND_VOLUME", 1);
    public readonly PrefsFloatProperty MusicVolume = new("KEY_AUDIO_MANAGER_MUSIC_VOLUME", 1);
    public readonly PrefsFloatProperty VoiceVolume = new("KEY_AUDIO_MANAGER_VOICE_VOLUME", 1);

    /// <summary>The master switch: on only while all three are.</summary>
    public readonly CustomProperty<bool> IsOn;

    /// <summary>
    /// Built here because a field initializer cannot refer to other instance fields. With music off
    /// and the others on it reads false; writing true then turns all three on, and the earlier mix
    /// is lost.
    /// </summary>
    public AudioHubSettings() =>
        IsOn = new(
            () => IsSoundOn.Value && IsMusicOn.Value && IsVoiceOn.Value,
            on => (IsSoundOn.Value, IsMusicOn.Value, IsVoiceOn.Value) = (on, on, on)
        );
}
