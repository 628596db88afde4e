namespace Kelmar.Pyramid;

/// <summary>The rows of the pyramid, from the apex to the base.</summary>
public enum DeckCardRow
{
    One,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
}

/// <summary>The shape of the pyramid. Its slots are numbered in reading order.</summary>
public static class PyramidRows
{
    public const int SlotCount = 28;

    /// <summary>The order of every search: the base first.</summary>
    public static IReadOnlyList<DeckCardRow> FromBase { get; } = [.. Enum.GetValues<DeckCardRow>().OrderDescending()];

    public static IEnumerable<int> SlotsOf(DeckCardRow row) =>
        Enumerable.Range((int)row * ((int)row + 1) / 2, (int)row + 1);

    /// <summary>The two slots that lie on this one, left first; none for the base.</summary>
    public static int[] Covering(int slot)
    {
        var row = FromBase.First(row => SlotsOf(row).First() <= slot);
        var left = slot + (int)row + 1;
        return row == DeckCardRow.Seven ? [] : [left, left + 1];
    }
}
