/*
 * Turns moves into words and words back into moves, so that a solution fits on one line of text.
 * Formatting and parsing mirror each other: a spot written by one must match the pattern and the
 * switch of the other, so a new kind of spot has to be added to all three. Draws have their own
 * word and bypass the pattern in both directions.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelmar.Deals;

/// <summary>Solutions as text, one word a move: "+ w3 52x4 2f". The tool's README explains the words.</summary>
public static partial class MoveNotation
{
    private const string DrawWord = "+";
    /// <summary>
    /// Cell letters end at d, which keeps them clear of s, w and f. Columns have one digit, slots
    /// exactly two.
    /// </summary>
    private const string SpotPattern = "[0-9a-dswf]|#[0-9]{2}";

    public static string Format(IEnumerable<DealMove> moves) => string.Join(' ', moves.Select(Format));

    /// <summary>
    /// A count of 1 is left out: four cards from column 5 to column 2 give "52x4", one card gives
    /// "52".
    /// </summary>
    public static string Format(DealMove move) =>
        move.IsDraw ? DrawWord : Format(move.From) + Format(move.To) + (move.Count == 1 ? "" : $"x{move.Count}");

    /// <exception cref="FormatException">A word is not a move.</exception>
    public static IReadOnlyList<DealMove> Parse(string line) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseMove)];

    private static string Format(Spot spot) =>
        spot.Kind switch
        {
            SpotKind.Stock => "s",
            SpotKind.Waste => "w",
            SpotKind.Foundation => "f",
            SpotKind.Cell => $"{(char)('a' + spot.Index)}",
            SpotKind.Slot => $"#{spot.Index:00}",
            _ => $"{spot.Index}",
        };

    private static DealMove ParseMove(string word)
    {
        if (word == DrawWord)
            return DealMove.Draw;
        var match = PlayWord().Match(word);
        if (!match.Success)
            throw new FormatException($"\"{word}\" is not a move");
        var count = match.Groups["count"];
        return new(
            ParseSpot(match.Groups["from"].Value),
            ParseSpot(match.Groups["to"].Value),
            count.Success ? Number(count.Value) : 1
        );
    }

    /// <summary>
    /// The named letters must be tested before the cell range, which would otherwise take them too.
    /// </summary>
    private static Spot ParseSpot(string text) =>
        text[0] switch
        {
            's' => Spot.Stock,
            'w' => Spot.Waste,
            'f' => Spot.Foundation,
            '#' => Spot.Slot(Number(text[1..])),
            >= 'a' => Spot.Cell(text[0] - 'a'),
            _ => Spot.Column(Number(text)),
        };

    private static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    [GeneratedRegex($"^(?<from>{SpotPattern})(?<to>{SpotPattern})(x(?<count>[1-9][0-9]?))?$")]
    private static partial Regex PlayWord();
}
