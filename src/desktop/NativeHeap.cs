using System.Runtime.InteropServices;

namespace Kelmar.Desktop;

/// <summary>The C library's allocator, in which the pictures' pixels live.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlock = 128 << 10;

    /// <summary>Enough for the frame loop and a decoder to allocate at once without waiting for each other.</summary>
    private const int Arenas = 2;

    private static delegate* unmanaged<nint, int> _trim;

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
        ((delegate* unmanaged<int, int, int>)mallopt)(MapThresholdOption, LargeBlock);
        ((delegate* unmanaged<int, int, int>)mallopt)(ArenaCountOption, Arenas);
        if (NativeLibrary.TryGetExport(program, "malloc_trim", out var trim))
            _trim = (delegate* unmanaged<nint, int>)trim;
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
