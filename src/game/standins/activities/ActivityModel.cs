/*
 * Holds the current activity's config and its currency counts; the config is null when there is
 * none, and NeedRecordCurrencyQuery answers from that.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class ActivityModel : AbstractModel
{
    public readonly PrefsIntProperty CurrencyTempCount = new("CurrencyTempCount", 0);
    public int CurrencyHallCount;
    public StandActConfig? NowStandActCfg;

    /// <summary>
    /// The same three for every level.
    /// </summary>
    public int GetThisLevelCanCollectCurrencyCount() => 3;
}

/// <summary>Stand-in.</summary>
public sealed class StandActConfig
{
    public StandActType Type;
}
