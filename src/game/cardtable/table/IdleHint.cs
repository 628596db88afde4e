namespace Kelmar.Common;

/// <summary>The countdown after which an idle player is shown a hint.</summary>
public sealed class IdleHint(CommonGameLayer table) : IArchitectureUser
{
    public const float AutoHintTime = 15;

    private Routine? _countdown;

    /// <summary>Shows the hint. A table that leaves it unset has no idle hint.</summary>
    public Action? Show { get; set; }

    /// <summary>Counts down even when the player has switched automatic hints off.</summary>
    public bool IgnoresSetting { get; set; }

    /// <summary>No more hints in this deal, as when it can be finished automatically.</summary>
    public bool IsStopped { get; set; }

    private bool IsWanted =>
        Show is not null && !IsStopped && (IgnoresSetting || this.SendQuery(new CheckAutoHintActive()));

    public void Restart()
    {
        Stop();
        if (IsWanted)
            _countdown = table.After(AutoHintTime, OnDue);
    }

    public void Stop() => _countdown?.Stop();

    private void OnDue()
    {
        if (!CostomTouch.IsCanTouch() || !table.CanTouch || table.Drag.IsDragging)
            Restart();
        else if (IsWanted)
            Show!();
    }
}
