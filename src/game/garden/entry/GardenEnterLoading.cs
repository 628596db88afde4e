namespace Kelmar.Peripheral.Garden;

/// <summary>Where the garden's transition leads.</summary>
public enum ENNUM_GARDEN_SHOW_LOADING_TO
{
    unkown = -1,
    mapView = 0,
    hall = 1,
    game = 2,
}

public sealed class GardenEnterLoadingData : UIPanelData
{
    public ENNUM_GARDEN_SHOW_LOADING_TO loadTo;

    /// <summary>-1 stands for the current map.</summary>
    public int mapId = -1;
    public ENUM_ENTER_GAME_LEVEL_TYPE enterGameType;
}

/// <summary>Closes a hedge over the screen, changes the scene behind it, and opens it again.</summary>
[Prefab(GardenPrefabRes.GARDEN_ENTER_LOADING)]
public sealed class GardenEnterLoading : UIPanel<GardenEnterLoadingData>
{
    private const float LeaveDelay = 0.1f;
    private const float HallDelay = 0.2f;
    private const float GameDelay = 0.6f;

    private readonly HedgeCurtain skeleton = new();

    public GardenEnterLoading() => this.With(Shield(), skeleton);

    protected override void OnInit()
    {
        AudioHub.PlaySound(AudioRes.garden_loading);
        skeleton.Play(GardenClips.Start, () => Run(ChangeScene()));
    }

    private IEnumerable<Wait> ChangeScene()
    {
        if (Data.loadTo == ENNUM_GARDEN_SHOW_LOADING_TO.game)
        {
            BeginEnd();
            yield return Wait.For(ToGame());
        }
        else
        {
            skeleton.Loop(GardenClips.Loop);
            yield return Wait.For(Data.loadTo == ENNUM_GARDEN_SHOW_LOADING_TO.mapView ? ToMap() : ToHall());
            BeginEnd();
        }
        // Closing ends this routine, so it comes last, however short the clip is.
        yield return Wait.Until(() => skeleton.Playing is null);
        CloseSelf();
    }

    private void BeginEnd()
    {
        CloseIfOpen(GardenPrefabRes.GARDEN_MAP);
        skeleton.Play(GardenClips.End);
    }

    private IEnumerable<Wait> ToMap()
    {
        var garden = this.GetModel<GardenModel>();
        var mapId = Data.mapId >= 0 ? Data.mapId : garden.GetCurShowMapId();
        CloseIfOpen(PrefabRes.GAME_SELECT_MENU);
        yield return Wait.For(
            ResLoad.LoadResident(GardenPrefabRes.MapPackage(mapId) + AssetBundleUtility.AssetBundleSuffix)
        );
        // Built in one frame, merged with the saved progress in the next and shown in the one after, its pictures
        // decoded meanwhile: each fits in a frame beside the hedge, where all of it together did not.
        if (GardenMapShow.Build(mapId) is not { } scene)
        {
            yield return Wait.For(ToHall());
            yield break;
        }
        World.DecodeAhead(scene);
        yield return Wait.Frame;
        if (!TryMerge(garden.GetMapItemConfig(mapId)))
        {
            scene.Destroy();
            yield return Wait.For(ToHall());
            yield break;
        }
        yield return Wait.Frame;

        this.SendCommand(new ShowGardenMapConmmand(mapId, scene));
        yield return Wait.Frame;
        var data = new GardenMenuViewData { curEnterMapId = mapId };
        if (GardenPanels.Display is { } display)
            display.RefreshData(data);
        else
            UIHub.OpenPanel(
                GardenPrefabRes.GARDEN_MENU_VIEW,
                UILevel.Menu,
                PanelOpenAction.Normal,
                uiData: data,
                openAudio: false,
                closeAudio: false
            );
        yield return Wait.Frame;
    }

    /// <summary>
    /// Merges the saved progress into the map's configuration, once its scene is built; false, with the progress
    /// untouched, when the package lacks a readable configuration.
    /// </summary>
    private bool TryMerge(GardenMapItemCfg map)
    {
        var merge = new FullFillGardenCfgCommand(map);
        this.SendCommand(merge);
        return merge.Merged;
    }

    private IEnumerable<Wait> ToHall()
    {
        yield return Wait.Seconds(LeaveDelay);
        this.SendCommand<GardenClearMapViewCommand>();
        this.SendEvent(new ReturnToHall { GameType = this.GetModel<HallModel>().NowGameId, fromGarden = true });
        this.SendEvent(new UpdatePropNumEvent(PropId.coin, this.GetModel<UserModel>().GetPropNum(PropId.coin)));
        yield return Wait.Seconds(HallDelay);
    }

    private IEnumerable<Wait> ToGame()
    {
        yield return Wait.Seconds(GameDelay);
        this.SendCommand<GardenClearMapViewCommand>();
        this.SendCommand(new ChangeGameStartTypeCommand(Data.enterGameType));
        this.SendEvent(new CommonStartEvent());
        CloseIfOpen(PrefabRes.GAME_SELECT_MENU);
    }

    private static void CloseIfOpen(string panel)
    {
        if (UIHub.GetPanel(panel) is not null)
            UIHub.ClosePanel(panel);
    }
}
