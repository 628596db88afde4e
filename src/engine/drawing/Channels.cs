using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Kelmar.Engine;

/// <summary>For drawing straight into pixels of four premultiplied bytes each, eight at a time.</summary>
public static class Channels
{
    /// <summary>A share of 256 for each of eight pixels, in both halves of each lane, as <see cref="Times"/> takes it.</summary>
    /// <param name="share">For each pixel, from 0 to 256.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Paired(Vector256<int> share) => (share | (share << 16)).AsUInt16();

    /// <summary>
    /// Each channel times a share of 256 given in both halves of each lane, with <paramref name="added"/> before it is
    /// shifted down: blue and red in the halves of each lane, then green and alpha, so that no product leaves its 16 bits.
    /// </summary>
    /// <param name="added">0 to round down, as Skia lays a picture over pixels; 0x80 to round to the nearest level; 0xFF
    /// as Skia's pipeline reckons what shows under a smoothed picture.</param>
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
