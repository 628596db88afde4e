using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelmar.Tests.Framework;

/// <summary>A web server on the loopback address that gives one answer to every request.</summary>
public sealed class PackageServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public PackageServer(byte[] body, int status = 200)
    {
        _listener.Start();
        Task.Run(() =>
            Serve($"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", body)
        );
    }

    public string Url => $"http://{_listener.LocalEndpoint}/file";
    public int Requests { get; private set; }

    public void Dispose() => _listener.Dispose();

    private async Task Serve(string head, byte[] body)
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            Requests++;
            await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        }
    }
}
