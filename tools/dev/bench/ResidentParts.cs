namespace Kelmar.Dev;

/// <summary>What a process's resident memory is made of, by the kind of mapping that holds it, read from Linux.</summary>
public static class ResidentParts
{
    /// <summary>The parts in megabytes, largest first, as a note: empty where the system does not tell.</summary>
    public static string Of(int process)
    {
        try
        {
            return Note(File.ReadLines($"/proc/{process}/smaps"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <param name="smaps">The lines of a process's smaps: a line for each mapping, followed by its sizes.</param>
    public static string Note(IEnumerable<string> smaps)
    {
        Dictionary<string, long> kilobytes = [];
        var part = "";
        foreach (var line in smaps)
        {
            if (line.StartsWith("Rss:"))
                kilobytes[part] =
                    kilobytes.GetValueOrDefault(part)
                    + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            else if (IsMapping(line))
                part = PartOf(line);
        }
        return string.Join(
            ", ",
            kilobytes
                .Where(each => each.Value > 0)
                .OrderByDescending(each => each.Value)
                .Select(each => $"{each.Key} {each.Value * 1024 / 1e6:0.0}")
        );
    }

    /// <summary>A mapping's line starts with its addresses, such as 7f00-7f80, where a size's starts with a name.</summary>
    private static bool IsMapping(string line) =>
        line.Length > 0 && Uri.IsHexDigit(line[0]) && line.Split(' ')[0].Contains('-');

    private static string PartOf(string mapping)
    {
        var fields = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var name = fields.Length == 6 ? fields[5].Trim() : "";
        return name switch
        {
            "" => "anonymous",
            "[heap]" => "C heap",
            _ when name.EndsWith(".dll") => "assemblies",
            _ when name.Contains(".so") || name.EndsWith("/tessary") => "native libraries",
            // The runtime's compiled code and its types, mapped twice so that no page is writable and executable at once.
            _ when name.Contains("doublemapper") => "runtime's code and types",
            _ when name.StartsWith("/SYSV") => "shared with the X server",
            _ => "other",
        };
    }
}
