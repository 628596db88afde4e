/*
 * Shows FreeCell from written positions, so that the hint, the refused move and the finish come
 * out the same on each run. One player serves throughout: it is closed before another position is
 * resumed, and settings are preset in between. ShowPlay comes first, as it needs the table that
 * was just dealt.
 */
using Kelmar.FreeCell;
using static Kelmar.FreeCell.FreeCellPilesType;

namespace Kelmar.Dev;

/// <summary>The FreeCell table, its deal, moves, hints and wand, the tip about room, and the automatic finish.</summary>
public sealed class FreeCellGallery : IGallery
{
    /// <summary>
    /// Leaves one free slot, Stock2, and two empty columns, 5 and 6. The run of five from Qs to 8s
    /// can go onto Kh, with room for (1 + 1) × 4 = 8 cards, but not into an empty column, where
    /// only (1 + 1) × 2 = 4 can be moved.
    /// </summary>
    private const string ShortOfRoom =
        "0: 7d Qs Jh Tc 9d 8s; 1: Kh; 2: 9s 8h 7c; 3: 8c Js Td 9c; 4: Kd Qc Jd Ts 9h; 7: Ks; Stock0: Kc; Stock1: Qd; Stock3: Th";

    /// <summary>The longest column FreeCell can build: six cards dealt over a king, and the king's run down to the ace.</summary>
    public const string TallColumn =
        "0: 3d 4d 5d 6d 7d 8d Ks Qh Js Th 9s 8h 7s 6h 5s 4h 3s 2h As; 1: Kd Qc Jd Tc 9d; 2: Kh Qs Jh Ts 9h 8s; 3: 4s 3h 2s; 4: 7h 6s 5h; Stock2: Kc; 5: Qd Jc Td";

    /// <summary>
    /// In each column a card lies on a higher one, and Tc waits in a slot, so these sixteen cards
    /// can go up without moves between columns.
    /// </summary>
    private const string Ordered = "0: Ks Qh Js Th; 1: Kh Qs Jh Ts; 3: Kc Qd Jc Td; 6: Kd Qc Jd; Stock1: Tc";

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Deal(GAME_ID.freecell);
        ShowPlay(gallery, player);

        player.Close().ResumeFreeCell(FreeCellPositions.Whole(ShortOfRoom));
        gallery.Add("hint-move", player.Click("menu_hint").Wait(0.6f));
        gallery.Add("no-room", player.DragRun(new(Table0, Table5, 5)).Wait(0.6f));
        // The strip begins at the key press, once the drag has settled, so it catches what the key
        // sets going.
        gallery.AddStrip(
            "move",
            player.DragRun(new(Table0, Table1, 5)).Settle().Key(Key.Z),
            frames: 6,
            interval: 0.06f
        );

        player.Close().ResumeFreeCell(FreeCellPositions.Whole(Ordered));
        gallery.Add("finish-offer", player.Wait(0.5f));
        gallery.AddStrip("finish", player.Click("menu_autocollect").Wait(0.15f), frames: 8, interval: 0.25f);

        player.Close().Preset(StorageKeys.SetViewRighthand, false).Preset(StorageKeys.SetViewLargerNum, true);
        gallery.Add("left-hand-tall-column", player.ResumeFreeCell(FreeCellPositions.Whole(TallColumn)));
    }

    private static void ShowPlay(Gallery gallery, Player player)
    {
        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.1f), frames: 8, interval: 0.2f);
        gallery.Add("table", player.Settle().Wait(0.3f));

        // In the order of the ids, nothing fits anywhere.
        var sorted = new Piles();
        sorted.InitAllPiles(Enumerable.Range(0, CardUtillity.DeckSize));
        gallery.Add("hint-empty", player.Close().ResumeFreeCell(sorted).Click("menu_hint").Wait(0.5f));
        player.Click(player.FreeCellView[Table0].UpCards[^1]).Settle().SendEvent(new UseMagicWandEvent());
        gallery.AddStrip("wand", player.Wait(0.5f), frames: 8, interval: 0.53f);
    }
}
