/*
 * Draws each rehearsal part on a surface of its own until the world refuses an index, then checks
 * that no fault arose and the scene is as it was.
 */
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>The drawing done ahead for a graphics card draws every part, and leaves the world as it was.</summary>
public sealed class RehearsalTests : EngineTest
{
    [Fact]
    public void Every_part_draws_something_and_the_scene_is_left_alone()
    {
        Screen.Add(new Box(Color.White).Sized(40));
        Player.Step(0.1f);
        Player.Picture().Dispose();
        // The picture just taken has settled the scene, so a need to draw at the end can only come
        // from rehearsing.
        Assert.False(World.NeedsDraw);
        var before = Screen.Descendants().Count();
        var side = (int)(2 * Rehearsal.Reach);

        var part = 0;
        for (; ; part++)
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            surface.Canvas.Translate(side / 2f - Design.Width / 2f, side / 2f - Design.Height / 2f);
            if (!World.Rehearse(surface.Canvas, part))
                break;
            using var picture = surface.Snapshot();
            using var pixels = picture.PeekPixels();
            var drawn = Enumerable.Range(0, side * side).Count(i => pixels.GetPixelColor(i % side, i / side).Alpha > 0);
            Assert.True(drawn > side * side / 50, $"part {part} drew {drawn} pixels");
        }

        // The loop stops at the first index refused, which equals the number of parts drawn.
        Assert.Equal(Rehearsal.Count, part);
        Assert.Empty(Player.Host.Faults);
        Assert.Equal(before, Screen.Descendants().Count());
        Assert.False(World.NeedsDraw);
    }
}
