namespace Kelmar.Common;

/// <summary>A card's suit; the even ones are black.</summary>
public enum CardSuit
{
    Unknow = -1,
    Club,
    Heart,
    Spade,
    Diamond,
}

/// <summary>A card's rank, counted from zero.</summary>
public enum CardValue
{
    Unknow = -1,
    Ace,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
}

/// <summary>The colour of a suit.</summary>
public enum CardColor
{
    Unknow = -1,
    Black,
    Red,
}
