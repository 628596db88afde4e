/*
 * Builds the card for one map and switches its parts as the map is selected, downloaded or
 * completed. The constructor lays out the parts, leaving out the ones this map does not need, and
 * OnCreate fills in the picture and sets the first state of the footer. After that the owner
 * drives the card through ShowSelected, ShowDownload and ShowLoaded, which only turn parts on and
 * off and update the progress.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The look of a map in the list: its picture, and under it its lock, progress, download or completion.</summary>
internal sealed class GardenMapCard : Widget
{
    private const float FooterHeight = 104;

    private static readonly Vector2 PictureSize = new(576, 384);

    private readonly GardenMapItemCfg map;
    /// <summary>
    /// The state when the card was built. The total in the progress text and the animated scene
    /// depend on it, and ShowLoaded changes neither.
    /// </summary>
    private readonly bool isLoaded;
    private readonly Box img_select = new(Palette.Gold.Top, Palette.Gold.Bottom, 46);
    private readonly Image rImg_mapBg = new() { Name = nameof(rImg_mapBg), Size = PictureSize };
    private readonly Widget ctn_select = new();
    private readonly GardenBoxProgress progressBox = new(376);
    private readonly Widget ctn_boxProgress;
    private readonly Widget ctn_size;
    private readonly ProgressBar download = new(480, 44, Palette.Blue) { Active = false };
    private readonly Widget ctn_allClear;

    public GardenMapCard(GardenMapItemCfg map, bool isLoaded)
    {
        (this.map, this.isLoaded) = (map, isLoaded);
        var isOpen = Garden.IsMapUnlocked(map.MapId);
        var title = Localization.GetString($"garden_map_{map.MapId}");
        // A map that has opened is counted before it is first entered, which is when its total is saved.
        var choices = isOpen && isLoaded ? this.SendQuery(new MapChoicesQuery(map.MapId)) : 0;
        // Made once and used both beside the progress bar and in the completion row.
        var progress = $"{Garden.GetMapBoxCurProgress(map.MapId)}/{choices}";
        ctn_boxProgress = new Widget().With(
            progressBox.At(-48, 0),
            Figure(progress, 30).Named("text_progress").At(236, 0)
        );
        ctn_size = Row(Icon(Icons.Download, 44).Tinted(Palette.Accent), Figure(GardenMapDownload.SizeText(map), 32));
        ctn_allClear = Row(Icon(GardenImageRes.Art("icon/icon_gd_all_clear"), 88), Figure(progress))
            .Named(nameof(ctn_allClear));
        // An open map's card is 384 + 12 + 104 = 500 high. A locked one has no footer and is 384 +
        // 12 + 12 = 408.
        this.Sized(PictureSize.X + 24, PictureSize.Y + 12 + (isOpen ? FooterHeight : 12))
            .With(
                img_select.Filling(-10),
                new Box(Palette.Cream, 36).Shadowed(8, 6).Filling(),
                new Widget { Size = PictureSize }
                    .Docked(Anchors.Top, 0, -12)
                    .With(
                        rImg_mapBg,
                        ctn_select,
                        title.Length == 0
                            ? null
                            : Pill(new Label(title, 32).Within(400).OneLine())
                                .Padded(24, 8)
                                .Docked(Anchors.TopLeft, 16, -16),
                        isOpen ? null : Icon(Icons.Lock, 128).Named("ctn_lock")
                    ),
                new Widget()
                    .Pinned(Anchors.Bottom, 0, FooterHeight / 2)
                    .Shown(isOpen)
                    .With(ctn_boxProgress, ctn_size, download, ctn_allClear),
                Garden.waitEnterNewMapId == map.MapId
                    ? new Badge(Localization.GetString("common_new"))
                        .Named("img_new")
                        .Scaled(1.7f)
                        .Pivoted(Anchors.Right)
                        .At(12, -20)
                    : null
            );
    }

    private GardenModel Garden => this.GetModel<GardenModel>();

    public void ShowSelected(bool selected)
    {
        img_select.Active = ctn_select.Active = selected;
        // The still picture gives way only to an animated scene; without one it stays, or a
        // selected card would be blank. The scene is added in OnCreate, so a call before that
        // leaves the picture on.
        rImg_mapBg.Active = !selected || ctn_select.Children.Count == 0;
    }

    public void ShowLoaded(bool loaded)
    {
        var progress = Garden.GetMapBoxCurProgress(map.MapId);
        // The total is saved only when the map is first entered. Until then 0 would equal 0, and
        // the test for progress above 0 keeps an untouched map from counting as complete.
        ctn_allClear.Active = progress > 0 && progress == Garden.GetMapBoxTotalProgress(map.MapId) && loaded;
        // Must follow the line above, whose result it reads: a loaded map shows either its
        // progress or its completion.
        ctn_boxProgress.Active = loaded && !ctn_allClear.Active;
        (ctn_size.Active, download.Active) = (!loaded, false);
        progressBox.SetData(map.MapId, onDisplay: false);
    }

    /// <summary>
    /// Takes a fraction from 0 to 1. The percentage is cut and not rounded, so 0.996 reads 99% and
    /// 100% waits for the end.
    /// </summary>
    public void ShowDownload(float progress) =>
        (ctn_size.Active, download.Active, download.Value, download.Text) = (
            false,
            true,
            progress,
            $"{(int)(progress * 100)}%"
        );

    protected override void OnCreate()
    {
        var isOpen = Garden.IsMapUnlocked(map.MapId);
        // Without an address in the configuration the picture comes from the game's own art;
        // otherwise it is loaded from the address for the open or the locked look.
        if (string.IsNullOrEmpty(map.sBgUrl))
            rImg_mapBg.SetPicture(
                isOpen ? GardenImageRes.MapPreview(map.MapId) : GardenImageRes.LockedMapPreview(map.MapId)
            );
        else
            Add(new LoadImageHelper()).LoadImage(rImg_mapBg, (isOpen ? map.sBgUrl : map.slBgUrl) ?? "");
        // The scene is taken only from the cache; if it is not there, the card keeps its still
        // picture when selected.
        if (
            isOpen
            && isLoaded
            && ResLoad.GetAssetCache<string>(GardenPrefabRes.SelectAnimation(map.MapId)) is { } scene
        )
            ctn_select.With(new SceneFile().Build(scene));
        // Comes last to settle the footer, whose progress, size and completion parts are all still
        // on after the constructor.
        ShowLoaded(isLoaded);
    }
}
