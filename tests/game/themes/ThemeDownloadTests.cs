/*
 * Runs the theme panel against small local servers to check how backgrounds and card faces are
 * downloaded, cached, retried and chosen. OfferBackground and OfferFace force a theme table with a
 * shipped entry 1 and a remote entry 2, launch the game, open the panel and return the tile of
 * entry 2. A test then clicks that tile, lets AwaitNetwork run frames until the download has had
 * its effect, and checks the chosen id, the tile's marks and the server's request count. The table
 * has to be forced before the launch, which Offer takes care of.
 */
using Kelmar.Tests.Framework;
using SkiaSharp;

namespace Kelmar.Tests.Themes;

/// <summary>Themes that are not shipped, against servers on the loopback address.</summary>
public sealed class ThemeDownloadTests : ThemeTest
{
    /// <summary>
    /// The prefab's name, "remote", is what the shown animator is later recognised by.
    /// </summary>
    private static readonly byte[] Scene = Zip(("bgbundle_2/prefab/prefab_main_bg.prefab", """{ "name": "remote" }"""));

    public enum Route
    {
        Picture,
        Downloader,
        ImageCache,
    }

    private static byte[] Jpeg
    {
        get
        {
            using var bitmap = new SKBitmap(8, 8);
            return bitmap.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();
        }
    }

    [Theory]
    [InlineData(Route.Picture)]
    [InlineData(Route.Downloader)]
    [InlineData(Route.ImageCache)]
    public void ARemoteBackgroundIsFetchedOnceChosenAndKeptForTheNextStart(Route route)
    {
        using var server = new PackageServer(route == Route.Picture ? Jpeg : Scene);
        var tile = OfferBackground(route, server.Url);
        // Offer turned the download tip off. With this flag up, the click opens a confirmation
        // first and the download waits for download_ok.
        Hall.IsShowDownloadTip = true;

        Game.Click(tile).WaitForPanel(PrefabRes.GAME_DOWNLOAD_TIP).Click("download_ok");
        AwaitNetwork(() => Hall.NowMainBgId == 2).Wait(0.5f);
        Assert.True(tile.Check.Active && !tile.Progress.Active && !tile.Download.Active);

        CloseThemes();
        AssertShown();
        Game.Relaunch().Wait(0.5f);
        AssertShown();
        // One request covers the choice, the reopened view and the relaunch, so the later showings
        // came from what was kept on disk.
        Assert.Equal(1, server.Requests);

        // A plain picture has no animator, so the name falls through to the picture's, which is
        // its address. Both package routes show the prefab's name instead.
        void AssertShown() =>
            Assert.Equal(
                route == Route.Picture ? server.Url : "remote",
                Background.BgAnimator?.Name ?? Background.Bg.Picture!.Name
            );
    }

    [Theory]
    [InlineData(Route.Picture, 404)]
    [InlineData(Route.Picture, 200)]
    [InlineData(Route.Downloader, 404)]
    [InlineData(Route.Downloader, 200)]
    [InlineData(Route.ImageCache, 404)]
    [InlineData(Route.ImageCache, 200)]
    public void AFailedOrJunkDownloadCanBeTriedAgain(Route route, int status)
    {
        // With status 404 the answer is refused as a failure; with 200 it arrives in full, and its
        // content has to be found unusable.
        using var server = new PackageServer("junk"u8.ToArray(), status);
        var tile = OfferBackground(route, server.Url);

        foreach (var attempt in new[] { 1, 2 })
        {
            Game.Click(tile);
            // Attempt 2 needs a second request, so a failure that was remembered, or a tile left
            // busy, would run into the time limit here.
            AwaitNetwork(() => server.Requests == attempt && tile.Download.Active);
            Assert.False(tile.Progress.Active);
        }
        Assert.Equal(1, Hall.NowMainBgId);
    }

    [Fact]
    public void TheDownloaderFinishesAfterThePanelHasClosedAndChoosesNothing()
    {
        using var server = new PackageServer(Scene);
        var tile = OfferBackground(Route.Downloader, server.Url);

        // The handler is called directly and the panel closed before any wait, so the download is
        // still under way when its tile goes.
        tile.Face.OnClick();
        Game.Get<ThemePanel>().CloseSelf();
        AwaitNetwork(() => Game.Ask(new CheckExistAssetsBundleQuery("bgbundle_2"))).Wait(0.5f);
        Assert.Equal(1, Hall.NowMainBgId);

        // Choosing the background now takes effect with the request count still at 1, because the
        // finished package is already there.
        OpenThemes().Click("bg_2");
        Assert.Equal((2, 1), (Hall.NowMainBgId, server.Requests));
    }

    [Fact]
    public void ADamagedCacheFileIsFetchedAgainAndAFileAddressNever()
    {
        using var pictures = new PackageServer(Jpeg);
        using var packages = new PackageServer(Scene);
        var loader = Game.Connect().World.Scene.Services.Add(new LoadImageHelper());
        // Both cache files exist before the first load, so a loader that trusted mere existence
        // would never ask the servers.
        FileUtils.SafeWriteAllText(ImageCache.PictureFile(pictures.Url), "half a picture");
        FileUtils.SafeWriteAllText(ImageCache.PackageFile(packages.Url), "half a package");
        var (image, package) = (new Image(), default(Package));

        loader.LoadImage(image, pictures.Url);
        loader.LoadAssetBundleRes(packages.Url, isLocal: false, arrived => package = arrived);
        AwaitNetwork(() => image.Picture != null && package != null);
        // Bytes 1 to 3 of a PNG file spell "PNG". The server sent a JPEG, so the damaged file was
        // replaced by a newly encoded picture.
        Assert.Equal("PNG"u8, File.ReadAllBytes(ImageCache.PictureFile(pictures.Url)).AsSpan(1, 3));

        var local = new Image();
        // By now the cached file is a valid picture, so a null result comes from the kind of
        // address and not from bad content.
        loader.LoadImage(local, new Uri(ImageCache.PictureFile(pictures.Url)).AbsoluteUri);
        Game.Wait(0.5f);
        Assert.Null(local.Picture);
    }

    /// <summary>
    /// The cases are text that is not JSON, a table with the id 0, a table whose entry name climbs
    /// out of the package, and a table sent with status 500. The last two share one table, so name
    /// and status are what differs.
    /// </summary>
    [Theory]
    [InlineData("config.json", "{ not json", 200)]
    [InlineData("config.json", """{ "0": {} }""", 200)]
    [InlineData("../config.json", """{ "999": {} }""", 200)]
    [InlineData("config.json", """{ "999": {} }""", 500)]
    public void ABadFacePackageLeavesTheOldFaceAndALiveTile(string name, string table, int status)
    {
        using var server = new PackageServer(Zip((name, table)), status);
        var tile = OfferFace(server.Url);

        Game.Click(tile);
        AwaitNetwork(() => server.Requests == 1 && tile.FaceBtn.Enabled);

        Assert.Equal(1, Hall.NowCardFaceId);
        Assert.StartsWith("card_face_1/", LoadImageMgr.Instance.GetCardFaceSprite("num_0_5.png")!.Name);
        // The refused package must not stay in the cache, or a later start could pick it up.
        Assert.False(File.Exists(ImageCache.PackageFile(server.Url)));
    }

    [Fact]
    public void ARemoteFaceIsStillThereAfterARestart()
    {
        // The shipped package of face 4 is served as theme 2, so the prefix "card_face_4/" proves
        // that the picture came from the download.
        using var server = new PackageServer(
            File.ReadAllBytes(Path.Join(Game.Host.ShippedFolder, "AssetBundles", "card_face_4.ab"))
        );

        Game.Click(OfferFace(server.Url));
        AwaitNetwork(() => Hall.NowCardFaceId == 2).Relaunch();

        Assert.StartsWith("card_face_4/", LoadImageMgr.Instance.GetCardFaceSprite("card_face.png")!.Name);
        Assert.Equal(1, server.Requests);
    }

    private BackgroundTile OfferBackground(Route route, string url)
    {
        using var previews = new PackageServer(Jpeg);
        var remote = new ThemeBgConfig
        {
            id = 2,
            url = url,
            sUrl = previews.Url,
            isAb = route != Route.Picture,
        };
        // The Picture route is picked by isAb being false. For packages, the stored value 1
        // selects the downloader and 2 the image cache.
        Game.Preset(StorageKeys.NowMainBgId, 1)
            .Preset(StorageKeys.TestThemeDownloadType, route == Route.Downloader ? 1f : 2f);
        var tile = Offer("themeBg", new ThemeBgConfig { id = 1, isLocal = true }, remote).Get<BackgroundTile>("bg_2");
        // The preview has to arrive before the method returns, because its server is disposed at
        // that point.
        AwaitNetwork(() => tile.Bg.Picture!.Name == previews.Url);
        Assert.True(tile.Download.Active);
        return tile;
    }

    /// <summary>
    /// The small picture is local, so there is no preview to wait for, but the card face tab must
    /// be opened before its tiles can be found.
    /// </summary>
    private CardFaceTile OfferFace(string url)
    {
        var remote = new ThemeCardFaceConfig
        {
            id = 2,
            url = url,
            smallIsLocal = true,
        };
        return Offer(
                "cardFace",
                new ThemeCardFaceConfig
                {
                    id = 1,
                    isLocal = true,
                    smallIsLocal = true,
                },
                remote
            )
            .Click("theme_card_face")
            .Get<CardFaceTile>("cardFace_2");
    }

    /// <summary>
    /// ThemeFile numbers the entries from 1 in the order given, so the first theme takes the first
    /// place in the grid.
    /// </summary>
    private Player Offer(string file, params ThemeConfig[] themes)
    {
        Game.ForceConfig($"common/theme/{file}", ThemeFile(themes))
            .Preset(StorageKeys.DownloadTip, false)
            .LaunchInHall();
        return OpenThemes();
    }
}
