namespace Kelmar.Common;

/// <summary>One day of the calendar: its number, or a crown once it is won.</summary>
public sealed class DailyPanelItem : ScaleAniBtn
{
    public const float CellWidth = 90;
    public const float CrownSide = 66;

    const float Margin = 4;
    const float Corner = 18;
    static readonly Color FutureInk = Color.Hex(0xa65d35);
    static readonly Color WonPlate = Color.Hex(0xffe9a3);

    readonly Box bg = new Box(Palette.Sand, Corner).Filling(Margin);
    readonly Box choose = new Box(Palette.Blue.Top, Palette.Blue.Bottom, Corner + 2).Shadowed().Filling(1).Hidden();
    readonly Image complete = Icon(VipRes.Crown, CrownSide).Named("Complete");
    readonly Label num;
    readonly Color ink;

    /// <param name="height">The cells of a month share its rows' room, so that a month of five weeks has taller ones.</param>
    public DailyPanelItem(DateTime date, bool isWon, bool isFuture, float height)
    {
        (Date, IsPlay, Enabled, Name) = (date, isWon, !isFuture, $"day_{date.Day}");
        ink = isFuture ? FutureInk : Palette.Ink;
        num = Figure($"{date.Day}", 32).Tinted(ink).Weighted(isFuture ? FontWeight.Regular : FontWeight.Bold);
        this.Sized(CellWidth, height).With(bg.Shown(!isFuture), choose, num, complete);
        ShowCrown(isWon);
    }

    public DateTime Date { get; }

    /// <summary>The date is won.</summary>
    public bool IsPlay { get; }

    public void ShowCrown(bool shown) =>
        (complete.Active, num.Active, bg.Color) = (shown, !shown, shown ? WonPlate : Palette.Sand);

    public void ShowChosen(bool chosen) => (choose.Active, num.Color) = (chosen, chosen ? Color.White : ink);
}
