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

    private static readonly IReadOnlyList<string> DecimalCommaLanguages =
        "bg ca cs da de el es et fi fr hr hu id it lt lv nb nl pl pt ro ru sk sl sr sv tr uk vi".Split(' ');

    /// <summary>A random id for this install. Its last character gives plan B, since plan A hides the activities.</summary>
    public static string NewDeviceId() => World.Current.Random.GetHexString(31, lowercase: true) + '1';

    public static DevicePlan GetDevicePlan(string deviceId) =>
        deviceId is [.., var last] ? (DevicePlan)((char.IsAscii(last) ? last : '?') % PlanCount + 1) : DevicePlan.planA;

    /// <summary>How far the top bars must move down to clear the screen's unsafe band. A window has none.</summary>
    public static float GetSafeAreaMaxY()
    {
        var inset = Ask(plugin => plugin.GetTopInset());
        if (inset <= 0 && IsNotchInScreen())
            inset = AppConfig.SafeHeight;
        return Math.Max(0, inset - AppConfig.LeastTopHeight);
    }

    public static string GetSystemLanguageName() => World.Current.Host.Language;

    /// <summary>A number as the device writes it. The game carries no culture data, so the system's language decides.</summary>
    public static string ToDeviceNumber(double number) =>
        DecimalCommaLanguages.Contains(GetSystemLanguageName()) ? $"{number}".Replace('.', ',') : $"{number}";
}
