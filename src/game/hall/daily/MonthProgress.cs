namespace Kelmar.Common;

/// <summary>The days won in a month, on a bar that ends in a medal with the days there are.</summary>
public sealed class MonthProgress : Widget
{
    const float RollTime = 1;

    readonly ProgressBar bar = new(480, 40, Palette.Gold);
    readonly Label goldTargetNum = new Label("", 26).Tinted(Color.Hex(0x6b3d00));
    int won;
    int days;

    public MonthProgress()
    {
        bar.Groove.Bordered(Color.White.WithAlpha(0.35f), 2);
        bar.Caption.Outlined(Palette.Night.WithAlpha(0.8f), 2);
        var medal = new Image("common/texture/daily/medal.png").With(goldTargetNum.At(0, 6));
        Add(bar.At(-16, 0).With(medal.Pinned(Anchors.Right, 12, -4)));
    }

    public void Show(int wonDays, int monthDays)
    {
        (won, days, goldTargetNum.Text) = (wonDays, monthDays, $"{monthDays}");
        ShowCount(won);
    }

    /// <summary>Steps back by the win that has just been added, and rolls up to it.</summary>
    public void RollLastWin()
    {
        ShowCount(won - 1);
        Tween.Value(won - 1, won, RollTime, ShowCount, this);
    }

    void ShowCount(float count) => (bar.Value, bar.Text) = (count / days, $"{(int)count}/{days}");
}
