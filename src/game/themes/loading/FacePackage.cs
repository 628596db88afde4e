namespace Kelmar.Common;

/// <summary>An open card-face package, with the table that names each card's pictures.</summary>
/// <param name="Folder">Where the table lies in the package; the pictures lie beside it.</param>
internal sealed record FacePackage(Package Package, string Folder, Dictionary<int, CardRes> Table)
{
    private const string TableName = "config.json";

    /// <summary>Null when the table is missing, malformed, or leaves a card without pictures.</summary>
    public static FacePackage? Read(Package package) =>
        package.Locate(TableName) is { } path
        && JsonUtils.FormJson<Dictionary<int, CardRes>>(package.ReadText(path), out var table)
        && CoversEveryCard(table)
            ? new FacePackage(package, path[..^TableName.Length], table)
            : null;

    public Picture? GetPicture(string name) => Package.GetPicture(Folder + name);

    private static bool CoversEveryCard(Dictionary<int, CardRes> table) =>
        table.Values.All(names => names != null)
        && (
            table.ContainsKey(CardUtillity.CommonKey)
            || Enumerable.Range(0, CardUtillity.DeckSize).All(table.ContainsKey)
        );
}

/// <summary>Finding a file in a package whose folders are not known beforehand.</summary>
internal static class PackageSearch
{
    public static string? Locate(this Package package, string fileName) =>
        package.Names.FirstOrDefault(path =>
            Path.GetFileName(path).Equals(fileName, StringComparison.OrdinalIgnoreCase)
        );
}
