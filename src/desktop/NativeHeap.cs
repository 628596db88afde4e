using System.Runtime.InteropServices;

namespace Kelmar.Desktop;

/// <summary>The C library's allocator, in which the pictures' pixels live.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlock = 128 << 10;

    /// <summary>
    /// More than a frame of OpenGL on the processor takes and frees again over the sea; each megabyte more is kept in
    /// play, where resident memory is near its limit.
    /// </summary>
    private const int KeptFreeTop = 4 << 20;

    /// <summary>Enough for the frame loop and a decoder to allocate at once without waiting for each other.</summary>
    private const int Arenas = 2;

    private static delegate* unmanaged<nint, int> _trim;
    private static delegate* unmanaged<int, int, int> _option;

    /// <summary>
    /// Once it has freed one large block, glibc keeps all later ones for itself unless it is given a limit. And it
    /// gives every thread that allocates while another does an arena of its own, each of which keeps what it was
    /// given: with the runtime's threads and the decoders, some thirty arenas, for a few small blocks each.
    /// </summary>
    public static void Settle()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out var mallopt))
            return;
        _option = (delegate* unmanaged<int, int, int>)mallopt;
        _option(MapThresholdOption, LargeBlock);
        _option(ArenaCountOption, Arenas);
        if (NativeLibrary.TryGetExport(program, "malloc_trim", out var trim))
            _trim = (delegate* unmanaged<nint, int>)trim;
    }

    /// <summary>
    /// Leaves up to <see cref="KeptFreeTop"/> free at the top of the heap, where glibc would hand the system back all
    /// but 128 KB of it at every free. Mesa's OpenGL on the processor takes blocks of 64 KB there for the commands of
    /// each frame, some 3 MB for a panel over the sea, and frees them at its end; each page of them then came back from
    /// the system with a fault, some 15 % of what the frame loop spent. <see cref="GiveBack"/> still hands it all back
    /// at rest.
    /// </summary>
    public static void KeepFreeTop()
    {
        if (_option != null)
            _option(TrimThresholdOption, KeptFreeTop);
    }

    /// <summary>
    /// Hands the system back the free pages between the blocks in use, which glibc keeps otherwise; also those of the
    /// arenas that the runtime's threads made before <see cref="Settle"/>.
    /// </summary>
    public static void GiveBack()
    {
        if (_trim != null)
            _trim(0);
    }
}
