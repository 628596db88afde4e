/*
 * Answers a hint request with bright copies on a separate layer, leaving the real cards untouched,
 * or announces a dead end instead.
 */
namespace Kelmar.Tripeaks;

/// <summary>Lights up the cards that can be played, or else the stock, over the dimmed table.</summary>
internal sealed class HintShow(TripeaksGameLayer table)
{
    private const float ShowTime = 1.5f;
    private const float FadeTime = 0.2f;

    private HintLayer Layer => table.HintLayer;

    public void OnShowHintEvent()
    {
        // Cleared first, so that repeated requests do not pile up copies.
        Layer.Clear();
        table.IdleHint.Stop();
        if (table.Rules.IsDeadEnd)
        {
            table.AnnounceDeadEnd();
            return;
        }
        var playable = table.View.GetCanMathCardList();
        // With nothing playable and no dead end, an unfinished deal still has a stock card to
        // show.
        Layer.Run(ShowDeckCardRemind(playable.Count > 0 ? playable : table.View.Stock.Take(1)));
    }

    private IEnumerable<Wait> ShowDeckCardRemind(IEnumerable<CommonCard> cards)
    {
        Layer.Dim();
        foreach (var card in cards)
        {
            // Uses the resting place, so a card still in motion is marked where it will lie.
            var copy = Layer.AddCopy(card).At(table.View.PlaceOf(card)).Sorted(0);
            Layer.AddMark(LightFadeAction.Create().At(copy.Position).Sorted(1));
        }
        yield return Wait.Seconds(ShowTime);

        Layer.Undim();
        yield return Wait.Seconds(FadeTime);
        Layer.Clear();
    }
}
