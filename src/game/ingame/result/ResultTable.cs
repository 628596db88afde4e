/*
 * Lays out a heading and three lines that compare this deal with the best one. The times arrive as
 * finished text, while score and moves are turned into text here.
 */
namespace Kelmar.Common;

/// <summary>This deal's score, time and moves, each beside the best.</summary>
public sealed class ResultTable : ColumnLayout
{
    private const float ColumnWidth = 160;

    public ResultTable(TessaryResultData result)
    {
        Spacing = 8;
        this.With(
            Columns(Note("result_this_game"), Note("result_best"), 32)
                .Wide(DialogFrame.ContentWidth)
                .Padded(24, 0)
                .Aligned(Anchors.Right),
            Line("common_score", $"{result.Score}", $"{result.BestScore}"),
            Line("common_time", result.UseTime, result.BestTime),
            Line("common_moves", $"{result.Moves}", $"{result.BestMoves}")
        );
    }

    private static Box Line(string key, string now, string best) =>
        ListRow(
            key,
            Columns(Figure(now, 32).Named("Now"), Figure(best, 32).Named("Best").Tinted(Palette.Accent), 48),
            64
        );

    /// <summary>
    /// The heading and the lines both build their cells here, so the equal widths of 160 and the
    /// right alignment keep the figures under their captions.
    /// </summary>
    private static RowLayout Columns(Label now, Label best, float height) =>
        new(new[] { now, best }.Select(label => label.OneLine().FlushRight().Sized(ColumnWidth, height)));
}
