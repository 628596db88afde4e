namespace Kelmar.Common;

/// <summary>When the three boxes are earned, and how far along its bar a count of pieces stands.</summary>
public static class JigsawMilestones
{
    public const int BoxCount = 3;
    public const int FirstBox = 10;
    public const int SecondBox = 35;

    // The fill keeps clear of the pictures on the bar, so that it touches a box only when that is earned.
    private const float AfterIcon = 0.08f;
    private const float AfterBox = 0.11f;
    private const float BeforeBox = 0.07f;

    public static int BoxesEarned(int placed, int total) =>
        placed == total ? BoxCount
        : placed >= SecondBox ? 2
        : placed >= FirstBox ? 1
        : 0;

    /// <summary>From 0 to 1, with the boxes at the thirds.</summary>
    public static float BarRatio(int placed, int total)
    {
        var third = (float)(total / BoxCount) / total;
        return placed switch
        {
            FirstBox => 1f / BoxCount,
            SecondBox => 2f / BoxCount,
            _ when placed == total => 1,
            <= 0 => 0,
            < FirstBox => Stretch(0, FirstBox, AfterIcon, third),
            < SecondBox => Stretch(FirstBox, SecondBox, third + AfterBox, 2 * third),
            _ => Stretch(SecondBox, total, 2 * third + AfterBox, 1),
        };

        float Stretch(int after, int before, float from, float box) =>
            float.Lerp(from, box - BeforeBox, (placed - after - 1f) / (before - after - 2));
    }
}
