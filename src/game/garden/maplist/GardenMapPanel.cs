namespace Kelmar.Peripheral.Garden;

/// <summary>The list of maps, with a last entry for those to come.</summary>
[Prefab(GardenPrefabRes.GARDEN_MAP)]
public sealed class GardenMapPanel : UIPanel
{
    private const float HeaderHeight = 148;

    /// <summary>Where the two hedges stand, as when they meet over the screen.</summary>
    private const float HedgeX = 110;

    private readonly ColumnLayout ctn_map = Column().Spaced(32).Padded(0, 32).Wide(Design.Width);
    private readonly ScrollView list;

    public GardenMapPanel()
    {
        list = new ScrollView(ctn_map).Filling(new Insets(0, HeaderHeight, 0, 0));
        this.With(
            Hedges().Blocking(),
            list,
            new Box(Color.Hex(0x17603f)).Shadowed(8, 4).Sized(Design.Width, HeaderHeight).Docked(Anchors.Top),
            new Ribbon(Localization.GetString("garden_maps"), 380).Pinned(Anchors.Top, 0, -66),
            CloseButton(OnClickClose).Pinned(Anchors.TopRight, -56, -68)
        );
    }

    private List<GardenMapItem> Items => [.. ctn_map.Children.OfType<GardenMapItem>()];

    /// <summary>Marks an entry as the chosen one, and then enters its map.</summary>
    public void SelectMap(GardenMapItem target) =>
        Items.ForEach(item =>
            item.SetSelectState(item == target, useTween: true, item == target ? item.EnterMap : null)
        );

    protected override void OnInit()
    {
        var garden = this.GetModel<GardenModel>();
        foreach (var map in garden.GardenMapCfg ?? [])
            ctn_map.Add(GardenPrefabRes.Make<GardenMapItem>(GardenPrefabRes.GARDEN_MAP_ITEM)).SetData(map, this);
        ctn_map.Add(ComingSoon());
        var first = garden.waitEnterNewMapId > 0 ? garden.waitEnterNewMapId : garden.GetCurShowMapId();
        if (Items.Find(item => item.MapId == first) is { } inView)
            list.CenterOn(inView);
        this.SendEvent(new ChangeShieldState(active: true));
    }

    /// <summary>The flowering hedges of the garden's curtain, in the shade, so that the maps stand out against them.</summary>
    private static Widget Hedges()
    {
        var hedge = GardenImageRes.Art("transition/hedge");
        return new Box(Color.Hex(0x2f9a62), Color.Hex(0x0f4a3c), 0)
            .Filling()
            .With(
                new Image(hedge).At(-HedgeX, 0),
                new Image(hedge) { Scale = new(-1, 1) }.At(HedgeX, 0),
                new Box(Color.Hex(0x0f4a3c, 0.55f), Color.Hex(0x0a3029, 0.8f), 0).Filling()
            );
    }

    private static Image ComingSoon() =>
        new Image(GardenImageRes.Art("coming_soon"))
            .Named("ctn_comeSoon")
            .Sized(480, 200)
            .With(Bright(Localization.GetString("garden_coming_soon")).Within(232, 56).At(0, 7));

    private void OnClickClose()
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        this.SendEvent(new ChangeShieldState(active: false));
        CloseSelf();
    }
}
