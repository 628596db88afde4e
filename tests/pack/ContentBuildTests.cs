/*
 * Runs the content build on a temporary folder and reads the result back with the engine's own
 * Package class. A test writes sources under "content", calls Build, which returns the list of
 * faults, and opens packages under "out/AssetBundles". An empty list means that the build
 * succeeded, so tests check it before they look at a package. Each top folder of the content
 * becomes one package.
 */
using Kelmar.Pack;

namespace Kelmar.Tests.Pack;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// The four slice values differ, so a mix-up of sides would show when the insets are read back.
    /// </summary>
    private const string Panel = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="20" data-slice="1 2 3 4"><rect width="30" height="20"/></svg>
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheEngineReadsWhatWasPacked()
    {
        _folder.Write("content/hallUi/panel.svg", Panel);
        // This shape gets no entry of its own in the package; it is there for Framed to draw into
        // its picture.
        _folder.Write("content/hallUi/_parts/shape.svg", Panel);
        _folder.Write("content/language/a.json", Texts("hello", "Hello {0}"));
        _folder.Write("content/language/b.json", Texts("bye", "Bye"));

        Assert.Empty(Build(new Framed()));

        using var pictures = Open("hallui.ab");
        // Generated and written pictures end up side by side in name order, each .svg as a .png,
        // and the package name is in lower case.
        Assert.Equal(["hallUi/framed.png", "hallUi/panel.png"], pictures.Names);
        var panel = pictures.GetPicture("hallUi/panel.png")!;
        Assert.Equal((new Vector2(30, 20), new Insets(1, 2, 3, 4)), (panel.Size, panel.Slice));
        using var languages = Open("language.ab");
        // Both language files are merged into one file per language, with the keys sorted: "bye"
        // comes first although it was written second.
        Assert.Equal("""{"bye":"Bye hi","hello":"Hello {0} hi"}""", languages.ReadText("language/hi.json"));
    }

    [Fact]
    public void OnlyChangedPackagesAreRewrittenAndRemovedOnesGo()
    {
        foreach (var package in "abc")
            _folder.Write($"content/{package}/data.json", "1");
        Build();
        var longAgo = new DateTime(2001, 1, 1);
        // The old date is set after the first build, so any rewriting of the unchanged package in
        // the second one would replace it.
        File.SetLastWriteTime(PackageFile("a.ab"), longAgo);

        _folder.Write("content/b/data.json", "2");
        Directory.Delete(_folder["content/c"], recursive: true);
        Build();

        Assert.Equal(longAgo, File.GetLastWriteTime(PackageFile("a.ab")));
        using var changed = Open("b.ab");
        Assert.Equal("2", changed.ReadText("b/data.json"));
        Assert.False(File.Exists(PackageFile("c.ab")));
    }

    /// <summary>
    /// Each row holds a file, its text and a part of the expected message. In the placeholder row
    /// "Bye {0} ru" becomes "Bye {1}", so Russian alone differs from the other languages.
    /// </summary>
    public static TheoryData<string, string, string> Faults =>
        new()
        {
            { "a/data.json", "{", "not JSON" },
            { "a/picture.svg", "<svg", "not SVG" },
            { "a/picture.svg", "<svg width='9' height='100%'/>", "\"height\"" },
            { "a/picture.svg", "<svg width='9' height='9'><text/></svg>", "<text>" },
            { "language/b.json", Texts("bye", "Bye").Replace("\"ko\"", "\"xx\""), "\"bye\" has no \"ko\"" },
            { "language/b.json", Texts("bye", "Bye {0}").Replace("{0} ru", "{1}"), "\"bye\" has other placeholders" },
            { "language/b.json", Texts("hello", "Hi"), "\"hello\" has other English in language/a.json" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultNamesItsFileAndPacksNothing(string file, string text, string problem)
    {
        // This file is valid by itself, so the single fault belongs to the second file. It also
        // supplies the "hello" that the last row contradicts.
        _folder.Write("content/language/a.json", Texts("hello", "Hello"));
        _folder.Write($"content/{file}", text);

        var fault = Assert.Single(Build());

        Assert.StartsWith($"content/{file} : error", fault);
        Assert.Contains(problem, fault);
        // Even the valid language package must be held back. GetFiles throws when the folder does
        // not exist, so the build has to create it even when it fails.
        Assert.Empty(Directory.GetFiles(PackageFile("")));
    }

    /// <summary>
    /// Adds the language to the text, so "Bye" becomes "Bye ko" for Korean and each translation can
    /// be told apart.
    /// </summary>
    private static string Texts(string key, string text)
    {
        var translations = "en fr de pt es ja ko ru hi"
            .Split(' ')
            .ToDictionary(language => language, language => $"{text} {language}");
        return $"{{\"{key}\": {JsonUtils.ToJson(translations)}}}";
    }

    private IReadOnlyList<string> Build(params IArtGenerator[] generators) =>
        new ContentBuild(new ContentFolder(_folder["content"]), generators, _folder["out"]).Run();

    private string PackageFile(string name) => _folder[$"out/AssetBundles/{name}"];

    /// <summary>
    /// 32 by 32 still gets a half-size copy and 30 by 20 does not. A fractional height or a slice
    /// rules it out at a size that is otherwise halved.
    /// </summary>
    [Theory]
    [InlineData("158", "230", "", true)]
    [InlineData("32", "32", "", true)]
    [InlineData("30", "20", "", false)]
    [InlineData("158", "230.5", "", false)]
    [InlineData("158", "230", "data-slice='8 8 8 8'", false)]
    public void APictureHasAHalfSizeCopyUnlessItIsTinyOddOrANineSlice(
        string width,
        string height,
        string slice,
        bool halved
    )
    {
        _folder.Write(
            "content/card/face.svg",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' {slice}><rect width='9' height='9'/></svg>"
        );

        Assert.Empty(Build());

        using var package = Open("card.ab");
        // The half-size copy is not listed among the names, even where Contains finds it.
        Assert.Equal(["card/face.png"], package.Names);
        Assert.Equal(halved, package.Contains("card/face.png.half"));
    }

    private Package Open(string name) => Package.Open(PackageFile(name))!;

    /// <summary>
    /// Shows that a generator can build a picture from a fragment of another source file.
    /// </summary>
    private sealed class Framed : IArtGenerator
    {
        public IEnumerable<Asset> Generate(ContentFolder content) =>
            [
                new(
                    "hallUi/framed.svg",
                    $"<svg xmlns='http://www.w3.org/2000/svg' width='9' height='9'>{content.Fragment("hallUi/_parts/shape.svg")}</svg>"
                ),
            ];
    }
}
