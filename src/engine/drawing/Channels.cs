using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Kelmar.Engine;

/// <summary>For drawing straight into pixels of four premultiplied bytes each, eight at a time.</summary>
public static class Channels
{
    /// <summary>
    /// What is left of each channel of the pixels under a drawing that keeps <paramref name="keep"/> of 256 of them,
    /// rounded down, as Skia lays a picture over pixels: two channels at a time, each in 16 bits of a lane, so that
    /// none spills into the next.
    /// </summary>
    /// <param name="keep">For each pixel, from 0 to 256.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Kept(Vector256<int> under, Vector256<int> keep)
    {
        var pairs = Vector256.Create(0x00FF00FF);
        var blueRed = (Avx2.MultiplyLow(under & pairs, keep) >>> 8) & pairs;
        var greenAlpha = Avx2.MultiplyLow((under >>> 8) & pairs, keep) & Vector256.Create(unchecked((int)0xFF00FF00));
        return blueRed | greenAlpha;
    }
}
