using System.Runtime.InteropServices;

namespace Kelmar.Desktop;

/// <summary>The C library's allocator, in which the pictures' pixels live.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 128 << 10;

    /// <summary>Once it has freed one large block, glibc keeps all later ones for itself unless it is given a limit.</summary>
    public static void ReturnLargeBlocks()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt)
        )
            ((delegate* unmanaged<int, int, int>)mallopt)(MapThresholdOption, LargeBlock);
    }
}
