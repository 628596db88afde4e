/*
 * Holds SVG path data for the card ranks in two sets, one with curves and one of straight segments
 * only. Both are indexed with the ace at 0, so the numbers in Court (jack 10 to king 12) pick
 * their letters directly. The paths are centre lines, so the pen's width adds to the height.
 */
namespace Kelmar.Pack.Art.Cards;

/// <summary>The centre lines of the thirteen ranks, ace first, 34 high, for a face to stroke with its own pen.</summary>
internal static class RankStrokes
{
    /// <summary>
    /// Index of the ten, as the ace is 0. Its path alone holds two digits and runs from x -24 to
    /// about 22, where the others keep within about 16 of the centre.
    /// </summary>
    public const int Ten = 9;

    public static readonly string[] Curved =
    [
        "M-15 17 0-17 15 17M-10 8H10",
        "M-11-9C-10-20 11-20 11-7C11 2-4 7-12 17H12",
        "M-11-12C-5-20 10-18 10-9C10-4 5-1-2-1C6-1 12 2 12 8C12 18-6 21-12 12",
        "M6 17V-17L-14 8H14",
        "M10-17H-8L-10-1C-1-8 12-4 12 6C12 18-5 21-11 13",
        "M9-15C-4-22-12-10-12 4C-12 22 12 21 12 6C12-7-8-7-12 4",
        "M-12-17H12Q1-1-3 17",
        "M0-2C-14-4-13-17 0-17S14-4 0-2C-16 0-16 17 0 17S16 0 0-2Z",
        "M-9 15C4 22 12 10 12-4C12-22-12-21-12-6C-12 7 8 7 12-4",
        "M-24-12-16-17V17M11-17C-4-17-4 17 11 17S26-17 11-17Z",
        "M8-17V6C8 20-10 21-11 8",
        "M0-17C-21-17-21 17 0 17S21-17 0-17ZM3 7 16 19",
        "M-12-17V17M12-17-12 5M-3-3 13 17",
    ];

    /// <summary>
    /// Same order as Curved, so that one index means the same rank in both.
    /// </summary>
    public static readonly string[] Angular =
    [
        "M-13 17V-7L-5-17H5L13-7V17M-13 5H13",
        "M-12-11-6-17H6L12-11V-5L-12 10V17H12",
        "M-12-12-7-17H6L12-11V-6L6-1H-2M6-1 12 4V11L6 17H-7L-12 12",
        "M7 17V-17H3L-14 4V8H14",
        "M11-17H-11V-2H6L12 4V11L6 17H-7L-12 12",
        "M9-17H-5L-12-10V11L-6 17H6L12 11V4L6-2H-12",
        "M-12-17H12V-11L-3 17",
        "M-5-1-11-6V-12L-6-17H6L11-12V-6L5-1H-5L-12 5V11L-6 17H6L12 11V5L5-1",
        "M-9 17H5L12 10V-11L6-17H-6L-12-11V-4L-6 2H12",
        "M-24-12-16-17V17M5-17H16L22-11V11L16 17H5L-1 11V-11Z",
        "M0-17H10V10L3 17H-5L-11 11V7",
        "M-7-17H7L14-10V10L7 17H-7L-14 10V-10ZM3 6 16 19",
        "M-12-17V17M12-17-2-1H-12M-2-1 13 17",
    ];
}
