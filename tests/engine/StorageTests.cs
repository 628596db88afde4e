/*
 * Checks what reaches real storage: the tests write through the running player's store, end a
 * frame or close the player, then read the database in its data folder through a second store,
 * which sees only what was committed. SQL run straight on that file stages a failing write. The
 * package test instead builds a zip in memory and opens its bytes.
 */
using System.IO.Compression;
using Microsoft.Data.Sqlite;

namespace Kelmar.Tests.Engine;

public sealed class StorageTests : EngineTest
{
    private string Database => Path.Combine(Player.Host.DataFolder, "prefs.db");

    [Fact]
    public void A_frames_writes_reach_the_disk_together_at_its_end_and_keep_their_kinds()
    {
        Player.Store.SetInt("int", int.MinValue);
        Player.Store.SetFloat("float", float.MaxValue);
        Player.Store.SetFloat("whole", 2);
        Player.Store.SetFloat("nan", float.NaN);
        Player.Store.SetString("text", "12");
        Assert.Empty(OnDisk());

        Player.Step();
        // Five keys were set but four arrive: a NaN is not kept.
        Assert.Equal(4, OnDisk().Count);

        Player.Store.Delete("whole");
        var store = Player.Close().Store;
        Assert.Equal(
            (int.MinValue, float.MaxValue, "12"),
            (store.GetInt("int"), store.GetFloat("float"), store.GetString("text"))
        );
        // The text "12" is not parsed as a number, so asking for an int gives the default, 7.
        Assert.Equal((7, false), (store.GetInt("text", 7), store.Has("whole")));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_never_overwritten()
    {
        // The second round spoils the file again, so its copy needs a new number and must leave
        // the first copy as it was.
        foreach (var rubbish in (string[])["the first rubbish in this file", "the second rubbish in this file"])
        {
            File.WriteAllText(Database, rubbish);
            Player.Store.SetInt("fresh", 1);
            Player.Close();
        }

        Assert.Equal(["fresh"], OnDisk());
        Assert.StartsWith("the first", File.ReadAllText(Database + ".damaged1"));
        Assert.StartsWith("the second", File.ReadAllText(Database + ".damaged2"));
    }

    [Fact]
    public void A_failed_commit_saves_nothing_and_is_tried_again()
    {
        Player.Store.SetInt("piles", 1);
        Player.Store.SetInt("score", 1);
        // Only "score" is refused; "piles" staying off the disk too shows that the frame's writes
        // are one transaction.
        Execute(
            "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN new.key = 'score' BEGIN SELECT RAISE(ABORT, 'disk full'); END"
        );
        // Two frames fail, yet the message is logged once.
        Player.Step().Step();
        Assert.Empty(OnDisk());
        Assert.Single(Player.Host.Logged, entry => entry.Message.Contains("disk full"));

        // Neither key is set again: the refused writes were still pending.
        Execute("DROP TRIGGER refuse");
        Player.Step();
        Assert.Equal(["piles", "score"], OnDisk().Order());
    }

    [Theory]
    [InlineData("Config/A.json", true)]
    [InlineData("../a.json", false)]
    [InlineData("config/../../a.json", false)]
    [InlineData("/a.json", false)]
    [InlineData(@"c:\a.json", false)]
    public void A_package_opens_only_when_every_entry_stays_inside(string entry, bool opens)
    {
        World.MakeCurrent();
        var bytes = new MemoryStream();
        // The writer closes before the archive, and both before the bytes are taken, as a zip's
        // directory is written on disposal.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(entry).Open()))
            writer.Write("{}");

        using var package = Package.Open(bytes.ToArray());

        Assert.Equal(opens, package is not null);
        Assert.Equal(opens ? "{}" : null, package?.ReadText("config/a.JSON"));
        Assert.Null(package?.GetPicture(entry));
    }

    private List<string> OnDisk()
    {
        using var other = Store.Open(Database);
        return [.. other.Values.Keys];
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection lets go of the file.
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
