/*
 * Removes cards that the player did not pick, taking each choice from the board's
 * GetUseMagicWandData. UseMagicWand sends a single removal, whose motion runs in OnMagicWand when
 * PyramidUseMagicWandEvent arrives. AutoCollection repeats the same choice until the pyramid is
 * empty, then raises the victory event. Both go through RemoveAndScore, so the board is ahead of
 * the table while the cards are still leaving.
 */
using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>What the table removes by itself: the wand's choice once, or again and again until the deal is won.</summary>
internal sealed class AutoPlay(PyramidGameLayer table) : Node
{
    private const float AfterWandPause = 0.2f;
    private const float CollectInterval = 0.5f;
    private const float VictoryWait = 1.2f;

    private TablePiles View => table.View;

    public void UseMagicWand()
    {
        table.LandCards();
        var choice = table.Board.GetUseMagicWandData();
        // A pair needs 0.9 s and a single card 0.7 s, because the first card of a pair joins the
        // second before both leave. The strike comes before either.
        var goneTime = UseMagicWandAction.StrikeTime + RemovalTime(choice.Numbers.Length);
        RemoveAndScore(new PyramidMagicWandCommand(choice), goneTime);
    }

    public IEnumerable<Wait> AutoCollection()
    {
        table.LandCards();
        while (!table.Board.IsNoDeckCard)
        {
            var cards = View.CardsOf(table.Board.GetUseMagicWandData().Numbers);
            AudioHub.PlaySound(AudioRes.MAGIC_WAND);
            RemoveAndScore(new DoCardRecycleCommand(cards.ConvertAll(View.InfoOf)), RemovalTime(cards.Count));
            // The next removal starts after 0.5 s, while this one still needs 0.7 or 0.9 s, so the
            // refresh is scheduled and not awaited.
            table.DealScope.After(RemovalTime(cards.Count), View.RefreshRows);
            yield return Wait.Seconds(CollectInterval);
        }
        yield return Wait.Seconds(VictoryWait);
        this.SendEvent<GameVictoryEvent>();
    }

    protected override void OnCreate() =>
        this.RegisterEvent<PyramidUseMagicWandEvent>(e => table.DealScope.Run(OnMagicWand(e)));

    // The points are stored along with the board, and shown when the cards have gone.
    private void RemoveAndScore(ICommand removal, float goneTime) =>
        this.SendCommand(
            new PyramidScoreAddCommand(table.Remove(removal)) { DelayTime = goneTime, ShowDelay = goneTime }
        );

    private IEnumerable<Wait> OnMagicWand(PyramidUseMagicWandEvent e)
    {
        // No earlier move fits the board once cards have been taken from inside it.
        table.UndoStack.Clear();
        table.IsNoSolution = false;
        var reopenInput = table.HoldInput();
        var cards = View.CardsOf(e.UseMagicWandData.Numbers);
        UseMagicWandAction.ShowAt(cards[0].ScreenPosition, silent: true);
        yield return Wait.Seconds(UseMagicWandAction.StrikeTime);

        AudioHub.PlaySound(AudioRes.MAGIC_WAND);
        table.Removals.Remove(cards);
        if (!e.NeedDrawCardToLeft)
            View.RefreshHands();
        yield return Wait.Seconds(RemovalTime(cards.Count));

        View.RefreshRows();
        if (e.NeedDrawCardToLeft)
            table.Draws.TurnOver();
        table.Controls.UpdateDrawBtnState();
        // This second hold begins before the first is released, so input stays closed for another
        // 0.2 s without a gap.
        table.PauseInput(AfterWandPause);
        reopenInput();
        table.CheckGameEnd();
    }
}
