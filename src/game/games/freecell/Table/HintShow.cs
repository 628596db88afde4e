/*
 * Shows the hints that HintSearch finds for the saved position. OnHintEvent fetches the list,
 * shows step 0 at once and starts a timer, whose ticks then pick the later steps from the seconds
 * elapsed. A touch, the end of the list or a cleared hint layer stops it. Only copies and markers
 * are drawn, so the piles themselves never change.
 */
namespace Kelmar.FreeCell;

/// <summary>Walks through a position's hints, one every two seconds, until they end or the table is touched.</summary>
internal sealed class HintShow : Node
{
    private const int HintInterval = 2;
    private const float GlideTime = 0.5f;
    private const float RestTime = 0.8f;
    private const float FadeTime = 0.5f;
    private const float MarkerScale = 0.6f;

    private readonly FreeCellGameLayer _table;
    private readonly HintTimer _loopHintTimer;
    private List<FreeCellHintData> _hintData = [];

    public HintShow(FreeCellGameLayer table)
    {
        _table = table;
        _loopHintTimer = Add(new HintTimer(TimerType.FreeCellHintTimer, OnSecond));
    }

    private HintLayer Layer => _table.HintLayer;

    private TablePiles View => _table.View;

    public void OnHintEvent()
    {
        AudioHub.PlaySound(AudioRes.GAME_HINT);
        if (FreeCellRuleUtility.IsGameVictory(_table.Saved))
            return;
        // The old timer has to stop before the list is replaced, or its next tick would show a
        // step of the new list by the old count.
        StopHint();
        _hintData = HintSearch.MultiStepHint(_table.Saved);
        if (_hintData.Count == 0)
        {
            // The move that came here found the dead end and counted it; the dialog stops the clock again.
            UIHub.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
            return;
        }
        this.SendCommand<AddUseHintCountCommand>();
        _table.StartCorePlayTimer();
        _loopHintTimer.Start();
        LoopHint(0);
    }

    protected override void OnCreate() => this.RegisterEvent<GameTouchEvent>(StopHint);

    private void StopHint()
    {
        _loopHintTimer.Stop();
        Layer.Clear();
    }

    /// <summary>
    /// With two hints, second 2 shows step 1, second 3 falls between steps and does nothing, and
    /// second 4 gives step 2, which is past the end and stops the show.
    /// </summary>
    private void OnSecond(long seconds)
    {
        var (step, since) = Math.DivRem((int)seconds, HintInterval);
        // An undo, a wand or a new deal takes the layer away without a touch.
        if (step >= _hintData.Count || !Layer.Active)
            StopHint();
        else if (since == 0)
            LoopHint(step);
    }

    private void LoopHint(int step)
    {
        if (_hintData[step] is { Type: FreeCellHintType.Move, Move: var move })
            ShowMove(move, HintSteps.MoveText(step, _hintData.Count));
        else
            ShowEmpty(_hintData[step].EmptyPiles);
    }

    /// <summary>
    /// The copy at index 0 glides to the place just after the target's last card, the next one a
    /// place further. Fading begins at 0.5 + 0.8 = 1.3 s and is over at 1.8 s, before the next step
    /// at 2 s.
    /// </summary>
    private void ShowMove(Move move, string text)
    {
        Layer.BeginStep(text, PanelOpenAction.Normal);
        var run = View[move.From].UpCards.TakeLast(move.Count);
        foreach (var copy in Layer.GlideCopies(run, index => View.NextPlaceOn(move.To, index), GlideTime))
            copy.FadeTo(0, FadeTime).After(GlideTime + RestTime);
    }

    private void ShowEmpty(IEnumerable<FreeCellPilesType> piles)
    {
        Layer.BeginStep(Localization.GetString("freecell_move_hint"), PanelOpenAction.Normal);
        foreach (var pile in piles)
            Layer.AddMark(new DrawHintAction().Scaled(MarkerScale).At(View.Layout.StartPos(pile)));
    }
}
