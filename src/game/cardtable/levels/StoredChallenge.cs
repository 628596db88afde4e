namespace Kelmar.Common;

/// <summary>A game's own note of whether its deal is a daily challenge, and of which day.</summary>
public sealed class StoredChallenge(string flagKey, string dayKey) : ICanGetUtility
{
    public bool IsDaily => Storage.LoadBool(flagKey);

    public DateTime ChallengeTime => Storage.LoadJson(dayKey, AppConfig.StartData);

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>Without a day, the stored one stays.</summary>
    public void Change(bool isDaily, DateTime? day = null)
    {
        Storage.SaveBool(flagKey, isDaily);
        Storage.SaveJson(dayKey, day ?? ChallengeTime);
    }
}
