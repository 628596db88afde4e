/*
 * Checks how asset packages are found, loaded, compared and downloaded. Most tests build tiny
 * packages in memory with Zip and place them with Save in the data folder, or serve them through a
 * PackageServer. Load and Download start an asynchronous request and step the player until it has
 * finished, so the assertions after them see a settled state. Download notes its end, error and
 * command callbacks in Seen, which shows both which of them ran and in what order.
 */
using System.IO.Compression;
using Kelmar.Framework.AssetBundles;

namespace Kelmar.Tests.Framework;

public sealed class PackageTests : FrameworkTest
{
    private const string Coin = "common/texture/icon/icon_prop_coin.png";

    private string Folder => Path.Join(Player.Host.DataFolder, "AssetBundles");

    [Fact]
    public void AssetsAreFoundInAnyCaseAndOnlyAsTheirOwnKind()
    {
        Assert.NotNull(ResLoad.GetAssetCache<Picture>(Coin.ToUpperInvariant()));
        // The path exists but holds a picture, so asking for text gives null and does not throw.
        Assert.Null(ResLoad.GetAssetCache<string>(Coin));
        // The same path gives null here and text after the load, because a lookup does not load
        // the package by itself.
        Assert.Null(ResLoad.GetAssetCache<string>("language/en.json"));
        Load("language.ab");
        Assert.NotNull(ResLoad.GetAssetCache<string>("language/en.json"));
        Assert.Null(ResLoad.GetAssetCache<Picture>("language/en.json"));
    }

    [Fact]
    public void ADownloadedCopyWinsUnlessItDoesNotOpen()
    {
        Save("language.ab", Zip("language/en.json", "downloaded"));
        // These bytes are no zip, so the shipped config.ab has to be used in place of this copy.
        Save("config.ab", "<html>"u8.ToArray());
        Load("language.ab").Load("config.ab");

        Assert.Equal("downloaded", ResLoad.GetAssetCache<string>("language/en.json"));
        Assert.NotNull(ResLoad.GetAssetCache<string>("config/configVersion.json"));
    }

    [Fact]
    public void APackageThatFailedIsTriedAgain()
    {
        // Being marked resident must not make the failed first load count as loaded, or the second
        // Load would not look for the file again.
        AssetBundleManager.Instance.SetAssetBundleResident("map.ab", true);
        Load("map.ab");
        Assert.False(ResLoad.IsLoadAssetBundle("map.ab"));
        Assert.Contains(Player.Host.Logged, line => line is (LogLevel.Error, var text) && text.Contains("map.ab"));

        Save("map.ab", Zip("map/scene.json", "here"));
        Load("map.ab");
        Assert.Equal("here", ResLoad.GetAssetCache<string>("map/scene.json"));
    }

    [Fact]
    public void DependenciesLoadFirstAndSharedOnesStay()
    {
        Save(
            "desktop",
            Zip(
                "AssetBundleManifest",
                """{"a.ab":{"dependencies":["b.ab"]},"b.ab":{"dependencies":["c.ab"]},"c.ab":{}}"""
            )
        );
        // Packages a and c both hold shared.txt, each with its own name as the text. Reading "c"
        // below shows that c was loaded before a and that the first one loaded wins.
        foreach (var name in "abc")
            Save($"{name}.ab", Zip(name == 'b' ? "own.txt" : "shared.txt", $"{name}"));
        var packages = AssetBundleManager.Instance;
        // The manifest is read here, so it has to be saved before this call.
        packages.Initialize();
        Load("a.ab");

        Assert.Equal(
            ("b", "c"),
            (ResLoad.GetAssetCache<string>("own.txt"), ResLoad.GetAssetCache<string>("shared.txt"))
        );
        // Package c is needed by b directly and by a through b, and is resident; b is needed by a
        // alone and is not.
        Assert.Equal((false, true), (packages.IsAssetBundleResident("b.ab"), packages.IsAssetBundleResident("c.ab")));
        Assert.Equal("common.ab", packages.AssetsPathMapping.GetAssetBundleName(Coin));
        Assert.True(packages.AssetBundlesInfo.GetBundleSize("common.ab") > 0);
    }

    [Fact]
    public void TwoBuildsDifferInTheirNewAndTheirChangedPackages()
    {
        static Manifest Of(string json)
        {
            using var package = Package.Open(Zip("AssetBundleManifest", json));
            var manifest = new Manifest();
            // The manifest is filled while the package is still open, as the using closes it on
            // return.
            manifest.LoadManifestFormAssetBundle(package);
            return manifest;
        }

        var old = Of("""{"same":{"hash":"1"},"changed":{"hash":"2"},"gone":{"hash":"3"}}""");
        var next = Of("""{"same":{"hash":"1"},"changed":{"hash":"4"},"new":{"hash":"3"}}""");
        // Packages are matched by name and then by hash. "new" is listed although its hash equals
        // that of "gone", and "gone" itself is left out.
        Assert.Equal(["changed", "new"], old.CompareTo(next));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("..\\outside")]
    [InlineData("/outside")]
    [InlineData("C:outside")]
    public void ANameCannotLeaveTheFolder(string name)
    {
        using var server = new PackageServer(Zip("secret.txt", "text"));
        // A package that opens really lies beside the folder, so finding nothing below means that
        // the name was refused, not that the file was missing. The server offers the same text,
        // which covers the download as well.
        Save("../outside.ab", Zip("secret.txt", "text"));
        Directory.CreateDirectory(Folder);

        Load(name + ".ab").Download(name, server.Url);
        AssertSeen("error");
        Assert.Null(ResLoad.GetAssetCache<string>("secret.txt"));
        Assert.False(AssetBundleUtility.CheckPersistentFileExsits(name + ".ab"));
    }

    [Fact]
    public void ADownloadIsSavedBeforeItsLastRequesterHearsOfIt()
    {
        using var server = new PackageServer(Zip("map/scene.json", "here"));
        var downloads = AssetBundleDownload.Instance;
        // The second request for the same address takes over the callbacks of this one while
        // sharing its transfer: "replaced" is never noted and the server counts one request.
        downloads.RequestAssetBundleAsync("map", server.Url, null, Note("replaced"), null);

        Download("map", server.Url);
        AssertSeen("end, file exists: True", "command");
        Assert.Equal(1, server.Requests);
        // The finished package is the only file left in the folder.
        Assert.Equal(["map.ab"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void ADownloadOutlivesItsOwnerInSilence()
    {
        using var server = new PackageServer(Zip("map/scene.json", "here"));
        var owner = Table.Add(new Node());
        // The owner is gone before the transfer ends. Its end callback is dropped, but the file is
        // still saved and the command still runs.
        owner.After(0, owner.Destroy);

        Download("map", server.Url, owner);
        AssertSeen("command");
        Assert.True(AssetBundleUtility.CheckPersistentFileExsits("map.ab"));
    }

    [Theory]
    [InlineData("not a package")]
    [InlineData("status")]
    [InlineData("unwritable")]
    [InlineData("no address")]
    public void AFailedDownloadOnlyReportsItsError(string trouble)
    {
        var body = trouble == "not a package" ? "<html>"u8.ToArray() : Zip("map/scene.json", "here");
        // With "status" the body is a proper package, so the 404 alone must make the download
        // fail.
        using var server = new PackageServer(body, trouble == "status" ? 404 : 200);
        if (trouble == "unwritable")
            File.WriteAllText(Folder, "a file where the folder should be");

        Download("map", trouble == "no address" ? "/map.ab" : server.Url);
        AssertSeen("error");
        Assert.False(AssetBundleUtility.CheckPersistentFileExsits("map.ab"));
    }

    private static byte[] Zip(string entry, string text)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. MemoryStream.ToArray still works after the archive has closed the
        // stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(entry).Open()))
            writer.Write(text);
        return bytes.ToArray();
    }

    private void Save(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Join(Folder, name), bytes);
    }

    /// <summary>
    /// The callback also comes when the package cannot be loaded, so this waits for the end of the
    /// attempt and not for success. Returning the test lets calls be chained.
    /// </summary>
    private PackageTests Load(string name)
    {
        var ended = false;
        ResLoad.LoadAssetBundleAsync(name, () => ended = true);
        Player.WaitUntil(() => ended, seconds: 1);
        return this;
    }

    private void Download(string name, string url, Node? owner = null)
    {
        var downloads = AssetBundleDownload.Instance;
        downloads.RequestAssetBundleAsync(
            name,
            url,
            owner,
            () => Seen.Add($"end, file exists: {AssetBundleUtility.CheckPersistentFileExsits(name + ".ab")}"),
            _ => Seen.Add("error"),
            completeCommand: new Running(Note("command"))
        );
        // The transfer takes real time, however fast the frames are stepped.
        Assert.True(
            SpinWait.SpinUntil(
                () => Player.Step() is not null && !downloads.IsAssetDownloading(url),
                TimeSpan.FromSeconds(30)
            )
        );
    }

    /// <summary>
    /// Runs the action in the event phase of a command, to show when a download sends its
    /// completeCommand.
    /// </summary>
    private sealed class Running(Action action) : AbstractCommand
    {
        protected override void HandleEvent() => action();
    }
}
