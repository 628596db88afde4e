namespace Kelmar.Common;

/// <summary>The numbers of the progression economy.</summary>
public static class AppGameConfig
{
    private const int FirstStarBoxVideoMul = 10;
    private const int LateStarBoxNeedStar = 9;

    public static readonly IReadOnlyList<int> TaskChestCoin = [100, 150, 200, 300];

    private static readonly int[] LevelExp = [10, 30, 50, 60];
    private static readonly int[] ResultVideoMul = [5, 6, 7];
    private static readonly int[] ResultVideoWeight = [6, 5, 3];
    private static readonly int[] StarVideoMul = [4, 5, 6];
    private static readonly int[] StarVideoWeight = [6, 5, 4];
    private static readonly int[] FacePrice = [10, 20, 30, 40, 50, 100, 150, 200, 300];
    private static readonly int[] StarBoxNeedStar = [2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8];

    private static readonly PropDetail[] PropResDic =
    [
        new(PropId.coin, "common/texture/icon/icon_prop_coin.png"),
        new(PropId.exp, "common/texture/icon/icon_prop_exp.png"),
        new(PropId.star, "common/texture/icon/icon_prop_star.png"),
        new(PropId.taskExp, "common/texture/icon/icon_task_score.png"),
        new(PropId.magicWand, "common/texture/icon/icon_game_magic.png"),
        new(PropId.sun, "common/texture/icon/icon_prop_sun.png"),
        new(PropId.currency, "common/texture/card_sign/card_sign_0.png"),
    ];

    /// <summary>The experience needed to leave a level. Levels start at 1.</summary>
    public static int GetNowLevelExp(int nowLevel) => Clamped(LevelExp, nowLevel - 1);

    public static int GetResultVideoMul() => WeightedPick(ResultVideoMul, ResultVideoWeight);

    /// <summary>The video multiplier of a star box. Boxes count from 1.</summary>
    public static int GetStaBoxVideoMul(int time) =>
        time == 1 ? FirstStarBoxVideoMul : WeightedPick(StarVideoMul, StarVideoWeight);

    /// <summary>The stars that open a star box. Boxes count from 1.</summary>
    public static int GetMaxStar(int time) =>
        time > StarBoxNeedStar.Length ? LateStarBoxNeedStar : Clamped(StarBoxNeedStar, time - 1);

    /// <summary>The price of a card after <paramref name="time"/> earlier purchases.</summary>
    public static int GetCardFacePrice(int time) => Clamped(FacePrice, time);

    public static int GetNowTaskChestCoin(int num) => TaskChestCoin[num];

    /// <summary>The icon of a prop; one without an icon comes back as <see cref="PropId.unknown"/>.</summary>
    public static PropDetail GetPropDetail(PropId id) =>
        PropResDic.FirstOrDefault(detail => detail.Id == id) ?? new PropDetail(PropId.unknown, "");

    /// <summary>The next background that a star box can give, or one with id -1.</summary>
    public static ThemeBgConfig GetNextUnlockBgId(IReadOnlyDictionary<int, ThemeBgConfig> cfg, List<int> unlocked) =>
        cfg.Values.FirstOrDefault(bg =>
            !bg.isVip && !bg.isGardenOnly && !bg.isActivityOnly && !unlocked.Contains(bg.id)
        ) ?? new ThemeBgConfig { id = -1 };

    /// <summary>The next card back that a star box can give, or one with id -1.</summary>
    public static ThemeCardBackConfig GetNextUnlockCardBackId(
        IReadOnlyDictionary<int, ThemeCardBackConfig> cfg,
        List<int> unlocked
    ) =>
        cfg.Values.FirstOrDefault(back => !back.isGardenOnly && !back.isActivityOnly && !unlocked.Contains(back.id))
        ?? new ThemeCardBackConfig { id = -1 };

    /// <summary>The first card face not yet owned, or -1.</summary>
    public static int GetNextUnlockCardFaceId(IReadOnlyDictionary<int, ThemeCardFaceConfig> cfg, List<int> unlocked) =>
        cfg.Values.FirstOrDefault(face => !unlocked.Contains(face.id))?.id ?? -1;

    private static int Clamped(int[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];

    private static int WeightedPick(int[] values, int[] weights)
    {
        var ticket = World.Current.Random.Next(weights.Sum());
        var index = 0;
        while (ticket >= weights[index])
            ticket -= weights[index++];
        return values[index];
    }
}
