namespace Kelmar.Common;

/// <summary>The identity of this build, and the settings that hold until a server sends its own.</summary>
public static partial class AppConfig
{
    public const string ClientVersion = "1.2.8";
    public const string Channel = "Store";
    public const int GameID = 6;
    public const string AppId = "com.kelmar.tessary";

    /// <summary>The height in pixels of a notch that the screen's safe area leaves out.</summary>
    public const int SafeHeight = 80;

    /// <summary>The pixels that every top bar keeps free anyway.</summary>
    public const int LeastTopHeight = 20;

    /// <summary>Day 0 of the daily challenges.</summary>
    public static readonly DateTime StartData = new(2022, 1, 1);

    public static AdsConfig AdsConfigDefault =>
        new()
        {
            cooldown = 30,
            freeDealsAfterLaunch = 1,
            bringToFrontThreshold = 10,
            freeDealsForNewUser = 5,
        };

    public static CommonConfig CommonConfig => new() { showGDPR = 0 };
}
