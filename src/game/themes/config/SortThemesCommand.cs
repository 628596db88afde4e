namespace Kelmar.Common;

/// <summary>
/// Re-keys backgrounds and card backs for the grid: VIP backgrounds keep their places, owned themes come first in the
/// order they were won, and the rest keep their order, so the next one to give away stays the same.
/// </summary>
public sealed class SortThemesCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        var user = this.GetModel<UserModel>();
        hall.ThemeBgCfg = Sorted(hall.ThemeBgCfg, user.UnlockBg);
        hall.ThemeCardBackCfg = Sorted(hall.ThemeCardBackCfg, user.UnlockCardBack);
    }

    private static Dictionary<int, T> Sorted<T>(Dictionary<int, T> themes, List<int> owned)
        where T : ThemeConfig
    {
        var sorted = themes.Where(entry => entry.Value is ThemeBgConfig { isVip: true }).ToDictionary();
        var others = owned.Select(themes.WithId).OfType<T>().Concat(themes.Values).Except(sorted.Values).ToList();
        var key = 1;
        foreach (var theme in others)
            while (!sorted.TryAdd(key, theme))
                key++;
        return sorted;
    }
}
