/*
 * Checks widget layout, text fitting and script shaping by measured sizes, with one set of bold
 * font bytes that the constructor installs before a label is made.
 */
namespace Kelmar.Tests.Engine;

public sealed class WidgetTests : EngineTest
{
    public WidgetTests()
    {
        // The bytes are read out before the package is disposed, because the delegate that returns
        // them outlives this constructor.
        using var fonts = Package.Open(Path.Combine(Player.Host.ShippedFolder, "AssetBundles", "font.ab"))!;
        var bold = fonts.ReadBytes("font/Inter-Bold.ttf");
        World.Fonts.Source = _ => bold;
    }

    [Fact]
    public void Nested_layouts_can_be_changed_and_read_in_the_same_call()
    {
        var row = new RowLayout(new Widget().Sized(100, 40), new Widget().Sized(60, 80)).Spaced(10);
        var last = new Widget().Sized(20);
        var backdrop = new Widget().Filling();
        // The row is 100 + 10 + 60 wide and 80 high. With the 20 high widget below it and 5 of
        // padding a side, the column is 180 by 110; the filling backdrop takes that size and adds
        // nothing to it.
        Screen.Add(new ColumnLayout(backdrop, row, last).Padded(5, 5).Docked(Anchors.TopLeft));
        Assert.Equal(new Vector2(180, 110), backdrop.Size);
        AssertNear(new(90, 95), Design.ToTopLeft(last.ScreenPosition));

        // A hidden child gives up its spacing too: 100 + 10 wide, 40 + 20 + 10 high.
        row.Children[1].Active = false;
        Assert.Equal(new Vector2(110, 70), backdrop.Size);
        AssertNear(new(55, 55), Design.ToTopLeft(last.ScreenPosition));
    }

    [Theory]
    [InlineData("Every deal can be won without a wand")]
    [InlineData("Каждую раздачу можно выиграть")]
    [InlineData("どの配札も魔法の杖なしでクリアできます。")]
    [InlineData("모든 게임은 마법 없이 이길 수 있습니다")]
    [InlineData("हर बाज़ी बिना जादू की छड़ी के जीती जा सकती है")]
    public void Text_wraps_and_then_shrinks_to_its_box_in_every_script(string text)
    {
        var label = Screen.Add(new Label(text, 30).Within(240));
        Assert.Equal(30, label.FittedFontSize);
        Assert.True(label.Width <= 240 && label.Height > 60, $"{label.Size}");
        Assert.False(label.HasMissingGlyphs);

        label.Within(240, 44);
        Assert.InRange(label.FittedFontSize, 10, 29);
        Assert.True(label.Width <= 240 && label.Height <= 50, $"{label.Size}");
    }

    [Fact]
    public void Devanagari_is_shaped_into_conjuncts()
    {
        // The first text has a virama between the same two letters, so unshaped it would be no
        // narrower than the second.
        var (joined, apart) = (new Label("क्ष"), new Label("कष"));
        Assert.True(joined.Width < apart.Width * 0.8f);
    }
}
