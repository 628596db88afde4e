/*
 * Checks what the Prefs properties put in the store and read back, with the player closed first
 * where a value must outlast the session.
 */
namespace Kelmar.Tests.Framework;

public sealed class PropertyTests : FrameworkTest
{
    [Fact]
    public void TheFirstWriteIsStoredEvenWhenItRepeatsTheDefault()
    {
        var count = new PrefsIntProperty("count", 5);
        count.Bind(value => Seen.Add($"{value}"));
        Assert.False(World.Store.Has("count"));

        // The key is still absent, so this write counts as a change although it equals the
        // default; the repeat below raises nothing.
        count.Value = 5;
        count.Value = 5;
        AssertSeen("5");
        Assert.Equal(5, Player.Close().Store.GetInt("count"));
    }

    [Fact]
    public void FlagsAreIntsAndLongsAreText()
    {
        Player.Preset("two", 2).Preset("word", "twelve");
        new PrefsLongProperty("long").Value = -5_000_000_000;

        Assert.False(new PrefsBooleanProperty("two", true).Value);
        Assert.Equal("-5000000000", World.Store.GetString("long"));
        Assert.Equal(-5_000_000_000, new PrefsLongProperty("long").Value);
        Assert.Equal(7, new PrefsLongProperty("word", 7).Value);
    }

    [Theory]
    [InlineData("2026-03-07T23:59:59")]
    [InlineData("2026-03-07T23:59:00")]
    [InlineData("2026-03-07T00:00:00")]
    [InlineData("2037-12-31T23:59:30")]
    public void ATimeUnderAFloatKeyStaysOnItsDay(DateTime moment)
    {
        var time = TimeUtility.ConvertDateTimeToLong(moment);
        new PrefsTimeProperty("time").Value = time;

        var stored = (long)Player.Close().Store.GetFloat("time");
        // A float has 24 significant bits, so whole numbers between 2^30 and 2^31 lie 128 apart. A
        // gap of 0 to 127 means the write rounds down, which can push midnight into the day
        // before, yet the property must read back the right date.
        Assert.InRange(time - stored, 0, 127);
        Assert.Equal(moment.Date, TimeUtility.ConvertLongToDateTime(new PrefsTimeProperty("time").Value).Date);
    }
}
