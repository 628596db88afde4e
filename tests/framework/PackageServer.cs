/*
 * Wraps a GameServer that it owns and disposes, giving it one body and status and counting the
 * request paths it has recorded.
 */
using Kelmar.Tests.Services;

namespace Kelmar.Tests.Framework;

/// <summary>A <see cref="GameServer"/> that holds one file.</summary>
public sealed class PackageServer(byte[] body, int status = 200) : IDisposable
{
    private const string FilePath = "/file";

    private readonly GameServer _server = new() { Status = status, Files = { [FilePath] = body } };

    public string Url => _server.Url + FilePath;
    public int Requests => _server.Paths.Count();

    public void Dispose() => _server.Dispose();
}
