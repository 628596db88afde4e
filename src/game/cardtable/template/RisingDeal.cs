namespace Kelmar.Common;

/// <summary>The deal of a template table: the cards rise into their places from below the screen.</summary>
public static class RisingDeal
{
    public const float RiseTime = 0.3f;
    public const float FlipTime = 0.4f;
    public const float HandInterval = 0.015f;

    /// <summary>From the last card's rise to its flip.</summary>
    public const float FlipDelay = 0.05f;

    private const float Depth = 12;
    private const float LayoutInterval = 0.02f;
    private const float PauseAfterLayout = 0.1f;
    private const int CardsPerSound = 5;

    /// <summary>Shows a card that already lies in its place by raising it there.</summary>
    public static Tween Rise(CommonCard card)
    {
        var place = card.Shown(true).Position;
        card.Y -= Depth;
        return card.MoveTo(place, RiseTime);
    }

    /// <summary>Deals the slots in order; those that the template marks turn face up as they arrive.</summary>
    public static IEnumerable<Wait> DealLayout(TemplateGameLayer table)
    {
        yield return Wait.EndOfFrame;
        for (var slot = 0; slot < table.Template.DeckCardCount; slot++)
        {
            var card = table.Cards[slot];
            var rise = Rise(card);
            if (table.Template.DeckPosList[slot].first)
                rise.OnComplete(() => card.UpdateFaceUp(true, FlipTime));
            PlaySound(dealt: slot + 1);
            yield return Wait.Seconds(LayoutInterval);
        }
        yield return Wait.Seconds(PauseAfterLayout);
    }

    /// <summary>Deals a stock, given top first, from its bottom up.</summary>
    /// <param name="dealt">The count that the rhythm of the sound goes on from.</param>
    public static IEnumerable<Wait> DealStock(IEnumerable<CommonCard> stock, int dealt = 0)
    {
        foreach (var card in stock.Reverse())
        {
            Rise(card);
            PlaySound(++dealt);
            yield return Wait.Seconds(HandInterval);
        }
    }

    private static void PlaySound(int dealt)
    {
        if (dealt % CardsPerSound == 0)
            AudioHub.PlaySound(AudioRes.GAME_UNDO);
    }
}
