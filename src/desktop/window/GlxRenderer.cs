using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>
/// Asks the X server's OpenGL what draws behind it, before any window is made for it, in a process of its own: what
/// OpenGL loads to answer stays in a process for the rest of its run, even once the context and the connection that
/// loaded it are closed; Mesa's processor OpenGL keeps some 50 MB of its compiler so.
/// </summary>
internal sealed unsafe class GlxRenderer
{
    /// <summary>Set in the environment of the program that only answers.</summary>
    private const string OnlyAnswer = "TESSARY_NAME_THE_OPENGL_RENDERER";

    /// <summary>Asking loads and readies the driver, which takes a fraction of a second even on the processor.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private const int DrawableType = 0x8010;
    private const int PbufferBit = 0x4;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int RgbaType = 0x8014;
    private const uint RendererName = 0x1F01;

    private readonly delegate* unmanaged<byte*, nint> _openDisplay;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private readonly delegate* unmanaged<nint, int> _defaultScreen;
    private readonly delegate* unmanaged<nint, byte*, int*, int*, int*, int> _queryExtension;
    private readonly delegate* unmanaged<void*, int> _free;
    private readonly delegate* unmanaged<nint, int, int*, int*, nint*> _chooseConfig;
    private readonly delegate* unmanaged<nint, nint, int*, nint> _createPbuffer;
    private readonly delegate* unmanaged<nint, nint, void> _destroyPbuffer;
    private readonly delegate* unmanaged<nint, nint, int, nint, int, nint> _createContext;
    private readonly delegate* unmanaged<nint, nint, void> _destroyContext;
    private readonly delegate* unmanaged<nint, nint, nint, nint, int> _makeCurrent;
    private readonly delegate* unmanaged<uint, byte*> _getString;
    private readonly bool _bound;

    private GlxRenderer(nint x11, nint gl)
    {
        var bound = true;
        _openDisplay = (delegate* unmanaged<byte*, nint>)Export(x11, "XOpenDisplay");
        _closeDisplay = (delegate* unmanaged<nint, int>)Export(x11, "XCloseDisplay");
        _defaultScreen = (delegate* unmanaged<nint, int>)Export(x11, "XDefaultScreen");
        _queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)Export(x11, "XQueryExtension");
        _free = (delegate* unmanaged<void*, int>)Export(x11, "XFree");
        _chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        _createPbuffer = (delegate* unmanaged<nint, nint, int*, nint>)Export(gl, "glXCreatePbuffer");
        _destroyPbuffer = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyPbuffer");
        _createContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)Export(gl, "glXCreateNewContext");
        _destroyContext = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        _makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Export(gl, "glXMakeContextCurrent");
        _getString = (delegate* unmanaged<uint, byte*>)Export(gl, "glGetString");
        _bound = bound;

        nint Export(nint library, string name)
        {
            bound &= NativeLibrary.TryGetExport(library, name, out var address);
            return address;
        }
    }

    /// <summary>The renderer's name; null where there is no X server with OpenGL to ask, or it does not answer.</summary>
    /// <remarks>Through SDL, which a process of this program has loaded anyway, rather than .NET's processes.</remarks>
    public static string? AskApart()
    {
        var program = Marshal.StringToCoTaskMemUTF8(Path.Join(AppContext.BaseDirectory, "tessary"));
        var arguments = stackalloc nint[] { program, 0 };
        var environment = SDL_CreateEnvironment(true);
        var properties = SDL_CreateProperties();
        SDL_Process* answering = null;
        try
        {
            SDL_SetEnvironmentVariable(environment, OnlyAnswer, "1", true);
            SDL_SetPointerProperty(properties, SDL_PROP_PROCESS_CREATE_ARGS_POINTER, (nint)arguments);
            SDL_SetPointerProperty(properties, SDL_PROP_PROCESS_CREATE_ENVIRONMENT_POINTER, (nint)environment);
            SDL_SetNumberProperty(
                properties,
                SDL_PROP_PROCESS_CREATE_STDOUT_NUMBER,
                (long)SDL_ProcessIO.SDL_PROCESS_STDIO_APP
            );
            SDL_SetNumberProperty(
                properties,
                SDL_PROP_PROCESS_CREATE_STDERR_NUMBER,
                (long)SDL_ProcessIO.SDL_PROCESS_STDIO_NULL
            );
            answering = SDL_CreateProcessWithProperties(properties);
            if (answering == null)
                return null;
            var waited = Stopwatch.StartNew();
            int exitCode;
            while (!SDL_WaitProcess(answering, false, &exitCode))
            {
                if (waited.Elapsed > Patience)
                {
                    SDL_KillProcess(answering, true);
                    SDL_WaitProcess(answering, true, &exitCode);
                    return null;
                }
                Thread.Sleep(2);
            }
            nuint length;
            var answer = SDL_ReadProcess(answering, &length, &exitCode);
            var name = exitCode == 0 && answer != 0 ? Marshal.PtrToStringUTF8(answer, (int)length).Trim() : "";
            SDL_free(answer);
            return name == "" ? null : name;
        }
        finally
        {
            if (answering != null)
                SDL_DestroyProcess(answering);
            SDL_DestroyProperties(properties);
            SDL_DestroyEnvironment(environment);
            Marshal.FreeCoTaskMem(program);
        }
    }

    /// <summary>In the program started by <see cref="AskApart"/>, answers and says so: the program then only ends.</summary>
    public static bool AnswerIfAsked()
    {
        if (Environment.GetEnvironmentVariable(OnlyAnswer) != "1")
            return false;
        Console.WriteLine(Ask());
        return true;
    }

    private static string? Ask()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return null;
        var functions = new GlxRenderer(x11, gl);
        return functions._bound ? functions.AskServer() : null;
    }

    private string? AskServer()
    {
        var display = _openDisplay(null);
        if (display == 0)
            return null;
        try
        {
            int opcode,
                firstEvent,
                firstError;
            fixed (byte* glx = "GLX\0"u8)
            {
                // Without the extension every request below would be answered by an error, which ends the process.
                return _queryExtension(display, glx, &opcode, &firstEvent, &firstError) == 0 ? null : AskOn(display);
            }
        }
        finally
        {
            _closeDisplay(display);
        }
    }

    private string? AskOn(nint display)
    {
        int count;
        var wanted = stackalloc int[] { DrawableType, PbufferBit, 0 };
        var configs = _chooseConfig(display, _defaultScreen(display), wanted, &count);
        if (configs == null)
            return null;
        var (surface, context) = ((nint)0, (nint)0);
        try
        {
            if (count == 0)
                return null;
            var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
            surface = _createPbuffer(display, configs[0], size);
            context = _createContext(display, configs[0], RgbaType, 0, 1);
            if (surface == 0 || context == 0 || _makeCurrent(display, surface, surface, context) == 0)
                return null;
            var name = Marshal.PtrToStringUTF8((nint)_getString(RendererName));
            _makeCurrent(display, 0, 0, 0);
            return name;
        }
        finally
        {
            if (context != 0)
                _destroyContext(display, context);
            if (surface != 0)
                _destroyPbuffer(display, surface);
            _free(configs);
        }
    }
}
