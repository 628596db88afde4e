namespace Kelmar.Desktop;

/// <summary>What draws the window's pictures, as the command line asks.</summary>
public enum Drawing
{
    /// <summary>OpenGL, unless it will not do or draws on the processor itself.</summary>
    Chosen,

    /// <summary>OpenGL wherever it will do, even where it draws on the processor.</summary>
    OpenGL,

    Processor,
}
