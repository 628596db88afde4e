using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>The player's goods and progress, as the JSON text that goes with a login.</summary>
public sealed class GetBackpackInfoQuery : AbstractQuery<string>
{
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

    enum GardenState
    {
        Lock,
        Unlock,
        UnlockAndSelect,
    }

    GardenModel Garden => this.GetModel<GardenModel>();

    // The server reads the members by these names.
    protected override string OnDo() =>
        JsonUtils.ToJson(
            new
            {
                pack = Pack().ToDictionary(entry => (int)entry.Prop, entry => entry.Count),
                progress = new
                {
                    level = Variants.Select(LevelProgress).ToList(),
                    garden = new
                    {
                        map = Garden
                            .localMaps.Values.Where(map => map.IsActive)
                            .ToDictionary(map => map.MapId, GardenProgress),
                        gardenver = Garden.gardenVersion,
                    },
                },
            }
        );

    (PropId Prop, int Count)[] Pack()
    {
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

    string LevelProgress((GAME_ID Game, StatisticsType Variant) kind)
    {
        var record = this.GetModel<HallStorageModel>().LoadStatisticsInfo(kind.Game, kind.Variant);
        return $"{(int)kind.Game}|{(int)kind.Variant}|{record.GamesPlayed}|{record.GamesWon}";
    }

    static object GardenProgress(GardenLocalSaveMap map)
    {
        var isBegun = map.Unlocks.Count > 0;
        return new
        {
            id = map.MapId,
            unlocks = map.Unlocks.ToDictionary(
                point => point.Key,
                point => States(point.Value, map.Selects.GetValueOrDefault(point.Key, -1))
            ),
            getboxs = isBegun ? map.BoxGetAwardkNum : 0,
            total = isBegun ? map.gardenTotalProgress : 0,
        };
    }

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
