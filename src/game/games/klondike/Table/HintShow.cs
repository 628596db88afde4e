/*
 * Plays a hint as a coroutine on the hint layer, one step after another, and holds the idle hint
 * back until the last step is over. A move is shown with fading copies, so the real cards and
 * their piles stay untouched.
 */
namespace Kelmar.Klondike;

/// <summary>Walks through a hint's steps over the dimmed table.</summary>
internal sealed class HintShow(GameLayer table) : Node
{
    private const float GlideTime = 0.4f;
    private const float RestTime = 0.5f;
    private const float FadeTime = 0.5f;
    private const float MoveTipTime = 1;
    private const float DrawTime = 2;
    private const float DrawTipTime = 1.8f;

    private HintLayer Layer => table.HintLayer;

    protected override void OnCreate() => this.RegisterEvent<ShowHintEvent>(OnShowHintEvent);

    private void OnShowHintEvent(ShowHintEvent e)
    {
        Layer.Clear();
        table.IdleHint.Stop();
        Layer.Run(GameHint(e.HintData));
    }

    private IEnumerable<Wait> GameHint(IReadOnlyList<HintData> steps)
    {
        Layer.Dim();
        foreach (var (index, step) in steps.Index())
        {
            // Steps are numbered from 1 for the tip; a draw step shows no number but still counts.
            yield return step.Type == HintType.Draw ? ShowDraw() : ShowMove(step, index + 1, steps.Count);
            Layer.ClearMarks();
        }
        Layer.Undim();
        table.IdleHint.Restart();
    }

    private Wait ShowDraw()
    {
        Layer.AddMark(new DrawHintAction().At(table.View.Layout.StartPos(PilesType.Stock)));
        Layer.ShowTip(new GameHintTipData { Text = Localization.GetString("hint_draw"), ShowTime = DrawTipTime });
        return Wait.Seconds(DrawTime);
    }

    private Wait ShowMove(HintData step, int number, int total)
    {
        // The place for the lowest card of the run. It drops by 0.5 for each further copy, so
        // three cards land at y, y - 0.5 and y - 1.
        var place = table.View.NextPlaceOn(step.To);
        foreach (var card in table.View[step.From].UpCards.TakeLast(step.Count))
        {
            var copy = Layer.AddCopy(card);
            copy.MoveTo(place, GlideTime).Eased(Ease.InOutQuad);
            copy.FadeTo(0, FadeTime).After(GlideTime + RestTime);
            place.Y -= KlondikeLayoutConfig.CardVSpaceFaceUp;
        }
        Layer.ShowTip(new GameHintTipData { Text = HintSteps.CountedMoveText(number, total), ShowTime = MoveTipTime });
        // Equals the copies' whole run, 0.4 + 0.5 + 0.5 = 1.4 seconds, so the marks are cleared
        // once they have faded.
        return Wait.Seconds(GlideTime + RestTime + FadeTime);
    }
}
