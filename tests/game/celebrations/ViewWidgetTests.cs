/*
 * Tests three small view helpers, each on nodes placed straight into the scene: a flight along a
 * curve, a fading group and a switch of image and colour. No game is dealt; the player only
 * connects the common bundle. Each test lets time pass or calls the helper, then compares the end
 * state.
 */
namespace Kelmar.Tests.Celebrations;

public sealed class ViewWidgetTests : IDisposable
{
    private readonly Player _player = new Player().Connect("common.ab");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ACurveFlightStaysFliesLandsAndEnds()
    {
        // Starts away from the curve, so the first check shows that the flight puts the node on
        // its first point before it waits.
        var flyer = _player.World.Scene.Table.Add(new Node().At(-3, -3));
        Vector2? landed = null;

        flyer
            .Add(new BezierCurveUtil())
            .InitPos(
                new(0, 0),
                new(0, 4),
                new(4, 4),
                new(4, 0),
                time: 1,
                stayTime: 0.5f,
                () => landed = flyer.WorldPosition
            );

        _player.Wait(0.5f);
        Assert.Equal(Vector2.Zero, flyer.Position);
        _player.Wait(0.5f);
        // Halfway along the curve the weights are 1, 3, 3 and 1 eighths: X is (3 * 4 + 4) / 8 = 2
        // and Y is (3 * 4 + 3 * 4) / 8 = 3.
        Assert.InRange(Vector2.Distance(new(2, 3), flyer.Position), 0, 0.01f);
        _player.Step(5);
        // The callback reads the position on landing, and the node is destroyed afterwards.
        Assert.Equal((new Vector2(4, 0), true), (landed, flyer.Destroyed));
    }

    [Fact]
    public void AFadingGroupsRigsDarkenButStayOpaque()
    {
        var (part, plain, fade) = (
            new Box(Color.White).Sized(100),
            new Box(Color.White).Sized(100),
            new RigUI_AlphaCtrl()
        );
        var group = _player.World.Scene.Screen.Add(new Widget().With(new Rig(part), plain, fade));

        fade.FadeTo(0.5f, 0.1f);
        _player.Wait(0.2f);

        // Inside the rig the fade becomes a darker colour at full alpha; the plain box beside it
        // takes the alpha itself, and the group keeps 1.
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), 1, 1, 0.5f), (part.Color, part.Alpha, group.Alpha, plain.Alpha));
    }

    [Fact]
    public void ASwitchChangesItsImageAndLeavesItAloneForABadIndex()
    {
        var image = _player.World.Scene.Screen.Add(new Image());
        // The lists differ in length on purpose: index 1 is good for a sprite but not for a
        // colour.
        var looks = image.Add(new SpriteAndColorSwitch { sprites = [Icons.Coin, Icons.Star], colors = [Color.Black] });

        foreach (var index in new[] { 0, 1, 2, -1 })
        {
            looks.SwitchSpriteByIndex(index);
            looks.SwitchColor(index);
        }

        // The last good values stay: sprite 1 and colour 0.
        Assert.Equal((_player.World.Pictures(Icons.Star), Color.Black), (image.Picture, image.Color));
        // Sprites fail for 2 and -1, colours for 1, 2 and -1, which makes five logged errors.
        Assert.Equal(5, _player.Host.Logged.Count(line => line.Level == LogLevel.Error));
    }
}
