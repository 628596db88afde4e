namespace Kelmar.Pyramid;

/// <summary>A removed card and where it lay. The saved deal keeps its number and pile; an undo record keeps it all.</summary>
public sealed class CardInfo
{
    public int Number;
    public PilesCardType CardType;
    public int Order;

    /// <summary>Its slot; -1 for a card of the stock or the waste.</summary>
    public int Index;

    public float PosX;
    public float PosY;
    public float PosZ;
}
