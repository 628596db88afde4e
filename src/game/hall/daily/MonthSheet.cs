/*
 * Lays out one month as a grid of day cells and keeps track of the chosen one. Show rebuilds all
 * the cells, picks the one that matches the given day, and calls onSelected through Select, as a
 * click does. The arrows change nothing here: they call onTurn, whose owner is expected to call
 * Show with a day of the other month. Show has to run before Selected is read.
 */
namespace Kelmar.Common;

/// <summary>A leaf of the calendar: a month's name between two arrows, and its days in weeks that start on Sunday.</summary>
public sealed class MonthSheet : Widget
{
    const int DaysPerWeek = 7;
    const float HeadHeight = 96;
    const float WeekdaysHeight = 44;
    const float GridTop = HeadHeight + WeekdaysHeight + 8;
    const float Foot = 16;

    /// <summary>Six weeks fill it, with the least height that a target may have; fewer weeks are spread over it.</summary>
    const float GridHeight = 6 * 72;
    const float Corner = 36;
    const float DisabledAlpha = 0.2f;

    readonly ChallengeCalendar calendar;
    readonly Action onSelected;
    readonly Box head = new(default, Corner);
    readonly Label showDayData = new Label("", 42).Named("ShowDayData").Shadowed().OneLine().Within(380);
    readonly GridLayout dayLayout = Grid(DaysPerWeek).Spaced(0);
    readonly ScaleAniBtn leftArrow;
    readonly ScaleAniBtn rightArrow;
    /// <summary>
    /// The chosen cell. It is null before the first Show and while Show replaces the cells.
    /// </summary>
    DailyPanelItem? curItem;

    /// <param name="onTurn">Called with -1 for the month before and 1 for the month after.</param>
    public MonthSheet(ChallengeCalendar calendar, Action<int> onTurn, Action onSelected)
    {
        (this.calendar, this.onSelected) = (calendar, onSelected);
        leftArrow = IconButton(Icons.ArrowLeft, () => onTurn(-1), 48).Reported(ReportBtnName.daily_left);
        rightArrow = IconButton(Icons.ArrowRight, () => onTurn(1), 48).Reported(ReportBtnName.daily_right);
        // Sized comes first because the parts read Width. The head is 36 taller than its band, so
        // its lower rounded corners fall within the weekday strip, which is 44 high.
        this.Sized(664, GridTop + GridHeight + Foot)
            .With(
                new Box(Palette.DeepSand, Corner).Shadowed(8, 6, 0.35f).Filling().At(0, -10),
                new Box(Palette.Cream, Corner).Filling(),
                head.Sized(Width, HeadHeight + Corner).Docked(Anchors.Top),
                new Box(Palette.Sand).Sized(Width, WeekdaysHeight).Docked(Anchors.Top, 0, -HeadHeight).With(Weekdays()),
                Row(leftArrow, new Widget().Sized(400, 72).With(showDayData), rightArrow)
                    .Pinned(Anchors.Top, 0, -HeadHeight / 2),
                Ring(-1),
                Ring(1),
                dayLayout
            );
    }

    public DailyPanelItem Selected => curItem ?? throw new InvalidOperationException("No month is shown yet.");

    /// <summary>Shows the month of a day, with that day selected.</summary>
    public void Show(DateTime selected, Func<DateTime, bool> isWon)
    {
        var first = ChallengeCalendar.FirstOf(selected);
        var tone = MonthTrophy.ToneOf(first.Month);
        (head.Color, head.BottomColor) = (tone.Top, tone.Bottom);
        showDayData.Text = NameOf(first);
        Allow(leftArrow, calendar.HasMonthBefore(first));
        Allow(rightArrow, calendar.HasMonthAfter(first));

        // Forgotten before the cells are destroyed, or Select would call ShowChosen on a cell that
        // is gone.
        curItem = null;
        // ToList takes a copy, so that destroying cells cannot disturb the list being walked.
        dayLayout.Children.ToList().ForEach(cell => cell.Destroy());
        var blanks = (int)first.DayOfWeek;
        // Rounds up to whole weeks: 30 days after 6 blanks give (6 + 30 + 6) / 7 = 6, and 28 days
        // after none give 34 / 7 = 4.
        var weeks = (blanks + ChallengeCalendar.DaysIn(first) + DaysPerWeek - 1) / DaysPerWeek;
        // Six weeks get 72 each and five get 86.4. Four would get 108, and are held to 90, the
        // width of a cell.
        var height = Math.Min(DailyPanelItem.CellWidth, GridHeight / weeks);
        // Centres what the cap leaves over: four weeks fill 360 of 432, so the grid starts 36
        // lower.
        dayLayout.Docked(Anchors.Top, 0, -GridTop - (GridHeight - weeks * height) / 2);
        for (var blank = 0; blank < blanks; blank++)
            dayLayout.Add(new Widget("Blank"));
        for (var date = first; date.Month == first.Month; date = date.AddDays(1))
        {
            var cell = dayLayout.Add(new DailyPanelItem(date, isWon(date), isFuture: date > calendar.Today, height));
            cell.Clicked += () =>
            {
                AudioHub.PlaySound(AudioRes.BTN_CLICK);
                Select(cell);
            };
            // Compares the time of day too, so the given day must be a plain date; otherwise no
            // cell is chosen and Selected throws. The callback runs here, before the later days
            // have cells.
            if (date == selected)
                Select(cell);
        }
    }

    /// <summary>
    /// The text must hold twelve names parted by single spaces, January first. A space within a
    /// name would shift those after it.
    /// </summary>
    static string NameOf(DateTime month) =>
        Localization.Format(
            "daily_month_of_year",
            Localization.GetString("daily_months").Split(' ')[month.Month - 1],
            month.Year
        );

    /// <summary>
    /// The names must start with Sunday, as the blanks before the first day do.
    /// </summary>
    static RowLayout Weekdays() =>
        new(
            Localization
                .GetString("daily_weekdays")
                .Split(' ')
                .Select(name => Figure(name, 22).Tinted(Palette.Brown).Sized(DailyPanelItem.CellWidth, 40))
        );

    static Image Ring(int side) => new Image("common/texture/daily/sheet_ring.png").Pinned(Anchors.Top, side * 168, 2);

    static void Allow(ScaleAniBtn arrow, bool allowed) =>
        (arrow.Enabled, arrow.Alpha) = (allowed, allowed ? 1 : DisabledAlpha);

    /// <summary>
    /// The new cell is stored before onSelected is called, because the listener reads Selected.
    /// </summary>
    void Select(DailyPanelItem cell)
    {
        curItem?.ShowChosen(false);
        curItem = cell;
        cell.ShowChosen(true);
        onSelected();
    }
}
