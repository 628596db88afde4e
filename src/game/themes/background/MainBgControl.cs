namespace Kelmar.Common;

/// <summary>
/// The chosen background, behind the hall and every table: a picture, or a view from a package. What was shown stays
/// until the next one is ready, so that no other background shows while one loads.
/// </summary>
public sealed class MainBgControl : Node
{
    private const int FallbackBg = 1;
    private const int FirstBgWithFish = 38;
    private const int LastBgWithFish = 41;
    private const string FishPackage = "fish.ab";
    private const string TemplateName = "prefab_main_bg.prefab";

    /// <summary>Runs the loads of the latest redraw, so that destroying it discards them.</summary>
    private LoadImageHelper? _loads;

    public MainBgControl() => Bg = Add(new Image { Stretches = true, Size = Design.Size }.Named(nameof(Bg)));

    public Image Bg { get; }

    /// <summary>The view of an animated background.</summary>
    public Node? BgAnimator { get; private set; }

    /// <summary>The background of the latest redraw is shown, or the fallback picture in its place.</summary>
    public bool IsShown { get; private set; }

    protected override void OnCreate() => this.RegisterEvent<MainBgUpdate>(Redraw);

    private void Redraw()
    {
        _loads?.Destroy();
        _loads = Add(new LoadImageHelper());
        IsShown = false;

        var hall = this.GetModel<HallModel>();
        if (hall.ThemeBgCfg.WithId(hall.NowMainBgId) is not { } bg)
            ShowPicture(World.Pictures(ThemeRes.Bg(FallbackBg)));
        else if (bg.isAb)
            _loads.Run(LoadAnimated(bg, _loads));
        else if (bg.isLocal)
            ShowPicture(World.Pictures(ThemeRes.Bg(bg.id)));
        else
            _loads.Run(LoadPicture(bg.url));
    }

    private IEnumerable<Wait> LoadPicture(string url)
    {
        Picture? picture = null;
        yield return Wait.For(LoadImageMgr.Instance.LoadImage(url, arrived => picture = arrived));
        ShowPicture(picture ?? World.Pictures(ThemeRes.Bg(FallbackBg)));
    }

    private IEnumerable<Wait> LoadAnimated(ThemeBgConfig bg, LoadImageHelper loader)
    {
        if (bg.id is >= FirstBgWithFish and <= LastBgWithFish)
            yield return Wait.For(ResLoad.LoadResident(FishPackage));

        var name = ThemeRes.BgBundle(bg.id);
        if (!bg.isLocal && this.SendQuery(new CheckExistOldImgHelperAssetsBundleQuery(bg.url)))
            loader.LoadAssetBundleRes(bg.url, isLocal: false, ShowFromImageCache, failed: ShowFallback);
        else if (bg.isLocal || this.SendQuery(new CheckExistAssetsBundleQuery(name)))
            LoadByName();
        else
            AssetBundleDownload.Instance.RequestAssetBundleAsync(name, bg.url, loader, LoadByName, _ => ShowFallback());

        void LoadByName() => loader.Run(ShowFromPackageFolder(name));
    }

    private IEnumerable<Wait> ShowFromPackageFolder(string name)
    {
        yield return Wait.For(ResLoad.LoadResident(name + AssetBundleUtility.AssetBundleSuffix));
        Show(ResLoad.GetAssetCache<string>($"{name}/prefab/{TemplateName}"), pictures: null);
    }

    private void ShowFromImageCache(Package package)
    {
        LoadImageMgr.Instance.UpdateBgRes(package);
        Show(
            package.Locate(TemplateName) is { } path ? package.ReadText(path) : null,
            LoadImageMgr.Instance.GetBgSprite
        );
    }

    private void Show(string? template, Func<string, Picture?>? pictures)
    {
        if (template == null || new SceneFile(pictures).AllowFish().AllowLightShafts().Build(template) is not { } view)
        {
            ShowFallback();
            return;
        }
        BgAnimator?.Destroy();
        BgAnimator = Add(view);
        // The view covers the screen, so a picture under it would only cost time and memory.
        Bg.Active = false;
        Bg.Picture = null;
        IsShown = true;
    }

    private void ShowFallback() => ShowPicture(World.Pictures(ThemeRes.Bg(FallbackBg)));

    private void ShowPicture(Picture? picture)
    {
        BgAnimator?.Destroy();
        BgAnimator = null;
        Bg.Picture = picture;
        Bg.Active = true;
        IsShown = true;
    }
}
