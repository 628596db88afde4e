/*
 * Shows the gifts of the next jigsaw box and settles the claim. OnInit reads the gifts from
 * JigsawModel once and hands them to BoxOpening, which gets Claim as its callback. Claim pays the
 * gifts, records the box as claimed, starts the flights if both the jigsaw panel and the hall are
 * found, and closes the panel. The flights borrow the hall's counter and button for the jigsaw
 * panel, and their landing callbacks give them back.
 */
namespace Kelmar.Common;

/// <summary>Which box opens, and the box on the bar that it rises from.</summary>
public sealed record JigsawBoxOpenPanelData(int boxIndex, Node ctn_startPos) : IUIData;

/// <summary>Opens a jigsaw box, pays it, and flies its gifts to the hall's coin counter and theme button.</summary>
[Prefab(PrefabRes.JIGSAW_BOX_OPEN_PANEL)]
public sealed class JigsawBoxOpenPanel : UIPanel<JigsawBoxOpenPanelData>
{
    /// <summary>
    /// FlyRewards has cases for one or two gifts, so a higher limit needs more cases there.
    /// </summary>
    private const int MostGifts = 2;
    private const float FlyTime = 1;
    private const float ThemeEndScale = 0.7f;

    // How long the counter and the theme button stay above the jigsaw after a gift has landed on them.
    private const float CounterStay = 1.2f;
    private const float ThemeStay = 0.3f;

    protected override void OnInit()
    {
        var awards = this.GetModel<JigsawModel>().GetJigsawBoxReward().Take(MostGifts);
        List<BoxGift> gifts = [.. awards.Select(award => new BoxGift(award.PropId, award.Count, award.Id))];
        var opening = Add(new BoxOpening(Data.boxIndex + 1, gifts, Claim));
        opening.ClaimButton.Reported(ReportBtnName.jigsaw_box_open_claim);
        opening.VideoButton.Reported(ReportBtnName.jigsaw_box_open_video);
        opening.Open(Data.ctn_startPos.ScreenPosition, Ease.OutQuart);
    }

    private void Claim(IReadOnlyList<GiftHolder> holders, bool doubled)
    {
        // The order of the holders matters: a video doubles place 0 whatever it is, but a later
        // place only if it is coins.
        this.SendCommand(new PayJigsawBoxCommand(holders.Select(holder => holder.Gift), doubled));
        this.SendCommand<ClaimJigsawBoxRewardCommand>();
        if (
            UIHub.GetPanel<JigsawPanel>() is { } jigsaw
            && UIHub.GetPanel<SelectGameMenu>()?.Find<HallView>() is { } hall
        )
            FlyRewards(holders, jigsaw, hall);
        CloseSelf();
    }

    private void FlyRewards(IReadOnlyList<GiftHolder> holders, JigsawPanel jigsaw, HallView hall)
    {
        // A box can be empty when the player already owns all it offers. It is still claimed, but
        // nothing is borrowed that no landing would return.
        if (holders.Count == 0)
            return;
        jigsaw.TempBlockClick(FlyTime);
        var counter = hall.TopBar.Coins;
        jigsaw.Borrow(counter);
        // Both patterns need exactly two holders; a single gift skips them and flies alone below.
        if (holders is [_, { Gift.IsCoins: true } coins])
            coins.FlyTo(counter.Icon.ScreenPosition, RollCoins, abovePanels: true);
        else if (holders is [_, var theme])
            FlyTheme(theme, jigsaw, hall.DecorateBtn);
        holders[0].FlyTo(counter.Icon.ScreenPosition, OnFirstLanded, abovePanels: true);

        void OnFirstLanded()
        {
            // The coins were paid in Claim already; the landing only sets the counter rolling and
            // schedules its return.
            RollCoins();
            jigsaw.DelayResetChild(CounterStay, counter);
        }
    }

    private static void FlyTheme(GiftHolder theme, JigsawPanel jigsaw, HallIcon button)
    {
        // For a face card the button goes back as soon as the gift lands; other themes hold it for
        // 0.3 s.
        var stay = theme.Gift.Kind == PropId.cardUnlock ? 0 : ThemeStay;
        jigsaw.Borrow(button);
        theme.FlyTo(button.Disc.ScreenPosition, () => jigsaw.DelayResetChild(stay, button), ThemeEndScale, true);
    }

    private void RollCoins() => this.SendCommand(new RollCountersCommand(PropId.coin));
}
