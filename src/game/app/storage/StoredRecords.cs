namespace Kelmar.Common;

/// <summary>The counters of the level being played, as Spider and FreeCell store them.</summary>
public sealed class CommonLevelStatisticData
{
    public int undo;
    public int hint;
    public int magicwand;
    public int deadend;
    public long startat;
    public long endat;

    /// <summary>An <see cref="ENUM_ENTER_GAME_LEVEL_TYPE"/>.</summary>
    public int mode;
}

/// <summary>What the player did in the first 24 hours.</summary>
public sealed class FirstDayStatisticData
{
    public int FirstDayLevelCount;
    public int FirstDayWinLevelWinCount;
    public int FirstDayRewardedAdCount;
    public int FirstDayInterstitialCount;
    public int FirstDayDuration;
    public int FirstDayMagicWandCount;
}

/// <summary>The settings switches at one moment.</summary>
public sealed class SetPanelInfo
{
    public bool Ads;
    public bool Sound;
    public bool DrawThreeCards;
    public bool Moves;
    public bool RightHand;
    public bool BoldText;
    public bool QuickPlay;
    public bool Notifications;
    public bool AutoHint;
    public bool Toolbar;
    public bool LargerNum;
}
