using NLayer;

namespace Kelmar.Engine;

/// <summary>One sound. It is decoded away from the frame loop, when it is first played on a device.</summary>
public sealed class SoundClip
{
    private readonly byte[] _mp3;
    private Task<float[]>? _decoding;

    private SoundClip(string name, byte[] mp3, MpegFile file) =>
        (Name, _mp3, Length, SampleRate) = (name, mp3, (float)file.Duration.TotalSeconds, file.SampleRate);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int SampleRate { get; }

    /// <summary>Mono; null until decoding has ended.</summary>
    internal float[]? Samples => _decoding is { IsCompleted: true } done ? (done.IsFaulted ? [] : done.Result) : null;

    /// <summary>Null when the bytes are no MP3.</summary>
    public static SoundClip? FromMp3(string name, byte[] bytes)
    {
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes));
            return new SoundClip(name, bytes, file);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>All samples, mixed down to one channel.</summary>
    public float[] Decode()
    {
        using var file = new MpegFile(new MemoryStream(_mp3));
        List<float> mono = [];
        var block = new float[4096 * file.Channels];
        for (int read; (read = file.ReadSamples(block, 0, block.Length)) > 0; )
        {
            for (var i = 0; i + file.Channels <= read; i += file.Channels)
                mono.Add((block[i] + block[i + file.Channels - 1]) / 2);
        }
        return [.. mono];
    }

    internal void Prepare() => _decoding ??= Decoders.Run(Decode);
}
