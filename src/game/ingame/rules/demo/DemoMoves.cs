/*
 * Turns the moves of a demonstration into waits that a RuleDemo yields one after another. Drag and
 * Refuse run through Carry; Click, Press, Conjure and Remove run through Announce. Both let Point
 * show the pointer and the glowing cards before anything moves, then send the cards off, have the
 * table shade its piles afresh and pause. The piles change at once, while their cards are still in
 * flight, so a demo has to yield each move before it starts the next.
 */
namespace Kelmar.Common;

/// <summary>The moves of a demonstration. Each is announced by a still picture first, so a glance tells the rule.</summary>
public static class DemoMoves
{
    /// <summary>
    /// Comes on top of the table's StillTime: with the stage's 0.5 s, a move is announced for 1 s
    /// before the press.
    /// </summary>
    private const float ReadTime = 0.5f;
    private const float DragTime = 0.7f;
    private const float FlyTime = 0.4f;
    private const float RestTime = 0.35f;
    private const float RefusalTime = 0.8f;

    extension(DemoTable table)
    {
        /// <summary>The hand carries the top cards of a pile to another.</summary>
        public Wait Drag(DemoPile from, DemoPile to, int count = 1) =>
            Wait.For(table.Carry(from, to, count, isAllowed: true));

        /// <summary>The hand tries that, but the cards are turned away.</summary>
        public Wait Refuse(DemoPile from, DemoPile to, int count = 1) =>
            Wait.For(table.Carry(from, to, count, isAllowed: false));

        /// <summary>A click on a pile sends a card to each of the others, face up.</summary>
        public Wait Click(DemoPile from, params DemoPile[] to) =>
            table.Announce(
                [from.Top],
                new(from.Top.Position, to is [var only] ? only.NextPlace : null),
                () => table.Deal(from, to)
            );

        /// <summary>A click on a spot does what <paramref name="action"/> does.</summary>
        public Wait Press(Vector2 spot, Action action) => table.Announce([], new(spot, null), action);

        /// <summary>The wand sends any card of a pile to another.</summary>
        public Wait Conjure(DemoPile from, int index, DemoPile to, bool faceUp = true) =>
            table.Announce(
                [from.Cards[index]],
                new(from.Cards[index].Position, to.NextPlace, isWand: true),
                () =>
                {
                    // Must come before the cut, after which this index holds another card or none.
                    table.Sparkle(from.Cards[index].Position);
                    table.Fly(from.Cards.Cut(index, 1)[0], to, faceUp);
                }
            );

        /// <summary>A click takes the top cards of these piles off the table.</summary>
        public Wait Remove(params DemoPile[] piles) =>
            table.Announce(
                [.. piles.Select(pile => pile.Top)],
                new(piles[0].Top.Position, null),
                () => table.Vanish([.. piles.Select(pile => pile.Cards.Pop())])
            );

        // Each pile gets one card, so the source must hold at least as many cards as there are
        // piles.
        public void Deal(DemoPile from, params DemoPile[] to)
        {
            foreach (var pile in to)
                table.Fly(from.Cards.Pop(), pile);
        }

        // Leaves the source alone: the caller must already have taken the card out of its pile, or
        // it would count in both. The target place is read before the card joins the pile, since
        // NextPlace moves on with it.
        public void Fly(DemoCard card, DemoPile to, bool faceUp = true, float seconds = FlyTime)
        {
            card.MoveTo(to.NextPlace, seconds).Eased(Ease.InOutQuad);
            table.Add(card).Turn(faceUp);
            to.Cards.Add(card);
        }

        // The cards meet at the mean of their places: from x = -40 and 40 they go to 0. Moving and
        // shrinking take FlyTime + RestTime, just what Announce waits, and the sparkle comes
        // halfway through the shrinking.
        private void Vanish(DemoCard[] cards)
        {
            var middle = cards.Aggregate(Vector2.Zero, (sum, card) => sum + card.Position) / cards.Length;
            foreach (var card in cards)
                Tween
                    .Sequence(table.Add(card))
                    .Append(card.MoveTo(middle, FlyTime))
                    .Append(card.ScaleTo(0, RestTime).Eased(Ease.InBack));
            table.After(FlyTime + RestTime / 2, () => table.Sparkle(middle));
        }

        private void Sparkle(Vector2 place) =>
            table
                .Add(
                    new Emitter(Effects.Sparkle) { Colors = [Palette.Gold.Top, Color.White], Size = (24, 44) }
                        .At(place)
                        .Sorted(1)
                )
                .Burst(14);

        private Wait Announce(List<DemoCard> cards, DemoPointer pointer, Action action)
        {
            return Wait.For(Steps());

            IEnumerable<Wait> Steps()
            {
                yield return Wait.For(table.Point(cards, pointer));
                pointer.Destroy();
                action();
                // Shading goes by what the piles hold, so it has to follow the action.
                table.Reshade();
                yield return Wait.Seconds(FlyTime + RestTime);
            }
        }

        // Leaves the pointer on the table for the caller to destroy, as Carry still needs it to
        // travel with the cards.
        private IEnumerable<Wait> Point(List<DemoCard> cards, DemoPointer pointer)
        {
            table.Add(pointer);
            cards.ForEach(card => card.Glows = true);
            yield return Wait.Seconds(table.StillTime + ReadTime);
            yield return Wait.For(pointer.Press());
            cards.ForEach(card => card.Glows = false);
        }

        private IEnumerable<Wait> Carry(DemoPile from, DemoPile to, int count, bool isAllowed)
        {
            // Off the pile at once, though still lying in place, so that from.Top is afterwards
            // the card beneath the run.
            var run = from.Cards.PopRange(count);
            var pointer = new DemoPointer(run[0].Position, to.NextPlace);
            yield return Wait.For(table.Point(run, pointer));

            // Aimed before the cards fly, because each Fly pushes to.NextPlace on.
            pointer.Tip.MoveTo(to.NextPlace, DragTime).Eased(Ease.InOutQuad);
            run.ForEach(card => table.Fly(card, to, seconds: DragTime));
            yield return Wait.Seconds(DragTime);
            pointer.Destroy();

            // Only an allowed move turns up the next card; after a refusal the run comes back to
            // cover it. An emptied column has none to turn.
            if (!isAllowed)
                yield return Wait.For(table.TurnAway(to.Cards.PopRange(count), from));
            else if (from is { TurnsUp: true, Cards.Count: > 0 })
                from.Top.Turn(faceUp: true);
            table.Reshade();
            yield return Wait.Seconds(RestTime);
        }

        // The run is off both piles by now, so home.NextPlace is again the spot it came from.
        private IEnumerable<Wait> TurnAway(List<DemoCard> run, DemoPile home)
        {
            var cross = new Box(Palette.Red.Top, Palette.Red.Bottom, 40)
                .Bordered(Color.White, 3)
                .Sized(68)
                .With(Icon(Icons.Close, 38));
            table.Add(cross.At(run[0].Position).Scaled(0)).ScaleTo(1, RestTime).Eased(Ease.OutBack);
            yield return Wait.Seconds(RefusalTime);
            cross.Destroy();
            run.ForEach(card => table.Fly(card, home));
            yield return Wait.Seconds(FlyTime);
        }
    }
}
