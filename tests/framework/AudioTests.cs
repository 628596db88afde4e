using Kelmar.Framework.Audio;

namespace Kelmar.Tests.Framework;

public sealed class AudioTests : FrameworkTest
{
    [Fact]
    public void EverySoundOfTheTableIsShipped()
    {
        var paths = typeof(AudioRes)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<string>()
            .SelectMany(path => Enumerable.Range(0, AudioRes.RecoverSteps).Select(step => string.Format(path, step)))
            .ToHashSet();

        Assert.Equal(49, paths.Count);
        Assert.All(paths, path => Assert.True(ResLoad.GetAssetCache<SoundClip>(path)?.Length > 0, path));
    }

    [Fact]
    public void SoundsEndWithTheirClipsAndAStoppedOneNeverDoes()
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK, callBack: _ => Seen.Add("stopped"));
        AudioHub.StopAllSound();
        AudioHub.PlaySound(AudioRes.GAME_VECTORY, callBack: _ => Seen.Add("fanfare"));
        AudioHub.PlaySound(AudioRes.BTN_CLICK, callBack: _ => Seen.Add("click"));
        Assert.Null(AudioHub.PlaySound("common/sound/none.mp3"));

        AudioHub.Settings.SoundVolume.Value = 0.5f;
        Assert.Equal([0.5f, 0.5f], AudioManager.Instance.Playing.Select(player => player.Volume));
        Player.Wait(Length(AudioRes.GAME_VECTORY) - 0.05f);
        AssertSeen("click");
        Player.Wait(0.1f);
        AssertSeen("fanfare");
        Assert.Empty(AudioManager.Instance.Playing);
    }

    [Fact]
    public void SwitchingOffSilencesAndForgetsWhatWasPlaying()
    {
        var player = AudioHub.PlaySound(AudioRes.GAME_VECTORY)!;
        AudioHub.Settings.IsOn.Value = false;

        Assert.Null(player.Name);
        Assert.Empty(AudioManager.Instance.Playing);
        Player.Close().Connect("common.ab");
        Assert.Null(AudioHub.PlaySound(AudioRes.BTN_CLICK));
        AudioHub.Settings.IsOn.Value = true;
        Assert.NotNull(AudioHub.PlaySound(AudioRes.BTN_CLICK));
    }

    [Fact]
    public void MusicPausesLoopsAndReturnsWithItsSwitch()
    {
        var length = Length(AudioRes.GAME_VECTORY);
        AudioHub.PlayMusic(AudioRes.GAME_VECTORY, onEnd: Note("lap"));
        AudioHub.MusicPlayer.Pause();
        Player.Wait(2 * length);
        AudioHub.MusicPlayer.Resume();
        Player.Wait(2.5f * length);
        AssertSeen("lap", "lap");

        AudioHub.Settings.IsMusicOn.Value = false;
        Assert.Null(AudioHub.MusicPlayer.Name);
        AudioHub.Settings.IsMusicOn.Value = true;
        Assert.Equal(AudioRes.GAME_VECTORY, AudioHub.MusicPlayer.Name);
    }

    [Fact]
    public void NoticesFireInTheOrderOfTheirDueTimes()
    {
        var delays = Enumerable.Range(0, 100).Select(_ => World.Random.NextSingle()).ToList();
        List<float> fired = [];
        foreach (var delay in delays)
            AudioTimer.Instance.Post2Scale(new TimeItem(() => fired.Add(delay), delay));

        Player.Step(2);
        Assert.Equal(delays.Order(), fired);
    }

    private static float Length(string path) => ResLoad.GetAssetCache<SoundClip>(path)!.Length;
}
