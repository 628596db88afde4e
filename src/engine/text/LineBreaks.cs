namespace Kelmar.Engine;

/// <summary>Cuts a text where a line may end: at spaces, after hyphens, and between Japanese phrases.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine =
        "、。，．！？：；）」』】ー・…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?),.:;%";
    private const string EndsPhrase = "、。！？：）」・";
    private const string NeverEndsLine = "（「『【(";

    /// <summary>Each piece with the number of spaces that follow it.</summary>
    public static IEnumerable<(string Text, int Spaces)> Split(string paragraph)
    {
        for (var start = 0; start < paragraph.Length; )
        {
            var end = start;
            while (
                end < paragraph.Length && !IsGap(paragraph, end) && (end == start || !MayBreakBefore(paragraph, end))
            )
                end++;
            var next = end;
            while (next < paragraph.Length && IsGap(paragraph, next))
                next++;
            yield return (paragraph[start..end], next - end);
            start = next;
        }
    }

    // French sets a space before these marks, and they must not begin a line alone.
    private static bool IsGap(string text, int i) =>
        text[i] == ' ' && !(i + 1 < text.Length && text[i + 1] is '!' or '?' or ':' or ';');

    private static bool MayBreakBefore(string text, int i)
    {
        var (before, after) = (text[i - 1], text[i]);
        if (before == '-')
            return i > 1 && char.IsLetter(text[i - 2]) && char.IsLetter(after);
        if (
            !(IsUnspaced(before) || IsUnspaced(after))
            || NeverStartsLine.Contains(after)
            || NeverEndsLine.Contains(before)
        )
            return false;
        // A phrase is a word with its endings and particles, which are written in hiragana.
        return EndsPhrase.Contains(before) || (IsHiragana(before) && !IsHiragana(after));
    }

    private static bool IsHiragana(char letter) => letter is >= '\u3041' and <= '\u309f';

    private static bool IsUnspaced(char letter) =>
        letter is (>= '\u3000' and <= '\u9fff') or (>= '\uff00' and <= '\uffef');
}
