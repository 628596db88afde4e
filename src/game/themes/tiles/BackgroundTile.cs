/*
 * Draws one background entry and takes it from tap to choice: VIP check, offered download,
 * progress, then ChangeMainBgCommand. DownloadRes picks one of three routes by the kind of theme
 * and a developer setting. The callbacks carry the theme id with them, because the pooled grid can
 * give the tile another theme while a download runs. Progress.Active serves as the state of
 * downloading, and DrawMarks derives the other marks from it.
 */
namespace Kelmar.Common;

/// <summary>The tile of a background. A remote one is downloaded when it is chosen.</summary>
public sealed class BackgroundTile : RewardTile<ThemeBgConfig>
{
    private const float CacheProgressTime = 0.2f;
    private const float DownloaderProgressTime = 0.1f;

    /// <summary>The value of the developer setting that sends packages through the package downloader.</summary>
    private const float DownloaderRoute = 1;

    private readonly LoadImageHelper _loader;

    public BackgroundTile()
        : base(ThemeItemType.bg)
    {
        _loader = Add(new LoadImageHelper());
        Face.With(
            Download,
            Progress,
            Play.Docked(Anchors.BottomLeft, 16, 18),
            VipIcon.Docked(Anchors.TopLeft, 14, -12)
        );
    }

    public Box Download { get; } = Sign(Icons.Download, nameof(Download));
    public ProgressBar Progress { get; } = new ProgressBar(132, 24).Named(nameof(Progress));
    public Image Play { get; } = new Image("common/texture/theme/badge_play.png").Named(nameof(Play));
    public Image VipIcon { get; } = Icon(Icons.Crown, 56).Named(nameof(VipIcon));

    protected override Dictionary<int, ThemeBgConfig> Themes => Hall.ThemeBgCfg;
    protected override bool IsOwned => User.UnlockBg.Contains(Theme.id);
    protected override bool IsChosen => Hall.NowMainBgId == Theme.id;
    protected override bool IsNew => Hall.NewBgList.Contains(Theme.id);
    /// <summary>
    /// VIP backgrounds are offered even when not owned, so that a tap can lead to the VIP panel.
    /// </summary>
    protected override bool IsOffered => IsOwned || Theme.isVip;

    private bool NeedsVip => Theme.isVip && !User.IsVIP.Value;

    /// <summary>
    /// A package counts as present in either of two stores, under its url or under its bundle name;
    /// a plain picture is looked up in the image cache.
    /// </summary>
    private bool IsPresent =>
        Theme.isLocal
        || (
            Theme.isAb
                ? this.SendQuery(new CheckExistOldImgHelperAssetsBundleQuery(Theme.url))
                    || this.SendQuery(new CheckExistAssetsBundleQuery(ThemeRes.BgBundle(Theme.id)))
                : ImageCache.HasPicture(Theme.url)
        );

    /// <summary>
    /// False once the cover is open, so a background that arrives while the panel is leaving is not
    /// chosen.
    /// </summary>
    private static bool IsPanelShowing =>
        UIHub.GetPanel(PrefabRes.GAME_THEMES) is { State: PanelState.Show }
        && UIHub.GetPanel(PrefabRes.THEME_LOADING) == null;

    public override void CheckDownloading()
    {
        // The downloader outlives the tile that asked; asking again brings its reports here.
        if (Theme is { isLocal: false, isAb: true } && AssetBundleDownload.Instance.IsAssetDownloading(Theme.url))
            RequestPackage(Theme);
        DrawMarks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The VIP panel opens over this one.
        this.Watch(User.IsVIP, _ => DrawMarks());
    }

    protected override void Draw()
    {
        Bg.Show(Theme);
        // Clears the bar left by the tile's previous theme. It must come before CheckDownloading,
        // which may attach the tile to a running download and show the bar anew.
        ShowDownloading(false);
        CheckDownloading();
    }

    protected override void DrawMarks()
    {
        base.DrawMarks();
        // A chosen background shows its toggle even if its file is missing. For an owned remote
        // one that is absent and idle, the toggle is off and Download on; once the bar is active,
        // both are off.
        TogObj.Active = IsOffered && (IsPresent || IsChosen);
        Download.Active = IsOffered && !TogObj.Active && !Progress.Active;
        Play.Active = Theme.isAb && IsOwned;
        VipIcon.Active = NeedsVip;
    }

    protected override void OnClickOffered()
    {
        // Kept in a local for the download offer, which may be accepted after the tile has been
        // given another theme.
        var bg = Theme;
        // A remote background cannot be tapped into anything until its preview has come.
        if (!bg.isLocal && !ImageCache.HasPicture(bg.sUrl))
            return;
        if (NeedsVip)
        {
            UIHub.OpenPanel(PrefabRes.VIP_PANEL, UILevel.Panel, PanelOpenAction.Fade, new VipPanelData());
            return;
        }
        ClearNewMark();
        if (!IsPresent)
        {
            OfferDownload(bg.size, () => DownloadRes(bg));
            return;
        }
        AudioHub.PlaySound(AudioRes.COMMON_SELECT);
        this.SendCommand(new ChangeMainBgCommand(bg.id));
    }

    private void DownloadRes(ThemeBgConfig bg)
    {
        // Shows the bar before the first report, which also disables the face and so prevents a
        // second request by tapping.
        ShowProgress(bg.id, 0, CacheProgressTime);
        if (!bg.isAb)
        {
            _loader.startLoad = false;
            // This route ends with its progress callback and chooses nothing: the picture becomes
            // present, and a further tap selects it. The two package routes choose the background
            // on arrival.
            _loader.LoadImage(bg.url, bg.id, OnCacheProgress);
        }
        else if (User.testThemeDownloadType.Value == DownloaderRoute)
            RequestPackage(bg);
        else
            _loader.LoadAssetBundleRes(bg.url, bg.isLocal, OnCached, OnCacheProgress, bg.id);

        void OnCached(Package package)
        {
            // The package is handed over before OnPackageArrived sends the command that makes this
            // background the current one.
            if (IsPanelShowing)
                LoadImageMgr.Instance.UpdateBgRes(package);
            OnPackageArrived(bg.id);
        }
    }

    /// <summary>
    /// Asked for both by a new download and by CheckDownloading for one already running. An error
    /// just removes the bar, and the download mark comes back.
    /// </summary>
    private void RequestPackage(ThemeBgConfig bg) =>
        AssetBundleDownload.Instance.RequestAssetBundleAsync(
            ThemeRes.BgBundle(bg.id),
            bg.url,
            this,
            downloadEndCallback: () => OnPackageArrived(bg.id),
            downloadErrorCallback: _ => EndDownload(bg.id),
            downloadingCallback: progress => ShowProgress(bg.id, progress, DownloaderProgressTime)
        );

    private void OnPackageArrived(int id)
    {
        // The bar ends only if the tile still shows this id, but the choice is made for the
        // downloaded id in any case, so scrolling away does not lose it.
        EndDownload(id);
        if (IsPanelShowing)
            this.SendCommand(new ChangeMainBgCommand(id));
    }

    // The cache reports 1 at the end of every download, also of one that failed.
    private void OnCacheProgress(float progress, int id)
    {
        if (progress < 1)
            ShowProgress(id, progress, CacheProgressTime);
        else
            EndDownload(id);
    }

    // Reports are matched by id, because the grid may have given this tile another background meanwhile.
    private void ShowProgress(int id, float progress, float duration)
    {
        if (id != Theme.id)
            return;
        if (!Progress.Active)
            ShowDownloading(true);
        // A report that comes during the fill animation is dropped; the bar catches up with the
        // first one after it.
        if (!Progress.IsTweening)
            Progress.FillTo(progress, duration);
    }

    private void EndDownload(int id)
    {
        if (id == Theme.id)
            ShowDownloading(false);
    }

    private void ShowDownloading(bool isDownloading)
    {
        // Tweens are stopped first, or a running fill would overwrite the 0. DrawMarks comes last
        // because it reads Progress.Active.
        Progress.KillTweens();
        Progress.Value = 0;
        Progress.Active = isDownloading;
        Face.Enabled = !isDownloading;
        DrawMarks();
    }
}
