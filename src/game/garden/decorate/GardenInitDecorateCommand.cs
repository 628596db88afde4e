namespace Kelmar.Peripheral.Garden;

/// <summary>Builds the current map's points from its configuration and the saved progress.</summary>
public sealed class GardenInitDecorateCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        var mapId = garden.GetCurShowMapId();
        var saved = garden.GetLocalMapInfo(mapId) ?? new();
        var points = (garden.GetMapItemConfig(mapId).Unlocks ?? []).OrderBy(point => point.Useq);
        garden.gardenInfo = new() { MapId = mapId, gardenItemInfos = [.. points.Select(point => Build(point, saved))] };
        garden.SetNextUnlockingState();
    }

    protected override void HandleEvent() => this.SendEvent<GardenInitDecorateEvent>();

    // The configuration leads, so whatever the save holds of points or choices that the map has lost is passed over.
    private static GardenItemInfo Build(GardenMapItemUnLockCfg point, GardenLocalSaveMap saved)
    {
        var flags = saved.Unlocks.GetValueOrDefault(point.Useq, []);
        var choices = point
            .Ucost.Select(
                (price, index) =>
                    new GardenDecorateChild
                    {
                        UnLockCostType = (ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE)price[0],
                        CostNum = price[1],
                        fSeq = index,
                        HasUnlock = flags.ElementAtOrDefault(index),
                    }
            )
            .ToList();
        var unlocked = choices[0].HasUnlock;
        var selected = saved.Selects.GetValueOrDefault(point.Useq, -1);
        return new GardenItemInfo
        {
            DecorateType = point.Utype,
            DecorateId = point.Uid,
            UnlockSeq = point.Useq,
            UnlockState = unlocked ? ENUM_GARDEN_ITEM_UNLOCK_STATE.unlocked : ENUM_GARDEN_ITEM_UNLOCK_STATE.notUnlocked,
            IndexChildSelect = unlocked && choices.ElementAtOrDefault(selected) is null ? 0 : selected,
            DcorateItems = choices,
        };
    }
}

public sealed class GardenInitDecorateEvent;
