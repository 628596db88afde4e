namespace Kelmar.Common;

/// <summary>The games that can be played.</summary>
public static class CardGames
{
    public static IReadOnlyList<CardGame> All { get; } =
    [
        new Klondike.KlondikeGame(),
        new Spider.SpiderGame(),
        new Pyramid.PyramidGame(),
        new Tripeaks.TripeaksGame(),
        new FreeCell.FreeCellGame(),
    ];

    public static CardGame? Find(GAME_ID id) => All.FirstOrDefault(game => game.Id == id);

    /// <summary>The game chosen in the hall.</summary>
    public static CardGame? Current => Find(Architecture.Current.GetModel<HallModel>()!.NowGameId);
}
