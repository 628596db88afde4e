namespace Kelmar.Common;

/// <summary>Opens the daily-challenge calendar. The won dates themselves come from <see cref="HallModel"/>.</summary>
public sealed class DailyPanelData : UIPanelData
{
    public int PassCount;

    /// <summary>The challenge of <see cref="CompleteTime"/> has just been won.</summary>
    public bool IsSucceed;
    public DateTime CompleteTime;
}
