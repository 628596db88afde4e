using Kelmar.Desktop;
using SkiaSharp;

namespace Kelmar.Tests.Desktop;

public sealed class ShownPartsTests
{
    [Theory]
    // Two twinkles far apart are shown apart: joined, they would take in most of the screen.
    [InlineData("100,265,28,28 428,1043,43,43", "100,265,28,28 428,1043,43,43")]
    // Close ones are shown as one, and so is one that lies in another.
    [InlineData("100,265,28,28 155,328,22,23", "100,265,77,86")]
    [InlineData("0,0,720,563 386,100,30,12", "0,0,720,563")]
    // Two bands too far apart to join alone are joined through a part between them.
    [InlineData("0,0,400,10 0,300,400,10", "0,0,400,10 0,300,400,10")]
    [InlineData("0,0,400,10 0,300,400,10 0,100,400,200", "0,0,400,310")]
    // A band across the screen joins a part just under it but not one at the bottom.
    [InlineData("0,0,720,40 0,50,20,20 0,1200,20,20", "0,0,720,70 0,1200,20,20")]
    // Parts without a pixel are not shown, wherever they lie.
    [InlineData("10,10,0,5 30,30,5,5", "30,30,5,5")]
    [InlineData("10,10,0,5", "")]
    public void Parts_are_joined_where_that_takes_in_few_pixels_more(string parts, string shown)
    {
        var given = Rects(parts);
        var joined = new SKRectI[given.Length];
        var count = ShownParts.Join(given, joined);

        Assert.Equal(Rects(shown).OrderBy(Key), joined[..count].OrderBy(Key));
        foreach (var part in given.Where(part => part.Width > 0 && part.Height > 0))
            Assert.Contains(joined[..count], one => one.Contains(part));
    }

    [Fact]
    public void Two_parts_are_joined_up_to_the_slack_and_no_further()
    {
        // Side by side, with a gap between them of as many pixels as the slack, and then of a row more.
        var gap = (int)(ShownParts.Slack / 100);
        SKRectI[] within = [SKRectI.Create(0, 0, 10, 100), SKRectI.Create(10 + gap, 0, 10, 100)];
        SKRectI[] beyond = [SKRectI.Create(0, 0, 10, 101), SKRectI.Create(10 + gap, 0, 10, 101)];
        var joined = new SKRectI[2];

        Assert.Equal(1, ShownParts.Join(within, joined));
        Assert.Equal(2, ShownParts.Join(beyond, joined));
    }

    private static SKRectI[] Rects(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(rect => rect.Split(',').Select(int.Parse).ToArray())
                .Select(n => SKRectI.Create(n[0], n[1], n[2], n[3])),
        ];

    private static (int, int, int, int) Key(SKRectI rect) => (rect.Left, rect.Top, rect.Right, rect.Bottom);
}
