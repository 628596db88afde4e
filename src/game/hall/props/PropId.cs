namespace Kelmar.Common;

/// <summary>The player's goods. Those from 10000 on are bases, to which the id of an owned item is added.</summary>
public enum PropId
{
    unknown = -1,
    coin = 1001,
    exp = 1002,
    star = 1003,
    taskExp = 1004,
    magicWand = 1005,
    sun = 1006,
    cardFace = 10000,
    cardBack = 11000,
    background = 12000,
    cardAni = 13000,

    /// <summary>One card of a face being collected: plus 100 times the face's id, plus the card's.</summary>
    cardUnlock = 100000,

    /// <summary>The activity currency, which the activity counts itself.</summary>
    currency = 200000,
}

/// <summary>A prop and the path of its icon.</summary>
public sealed record PropDetail(PropId Id, string Res);

/// <summary>One line of a win's rewards.</summary>
public sealed class PropInfo
{
    public PropId type;
    public int count;
}

/// <summary>One entry of a <see cref="PropListChangeCommand"/>.</summary>
public sealed class PropData
{
    public PropId Id;
    public int Num;
    public int ThemeId = -1;
    public int CardId = -1;
}

/// <summary>Prices that several screens show.</summary>
public static class TessaryConst
{
    public const int MAGIC_WAND_PRICE = 150;
}
