/*
 * Turns each advertisement event into one form posted to the server, together with running totals
 * of successful plays. OnReportAdEvent first raises the totals for a success, then builds the form
 * from them. The totals live in two StoredCounts, one by type and one by location, each saved
 * under its own storage key.
 */
using Kelmar.Net;

namespace Sdk.Ad;

/// <summary>The steps of an advertisement's life that are reported.</summary>
public enum ENUM_AD_REPORT_TYPE
{
    AD_LOAD_START = -1,
    AD_LOCATION_SHOW = 1,
    AD_SHOULD_PLAY = 2,
    AD_PLAY_SUCCESS = 3,
    AD_PLAY_FAILED = 4,
    AD_PLAY_EARN = 5,
}

/// <summary>Why an advertisement did not play. Reports carry the name.</summary>
public enum ENUM_AD_PLAY_FAILED_CODE
{
    AD_IS_COOLING_DOWN = 1,
    NO_AD = 2,
    AD_SHOW_FAILED = 3,
}

/// <summary>Reports every advertisement event to the game server, with how many have ever played.</summary>
public sealed class AdSdkManager : Singleton<AdSdkManager>
{
    /// <summary>
    /// Changing either key string would leave the totals saved under the old one unread.
    /// </summary>
    private readonly StoredCounts _typeCounts = new("_adTypePlaySuccessCountMap");
    private readonly StoredCounts _locationCounts = new("_adLocationPlaySuccessCountMap");

    public int GetAdTypePlaySuccessCount(ENUM_AD_TYPE type) => _typeCounts.Of((int)type);

    public int GetAdLocationPlaySuccessCount(ENUM_AD_LOCATION location) => _locationCounts.Of((int)location);

    public void OnReportAdEvent(
        ENUM_AD_REPORT_TYPE reportType,
        ENUM_AD_TYPE adType,
        ENUM_AD_LOCATION adLocation,
        string? extra1 = "",
        string? extra2 = "",
        string? extra3 = ""
    )
    {
        // Only a success counts, and it is counted before the form reads the totals, so its own
        // report includes it: with 4 earlier plays of a type, the fifth sends a typecount of 5. A
        // later failure of that type sends 5 again.
        if (reportType == ENUM_AD_REPORT_TYPE.AD_PLAY_SUCCESS)
        {
            _typeCounts.Raise((int)adType);
            _locationCounts.Raise((int)adLocation);
        }
        WebManager.Instance.Report(
            "/adshow/report",
            form =>
                form.InputInt("type", (int)reportType)
                    .InputInt("adtype", (int)adType)
                    .InputInt("adlocation", (int)adLocation)
                    .InputInt("typecount", GetAdTypePlaySuccessCount(adType))
                    .InputInt("locationcount", GetAdLocationPlaySuccessCount(adLocation))
                    .InputString("extra1", extra1)
                    .InputString("extra2", extra2)
                    .InputString("extra3", extra3)
        );
    }

    private sealed class StoredCounts(string key) : ICanGetUtility
    {
        /// <summary>
        /// Loaded on first use and then kept in memory, so storage is not read again for later
        /// counts.
        /// </summary>
        private Dictionary<int, int> Counts => field ??= Storage.LoadJson<Dictionary<int, int>>(key, []);
        private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

        public int Of(int id) => Counts.GetValueOrDefault(id);

        public void Raise(int id)
        {
            // An id not yet in the map counts as 0, so its first raise stores 1. The ids are enum
            // numbers, so renumbering a type or location would separate it from its saved total.
            // The whole map is saved on each raise.
            Counts[id] = Of(id) + 1;
            Storage.SaveJson(key, Counts);
        }
    }
}
