namespace Kelmar.Common;

/// <summary>The hall takes no input until <see cref="HideHallShieldEvent"/>.</summary>
public sealed class ShowHallShieldEvent;

/// <summary>The hall takes input again.</summary>
public sealed class HideHallShieldEvent;

/// <summary>A win was claimed: its star flies from this screen position to the star box, and its other rewards follow.</summary>
public sealed record DoStarFlyActionEvent(Vector2 StarPos);

/// <summary>The sun, experience and coins of a win fly to their counters.</summary>
public sealed class DoWinHallActionEvent;

/// <summary>The popups that follow a win are over; the play button calls for attention.</summary>
public sealed class HallPlayActionEvent;

/// <summary>Another panel asks the hall to start a game, as its play button does.</summary>
public sealed record NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE enterType);

/// <summary>The red dot of the daily challenge may have changed.</summary>
public sealed class UpdateChallengeRedPointEvent;

/// <summary>The wheel button checks whether it is still on offer.</summary>
public sealed class RefreshHallTurntableAndVideoEvent;

/// <summary>The popup queue's last step after a win.</summary>
public sealed class PopHallPlayActionCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        this.SendEvent<HallPlayActionEvent>();
        if (this.GetModel<HallModel>().GuideStep.Value == HallGuide.NotStarted)
            this.SendEvent<ShowHallGuideEvent>();
    }
}

/// <summary>The hall has been opened again after a game.</summary>
public sealed class OpenSelectGameMenuEvent;
