/*
 * Deals Klondike once for each face, spreads its columns open and shoots them with normal and then
 * large numbers. The same player is then closed and resumed in FreeCell for the tall column.
 * Settings are preset before each start, while the large numbers on the Klondike table are
 * switched card by card.
 */
using Kelmar.Klondike;

namespace Kelmar.Dev;

/// <summary>
/// Every card face on a table with a fanned waste, with normal and with large numbers, and on the longest column of
/// FreeCell, which leaves least of a covered card showing.
/// </summary>
public sealed class CardFacesGallery : IGallery
{
    private static readonly int[] Faces = [1, 2, 3, 4];

    public void Show(Gallery gallery)
    {
        foreach (var face in Faces)
        {
            var player = gallery.NewPlayer().Preset(StorageKeys.UnlockCardFace, Faces);
            player.Preset(StorageKeys.NowCardFaceId, face).Preset(StorageKeys.NowCardBackId, face);
            player.Preset(StorageKeys.SetViewDrawThreeCards, true).Preset(StorageKeys.SetViewLargerNum, false);
            var table = player.Deal(GAME_ID.klondike).ClickStock().Settle().Table;
            SpreadColumns(table);
            gallery.Add($"face-{face}", player);

            foreach (var card in table.Cards)
                card.CardView.ChangeNumShowState(larger: true);
            gallery.Add($"face-{face}-large", player);

            player.Close().Preset(StorageKeys.SetViewLargerNum, true);
            gallery.Add(
                $"face-{face}-tall-column",
                player.ResumeFreeCell(FreeCellPositions.Whole(FreeCellGallery.TallColumn)).Settle()
            );
        }
    }

    private static void SpreadColumns(CommonGameLayer table)
    {
        var topRow = table.Cards.Max(card => card.WorldPosition.Y);
        // Cards more than one unit below the highest card belong to the columns, which leaves out
        // the top row; those with the same X form a column.
        var columns = table
            .Cards.Where(card => card.WorldPosition.Y < topRow - 1)
            .GroupBy(card => card.WorldPosition.X);
        // Highest first, so that column[0] is the card that the rest hang from.
        foreach (var column in columns.Select(cards => cards.OrderByDescending(card => card.WorldPosition.Y).ToList()))
        {
            foreach (var (row, card) in column.Index())
            {
                card.UpdateFaceUp(true);
                // Row 0 stays where it is, and row 3 goes three spacings below it.
                card.WorldPosition =
                    column[0].WorldPosition - new Vector2(0, KlondikeLayoutConfig.CardVSpaceFaceUp * row);
            }
        }
    }
}
