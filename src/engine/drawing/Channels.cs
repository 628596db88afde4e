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

    /// <summary>
    /// Each channel times a share of 256 given in both halves of each lane, with <paramref name="added"/> before it is
    /// shifted down: blue and red in the halves of each lane, then green and alpha, so that no product leaves its 16 bits.
    /// </summary>
    /// <param name="added">0x80 to round to the nearest level, 0xFF as Skia's pipeline reckons what shows under.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Times(Vector256<int> pixels, Vector256<ushort> share, ushort added)
    {
        var pairs = Vector256.Create(0x00FF00FF);
        var add = Vector256.Create(added);
        var blueRed = Avx2.MultiplyLow((pixels & pairs).AsUInt16(), share) + add;
        var greenAlpha = Avx2.MultiplyLow(((pixels >>> 8) & pairs).AsUInt16(), share) + add;
        return (blueRed.AsInt32() >>> 8) & pairs | greenAlpha.AsInt32() & Vector256.Create(unchecked((int)0xFF00FF00));
    }
}
