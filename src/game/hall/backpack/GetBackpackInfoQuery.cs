/*
 * Gathers the player's goods, game records and garden progress from three models and turns them
 * into one JSON text. OnDo collects the counts by prop, one progress text for each entry in
 * Variants, and the active maps by id, then wraps them in LoginUserData. It only reads the models.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>The player's goods and progress, as the JSON text that goes with a login.</summary>
public sealed class GetBackpackInfoQuery : AbstractQuery<string>
{
    /// <summary>
    /// The list of levels in the result follows this order, and a variant missing here is not
    /// reported.
    /// </summary>
    static readonly (GAME_ID Game, StatisticsType Variant)[] Variants =
    [
        (GAME_ID.tripeaks, StatisticsType.unknow),
        (GAME_ID.klondike, StatisticsType.klondikeCard1),
        (GAME_ID.klondike, StatisticsType.klondikeCard3),
        (GAME_ID.spider, StatisticsType.spdierSuit1),
        (GAME_ID.spider, StatisticsType.spdierSuit2),
        (GAME_ID.spider, StatisticsType.spdierSuit4),
        (GAME_ID.pyramid, StatisticsType.unknow),
        (GAME_ID.freecell, StatisticsType.unknow),
    ];

    GardenModel Garden => this.GetModel<GardenModel>();

    protected override string OnDo()
    {
        // ToDictionary throws on a repeated key, so a prop may stand only once in Pack.
        var pack = Pack().ToDictionary(entry => (int)entry.Prop, entry => entry.Count);
        // The interpolation calls LevelProgress.ToString, so 10 games with 4 wins end in "|10|4".
        var levels = Variants.Select(kind => $"{ProgressIn(kind.Game, kind.Variant)}").ToList();
        var maps = Garden.localMaps.Values.Where(map => map.IsActive).ToDictionary(map => map.MapId, ProgressOn);
        return JsonUtils.ToJson(new LoginUserData(pack, new(levels, new GardenInfos(maps, Garden.gardenVersion))));
    }

    (PropId Prop, int Count)[] Pack()
    {
        // The sun comes from the garden model, not from the user model like the other props.
        var user = this.GetModel<UserModel>();
        return
        [
            (PropId.coin, user.GetPropNum(PropId.coin)),
            (PropId.star, user.GetPropNum(PropId.star)),
            (PropId.sun, Garden.sunCount),
            (PropId.magicWand, user.GetPropNum(PropId.magicWand)),
            (PropId.background, user.UnlockBg.Count),
            (PropId.cardBack, user.UnlockCardBack.Count),
            (PropId.cardFace, user.UnlockCardFace.Count),
            (PropId.cardUnlock, user.NowUnlockCardFace.Count),
            (PropId.cardAni, user.UnlockAnimation.Count),
        ];
    }

    LevelProgress ProgressIn(GAME_ID game, StatisticsType variant)
    {
        var record = this.GetModel<HallStorageModel>().LoadStatisticsInfo(game, variant);
        return new(game, variant, record.GamesPlayed, record.GamesWon);
    }

    static GardenProgress ProgressOn(GardenLocalSaveMap map)
    {
        // A point without a saved selection gets -1, which matches no option, so none is reported
        // as selected.
        var unlocks = map.Unlocks.ToDictionary(
            point => point.Key,
            point => States(point.Value, map.Selects.GetValueOrDefault(point.Key, -1))
        );
        // A map with no points recorded reports 0 boxes and 0 progress, whatever its own counters
        // say.
        return unlocks.Count > 0
            ? new(map.MapId, unlocks, map.BoxGetAwardkNum, map.gardenTotalProgress)
            : new(map.MapId, unlocks, 0, 0);
    }

    /// <summary>
    /// The lock is tested first, so a selected but locked option counts as locked. With [true,
    /// true, false] and 1 selected, the result is Unlock, UnlockAndSelect, Lock.
    /// </summary>
    static List<GardenState> States(List<bool> unlocked, int selected) =>
        [
            .. unlocked.Select(
                (isUnlocked, i) =>
                    !isUnlocked ? GardenState.Lock
                    : i == selected ? GardenState.UnlockAndSelect
                    : GardenState.Unlock
            ),
        ];
}
