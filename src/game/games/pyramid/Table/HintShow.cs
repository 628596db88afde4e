/*
 * Answers a hint request. GameHint plays the possible removals one after another, and ShowGhost
 * acts each out with a copy, so the real cards stay where they are. When the list is empty, a dead
 * end is announced if there is one; otherwise the draw button is marked.
 */
namespace Kelmar.Pyramid;

/// <summary>Shows each possible removal with a framed copy of its card, or else points at the draw button.</summary>
internal sealed class HintShow(PyramidGameLayer table) : Node
{
    private const float GlideTime = 0.4f;
    private const float PairRestTime = 1;
    private const float KingRestTime = 0.9f;
    private const float FadeTime = 0.25f;
    private const float TipTime = 1;

    private HintLayer Layer => table.HintLayer;

    protected override void OnCreate() => this.RegisterEvent<ShowHintEvent>(OnShowHintEvent);

    private void OnShowHintEvent(ShowHintEvent e)
    {
        Layer.Clear();
        if (e.HintData.Count > 0)
            Layer.Run(GameHint(e.HintData));
        else if (table.IsNoSolution || table.Board.IsOutOfMoves)
            table.AnnounceDeadEnd();
        else
            Layer.AddMark(new TipKuang().At(PyramidGameConst.DrawBtnPos));
    }

    private IEnumerable<Wait> GameHint(IReadOnlyList<HintData> hints)
    {
        // Idle hints stay stopped until the last removal has been shown, so none cuts into the
        // run.
        table.IdleHint.Stop();
        foreach (var (index, hint) in hints.Index())
        {
            Layer.ShowTip(
                new GameHintTipData
                {
                    Text = HintSteps.CountedMoveText(index + 1, hints.Count),
                    ShowTime = TipTime,
                    CurGameId = GAME_ID.pyramid,
                    SafeAreaOffset = this.GetModel<UserModel>().ScreenSafeY.Value,
                },
                quietly: true
            );
            yield return Wait.For(ShowGhost(hint));
            Layer.ClearMarks();
        }
        table.IdleHint.Restart();
    }

    private IEnumerable<Wait> ShowGhost(HintData hint)
    {
        var ghost = Layer.AddCopy(table.Cards[hint.From]);
        var frame = ghost.Add(LightFadeAction.Create().Scaled(PyramidGameConst.HandTipScale));
        if (hint.To is { } partner)
            ghost.MoveTo(table.View.PlaceOf(table.Cards[partner]), GlideTime).Eased(Ease.InOutQuad);
        // The glide is not awaited by itself, so this wait has to cover it: 0.4 + 1 = 1.4 s for a
        // pair, against 0.9 s for a King, which stays in place. The fade adds 0.25 s to either.
        yield return Wait.Seconds(hint.To is null ? KingRestTime : GlideTime + PairRestTime);

        frame.Destroy();
        yield return Wait.For(ghost.FadeTo(0, FadeTime));
    }
}
