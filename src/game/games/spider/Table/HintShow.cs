/*
 * Finds hints for the saved piles through HintSearch and draws them on the table's hint layer. The
 * button and the idle timer both end in ShowNextHint and share one index, so they step through the
 * same list. SpiderReSetHintEvent begins the list again and starts both timers; a touch or the
 * offer to auto-collect only clears what is shown and rewinds the idle timer.
 */
namespace Kelmar.Spider;

/// <summary>Shows a position's hints one at a time: the next at each press of the button, or when the player is idle.</summary>
internal sealed class HintShow : Node
{
    private const int AUTO_HINT_CD = 15;
    private const int HINT_LAST_TIME = 2;
    private const float HINT_CARD_MOVE_TIME = 0.8f;
    private const float MarkerScale = 0.5f;

    private readonly SpiderGameLayer _table;
    private readonly HintTimer _hintTimer;
    private readonly HintTimer _closeHintTimer;
    /// <summary>
    /// Counts up without wrapping; ShowNextHint takes it modulo the number of hints, so three hints
    /// show as 0, 1, 2, 0.
    /// </summary>
    private int _curHintIndex;

    public HintShow(SpiderGameLayer table)
    {
        _table = table;
        _hintTimer = Add(new HintTimer(TimerType.SpiderHintTimer, OnIdleSecond));
        _closeHintTimer = Add(new HintTimer(TimerType.SpiderCloseHintTimer, OnShownSecond));
    }

    private HintLayer Layer => _table.HintLayer;

    private TablePiles View => _table.View;

    public void OnHintEvent()
    {
        if (SpiderRuleUtility.IsGameLose(_table.Saved))
        {
            UIHub.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
            return;
        }
        AudioHub.PlaySound(AudioRes.GAME_HINT);
        this.SendCommand<AddUseHintCountCommand>();
        ShowNextHint();
    }

    public void ClearHintState()
    {
        _hintTimer.Stop();
        _closeHintTimer.Stop();
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<SpiderReSetHintEvent>(OnReSetHintDataEvent);
        this.RegisterEvent<GameTouchEvent>(CutHint);
        this.RegisterEvent<ShowAutoCollectEvent>(CutHint);
    }

    private void OnReSetHintDataEvent()
    {
        // Returning here leaves the timers unstarted, so the idle hint does not break into a
        // finish or a win.
        if (_table.IsAutoCollecting || _table.IsWon)
            return;
        CutHint();
        _curHintIndex = 0;
        _hintTimer.Start();
        _closeHintTimer.Start();
    }

    private void OnIdleSecond(long seconds)
    {
        if (seconds < AUTO_HINT_CD)
            return;
        // Rewound even if the test below fails, so the next try comes 15 seconds later and not at
        // the next tick.
        _hintTimer.Rewind();
        if (this.SendQuery(new CheckAutoHintActive()) && CostomTouch.IsCanTouch() && !_table.Drag.IsDragging)
            ShowNextHint();
    }

    private void OnShownSecond(long seconds)
    {
        // Equality makes this act once per count: the timer runs on past 2 until ShowNextHint
        // rewinds it.
        if (seconds == HINT_LAST_TIME && Layer.Active)
            CutHint();
    }

    private void CutHint()
    {
        Layer.Clear();
        _hintTimer.Rewind();
    }

    private void ShowNextHint()
    {
        var hints = HintSearch.MultiStepHint(_table.Saved);
        if (hints.Count == 0 || !_table.CanTouch || SpiderRuleUtility.CanAutoCollect(_table.Saved))
            return;
        _hintTimer.Rewind();
        _closeHintTimer.Rewind();
        var index = _curHintIndex++ % hints.Count;
        // The text gets the index in the whole list but a total of moves alone, so it relies on
        // the moves standing before any draw hint.
        if (hints[index] is { Type: SpiderHintType.Move, Move: var move })
            ShowMove(move, HintSteps.MoveText(index, hints.Count(hint => hint.Type == SpiderHintType.Move)));
        else
            ShowDraw();
    }

    private void ShowMove(Move move, string text)
    {
        Layer.BeginStep(text, PanelOpenAction.Fade);
        var run = View[move.From].UpCards.TakeLast(move.Count);
        Layer.GlideCopies(run, index => View.NextPlaceOn(move.To, index), HINT_CARD_MOVE_TIME);
    }

    private void ShowDraw()
    {
        Layer.BeginStep(Localization.GetString("spider_deal_another"), PanelOpenAction.Fade);
        // Reads the last stock card, so a hint that is not a move may appear only while the stock
        // has cards.
        Layer.AddMark(
            new DrawHintAction().Scaled(MarkerScale).At(View.PlaceOf(View[SpiderPilesType.Stock].DownCards[^1]))
        );
    }
}
