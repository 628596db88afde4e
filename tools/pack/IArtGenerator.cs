namespace Kelmar.Pack;

/// <summary>
/// Draws a family of assets that share a shape. Every implementation in this project (they live in art/) is found by
/// reflection and run on each content build, so it must be quick and give the same text every time.
/// </summary>
public interface IArtGenerator
{
    IEnumerable<Asset> Generate(ContentFolder content);
}

/// <summary>
/// A generated file, treated as if it lay at <paramref name="Path"/> below content/: "x.svg" ships baked as "x.png",
/// any other text as it is.
/// </summary>
public sealed record Asset(string Path, string Text);
