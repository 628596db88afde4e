namespace Kelmar.Pack;

/// <summary>Writes build results so that an interrupted or repeated build does no harm.</summary>
internal static class OutputFile
{
    /// <summary>The file appears whole or not at all, and keeps its time stamp if it already holds these bytes.</summary>
    public static void Write(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            return;
        var partial = $"{file}.{Path.GetRandomFileName()}";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
    }

    public static void DeleteAllBut(string folder, IEnumerable<string> names)
    {
        var kept = names.ToHashSet();
        foreach (var file in Directory.GetFiles(folder).Where(file => !kept.Contains(Path.GetFileName(file))))
            File.Delete(file);
    }
}
