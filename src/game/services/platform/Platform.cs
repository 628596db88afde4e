namespace Kelmar.Common;

/// <summary>The plans of the A/B test; the device id decides.</summary>
public enum DevicePlan
{
    unKown = 0,
    planA = 1,
    planB = 2,
}

/// <summary>The game's one entry to what the system and the outside services provide.</summary>
public static partial class Platform
{
    public static readonly int PlanCount = Enum.GetValues<DevicePlan>().Length - 1;

    /// <summary>A random id for this install. Its last character gives plan B, since plan A hides the activities.</summary>
    public static string NewDeviceId() => World.Current.Random.GetHexString(31, lowercase: true) + '1';

    public static DevicePlan GetDevicePlan(string deviceId) =>
        deviceId is [.., var last] ? (DevicePlan)((char.IsAscii(last) ? last : '?') % PlanCount + 1) : DevicePlan.planA;

    /// <summary>The unsafe band at the top of the screen. A window has none.</summary>
    public static float GetSafeAreaMaxY() => 0;

    public static string GetSystemLanguageName() => World.Current.Host.Language;
}
