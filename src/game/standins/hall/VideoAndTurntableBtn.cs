/*
 * Holds a single child, the wheel's hall icon, tied to the turntable report name.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class VideoAndTurntableBtn : Widget
{
    public VideoAndTurntableBtn() =>
        Add(new HallIcon(HallRes.Wheel, "hall_spin", null).Reported(ReportBtnName.turntable));
}
