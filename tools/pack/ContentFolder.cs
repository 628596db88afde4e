namespace Kelmar.Pack;

/// <summary>The content/ folder. Paths are relative to it, with forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    /// <summary>Any file's text, including those under a name that starts with "_", which are never shipped.</summary>
    public string Read(string path) => File.ReadAllText(Path.Combine(root, path));

    /// <summary>What stands between an SVG file's outer tags, for pasting into another picture.</summary>
    public string Fragment(string path)
    {
        var svg = Read(path);
        var start = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        return svg[start..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
    }

    internal byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(root, path));

    /// <summary>The files that ship: those inside a folder, with no part of their path starting with "_" or ".".</summary>
    internal IEnumerable<string> ShippedFiles() =>
        Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => path.Contains('/') && !path.Split('/').Any(name => name[0] is '_' or '.'))
            .Order(StringComparer.Ordinal);
}
