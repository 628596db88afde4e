namespace Kelmar.Common;

/// <summary>The list of a statistics panel: a caption and a value to a row.</summary>
public sealed class StatisticsRows : ColumnLayout
{
    private const float RowHeight = 64;

    private readonly Label[] _values;

    public StatisticsRows(IReadOnlyList<string> keys)
    {
        Spacing = 8;
        _values =
        [
            .. keys.Select(_ =>
                Figure("", 32).Named("Value").Tinted(Palette.Accent).OneLine().FlushRight().Sized(180, 48)
            ),
        ];
        this.With(keys.Zip(_values, (key, value) => ListRow(key, value, RowHeight)));
    }

    public void ShowValues(IReadOnlyList<string> values)
    {
        foreach (var (label, value) in _values.Zip(values))
            label.Text = value;
    }
}
