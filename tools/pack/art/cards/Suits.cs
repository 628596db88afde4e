namespace Kelmar.Pack.Art.Cards;

/// <summary>The suits, numbered as in a card id.</summary>
internal enum Suit
{
    Club,
    Heart,
    Spade,
    Diamond,
}

/// <summary>The values that carry a figure, numbered as in a card id.</summary>
internal enum Court
{
    Jack = 10,
    Queen,
    King,
}

/// <summary>The outlines of the four suits, each about 96 across and centred on the origin.</summary>
internal static class Suits
{
    public static bool IsRed(this Suit suit) => suit is Suit.Heart or Suit.Diamond;

    public static string Outline(this Suit suit) =>
        suit switch
        {
            Suit.Club =>
                "M-17-9A23 23 0 1 1 17-9Q16-8 15-7A23 23 0 1 1 4 21C6 33 11 41 20 47H-20C-11 41-6 33-4 21A23 23 0 1 1-15-7Q-16-8-17-9Z",
            Suit.Heart => "M0 46C-14 27-48 7-48-19C-48-48-10-54 0-24C10-54 48-48 48-19C48 7 14 27 0 46Z",
            Suit.Spade =>
                "M0-48C14-28 45-12 45 11C45 33 16 38 4 21C6 33 11 41 20 47H-20C-11 41-6 33-4 21C-16 38-45 33-45 11C-45-12-14-28 0-48Z",
            _ => "M0-49Q17-21 40 0Q17 21 0 49Q-17 21-40 0Q-17-21 0-49Z",
        };
}
