namespace Kelmar.Common;

/// <summary>The hall starts watching for an idle newcomer.</summary>
public sealed class ShowHallGuideEvent;

/// <summary>Points a newcomer who does nothing at the play button. Starting a game ends the guide for good.</summary>
public sealed class HallGuide(Node hand) : Node
{
    // The stored steps.
    public const int NotStarted = 0;
    public const int Watching = 101;
    public const int Pointing = 102;
    public const int Done = 2;

    const float Patience = 3;
    const float PatienceAfterWin = 6;

    /// <summary>Whoever keeps busy for this long needs no guide.</summary>
    const float LongestWatch = 600;

    Routine? watcher;

    HallModel Hall => this.GetModel<HallModel>();

    protected override void OnCreate()
    {
        this.RegisterEvent<ShowHallGuideEvent>(() =>
        {
            if (Hall.GuideStep.Value is not (NotStarted or Watching))
                return;
            Hall.GuideStep.Value = Watching;
            watcher ??= Run(Watch());
            After(LongestWatch, watcher.Stop);
        });
        this.RegisterEvent<AfterOpenUIEvent>(e =>
        {
            if (e.PanelSearchKeys.GameObjName == PrefabRes.GAME_SELECT_MENU && Hall.GuideStep.Value == Pointing)
                hand.Active = true;
        });
    }

    IEnumerable<Wait> Watch()
    {
        var pointsFrom = World.Time + (Hall.LastWinGame ? PatienceAfterWin : Patience);
        while (World.Time <= pointsFrom)
        {
            if (World.Input.Phase == TouchPhase.Began)
                pointsFrom = Math.Max(pointsFrom, World.Time + Patience);
            yield return Wait.Frame;
        }
        // The hall may be fading out over a game that has just ended the guide.
        if (FindUp<UIPanel>() is { IsClosing: true })
            yield break;
        Hall.GuideStep.Value = Pointing;
        hand.Active = true;
    }
}
