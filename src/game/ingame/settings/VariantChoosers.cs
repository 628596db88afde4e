/*
 * Puts a title and a strip of numbered tabs in one row of the settings. A subclass calls Offer
 * when it is created and turns the clicked tab into a command in Choose; the base sends that
 * command and then opens the dialog that asks about a new deal. Tabs are known by their index, not
 * by the number they show.
 */
namespace Kelmar.Common;

/// <summary>The row of the settings in which a game's variant is chosen by a number.</summary>
public abstract class VariantChooser : Box
{
    private const float TabsWidth = 264;

    protected VariantChooser(string titleKey, string icon)
        : base(Palette.Sand, 20) =>
        this.Sized(SetItem.RowWidth, 96).Add(SetItem.Title(titleKey, icon, Palette.Red, width: 220));

    protected HallModel Hall => this.GetModel<HallModel>();

    protected void Offer(IEnumerable<int> numbers, int chosen)
    {
        var tabs = new Tabs([.. numbers.Select(number => $"{number}")], OnClick, TabsWidth) { Selected = chosen };
        Add(tabs.Docked(Anchors.Right, -16));
    }

    protected abstract ICommand Choose(int option);

    private void OnClick(int option)
    {
        this.SendCommand(Choose(option));
        SetPanel.StepAsideFor(PrefabRes.CHOOSE_SUIT_TIP);
    }
}

/// <summary>Spider's number of suits.</summary>
[Prefab(PrefabRes.SPIDER_SUIT_CHOOSE_ITEM)]
public sealed class SetSuitItem() : VariantChooser("spider_suits", InGameIcons.Spade)
{
    protected override void OnCreate() => Offer(HallModel.SpiderSuitTypeToCountMap, Hall.NowSpiderSuitNum);

    protected override ICommand Choose(int option) => new ChangeSpiderSuitCommand { SuitNum = option };
}

/// <summary>Pyramid's number of passes through the stock.</summary>
[Prefab(PrefabRes.PYRAMID_STOCK_ITEM)]
public sealed class SetStockItem() : VariantChooser("pyramid_passes", InGameIcons.Restart)
{
    private static readonly int[] Passes = [1, 3, 5];

    /// <summary>
    /// A current value of 3 becomes index 1. A number that is not in Passes gives -1, which
    /// Math.Max turns into the first tab.
    /// </summary>
    protected override void OnCreate() => Offer(Passes, Math.Max(0, Array.IndexOf(Passes, Hall.NowPyramidStockRuns)));

    /// <summary>
    /// The same array leads back from index to number, so tab 2 sends 5.
    /// </summary>
    protected override ICommand Choose(int option) => new ChangePyramidStockRunCommand { StockRun = Passes[option] };
}
