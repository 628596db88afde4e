/*
 * Replays stored moves on the shipped Tripeaks layout, which is read once for each replayer. Deal
 * keeps the deal string and builds piles from the layout's card counts; the rules then combine
 * piles, string and layout to judge a play.
 */
using Kelmar.Common;
using Kelmar.Framework;
using Kelmar.Tripeaks;

namespace Kelmar.Deals;

/// <summary>Plays a solution by Tripeaks' own rules, on the layout that ships.</summary>
public sealed class TripeaksReplayer : IReplayer
{
    private readonly TempleteData _template = JsonUtils.FormJson<TempleteData>(
        LevelStore.OfRepository().ReadConfig(Path.GetFileName(TripeaksLevelModel.TemplatePath))
    );

    private Piles _piles = new();
    private string _deal = "";

    public DealGame Game => DealGame.Tripeaks;

    public bool IsWon => Rules.IsWon;

    /// <summary>
    /// Built anew at each use, because Deal replaces both the piles and the string.
    /// </summary>
    private PeakRules Rules => new(_piles, _deal, _template);

    public void Deal(string deal, int mode) =>
        (_deal, _piles) = (deal, Piles.Dealt(_template.DeckCardCount, _template.HandCardCount));

    public bool TryPlay(DealMove move)
    {
        // With an empty hand a draw fails both tests and is refused.
        if (move.IsDraw && _piles.Hand is [var top, ..])
            _piles.Draw(top);
        else if (
            move.From.Kind == SpotKind.Slot
            && move.To == Spot.Waste
            && Rules.CheckFaceCardIsMathHandCard(move.From.Index)
        )
            _piles.Play(move.From.Index);
        else
            return false;
        return true;
    }
}
