/*
 * Lays out one row for VipPanel, which creates an item for each entry of VipRes.Benefits and calls
 * Showing on it.
 */
namespace Kelmar.Common;

/// <summary>A row of the VIP panel: a benefit's picture, and what it is.</summary>
[Prefab(PrefabRes.VIP_ITEM)]
public sealed class VipPanelItem : Widget
{
    const float RowHeight = 116;

    /// <summary>
    /// Adds its children at each call, so call it once per row. The text starts at 152, 24 beyond
    /// the 128-wide picture box.
    /// </summary>
    public VipPanelItem Showing(VipBenefit benefit) =>
        this.Sized(DialogFrame.ContentWidth, RowHeight)
            .With(
                Plate(DialogFrame.ContentWidth, RowHeight),
                new Box(Color.Hex(0x9a66f2), Color.Hex(0x5b2fb8), 20)
                    .Sized(128, RowHeight)
                    .Docked(Anchors.Left)
                    .With(Icon(benefit.Icon, 104)),
                Body(benefit.TextKey).FlushLeft().Within(376, 100).Docked(Anchors.Left, 152)
            );
}
