/*
 * Builds the data for the settings panel and opens it. HandleEvent asks Compose which rows to
 * show; Compose names them by type, and Rows turns the types into SetItemData with the present
 * state of each switch and a factory for the command a click sends. The hall's variant replaces
 * only Compose, so both ways of opening share the second list and the panel.
 */
using static Kelmar.Common.SetItemType;

namespace Kelmar.Common;

/// <summary>Opens the settings with the rows that matter in the game in play.</summary>
public class OpenSettingPanelCommand : AbstractCommand
{
    private HallModel Hall => this.GetModel<HallModel>();

    protected sealed override void HandleEvent() => UIHub.OpenPanel(PrefabRes.GAME_SETTING, uiData: Compose());

    /// <summary>
    /// Spider and Pyramid also name a prefab, from which SetPanel creates the variant chooser above
    /// the rows; the other games get none. A game without a case of its own falls to the last arm,
    /// with two switches.
    /// </summary>
    protected virtual SetPanelData Compose() =>
        Hall.NowGameId switch
        {
            GAME_ID.tripeaks => Rows([sound, moves, toolbar, largerNum]),
            GAME_ID.klondike => Rows([draw3, sound, moves, rightHand, autohint, quickPlay, toolbar, largerNum]),
            GAME_ID.spider => Rows(
                [sound, moves, rightHand, autohint, toolbar, largerNum],
                PrefabRes.SPIDER_SUIT_CHOOSE_ITEM
            ),
            GAME_ID.pyramid => Rows([sound, moves, toolbar, largerNum], PrefabRes.PYRAMID_STOCK_ITEM),
            GAME_ID.freecell => Rows([sound, moves, rightHand, toolbar, largerNum]),
            _ => Rows([toolbar, largerNum]),
        };

    protected SetPanelData Rows(IEnumerable<SetItemType> firstList, string chooser = "")
    {
        List<SetItemType> secondList = [howToPlay, rateUs, privacy];
        // The platform is asked only if the query says yes, and the consent row needs both.
        if (this.SendQuery(new CheckShowGDPRQuery()) && Platform.CmpHasConsentForm())
            secondList.Add(cmpPresentForm);
        // One reading serves both lists, and the switches take their starting state from it.
        var now = Hall.GetAllSetToggle();
        return new SetPanelData
        {
            ItemList1 = [.. firstList.Select(type => Item(type, now))],
            ItemList2 = [.. secondList.Select(type => Item(type, now))],
            MultipleRes = chooser,
        };
    }

    /// <summary>
    /// A type without an arm, such as ads or notifications, throws here while the lists are being
    /// built, before the panel opens.
    /// </summary>
    private static SetItemData Item(SetItemType type, SetPanelInfo now)
    {
        return type switch
        {
            sound => OnOff<SetSoundCommand>("set_sound", InGameIcons.Sound, now.Sound),
            moves => OnOff<SetMovesCommand>("set_moves", InGameIcons.Clock, now.Moves),
            draw3 => OnOff<SetDrawThreeCommand>("set_draw3", InGameIcons.Cards, now.DrawThreeCards),
            rightHand => OnOff<SetRightHandCommand>("set_rightHand", InGameIcons.Swap, now.RightHand),
            autohint => OnOff<SetAutoHintCommand>("set_autoHint", InGameIcons.Bulb, now.AutoHint),
            quickPlay => OnOff<SetQuickPlayCommand>("set_quickPlay", InGameIcons.Bolt, now.QuickPlay),
            toolbar => OnOff<SetToggleToolbarCommand>("set_toolbar", InGameIcons.Toolbar, now.Toolbar),
            largerNum => OnOff<SetLargerNumCommand>("set_enlargeFount", InGameIcons.Letters, now.LargerNum),
            howToPlay => Arrow<SetHowToPlayCommand>("set_howToPlay", Icons.Help),
            rateUs => Arrow<SetRateUsCommand>("set_rateUs", Effects.Star),
            privacy => Arrow<SetPrivacyCommand>("set_privacy", InGameIcons.Shield),
            cmpPresentForm => Arrow<SetCmpPresentFormCommand>("set_cmp", Icons.Check),
            vip => Arrow<OpenVipPanelCommand>("", Icons.Crown),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No list has a row of this kind."),
        };

        // Each call of the factory makes a new T, so clicking a row repeatedly does not send the
        // same instance again.
        SetItemData OnOff<T>(string key, string icon, bool isOn)
            where T : ICommand, new() => new(type, SetItemState.Toggle, key, icon, () => new T()) { Toggle = isOn };

        SetItemData Arrow<T>(string key, string icon)
            where T : ICommand, new() => new(type, SetItemState.Arrow, key, icon, () => new T());
    }
}

/// <summary>Opens the settings that all games share, headed by the VIP offer for a player who is none.</summary>
public sealed class OpenHallSettingPanelCommand : OpenSettingPanelCommand
{
    protected override SetPanelData Compose()
    {
        SetItemType[] switches = [sound, rightHand, autohint, toolbar, largerNum];
        var data = Rows(this.GetModel<UserModel>().IsVIP.Value ? switches : [vip, .. switches]);
        // SetPanel reads this to open the hall's statistics panel instead of sending
        // OpenStatisticsCommand.
        data.isHall = true;
        return data;
    }
}

/// <summary>Reserved for news of the settings opening; nothing sends or hears it yet.</summary>
public sealed class OpenSettingsPanelEvent;
