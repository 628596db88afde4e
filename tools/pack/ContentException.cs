namespace Kelmar.Pack;

/// <summary>A fault in one content file, worded so that MSBuild shows it as a build error.</summary>
public sealed class ContentException(string path, string problem)
    : Exception($"content/{path} : error PACK: {problem}");
