using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelmar.Tests.Services;

/// <summary>A real HTTP server on the loopback address, which answers as it is told and keeps what arrives.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>An answer that closes the connection without a word.</summary>
    public const string Drop = "\0drop";

    /// <summary>An answer that never comes.</summary>
    public const string Silence = "\0silence";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Request> _requests = new();
    private readonly ConcurrentBag<TcpClient> _clients = [];

    public GameServer()
    {
        _listener.Start();
        Task.Run(Accept);
    }

    public string Url => $"http://{_listener.LocalEndpoint}";

    /// <summary>The body for each path; any other path is not found.</summary>
    public ConcurrentDictionary<string, string> Answers { get; } = new();

    /// <summary>Bodies that are not text.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Of every answer that is found.</summary>
    public int Status { get; init; } = 200;

    public IEnumerable<string> Paths => _requests.Select(request => request.Path);

    public static string Success(string data) => $$"""{"code":0,"reason":"","data":{{data}}}""";

    public Player NewPlayer() => new() { Host = { Settings = { ["serverUrl"] = Url } } };

    public List<Request> To(string path) => [.. _requests.Where(request => request.Path == path)];

    /// <summary>Plays on until a request has arrived at the path, with this text in its form.</summary>
    public Request Await(Player player, string path, string containing = "")
    {
        Request? First() => To(path).Find(request => request.Body.Contains(containing));
        player.Await(() => First() is not null, $"{path} {containing}");
        return First()!;
    }

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients)
            client.Dispose();
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        _clients.Add(client);
        var request = await Request.Read(new StreamReader(client.GetStream(), Encoding.Latin1));
        var answer = Files.TryGetValue(request.Path, out var file) ? "" : Answers.GetValueOrDefault(request.Path);
        _requests.Enqueue(request);
        if (answer == Silence)
            return;
        var body = file ?? Encoding.UTF8.GetBytes(answer ?? "");
        var head =
            $"HTTP/1.1 {(answer is null ? 404 : Status)} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        if (answer != Drop)
            await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        client.Dispose();
    }

    /// <summary>One request, with its header fields in the order in which they came.</summary>
    public sealed record Request(string Path, OrderedDictionary<string, string> Headers, string Body)
    {
        public string FieldNames => string.Join(' ', Body.Split('&').Select(pair => pair.Split('=')[0]));

        public string? this[string field] => System.Web.HttpUtility.ParseQueryString(Body)[field];

        public static async Task<Request> Read(StreamReader reader)
        {
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            OrderedDictionary<string, string> headers = [];
            while ((await reader.ReadLineAsync())!.Split(':', 2) is [var name, var value])
                headers.Add(name, value.Trim());
            var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
            if (body.Length > 0)
                await reader.ReadBlockAsync(body);
            return new(path, headers, new string(body));
        }
    }
}
