using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// The picture as a window keeps it: drawn again only where the game says that something changed. Compared with a
/// picture drawn whole with nothing kept, it shows whatever changed without the game saying so.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    /// <summary>Half size: small enough to keep up with the monkey, large enough that a stale edge shows.</summary>
    private const float Scale = 0.5f;

    /// <summary>
    /// Skia may smooth an edge a shade differently where a clip runs along it, which makes a few pixels differ a little;
    /// a stale picture differs in many, or by far more.
    /// </summary>
    private const int Shade = 48;

    private const int Far = 160;
    private const int MostShaded = 24;

    private readonly SKSurface _surface = SKSurface.Create(
        new SKImageInfo((int)(Design.Width * Scale), (int)(Design.Height * Scale))
    );
    private World? _world;

    /// <summary>Draws what changed since the last time, as a window would at the end of a frame.</summary>
    /// <param name="evenTheLeast">Also moves too small to be drawn yet, which a window draws once they stop.</param>
    public void Update(Player player, bool evenTheLeast = false)
    {
        var world = player.World;
        if (world == _world && !(evenTheLeast ? world.HasChanges : world.NeedsDraw))
            return;
        var canvas = _surface.Canvas;
        canvas.ResetMatrix();
        canvas.Scale(Scale);
        world.Draw(canvas, whole: world != _world || world.ChangedAll);
        _world = world;
        player.Check();
    }

    public void RequireSameAsWhole(Player player)
    {
        Update(player, evenTheLeast: true);
        using var whole = player.PictureAfresh(Scale);
        using var kept = _surface.Snapshot();
        var (worst, _, at, shaded) = PictureDifference.Between(whole, kept, Shade);
        GameChecks.Require(
            shaded <= MostShaded && worst < Far,
            $"The picture drawn again in parts differs from one drawn whole in {shaded} pixels, most at "
                + $"{at.X / Scale}, {at.Y / Scale} of the design."
        );
    }

    public void Dispose() => _surface.Dispose();
}
