/*
 * Pins the edge cases of the framework's helpers: calendar and countdown arithmetic, version
 * comparison, JSON, file writes, localized text and work posted from other threads. The pure
 * helpers are called directly with tables of inputs. The others go through the inherited Player,
 * whose host supplies the data folder, the language and the log that the assertions read.
 */
using Kelmar.Framework.AssetBundles;

namespace Kelmar.Tests.Framework;

public sealed class UtilityTests : FrameworkTest
{
    [Theory]
    [InlineData("2026-01-31T10:00", "2026-02-01T00:00", false, true)]
    [InlineData("2026-01-31T10:00", "2026-03-01T10:00", false, false)]
    [InlineData("2025-12-31T23:59:59", "2026-01-01T00:00", false, true)]
    [InlineData("2026-01-05T00:00", "2026-01-05T23:59:59", true, false)]
    [InlineData("2026-01-05T12:00", "2026-02-05T12:00", false, false)]
    public void DaysAreCalendarDates(DateTime first, DateTime second, bool same, bool adjacent)
    {
        // Compares dates, not elapsed time: 14 hours across midnight are adjacent days, while
        // nearly 24 hours within one date are the same day. The last row has equal times a month
        // apart and is neither.
        var (a, b) = (TimeUtility.ConvertDateTimeToLong(first), TimeUtility.ConvertDateTimeToLong(second));
        Assert.Equal((same, adjacent), (TimeUtility.IsSameDay(a, b), TimeUtility.IsAdjacentNaturalDay(a, b)));
    }

    [Fact]
    public void CountdownsWrapOnlyTheirSmallerUnits()
    {
        Player.Connect("language.ab");
        // The largest unit keeps growing: 90000 s is 25:00:00 and 6000 s is 100:00.
        // FormatDayHourTime shows a clock below one day, days and hours from there on, and zeros
        // for a negative input.
        Assert.Equal(
            ["01:02:05", "25:00:00", "100:00", "01:01:01:01", "1d:1h", "00:59:59", "1d 1h", "0d 0h"],
            new[]
            {
                TimeUtility.FormatTime(3725),
                TimeUtility.FormatTime(90000),
                TimeUtility.FormatTwoTime(6000),
                TimeUtility.FormatDayTime(90061),
                TimeUtility.FormatDDHHTime(90000),
                TimeUtility.FormatDayHourTime(3599),
                TimeUtility.FormatDayHourTime(90000),
                TimeUtility.FormatDayHourTime(-5),
            }
        );
    }

    /// <summary>
    /// The result is 0 for equal, 1 when the first version is newer and 2 when the second is. Parts
    /// compare as numbers, so 10 beats 9, which text order would reverse.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.2.9", "1.2.10", 2)]
    [InlineData("9.9", "1.3.0", 2)]
    [InlineData("1.2.3", "01.2.3", 2)]
    [InlineData("1.x.0", "1.2.0", 0)]
    public void VersionsCompareByNumber(string a, string b, int expected) =>
        Assert.Equal(expected, BuildConfig.CheckIsNewVersion(a, b));

    [Fact]
    public void JsonKeepsTheStoredForms()
    {
        const string Json = """{"Steps":[3,2,1],"Seen":{"klondike":true},"Game":3}""";
        var stored = JsonUtils.FormJson<Stored>(Json);

        // The first array element is the top of the stack, and writing the object again must give
        // the same text. Enums are written as numbers but may also be read by name.
        Assert.Equal(3, stored.Steps.Peek());
        Assert.Equal(Json, JsonUtils.ToJson(stored));
        Assert.Equal(GAME_ID.pyramid, JsonUtils.FormJson<Stored>("""{"Game":"pyramid"}""").Game);
        Assert.All(
            [
                null,
                "",
                "null",
                "{\"Steps\":[1,",
                "[]",
                """{"Game":true}""",
                """{"Game":1.5}""",
                """{"Seen":{"go":true}}""",
            ],
            text => Assert.False(JsonUtils.FormJson<Stored>(text, out _))
        );
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesNothingBehind()
    {
        var folder = Path.Join(Player.Host.DataFolder, "new");
        Assert.True(FileUtils.SafeWriteAllText(Path.Join(folder, "taken", "file"), "text"));

        // The first write created "taken" as a folder, so a file of that name can't be written.
        // GetFiles lists files and not folders, so an empty result means that the failed attempt
        // left no partial file.
        Assert.False(FileUtils.SafeWriteAllText(Path.Join(folder, "taken"), "text"));
        Assert.Contains(Player.Host.Logged, line => line.Message.StartsWith("SafeWriteAllText failed!"));
        Assert.Empty(Directory.GetFiles(folder));
        Assert.True(FileUtils.SafeDeleteDir(folder) && !Directory.Exists(folder));
    }

    [Theory]
    [InlineData("de", "Abbrechen")]
    [InlineData("zh", "Cancel")]
    public void TextsFollowTheSystemOnceTheirPackageIsThere(string language, string cancel)
    {
        Player.Host.Language = language;
        Assert.Equal("", Localization.GetString("common_cancel"));

        Player.Connect("language.ab");
        // The switch to French doesn't decide the text: the host's language does, and zh gets the
        // English word.
        Localization.SwitchLanguage(LanguageType.fr);
        Assert.Equal(cancel, new LocalizationText("common_cancel").Text);
        Assert.Equal("", Localization.GetString("no such key"));
    }

    [Fact]
    public void WorkFromOtherThreadsRunsInOrderPastAFailure()
    {
        var world = World;
        world.Set(Seen);
        var thread = new Thread(() =>
        {
            world.Post(() => throw new InvalidOperationException());
            world.Post(WithoutOwner);
            world.Post(() => world.Post(Note("next frame")));
        });
        thread.Start();
        // Joining first guarantees that the three posts are queued before the step that runs them.
        thread.Join();

        // The failure surfaces from Step, but the posts behind it still run in the same step. Work
        // posted by a post waits for the next one.
        Assert.Throws<InvalidOperationException>(() => Player.Step());
        AssertSeen("static");
        Player.Step();
        AssertSeen("next frame");
    }

    /// <summary>
    /// A delegate to a static method has no target object, so this post can reach the list only
    /// through World.Current, where the test registered it.
    /// </summary>
    private static void WithoutOwner() => World.Current.Find<List<string>>()!.Add("static");

    public sealed class Stored
    {
        public Stack<int> Steps = [];
        public Dictionary<GAME_ID, bool> Seen = [];
        public GAME_ID Game;
    }
}
