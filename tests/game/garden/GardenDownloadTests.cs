/*
 * Tests how garden maps are downloaded, from the hall button and from the map list, against small
 * local servers. Serve turns a shipped map into a download and must run before the launch that is
 * to find it. Once a download succeeds, its address is saved under the map's number, and that
 * record decides whether a later entry asks again. The tests count server requests to show that
 * nothing is fetched twice or retried.
 */
using Kelmar.Framework.AssetBundles;
using Kelmar.Peripheral.Garden;
using Kelmar.Tests.Framework;
using Kelmar.Tests.Services;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenDownloadTests : GardenTest
{
    private string SavedUrls => Game.Store.GetString(GardenModel.GARDEN_MAP_TO_AB_URL);

    [Fact]
    public void TheHallButtonAsksDownloadsAndEntersAndANewAddressDownloadsAgain()
    {
        using var server = Serve(mapId: 1);
        Game.PresetGarden(0).LaunchInHall().Click(HallButton).WaitForPanel(PrefabRes.GAME_DOWNLOAD_TIP, 1);
        Assert.Contains(Game.Texts(), text => text.Contains("2\u00a0MB"));
        Game.Click("download_ok");
        Assert.Equal("2048KB", HallButtonText);

        // The garden opens by itself when the download ends. Await is used because the transfer
        // really runs through a server.
        Game.Await(() => Shows<GardenMenuView>());
        Assert.Equal($$"""{"1":"{{server.Url}}"}""", SavedUrls);
        // The saved address matches the offered one, so this entry goes straight in and the server
        // still counts one request.
        Game.Close().LaunchInHall().Click(HallButton).WaitForTransition();
        Assert.Equal(1, server.Requests);

        // The map's file is already there, but its saved address belongs to the first server. A
        // different address is enough to bring the prompt back.
        using var newer = Serve(mapId: 1);
        Game.Close().LaunchInHall().Click(HallButton).WaitForPanel(PrefabRes.GAME_DOWNLOAD_TIP, 1);
    }

    /// <summary>
    /// 20 KB is about 0.02 MB and would round to 0.0, so 0.1 is the least that is shown. 1500 KB
    /// gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(1500, "1.5")]
    [InlineData(20, "0.1")]
    public void ThePromptGivesTheSizeInTenthsOfAMegabyte(int kilobytes, string shown)
    {
        Game.ForceMapDownload(1, "http://localhost/map", kilobytes).PresetGarden(0).LaunchInHall().Click(HallButton);

        Assert.Contains(Localization.Format("download_tip", shown), Game.Wait(0.5f).Texts());
    }

    [Fact]
    public void AnEntryOfTheListDownloadsItsMapAndEntersIt()
    {
        using var server = Serve(mapId: 2);
        // With this setting off, the click on the entry starts the download without the prompt.
        Game.Preset("DownloadTip", false);
        // Map 1 has all its points, which opens map 2 for the click below.
        Enter(sun: 0, Progress(1, Points, boxes: 1)).Click("garden_main_show_map").Step();
        Assert.Contains("2048KB", Game.Texts());
        Game.Click("map_2");
        Assert.Contains("0%", Game.Texts());

        Game.Await(() => Shows<GardenEnterLoading>()).WaitForTransition();
        Assert.Equal((2, 1), (Game.Garden.curShowMapId, server.Requests));
        Assert.True(AssetBundleUtility.CheckPersistentFileExsits("gardenmap_2.ab"));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void ADownloadThatFailsOrCannotBeWrittenRecordsNoAddress(int status)
    {
        using var server = Serve(mapId: 1, status);
        Game.Preset("DownloadTip", false).PresetGarden(0).LaunchInHall();
        // A folder with the file's own name stands where the package should go. The server answers
        // well in this case, and it is the writing that fails.
        if (status == 200)
            Directory.CreateDirectory(AssetBundleUtility.GetPersistentDataPath("gardenmap_1.ab"));

        Game.Click(HallButton).Await(() => !AssetBundleDownload.Instance.IsAssetDownloading(server.Url)).Wait(1);
        // No address is saved, the button still gives the size, and one request shows that the
        // failed download is not repeated unasked.
        Assert.Equal(("", "2048KB", 1), (SavedUrls, HallButtonText, server.Requests));
        Assert.False(Shows<GardenEnterLoading>());
    }

    [Fact]
    public void TheListFetchesThePreviewThatFitsAMapsLock()
    {
        // Any valid picture will do for the previews, so a frame of the game is encoded and served
        // under both paths.
        using var picture = Game.Picture(0.1f);
        using var png = picture.Encode();
        using var server = new GameServer { Files = { ["/open"] = png.ToArray(), ["/locked"] = png.ToArray() } };
        GardenMapItemCfg[] maps =
        [
            new() { MapId = 1 },
            new()
            {
                MapId = 2,
                MapSeq = 1,
                sBgUrl = server.Url + "/open",
                slBgUrl = server.Url + "/locked",
            },
        ];
        Game.ForceConfig("common/garden", JsonUtils.ToJson(new { mapData = maps }));

        var entry = Enter(sun: 0).Click("garden_main_show_map").Get<GardenMapItem>("map_2");

        Game.Await(() => entry.Find<Image>("rImg_mapBg")!.Picture is not null);
        // Map 1 is unfinished, so map 2 is locked and only its locked preview may be asked for.
        Assert.Equal(["/locked"], server.Paths);
    }

    /// <summary>Makes one of two maps a download: its shipped package, from the loopback address.</summary>
    private PackageServer Serve(int mapId, int status = 200)
    {
        // The server sends the real package, so a finished download can be entered as a map. The
        // caller owns the server and disposes of it.
        var package = Path.Join(Game.Host.ShippedFolder, "AssetBundles", $"gardenmap_{mapId}.ab");
        var server = new PackageServer(File.ReadAllBytes(package), status);
        Game.ForceMapDownload(mapId, server.Url);
        return server;
    }
}
