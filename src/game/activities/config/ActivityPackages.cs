using Kelmar.Framework.AssetBundles;

namespace Kelmar.Common;

/// <summary>
/// Fetches the current edition's package, unless it is there or has no address. Until it is, no run is offered; after a
/// failed download the next start tries again.
/// </summary>
public sealed class DownloadChildActAssetsCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        if (activity.IsDownloadStandActAsset.Value)
            return;
        Action? onPresent =
            activity.State == ActivityState.Running ? null : () => activity.IsDownloadStandActAsset.Value = true;
        var edition = activity.Edition;
        if (string.IsNullOrEmpty(edition.AbUrl) || this.SendQuery(new CheckExistAssetsBundleQuery(edition.AbName)))
        {
            onPresent?.Invoke();
            return;
        }
        // The downloader refuses a name that is not a plain file name, and calls back only once the file is written.
        AssetBundleDownload.Instance.RequestAssetBundleAsync(
            new DownloadInfo
            {
                url = edition.AbUrl,
                abName = edition.AbName,
                downloadEndCallback = onPresent,
            }
        );
    }
}

/// <summary>The packages that the current activity's screens read.</summary>
public static class ActivityPackages
{
    public static IEnumerable<Wait> Load(ActivityModel activity)
    {
        if (activity.NowStandActCfg is not { } type)
            yield break;
        yield return Wait.For(ResLoad.LoadResident(type.DependAb));
        activity.IsFinishLoadDependAb = true;
    }
}
