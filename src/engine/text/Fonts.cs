using System.Text;
using SkiaSharp;

namespace Kelmar.Engine;

public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
}

/// <summary>The game's typeface, the system's for the scripts that it lacks, and the words shaped so far.</summary>
public sealed class Fonts : IDisposable
{
    private const int MostWords = 4096;

    private readonly Dictionary<FontWeight, Face> _own = [];
    private readonly List<(FontWeight Weight, Face Face)> _system = [];
    private readonly Dictionary<(string, FontWeight), Word> _words = [];

    /// <summary>Reads the font file of a weight. The game supplies it at start-up; without it the system's is used.</summary>
    public Func<FontWeight, byte[]?> Source { get; set; } = _ => null;

    public void Dispose()
    {
        foreach (var face in _own.Values.Concat(_system.Select(entry => entry.Face)))
            face.Dispose();
    }

    internal Word Shape(string text, FontWeight weight)
    {
        if (_words.TryGetValue((text, weight), out var word))
            return word;
        if (_words.Count >= MostWords)
            _words.Clear();

        List<GlyphRun> runs = [];
        Face? face = null;
        var (start, end, x) = (0, 0, 0f);
        foreach (var rune in text.EnumerateRunes())
        {
            var next = face is not null && ContinuesCluster(rune) ? face : FaceFor(rune, weight);
            if (face is not null && next != face)
                EndRun();
            face = next;
            end += rune.Utf16SequenceLength;
        }
        if (face is not null)
            EndRun();
        return _words[(text, weight)] = new Word([.. runs], x);

        void EndRun()
        {
            runs.Add(face.Shape(text[start..end], ref x));
            start = end;
        }
    }

    private static bool ContinuesCluster(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is System.Globalization.UnicodeCategory.NonSpacingMark
                or System.Globalization.UnicodeCategory.Format;

    private static SKFontStyle StyleOf(FontWeight weight) =>
        weight == FontWeight.Regular ? SKFontStyle.Normal : SKFontStyle.Bold;

    private Face FaceFor(Rune rune, FontWeight weight)
    {
        var own = Own(weight);
        if (own.Has(rune))
            return own;
        foreach (var (knownWeight, known) in _system)
        {
            if (knownWeight == weight && known.Has(rune))
                return known;
        }
        var language = World.Current.Host.Language == "ko" ? "ko" : "ja";
        if (SKFontManager.Default.MatchCharacter(null, StyleOf(weight), [language], rune.Value) is not { } typeface)
            return own;
        _system.Add((weight, new Face(typeface)));
        return _system[^1].Face;
    }

    private Face Own(FontWeight weight)
    {
        if (_own.TryGetValue(weight, out var face))
            return face;
        using var data = Source(weight) is { } bytes ? SKData.CreateCopy(bytes) : null;
        return _own[weight] = new Face(
            data is null ? SKTypeface.FromFamilyName(null, StyleOf(weight)) : SKTypeface.FromData(data)
        );
    }
}

/// <summary>Text between two places where a line may break, shaped at size 1.</summary>
internal sealed record Word(GlyphRun[] Runs, float Width);

/// <summary>Glyphs of one face, with their places from the start of the word, y down.</summary>
internal sealed record GlyphRun(Face Face, ushort[] Glyphs, SKPoint[] Places, float[] Advances);
