/*
 * Turns presses, the wand and auto play into commands on the table. A card press and AutoPlay
 * share the same two step methods, one for drawing from the stock and one for playing a peak card.
 * Both send their commands through Do, which gathers the undoing twins, and end in
 * SetNextGameStep, which closes the undo group and then looks for a win or a dead end.
 */
namespace Kelmar.Tripeaks;

/// <summary>Turns a press into the commands of one step, and records their twins as one undo group.</summary>
internal sealed class TableInput(TripeaksGameLayer table) : IArchitectureUser
{
    private const float JumpTime = 0.6f;
    private const float ReturnTime = 0.3f;
    private const float DrawTime = 0.4f;
    private const float AutoStepTime = 0.2f;
    private const float AutoWandTime = 1.5f;

    private PeakRules Rules => table.Rules;

    public void OnCardPress(CommonCard card)
    {
        // Before the step, which may pause the clock for a dead end or stop it for the win.
        table.StartCorePlayTimer();
        table.IdleHint.Restart();
        // Peak cards that are open but do not fit only shake. A press that meets none of these
        // cases still restarts the idle hint.
        if (table.View.Stock.FirstOrDefault() == card)
            OnHandCardClick(card);
        else if (Rules.CheckFaceCardIsMathHandCard(card.Extra))
            OnCardCanMatch(card.Extra);
        else if (Rules.IsOpen(card.Extra))
        {
            AudioHub.PlaySound(AudioRes.CARD_SHAKE);
            card.ShakeAction();
        }
    }

    public void UseMagicWand()
    {
        // No twin is recorded for the wand, because WandMotion empties the undo stack when it
        // succeeds.
        table.LandCards();
        this.SendCommand<TripeaksMagicWandCommand>();
    }

    /// <summary>Plays what it can, else draws, else uses a free wand, until the deal is won or cleared away.</summary>
    public IEnumerable<Wait> AutoPlay()
    {
        while (!table.IsWon)
        {
            var pause = AutoStepTime;
            if (table.View.GetCanMathCardList() is [var playable, ..])
                OnCardCanMatch(playable.Extra);
            else if (table.View.Stock is [var top, ..])
                OnHandCardClick(top);
            else
            {
                UseMagicWand();
                pause = AutoWandTime;
            }
            yield return Wait.Seconds(pause);
        }
    }

    private void OnHandCardClick(CommonCard card)
    {
        // Read before the draw, so the cards that shake are those that could have been played
        // instead.
        var missed = table.View.GetCanMathCardList();
        Do(
            new DoHandCardClickLogicCommand(card.Extra),
            new UndoHandCardClickLogicCommand { cardNumber = card.Extra, order = card.SortOrder }
        );
        Do(new DoHandCardClickActionCommand(DrawTime), new UndoHandCardClickActionCommand { duration = DrawTime });
        missed.ForEach(peak => peak.ShakeAction());
        SetNextGameStep();
    }

    private void OnCardCanMatch(int number)
    {
        // This must precede DoDeckLogicCommand, because IsUncoveredBy needs the played card to
        // count as still lying on the others.
        foreach (var under in Rules.Peaks.Where(peak => IsUncoveredBy(number, peak)))
            Do(new DoNextFaceUpCardsCommand(under), new UndoNextFaceUpCardsCommand { cardNumber = under });
        Do(new DoDeckLogicCommand(number), new UndoDeckLogicCommand { cardNumber = number });
        Do(
            new DoCardMoveActionCommand(JumpTime),
            new UndoCardMoveActionCommand { cardNumber = number, duration = ReturnTime }
        );
        SetNextGameStep();
    }

    /// <summary>
    /// True for a card that is covered now and would be free without the played one. If 5 and 6
    /// both cover a peak card, playing 5 leaves it covered, and playing 6 after that uncovers it.
    /// </summary>
    private bool IsUncoveredBy(int played, int peak) =>
        Rules.IsDeckCardOverlaping(peak) && !Rules.IsDeckCardOverlaping(peak, leaving: played);

    private void Do(ICommand command, ICommand twin)
    {
        this.SendCommand(command);
        table.UndoStack.AddCommand(twin);
    }

    private void SetNextGameStep()
    {
        table.UndoStack.Push();
        // Cleared on each step, so that a dead end is judged anew for the position just reached. A
        // win is tested first, and during auto play no dead end is announced, since AutoPlay goes
        // on with the wand.
        table.IsNoSolution = false;
        if (Rules.IsWon)
            this.SendEvent<GameVictoryEvent>();
        else if (Rules.IsDeadEnd && !table.IsAutoCollecting)
            table.AnnounceDeadEnd();
    }
}
