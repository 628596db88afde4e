/*
 * Turns three events into web requests and applies the answers. Client settings go into
 * ConfigModel and storage, and may open the update prompt. A version list is compared with
 * ConfigModel.Version, and each outdated file is sent as a WebGetConfigEvent, which comes back
 * here to Download. The text then goes to InstallDownloadedFileCommand, which alone moves that
 * file's version.
 */
using Kelmar.Net;
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The server's settings for this client.</summary>
public sealed record ClientConfig(AdsConfig? adstrategy, UpdatePriority update, CommonConfig? funs);

/// <summary>Fetches the server's settings and newer files, once a start. A bad answer changes nothing.</summary>
public sealed class ConfigController : AbstractController
{
    private ConfigModel Model => this.GetModel<ConfigModel>();

    protected override void OnInit()
    {
        this.RegisterEvent<WebGetClientConfigEvent>(_ => Ask<ClientConfig>("/clientconfig", OnClientConfig));
        this.RegisterEvent<WebGetVersionConfigEvent>(_ => Ask<VersionConfig>("/appcfg", OnVersionConfig));
        this.RegisterEvent<WebGetConfigEvent>(Download);
    }

    private static void Ask<T>(string path, Action<T> use)
        where T : class
    {
        WebManager.Instance.Get(new WebCommand(path, OnAnswer));

        void OnAnswer(string answer)
        {
            // An answer without usable data stops here, so the handler does not run and the model
            // keeps its values.
            if (WebResult.DataOf<T>(answer) is { } data)
                use(data);
        }
    }

    private void OnClientConfig(ClientConfig config)
    {
        if (config.adstrategy is { } ads)
        {
            Model.AdsConfig = ads;
            Model.SaveAdsConfig();
            AdSdk.Instance.SetInterstitialCoolCount(ads.cooldown);
        }
        // This comes before the check of funs, so an answer without feature switches can still
        // prompt for an update.
        if (config.update != UpdatePriority.NoUpdate)
            WhenPanelsCanOpen(() =>
                UIHub.OpenPanel(
                    PrefabRes.UPDATE_PANEL,
                    UILevel.AlwayTop,
                    uiData: new UpdateInfo { Priority = config.update }
                )
            );
        if (config.funs is null)
        {
            Log.Error("从服务器取到的 CommonConfig 为空了！！！ ");
            return;
        }
        Model.CommonConfig = config.funs;
        Model.SaveCommonConfig();
    }

    // The answer can come before the privacy gate is passed, when no panel has its pictures or texts yet.
    private static void WhenPanelsCanOpen(Action open)
    {
        // The caller does not wait: the routine runs open later, once no Loading panel is left on
        // the top level.
        World.Current.Routines.Start(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => !UIHub.Root.AlwayTop.Children.OfType<Loading>().Any());
            open();
        }
    }

    /// <summary>
    /// The with expression copies only references to the file dictionaries, so the new record keeps
    /// the installed versions. That is what makes the comparison below find outdated files even
    /// though the set's version and time stamp have already moved.
    /// </summary>
    private void OnVersionConfig(VersionConfig listed)
    {
        // The files' own versions move only as each one arrives.
        Model.Version = Model.Version with
        {
            version = listed.version,
            host = listed.host,
            levelBaseUrl = listed.levelBaseUrl,
            // A missing time stamp, taken as 0, would make the next start delete every download.
            timestamp = listed.timestamp != 0 ? listed.timestamp : Model.Version.timestamp,
        };
        this.GetUtility<ConfigUtillity>().SaveVersionConfig(Model.Version);
        // ToList finishes the comparison before the first event goes out, so an install cannot
        // affect it. The addresses come from the server's list, as baseUrl is not copied into the
        // model.
        foreach (var (key, name, version) in ConfigUtillity.GetNeedUpdateList(Model.Version, listed).ToList())
            this.SendEvent(new WebGetConfigEvent(key, name, version, listed.host, listed.levelBaseUrl, listed.baseUrl));
    }

    private void Download(WebGetConfigEvent file)
    {
        // The name becomes part of both the address and the saved path, so it is checked before
        // anything is requested.
        if (!ConfigUtillity.IsSafeName(file.ConfigName))
        {
            Log.Warning($"The server lists a file with the unsafe name {file.ConfigName}; it is skipped.");
            return;
        }
        WebManager.Instance.GetText(
            file.Url,
            (_, text) =>
            {
                if (text is not null)
                    this.SendCommand(new InstallDownloadedFileCommand(file, text));
            }
        );
    }
}
