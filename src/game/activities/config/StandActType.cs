namespace Kelmar.Common;

/// <summary>The kinds of collecting activity, which are also the kinds of sign that a card can carry.</summary>
public enum StandActType
{
    Unknown = -1,
    JigsawFrag = 1,
    CompositeEnergy = 2,
    DressTicket = 3,
    SnakeDice = 4,
    OrderGoods = 5,
}
