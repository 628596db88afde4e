namespace Kelmar.Common;

/// <summary>A clock and the time left, on dark glass.</summary>
public sealed class Countdown : Box
{
    private readonly Label _time = new Label("", 28).Named("text_time").OneLine().Within(148);

    public Countdown()
        : base(Palette.Glass, 26) =>
        this.Sized(224, 52).With(Icon(Icons.Clock, 40).Docked(Anchors.Left, 10), _time.At(20, 0));

    /// <summary>A clock during the last day, and days and hours before that.</summary>
    public static string Format(long seconds) =>
        seconds < TimeUtility.SecondsPerDay ? TimeUtility.FormatTime(seconds) : TimeUtility.FormatDDHHTime(seconds);

    public void Show(long seconds) => _time.Text = Format(seconds);
}
