using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Draws on the graphics card, straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;

    // Room for the busiest screen at twice the design size, with its mipmaps.
    private const long TextureBudget = 128L << 20;

    /// <summary>
    /// The textures of pictures that were let go of would stay in Skia's cache until the budget is spent; those unused
    /// for as long as a picture is kept unseen are freed.
    /// </summary>
    private static readonly TimeSpan KeptUnused = TimeSpan.FromSeconds(5);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKRegion _changed = new();
    private readonly SubBufferCopy? _subBuffer;
    private readonly Stopwatch _sinceTidied = Stopwatch.StartNew();
    private GRBackendRenderTarget? _target;

    /// <summary>The window's own framebuffer.</summary>
    private SKSurface? _framebuffer;

    /// <summary>
    /// Where the picture is drawn and kept, so that the next may change only a part of it; null if the card has no room,
    /// or if the picture is kept in the window's own framebuffer.
    /// </summary>
    private SKSurface? _picture;

    /// <summary>
    /// The picture is drawn straight into the window's framebuffer: where OpenGL draws on the processor and the server
    /// can show a part, a picture of its own would cost a second pass over every pixel drawn. Pictures are shown by
    /// copies, whole ones too, so that the framebuffer holds all of the last; only the first at a size is swapped in,
    /// and the next is drawn whole.
    /// </summary>
    private readonly bool _keptInFramebuffer;

    /// <summary>A part of the picture was shown since the last swap.</summary>
    private bool _shownInPart;

    /// <summary>
    /// The framebuffer holds all of the last picture, where it is kept: what a swap leaves there is undefined, so only
    /// a whole picture shown by a copy puts it there. Only then may a part shown take in more than was drawn again.
    /// </summary>
    private bool _holdsWhole;

    /// <summary>The target was made for the window's size, and nothing is shown at that size yet.</summary>
    private bool _newSize;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext skia, bool onTheProcessor)
    {
        _window = window;
        DrawsAreasApart = onTheProcessor;
        _gl = gl;
        _skia = skia;
        _subBuffer = SubBufferCopy.TryCreate(window);
        _keptInFramebuffer = onTheProcessor && _subBuffer is not null;
        skia.SetResourceCacheLimit(TextureBudget);
        NativeHeap.KeepFreeTop();
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>
    /// Mesa's OpenGL on the processor starts a thread to draw for each of the processor's cores, and wakes every one of
    /// them for each picture, however little of it changed. On a machine of fifteen cores, eight drew the busiest
    /// pictures of the game's window, the celebrations, as fast as fifteen, and with only them to wake a window at rest
    /// cost a fifth less, in the game's own thread as in all; with four, those pictures took half as long again.
    /// </summary>
    private const int MostRasteriserThreads = 8;

    /// <summary>
    /// Must come before any other thread starts, since what reads the environment may not run while it changes; the
    /// driver reads it once it loads. Only Mesa's drawing on the processor reads it, and a number that the player has
    /// set is kept.
    /// </summary>
    public static void ChooseRasteriserThreads() =>
        SDL_setenv_unsafe("LP_NUM_THREADS", $"{Math.Min(Environment.ProcessorCount, MostRasteriserThreads)}", 0);

    /// <summary>Must come before the window is created.</summary>
    public static void ChooseFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    /// <summary>
    /// Null when this machine's OpenGL will not do, or when it draws on the processor and that is not insisted on: the
    /// processor does better drawing by itself than through it.
    /// </summary>
    /// <param name="why">What OpenGL was found, and why it was taken or left, to follow the name of what draws.</param>
    public static GlPresenter? TryCreate(SDL_Window* window, bool evenOnTheProcessor, out string why)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            why = $"since OpenGL will not do here ({SDL_GetError()})";
            return null;
        }
        var renderer = GlRenderer.Current();
        if (GlRenderer.DrawsOnTheProcessor(renderer) && !evenOnTheProcessor)
        {
            why = RendererChoice.LeftSince(renderer);
            SDL_GL_DestroyContext(gl);
            return null;
        }
        // X11 answers any name with an address; Skia would call the made-up "egl" ones and the process would die.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
        {
            why = GlRenderer.DrawsOnTheProcessor(renderer) ? $"on {renderer}, as --opengl asks" : $"on {renderer}";
            return new GlPresenter(window, gl, skia, GlRenderer.DrawsOnTheProcessor(renderer));
        }
        why = $"since OpenGL will not do here ({renderer})";
        SDL_GL_DestroyContext(gl);
        return null;
    }

    /// <summary>
    /// Where OpenGL draws on the processor: under one clip of many rectangles it draws all that lies within their
    /// bounds and only then leaves out what is outside them, at the full cost of drawing it. A card tests its clip for
    /// next to nothing, and drawing the scene once for each rectangle would only give it many more draws to make.
    /// </summary>
    public bool DrawsAreasApart { get; }

    public SKCanvas Begin(SKSizeI size, out bool holdsLastPicture)
    {
        holdsLastPicture = _target?.Size == size && (_picture is not null || _holdsWhole);
        if (_target?.Size != size)
        {
            // A driver may take a window's new size only at a swap, as Mesa's processor OpenGL does; since parts were
            // shown without one, the next picture would go into a buffer of the old size, shifted and cut, and stay.
            // Swapping the last picture in whole first shows nothing new.
            if (_shownInPart)
                SwapInWhole();
            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            _framebuffer = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (!_keptInFramebuffer)
                _picture = SKSurface.Create(_skia, budgeted: false, new SKImageInfo(size.Width, size.Height));
            _newSize = true;
        }
        return (_picture ?? _framebuffer!).Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        if (_sinceTidied.Elapsed > KeptUnused)
        {
            _skia.PurgeUnusedResources((long)KeptUnused.TotalMilliseconds);
            _sinceTidied.Restart();
        }
        var size = _target!.Size;
        // The first picture at a size is swapped in, which a driver may need to take the size; the next is then drawn
        // whole, since the swap left the framebuffer undefined, and copied.
        if (_keptInFramebuffer && !_newSize)
        {
            _skia.Flush();
            Span<SKRectI> shown = stackalloc SKRectI[Math.Max(changed.Length, 1)];
            if (changed.IsEmpty)
                shown[0] = new SKRectI(0, 0, size.Width, size.Height);
            Show(changed.IsEmpty ? shown[..1] : shown[..ShownParts.Join(changed, shown)], size);
            _holdsWhole |= changed.IsEmpty;
            return;
        }
        if (_picture is null)
        {
            SwapInWhole();
            return;
        }
        var canvas = _framebuffer!.Canvas;
        if (!changed.IsEmpty && _subBuffer is not null)
        {
            _changed.SetEmpty();
            foreach (var area in changed)
                _changed.Op(area, SKRegionOperation.Union);
            canvas.Save();
            canvas.ClipRegion(_changed);
            canvas.DrawSurface(_picture, 0, 0, _copy);
            canvas.Restore();
            _skia.Flush();
            Show(changed, size);
            return;
        }
        SwapInWhole();
    }

    /// <summary>Shows these parts of the flushed back buffer, without a swap.</summary>
    private void Show(ReadOnlySpan<SKRectI> parts, SKSizeI size)
    {
        foreach (var part in parts)
        {
            if (!part.IsEmpty)
                _subBuffer!.Show(part, size.Height);
        }
        _shownInPart = true;
    }

    private void SwapInWhole()
    {
        // What a window shows after a swap is undefined, so each picture is copied over whole.
        if (_picture is not null)
            _framebuffer!.Canvas.DrawSurface(_picture, 0, 0, _copy);
        // Flushed before the next picture is begun, the copy leaves the picture's texture to be drawn over in place.
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        (_shownInPart, _holdsWhole, _newSize) = (false, false, false);
    }

    public bool Rehearse(SKSizeI size, Action<SKCanvas> draw)
    {
        // Of the picture's own kind, since the card builds its programs for one kind of target.
        using var stage = SKSurface.Create(_skia, budgeted: false, new SKImageInfo(size.Width, size.Height));
        if (stage is null)
            return false;
        draw(stage.Canvas);
        _skia.Flush();
        return true;
    }

    public void Dispose()
    {
        DropSurface();
        _copy.Dispose();
        _changed.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void DropSurface()
    {
        _picture?.Dispose();
        _framebuffer?.Dispose();
        _target?.Dispose();
        (_picture, _framebuffer, _target) = (null, null, null);
    }
}
