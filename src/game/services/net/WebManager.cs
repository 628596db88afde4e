using System.Net.NetworkInformation;

namespace Kelmar.Net;

/// <summary>The way to the game server: chooses the server once a run, and says who is asking.</summary>
public sealed class WebManager : Singleton<WebManager>, ICanGetModel
{
    public WebManager() => WebProxy.Instance.rootUrl = ServerDef.GetServerHost();

    public void Get(WebCommand command) => WebProxy.Instance.Get(command, ENUM_LOADING_TYPE.loading_none);

    public void Post(WebCommand command) => WebProxy.Instance.Post(command);

    /// <summary>Posts a form whose answer nobody waits for.</summary>
    public void Report(string path, Action<WebVariables> fill)
    {
        var command = new WebCommand(path);
        fill(command.Variables);
        Post(command);
    }

    public void GetText(string url, Action<bool, string?> callback) => WebProxy.Instance.GetText(url, callback);

    /// <summary>The header fields of every request, as they are at this moment.</summary>
    public OrderedDictionary<string, string> GetCookies()
    {
        var user = this.GetModel<UserModel>();
        return new()
        {
            ["deviceid"] = user.DeviceId,
            ["sessionid"] = user.Sessionid,
            ["channel"] = AppConfig.Channel,
            ["gameid"] = $"{AppConfig.GameID}",
            ["version"] = AppConfig.ClientVersion,
            ["gametype"] = $"{this.GetModel<HallModel>().NowGameId:D}",
            ["plan"] = $"{user.DevicePlan:D}",
            ["launch"] = $"{this.GetModel<CommonDataModel>().LaunchGameNum.Value}",
            ["timezone"] = TimeZoneInfo.Local.Id,
            ["thirdpartyid"] = GetThirdIdJson(),
        };
    }

    public string GetThirdIdJson() =>
        JsonUtils.ToJson(
            new { attribution_id = Platform.GetAttributionId(), advertising_id = this.GetModel<UserModel>().AdID }
        );

    public bool IsNetworkReachability() => NetworkInterface.GetIsNetworkAvailable();
}
