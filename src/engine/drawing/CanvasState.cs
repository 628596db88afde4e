using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// What the <see cref="Painter"/> and those it draws through share while it draws: the canvas and its pixels' place
/// on the screen, the space of the node being drawn, its group's alpha and grey, and the black under the scene that is
/// still to be laid.
/// </summary>
internal sealed class CanvasState(KeptPictures kept)
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>From the screen's space, y up from the centre, to the canvas of the design size, y down from the corner.</summary>
    private static readonly Matrix3x2 DesignView = new(1, 0, 0, -1, Design.Width / 2f, Design.Height / 2f);

    private Matrix3x2 _matrix;
    private bool _matrixApplied;

    /// <summary>What is drawn on: the screen, a kept picture, or nothing at all; its matrix as it was last set.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>From the screen's space to the pixels of <see cref="Canvas"/>.</summary>
    public Matrix3x2 View { get; set; } = DesignView;

    /// <summary>
    /// The graphics card that the screen is drawn on, and every kept picture with it; null on the processor. Asking a
    /// canvas for it costs a call into Skia and a lookup, which would be made for every node in every frame.
    /// </summary>
    public GRContext? Card { get; private set; }

    /// <summary>Whether the node keeps a picture of itself where the screen is drawn now.</summary>
    public bool KeepsPicture(Node node) => node.KeepsPicture || (node.KeepsPictureOnProcessor && Card is null);

    /// <summary>How a shrunk picture is sampled on the canvas: see <see cref="Painter.Shrinking"/>.</summary>
    public SKSamplingOptions Sampling { get; private set; }

    public float Alpha { get; set; }

    public bool Grey { get; set; }

    /// <summary>Whether the black under the scene is still to be laid: see <see cref="LayGround"/>.</summary>
    public bool GroundPending { get; set; }

    /// <summary>While a layer is drawn: whether an opaque picture covered it before anything else.</summary>
    private bool _layerOpaque;

    /// <inheritdoc cref="Painter.Matrix"/>
    public Matrix3x2 Matrix
    {
        get => _matrix;
        set => (_matrix, _matrixApplied) = (value, false);
    }

    /// <summary>From the space being drawn in to the canvas's pixels.</summary>
    public Matrix3x2 Device => _matrix * View;

    /// <summary>Whether the space being drawn in is turned or slanted on the canvas, which takes Skia off its fast path.</summary>
    public bool IsTurned => Device is var m && (m.M12 != 0 || m.M21 != 0);

    /// <inheritdoc cref="Painter.Canvas"/>
    public SKCanvas InNodeSpace
    {
        get
        {
            LayGround();
            if (!_matrixApplied)
            {
                var m = FlipY * _matrix * View;
                Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                _matrixApplied = true;
            }
            return Canvas;
        }
    }

    /// <summary>The canvas's matrix was set otherwise: it is set to the node's space again before the next drawing.</summary>
    public void MatrixChanged() => _matrixApplied = false;

    public void Begin(SKCanvas canvas)
    {
        Canvas = canvas;
        Card = canvas.Context as GRContext;
        Sampling = Painter.Shrinking(canvas);
        var host = canvas.TotalMatrix;
        View = DesignView * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
    }

    /// <summary>
    /// The black under the scene, laid just before the first drawing that does not hide it all. Under a layer it is
    /// clear, and tells that the layer is not opaque.
    /// </summary>
    public void LayGround()
    {
        if (!GroundPending)
            return;
        GroundPending = false;
        if (kept.IsDrawingInto)
            _layerOpaque = false;
        Canvas.Clear(kept.IsDrawingInto ? SKColors.Transparent : SKColors.Black);
    }

    /// <summary>
    /// Sets out to find whether a layer is opaque, as the ground of the screen is found to be hidden: by an opaque
    /// picture that covers all that is drawn, before anything else. What is kept otherwise is drawn on a clear surface,
    /// and lays no ground.
    /// </summary>
    /// <returns>Whether the ground of the screen is still to be laid, for <see cref="EndLayer"/>.</returns>
    public bool BeginLayer(bool isLayer)
    {
        var ground = GroundPending;
        GroundPending = _layerOpaque = isLayer;
        return ground;
    }

    /// <returns>Whether the layer just drawn is opaque.</returns>
    public bool EndLayer(bool ground)
    {
        var opaque = _layerOpaque && !GroundPending;
        (GroundPending, _layerOpaque) = (ground, false);
        return opaque;
    }
}
