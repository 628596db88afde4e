namespace Kelmar.Common;

/// <summary>The names of one card's pictures inside a card-face package.</summary>
public sealed class CardRes
{
    public string Num = "";
    public string BigSuit = "";
    public string SmallSuit = "";
}
