/*
 * Checks that an edition with a package to download is offered only after the file is on disk, and
 * that a package name can't lead outside the AssetBundles folder. Serve points the first edition
 * at a local server, and LaunchAndDownload restarts the player and waits for the transfer to end.
 * The stored flag, the file and the notice then show the outcome.
 */
using Kelmar.Framework.AssetBundles;
using Kelmar.Tests.Services;

namespace Kelmar.Tests.Activities;

/// <summary>An edition whose package is on a server.</summary>
public sealed class EditionDownloadTests : ActivityTest
{
    private const string Address = "/edition.ab";
    private const string Flag = "IsDownloadStandActAsset";

    private string Target => Path.Join(Player.Host.DataFolder, "AssetBundles", "edition.ab");

    [Fact]
    public void TheRunIsOfferedOnlyOnceThePackageIsWritten()
    {
        using var server = Serve("edition");
        // A folder in the file's place makes the write fail.
        Directory.CreateDirectory(Target);
        LaunchAndDownload(server);
        Assert.Single(server.To(Address));
        Assert.False(Saved(Flag) == 1 || Player.IsOpen(Notice));

        // With the path free again, the next launch must fetch the package once more, because the
        // failed write left the flag unset.
        Directory.Delete(Target);
        LaunchAndDownload(server);
        Assert.Equal(server.Files[Address], File.ReadAllBytes(Target));
        Assert.True(Saved(Flag) == 1 && Player.IsOpen(Notice));
    }

    [Theory]
    [InlineData("../edition")]
    [InlineData("/tmp/edition")]
    public void ANameThatLeavesTheFolderIsNotFetched(string name)
    {
        using var server = Serve(name);
        LaunchAndDownload(server);

        // The name is refused before a request is made, and the log names it.
        Assert.Empty(server.Paths);
        Assert.Equal(0, Saved(Flag));
        Assert.Contains(Player.Host.Logged, line => line.Message.Contains(name));
    }

    /// <summary>
    /// The caller owns the returned server and must dispose it.
    /// </summary>
    private GameServer Serve(string name)
    {
        var server = new GameServer();
        server.Files[Address] = File.ReadAllBytes(Path.Join(Player.Host.ShippedFolder, "AssetBundles", "jigsawui.ab"));
        ConfigureFirstEdition(edition => (edition.AbName, edition.AbUrl) = (name, server.Url + Address));
        return server;
    }

    private void LaunchAndDownload(GameServer server)
    {
        // The player is closed first so that the launch reads the new configuration and runs the
        // download check from the start.
        Player.Close().QualifiedForActivity().LaunchInHall();
        Player.Await(() => !AssetBundleDownload.Instance.IsAssetDownloading(server.Url + Address), "the download");
        Player.Wait(2);
    }
}
