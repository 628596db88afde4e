/*
 * Turns a card id into the pictures that draw it. Load prefers the card's own entry in the table
 * and otherwise has FromFormats fill in the entry shared by the deck; the caller's delegate then
 * turns names into pictures, so the same path serves the normal face and the collected one.
 */
namespace Kelmar.Common;

/// <summary>Everything that one card shows of a card face.</summary>
public readonly record struct CardPictures(
    Picture? Face,
    Picture? Mask,
    Picture? Value,
    Picture? Suit,
    Picture? BigSuit
)
{
    /// <summary>Looks the card up in a package's sprite table. Without an entry it has no pictures.</summary>
    public static CardPictures Load(int cardId, Dictionary<int, CardRes> table, Func<string, Picture?> load)
    {
        if ((table.GetValueOrDefault(cardId) ?? FromFormats(cardId, table)) is not { } names)
        {
            Log.Error($"The card face has no pictures for card {cardId}.");
            return default;
        }
        return new(
            load("card_face.png"),
            load("cardMask.png"),
            load(names.Num),
            load(names.SmallSuit),
            load(names.BigSuit)
        );
    }

    private static CardRes? FromFormats(int cardId, Dictionary<int, CardRes> table)
    {
        if (table.GetValueOrDefault(CardUtillity.CommonKey) is not { } formats)
            return null;
        // The id must be plain here: a signed one would give a suit of 32 or more.
        var suit = CardUtillity.GetCardSuit(cardId);
        // Card 30 has suit 2, colour 0 and value 4, so Num is formatted with 0 and 4, and the suit
        // names with 2.
        return new CardRes
        {
            Num = string.Format(
                formats.Num,
                (int)CardUtillity.GetCardColor(suit),
                (int)CardUtillity.GetCardValue(cardId)
            ),
            SmallSuit = string.Format(formats.SmallSuit, (int)suit),
            BigSuit = string.Format(formats.BigSuit, (int)suit),
        };
    }
}
