using Kelmar.Klondike;

namespace Kelmar.Common;

/// <summary>Flips one preference and stores it.</summary>
public abstract class SwitchCommand : AbstractCommand
{
    protected HallModel Hall => this.GetModel<HallModel>();
    protected HallStorageModel Stored => this.GetModel<HallStorageModel>();
}

/// <summary>Sound, music and voice together.</summary>
public sealed class SetSoundCommand : AbstractCommand
{
    protected override void HandleModelData() => AudioHub.Settings.IsOn.Value ^= true;
}

/// <summary>Whether the top menu shows the time and the moves.</summary>
public sealed class SetMovesCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveMovesSet(Hall.MovesState.Value ^= true);
}

/// <summary>Whether Klondike draws three cards, from the next deal on.</summary>
public sealed class SetDrawThreeCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveDrawThreeSet(Hall.DrawThreeState ^= true);

    protected override void HandleEvent() => SetPanel.StepAsideFor(PrefabRes.CHOOSE_SUIT_TIP);
}

/// <summary>Whether an idle player is shown hints.</summary>
public sealed class SetAutoHintCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveAutoHintSet(Hall.AutoHint ^= true);

    protected override void HandleEvent() => this.SendEvent(new SetAutoHintEvent(Hall.AutoHint));
}

/// <summary>Whether a click on the table may hide the game menu.</summary>
public sealed class SetToggleToolbarCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveToggleToolbarSet(Hall.ToggleToolbar ^= true);

    protected override void HandleEvent() => this.SendEvent(new SetToggleToolbarEvent(Hall.ToggleToolbar));
}

/// <summary>Whether the cards show large numbers.</summary>
public sealed class SetLargerNumCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveLargerNumSet(Hall.LargerNum ^= true);

    protected override void HandleEvent() => this.SendEvent(new SetLargerNumEvent { largerNum = Hall.LargerNum });
}

/// <summary>Whether the table is laid out for the right hand.</summary>
public sealed class SetRightHandCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveRightHandSet(Hall.RightHandState ^= true);

    protected override void HandleEvent() => this.SendEvent(new SetLeftHandEvent { LeftHand = !Hall.RightHandState });
}

/// <summary>Whether Klondike plays safe cards to the foundations by itself.</summary>
public sealed class SetQuickPlayCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveQuickPlaySet(Hall.QuickPlayState ^= true);

    protected override void HandleEvent() => this.SendEvent(new SetQuickPlayEvent { QuickPlay = Hall.QuickPlayState });
}

/// <summary>Whether the player wants notifications.</summary>
public sealed class SetNotificationCommand : SwitchCommand
{
    protected override void HandleModelData() => Stored.SaveNotificationsSet(Hall.Notifications ^= true);
}

/// <summary>Anyone may switch advertisements on; only a player who has had them removed may switch them off.</summary>
public sealed class SetAdsCommand : SwitchCommand
{
    protected override void HandleModelData()
    {
        if (Hall.ADSState && !this.GetModel<UserModel>().IsBuyAds)
            return;
        Stored.SaveADSSet(Hall.ADSState ^= true);
        this.SendEvent(new GameUpdateAdsToggle(Hall.ADSState));
    }
}

/// <summary>The automatic-hint setting changed.</summary>
public sealed record SetAutoHintEvent(bool autohint);

/// <summary>The toolbar setting changed.</summary>
public sealed record SetToggleToolbarEvent(bool toggleToolbar);

/// <summary>The advertisement setting changed.</summary>
public sealed record GameUpdateAdsToggle(bool isOpen);

/// <summary>Changes nothing: the toolbar follows <see cref="SetToggleToolbarCommand"/>.</summary>
public sealed class ChangeToolBarState : AbstractCommand;
