namespace Kelmar.Tripeaks;

/// <summary>Lights up the cards that can be played, or else the stock, over the dimmed table.</summary>
internal sealed class HintShow(TripeaksGameLayer table)
{
    private const float ShowTime = 1.5f;
    private const float FadeTime = 0.2f;

    private HintLayer Layer => table.HintLayer;

    public void Show()
    {
        Layer.Clear();
        table.IdleHint.Stop();
        if (table.Rules.IsDeadEnd)
        {
            table.AnnounceDeadEnd();
            return;
        }
        var playable = table.View.Peaks.FindAll(card => table.Rules.CanPlay(card.Extra));
        Layer.Run(Light(playable.Count > 0 ? playable : table.View.Stock.Take(1)));
    }

    private IEnumerable<Wait> Light(IEnumerable<CommonCard> cards)
    {
        Layer.Dim();
        foreach (var card in cards)
        {
            var copy = Layer.AddCopy(card).At(table.View.PlaceOf(card)).Sorted(0);
            Layer.AddMark(new LightFadeAction().At(copy.Position).Sorted(1));
        }
        yield return Wait.Seconds(ShowTime);

        Layer.Undim();
        yield return Wait.Seconds(FadeTime);
        Layer.Clear();
    }
}
