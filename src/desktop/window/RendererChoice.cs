namespace Kelmar.Desktop;

/// <summary>Whether the window is to try OpenGL, found out while the rest of the program starts.</summary>
internal sealed class RendererChoice
{
    private readonly Task<string?> _notTried;

    public RendererChoice(Drawing drawing)
    {
        Drawing = drawing;
        _notTried = Task.Run(() => WhyNotTried(drawing));
    }

    public Drawing Drawing { get; }

    /// <summary>Why OpenGL is not to be tried at all, to follow the name of what draws instead; null if it is.</summary>
    public string? NotTried => _notTried.Result;

    public static string LeftSince(string renderer) =>
        $"since OpenGL here is {renderer}, which draws on the processor too, at a higher cost; --opengl insists on it";

    private static string? WhyNotTried(Drawing drawing)
    {
        if (drawing == Drawing.Processor)
            return "as --software asks";
        // Elsewhere the window's own OpenGL is asked, and what that loads stays.
        if (drawing == Drawing.Chosen && Display.IsX11 && GlxRenderer.AskApart() is { } renderer)
            return GlRenderer.DrawsOnTheProcessor(renderer) ? LeftSince(renderer) : null;
        return null;
    }
}
