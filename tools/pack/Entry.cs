using System.Security.Cryptography;
using System.Text;

namespace Kelmar.Pack;

/// <summary>One file of a package. Its hash is known at once; its bytes are made only if the package is rewritten.</summary>
internal sealed record Entry(string Path, string Hash, Func<byte[]> Bytes)
{
    /// <summary>A nine-slice's left, top, right and bottom borders, in design pixels.</summary>
    public float[]? Slice { get; init; }

    public static Entry Of(string path, byte[] bytes) => new(path, HashOf(bytes), () => bytes);

    public static Entry Of(string path, string text) => Of(path, Encoding.UTF8.GetBytes(text));

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);
}
