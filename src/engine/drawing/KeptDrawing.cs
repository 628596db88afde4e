using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Draws a node that keeps its picture, or keeps a layer, from what is kept of it: keeps it first where it stands
/// still, draws a layer again where the frame draws the screen again, and copies it onto the canvas.
/// </summary>
internal sealed class KeptDrawing(
    Painter painter,
    CanvasState state,
    KeptPictures store,
    Hiders hiders,
    DecodedPictures pictures,
    RedrawnAreas redrawn,
    CanvasPixels pixels
) : IDisposable
{
    /// <summary>The pixels of a kept picture; reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _source = new();

    /// <summary>
    /// Only on the processor: a graphics card draws a light's gradient whole at little cost, and on a software
    /// rasteriser the memory of one more picture of the screen costs more than it spares.
    /// </summary>
    public bool KeepsLayer(Node node) => node.KeepsLayer && state.Card is null;

    /// <summary>Copies the kept picture of a node, kept first if it has none that is current.</summary>
    /// <returns>False when it must be drawn as usual: its picture is being kept now, or it cannot tell where it draws.</returns>
    public bool Draw(Node keeper, Matrix3x2 matrix, float alpha, bool grey)
    {
        // What a keeper holds is drawn into its picture as usual.
        if (store.IsDrawingInto)
            return false;
        var device = matrix * state.View;
        var isLayer = KeepsLayer(keeper);
        var layer = isLayer ? store.Area(keeper, state.View) : null;
        if (isLayer && layer is null)
            return false;
        if (store.Find(keeper, device, alpha, grey, out var isStill, layer) is not { } kept)
        {
            if (
                !isStill
                || (isLayer ? store.LayerArea(keeper) : store.Area(keeper, state.View)) is not { } area
                || store.Surface(state.Card, area) is not { } surface
            )
                return false;
            var (canvas, view, ground) = (state.Canvas, state.View, state.BeginLayer(isLayer));
            (state.Canvas, state.View) = (
                surface.Canvas,
                state.View * Matrix3x2.CreateTranslation(-area.Left, -area.Top)
            );
            store.IsKeeping = true;
            try
            {
                painter.DrawWithChildren(keeper, matrix, alpha, grey);
            }
            finally
            {
                store.IsKeeping = false;
                (state.Canvas, state.View) = (canvas, view);
            }
            kept = store.Keep(keeper, surface, area, device, alpha, grey, isLayer, state.EndLayer(ground));
            keeper.HiddenChanges = null;
        }
        else if (isLayer && (keeper.KeptPictureStale || keeper.HiddenChanges is { } owed && redrawn.ShowsAnyOf(owed)))
            Refresh(keeper, kept, matrix, alpha, grey);
        if (!isLayer)
            hiders.Shown(keeper, kept);
        // An opaque layer over all that the frame draws hides the ground, as an opaque backdrop does.
        if (state.GroundPending && kept.IsOpaque && kept.Area.Contains(state.Canvas.DeviceClipBounds))
            state.GroundPending = false;
        state.LayGround();
        foreach (var picture in kept.Pictures)
            pictures.Seen(picture);
        if (redrawn.Misses(kept.Area))
            return true;
        // Skia copies an opaque one row by row, which is as fast as it goes.
        if (kept.IsOpaque || !LaysOver(kept))
        {
            state.Canvas.ResetMatrix();
            state.MatrixChanged();
            state.Canvas.DrawImage(
                kept.Image!,
                kept.Origin.X,
                kept.Origin.Y,
                new SKSamplingOptions(SKFilterMode.Nearest),
                null
            );
        }
        return true;
    }

    /// <summary>Lays a kept picture over the canvas's pixels eight at a time, where the canvas is pixels in memory.</summary>
    private bool LaysOver(KeptPictures.Kept kept) =>
        KeptOver.IsSupported
        && pixels.ToDraw(out var clip) is { } target
        && kept.Image!.PeekPixels(_source)
        && KeptOver.TryDraw(target, clip, _source, kept.Origin);

    /// <summary>
    /// Draws a layer again into its surface where this frame draws the screen again, which holds all that changed in
    /// it: the rectangles, moved to the surface's pixels, are what its pictures must touch, as on the screen. Where
    /// something in front hides them, the layer notes what it owes there, and is drawn there once any of it shows.
    /// </summary>
    private void Refresh(Node keeper, KeptPictures.Kept layer, Matrix3x2 matrix, float alpha, bool grey)
    {
        var owed = keeper.HiddenChanges;
        var all = redrawn.LeaveOutHidden(ref owed);
        keeper.HiddenChanges = owed;
        if (all > 0 && redrawn.Drawn.IsEmpty)
        {
            redrawn.PutBackHidden(all);
            keeper.KeptPictureStale = false;
            return;
        }
        var area = layer.Area;
        var surface = store.BeginRefresh(layer);
        var (screen, canvas, view, ground) = (state.Canvas, surface.Canvas, state.View, state.BeginLayer(true));
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var outer = redrawn.EnterLayer(canvas, area);
        (state.Canvas, state.View) = (canvas, view * Matrix3x2.CreateTranslation(-area.Left, -area.Top));
        state.MatrixChanged();
        try
        {
            painter.DrawWithChildren(keeper, matrix, alpha, grey);
            // What was drawn over before is cleared, though nothing is drawn over it now.
            state.LayGround();
        }
        finally
        {
            redrawn.LeaveLayer(outer, area);
            (state.Canvas, state.View) = (screen, view);
            canvas.RestoreToCount(saved);
            state.MatrixChanged();
            store.EndRefresh(keeper, layer, state.EndLayer(ground));
            if (keeper.HiddenChanges is { } still && redrawn.DrawsAllOf(still))
                keeper.HiddenChanges = null;
            redrawn.PutBackHidden(all);
        }
    }

    public void Dispose() => _source.Dispose();
}
