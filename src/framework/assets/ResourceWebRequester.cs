namespace Kelmar.Framework.AssetBundles;

/// <summary>Fetches the bytes at an http or https address in the background. The main thread polls it.</summary>
public sealed class ResourceWebRequester
{
    private const int ChunkSize = 64 * 1024;

    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(60);
    private static readonly HttpClient Client = new();

    private readonly Task<byte[]?> _transfer;
    private volatile float _progress;

    /// <param name="timeout">For the whole transfer. Without one it is only given up when it stalls.</param>
    public ResourceWebRequester(string url, TimeSpan? timeout = null) =>
        _transfer =
            Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
                ? Task.Run(() => Fetch(address, timeout))
                : Task.FromResult<byte[]?>(null);

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>From 0 to 1; it stays at 0 until the end when the server does not tell the size.</summary>
    public float Progress => IsDone ? 1 : _progress;

    /// <summary>The body, once it has arrived whole; null until then, and after a failure.</summary>
    public byte[]? Bytes => _transfer.IsCompletedSuccessfully ? _transfer.Result : null;

    private async Task<byte[]?> Fetch(Uri address, TimeSpan? timeout)
    {
        using var stall = new CancellationTokenSource(timeout ?? StallLimit);
        using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        if (!response.IsSuccessStatusCode)
            return null;

        await using var body = await response.Content.ReadAsStreamAsync(stall.Token);
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, stall.Token) is var count and > 0)
        {
            received.Write(chunk, 0, count);
            if (timeout is null)
                stall.CancelAfter(StallLimit);
            if (response.Content.Headers.ContentLength is { } total)
                _progress = (float)received.Length / total;
        }
        return received.ToArray();
    }
}
