using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The colour filters that multiply a picture or a shader by a colour, or turn it grey in that colour, one made for
/// each: a tint that fades asks for a new one in every frame, so once there are many, all are let go of.
/// </summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Most = 512;

    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> _filters = [];

    /// <param name="tint">Opaque.</param>
    public SKColorFilter For(SKColor tint, bool grey)
    {
        if (_filters.TryGetValue((tint, grey), out var filter))
            return filter;
        if (_filters.Count >= Most)
            Forget();
        var (r, g, b) = (0.3f * tint.Red / 255, 0.59f * tint.Green / 255, 0.11f * tint.Blue / 255);
        return _filters[(tint, grey)] = grey
            ? SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
