/*
 * Plays the wand: MagicWandEvent starts a timed sequence that shows the strike and then sends one
 * command per card. Each command's MagicSingleMoveEvent moves that card in the view, so the saved
 * piles lead and the table follows.
 */
using static Kelmar.FreeCell.FreeCellConst;

namespace Kelmar.FreeCell;

/// <summary>The wand strikes the highest of its cards, and they fly to their foundation one after another.</summary>
internal sealed class WandMotion(FreeCellGameLayer table) : Node
{
    private const float WandTime = 1.4f;

    protected override void OnCreate()
    {
        this.RegisterEvent<MagicWandEvent>(e => table.DealScope.Run(MagicWandAcion(e.magicWandData)));
        this.RegisterEvent<MagicSingleMoveEvent>(OnMagicWandMoveSingleCard);
    }

    private IEnumerable<Wait> MagicWandAcion(IReadOnlyList<WandMove> moves)
    {
        var reopenInput = table.HoldInput();
        // The moves run from lowest to highest, so the last is the card struck. The list must not
        // be empty. Table cards are matched by plain id, hence the conversion of the stored one.
        var struck = table.Cards.First(card => card.CardId == CardUtillity.PlainId(moves[^1].CardId));
        AudioHub.PlaySound(AudioRes.MAGIC_WAND);
        UseMagicWandAction.ShowAt(table.LocalToScreen(table.View.PlaceOf(struck)), FREE_CELL_CARD_SCALE_RATIO);
        yield return Wait.Seconds(WandTime);

        foreach (var move in moves)
        {
            this.SendCommand(new FreeCellMagicWandSingleMoveCommand(move));
            yield return Wait.Seconds(COMMON_CARD_MOVE_TIME);
        }
        // Input stays held for one more flight time, so that the last card lands before the end
        // check.
        yield return Wait.Seconds(COMMON_CARD_MOVE_TIME);
        reopenInput();
        table.MoveEndCheck();
    }

    private void OnMagicWandMoveSingleCard(MagicSingleMoveEvent e)
    {
        table.Moves.PlayCollectSound();
        table
            .Moves.Collect(table.View[e.table].UpCards[e.Index], e.To)
            .OnComplete(() => this.SendCommand(new ChangeScoreCommand { scoreNum = FoundationScore }));
        table.View.CheckAllTableDarkAndLight(table.Saved);
    }
}
