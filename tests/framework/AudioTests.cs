/*
 * Checks that the game's sounds are shipped, that playback follows the settings, and that the
 * timer and the heap keep their order. Sounds are timed by the real lengths of their clips, read
 * through Length, while Player.Wait and Player.Step move game time on. Callbacks write to Seen, so
 * AssertSeen checks both whether they ran and in what order.
 */
using Kelmar.Framework.Audio;

namespace Kelmar.Tests.Framework;

public sealed class AudioTests : FrameworkTest
{
    [Fact]
    public void EverySoundOfTheTableIsShipped()
    {
        // A path with a placeholder gives one path for each step; a path without one formats to
        // itself each time, and the set keeps it once. OfType drops fields that are not strings.
        var paths = typeof(AudioRes)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<string>()
            .SelectMany(path => Enumerable.Range(0, AudioRes.RecoverSteps).Select(step => string.Format(path, step)))
            .ToHashSet();

        Assert.Equal(49, paths.Count);
        // A missing clip gives null, for which the comparison is false, so the assertion fails and
        // names the path.
        Assert.All(paths, path => Assert.True(ResLoad.GetAssetCache<SoundClip>(path)?.Length > 0, path));
    }

    [Fact]
    public void SoundsEndWithTheirClipsAndAStoppedOneNeverDoes()
    {
        // This callback must not run, neither when the sound is stopped nor after its length has
        // passed.
        AudioHub.PlaySound(AudioRes.BTN_CLICK, callBack: _ => Seen.Add("stopped"));
        AudioHub.StopAllSound();
        AudioHub.PlaySound(AudioRes.GAME_VECTORY, callBack: _ => Seen.Add("fanfare"));
        AudioHub.PlaySound(
            AudioRes.BTN_CLICK,
            callBack: player => Seen.Add($"click {player.customEventID}"),
            customEventId: 7
        );
        Assert.Null(AudioHub.PlaySound("common/sound/none.mp3"));

        AudioHub.Settings.SoundVolume.Value = 0.5f;
        // Two sounds are left playing: the stopped one is gone and the unknown path started none.
        // Both take the new volume while they play.
        Assert.Equal([0.5f, 0.5f], AudioManager.Instance.Playing.Select(player => player.Volume));
        // The two waits bracket the end of the fanfare, from 0.05 before it to 0.05 after it; the
        // shorter click has ended by the first.
        Player.Wait(Length(AudioRes.GAME_VECTORY) - 0.05f);
        AssertSeen("click 7");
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
        // The game is opened again with the setting still off, which shows that the switch is
        // saved and keeps a new sound from starting.
        Player.Close().Connect("common.ab");
        Assert.Null(AudioHub.PlaySound(AudioRes.BTN_CLICK));
        AudioHub.Settings.IsOn.Value = true;
        Assert.NotNull(AudioHub.PlaySound(AudioRes.BTN_CLICK));
    }

    [Fact]
    public void MusicPausesLoopsAndReturnsWithItsSwitch()
    {
        var length = Length(AudioRes.GAME_VECTORY);
        AudioHub.PlayMusic(AudioRes.GAME_VECTORY, onBeganCallback: Note("began"), onEndCallback: Note("lap"));
        AudioHub.PauseMusic();
        // Two lengths pass while paused without a lap. The 2.5 lengths after resuming hold two
        // complete laps.
        Player.Wait(2 * length);
        AudioHub.ResumeMusic();
        Player.Wait(2.5f * length);
        AssertSeen("began", "lap", "lap");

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
            AudioTimer.Instance.Post2Scale(_ => fired.Add(delay), delay);

        // One step of 2 passes every delay, as they lie between 0 and 1, so the order must come
        // from the due times and not from the frames.
        Player.Step(2);
        Assert.Equal(delays.Order(), fired);
    }

    [Fact]
    public void ARealTimeNoticeFollowsTheClockAndRepeatsOnceAFrame()
    {
        AudioTimer.Instance.Post2Really(count => Seen.Add($"real {count}"), delay: 60, repeat: 2);
        AudioTimer.Instance.Post2Scale(_ => Seen.Add("game"), delay: 60);
        // Sixty seconds fit many times into each hour, yet a frame gives one notice. The third
        // hour gives none because both repeats are used, and the game-time notice does not come
        // due in three steps.
        for (var hour = 0; hour < 3; hour++)
        {
            Player.Host.Now += TimeSpan.FromHours(1);
            Player.Step();
        }
        AssertSeen("real 1", "real 2");
    }

    [Theory]
    [InlineData(BinaryHeapBuildMode.kN)]
    [InlineData(BinaryHeapBuildMode.kNLog)]
    public void AHeapKeepsEitherOrderThroughRemovalsAndChangedScores(BinaryHeapBuildMode mode)
    {
        // Sixty items share forty possible scores, so there are ties. That is why scores are
        // compared below and not the items themselves.
        var items = Enumerable.Range(0, 60).Select(_ => new Scored { SortScore = World.Random.Next(40) }).ToList();
        var heap = new BinaryHeap<Scored>();
        heap.Insert(items, mode);
        Assert.Equal(items.Min(item => item.SortScore), heap.Top()!.SortScore);

        heap.Sort(BinaryHeapSortMode.kMax);
        // The heap keeps HeapIndex current as items move, so it has to be read just before each
        // removal.
        items[..20].ForEach(item => heap.RemoveAt(item.HeapIndex));
        foreach (var item in items[20..40])
        {
            item.SortScore = World.Random.Next(40);
            // A changed score does not move its item by itself; the heap has to be told.
            heap.RebuildAtIndex(item.HeapIndex);
        }
        Assert.Equal(
            items[20..].Select(item => item.SortScore).OrderDescending(),
            items[20..].ConvertAll(_ => heap.Pop()!.SortScore)
        );
        Assert.False(heap.HasValue());
    }

    private static float Length(string path) => ResLoad.GetAssetCache<SoundClip>(path)!.Length;

    private sealed class Scored : IBinaryHeapElement
    {
        public double SortScore { get; set; }
        public int HeapIndex { get; set; }
    }
}
