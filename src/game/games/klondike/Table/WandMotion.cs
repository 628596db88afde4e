/*
 * Plays the wand's strike as a coroutine in the table's deal scope, started by MagicWandEvent.
 * OnMagicWand changes the pile lists first and animates afterwards, so PlaceOf already gives the
 * card's place on its new pile while the card is still in the air. Finish then sends the step, the
 * score and the follow-up checks, and input stays held until it has returned.
 */
namespace Kelmar.Klondike;

/// <summary>The wand's card: struck, drawn out of its pile, shown, and flown to its foundation.</summary>
internal sealed class WandMotion(GameLayer table) : Node
{
    private const float LiftDistance = 1.5f;
    private const float LiftTime = 0.5f;
    private const float FlipTime = 0.2f;
    private const float ShowTime = 0.3f;
    private const float SecondsPerUnit = 0.1f;
    private const float CloseUpTime = 0.2f;

    private TablePiles View => table.View;

    protected override void OnCreate() => this.RegisterEvent<MagicWandEvent>(e => table.DealScope.Run(OnMagicWand(e)));

    private IEnumerable<Wait> OnMagicWand(MagicWandEvent e)
    {
        // No earlier move fits the piles once a card has been taken from under them.
        table.UndoStack.Clear();
        var reopenInput = table.HoldInput();
        // The index fits the pile only until the card is removed, so the card is looked up first.
        var card = (e.IsUp ? View[e.From].UpCards : View[e.From].DownCards)[e.Index];
        card.FinishTweens();
        View[e.From].RemoveCard(card);
        View[e.To].AddUpCard(card.Shown(true));
        UseMagicWandAction.ShowAt(card.ScreenPosition);
        yield return Wait.Seconds(UseMagicWandAction.StrikeTime);

        AudioHub.PlaySound(AudioRes.MAGIC_WAND);
        this.SendEvent<TryRemoveViewSignEvent>();
        var lifted = card.Position + LiftDistance * LiftDirection(e.From);
        card.SlideTo(table.AnimationLayer, lifted, LiftTime).Eased(Ease.OutBack);
        if (!card.FaceUp)
            card.UpdateFaceUp(true, FlipTime);
        // A flip runs alongside the lift and ends within it, 0.2 s against 0.5 s; the card then
        // hangs for another 0.3 s.
        yield return Wait.Seconds(LiftTime + ShowTime);

        // Timing the flight by its length keeps the average speed the same for near and far piles:
        // 4 units take 0.4 s.
        var distance = Vector2.Distance(lifted, View.PlaceOf(card));
        yield return Wait.For(View.Slide(card, SecondsPerUnit * distance, aloft: true));

        // Landing has sorted the pile and its shadows, but colliders are set only by Refresh.
        View.Refresh(e.To);
        table.OnCollected(card);
        Finish(e);
        reopenInput();
    }

    /// <summary>Up out of a column; out of the stock or the waste, towards the middle of the table.</summary>
    private Vector2 LiftDirection(PilesType from) =>
        from.IsColumn() ? Vector2.UnitY
        : View.Layout.LeftHand ? Vector2.UnitX
        : -Vector2.UnitX;

    private void Finish(MagicWandEvent e)
    {
        this.SendCommand<ChangeMoveStepCommand>();
        this.SendCommand(new ChangeScoreCommand { from = e.From, to = e.To });
        table.CloseUp(e.From, CloseUpTime);
        // The history was emptied at the start, so a card turned up here is to leave no undo
        // record; MoveMotions adds one only when IsStack is set.
        this.SendCommand(new CheckOpenTableCardCommand(e.From, isStack: false));
        table.AutoPlay.CheckCanSendQuickPlay();
        this.SendCommand<CheckIsVictoryCommand>();
        table.IdleHint.Restart();
        if (table is { IsNoSolution: true, IsWon: false })
            this.SendCommand(new CheckHasVaildStepCommand(table.GameSetting.Draw3));
    }
}
