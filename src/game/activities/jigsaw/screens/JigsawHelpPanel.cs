/*
 * Builds the help dialog of the jigsaw: three plates with a picture and a text, then an OK button.
 * OnInit keeps those four parts in one array, hands it to the dialog as content and then tweens
 * the same nodes, so an entry added to the array is both shown and animated. The middle picture is
 * made from the current edition's own artwork, so the jigsaw model must have a current edition
 * when the panel opens.
 */
namespace Kelmar.Common;

/// <summary>The jigsaw in three steps, which pop in one after the other.</summary>
[Prefab(PrefabRes.JIGSAW_HELP_PANEL)]
public sealed class JigsawHelpPanel : UIPanel
{
    private const float FirstPopAt = 0.1f;
    private const float PopInterval = 0.03f;
    private const float GrowTime = 0.25f;
    private const float SettleTime = 0.08f;

    /// <summary>The top left of the four pieces shown.</summary>
    private const int SamplePiece = 18;

    protected override void OnInit()
    {
        Node[] list_scaleObj =
        [
            Step(new TubPicture().At(0, -4), Text("jigsaw_help_collect")),
            Step(LoosePieces(), Text("jigsaw_help_place")),
            Step(Boxes(), Text("jigsaw_help_boxes", JigsawMilestones.FirstBox, JigsawMilestones.SecondBox)),
            GreenButton("common_ok", () => CloseSelf()).Reported(ReportBtnName.jigsaw_help_ok),
        ];
        var dialog = Dialog("jigsaw_help_title", list_scaleObj)
            .Closable(() => CloseSelf(), ReportBtnName.jigsaw_help_close);
        this.With(Dimmer(), dialog);
        // Parts begin at scale 0, so they stay unseen until their turn. The waits are 0.10, 0.13,
        // 0.16 and 0.19 s; each part then overshoots to 1.1 and settles at 1, so the button comes
        // to rest after 0.19 + 0.25 + 0.08 = 0.52 s.
        foreach (var (i, part) in list_scaleObj.Index())
            Tween
                .Sequence(part.Scaled(0))
                .AppendInterval(FirstPopAt + PopInterval * i)
                .Append(part.ScaleTo(1.1f, GrowTime).Eased(Ease.Linear))
                .Append(part.ScaleTo(1, SettleTime).Eased(Ease.Linear));
    }

    private static Box Step(Widget picture, Label text) =>
        Plate(DialogFrame.ContentWidth, 192)
            .With(Space(192).Docked(Anchors.Left, 4).With(picture), text.Docked(Anchors.Left, 204));

    private static Label Text(string key, params object[] values) =>
        Body(key, values).FlushLeft().Within(324, 176).Tap(label => label.FontSize = 28);

    private static Widget Boxes() =>
        new Widget().With(
            new GiftBox(1).Scaled(0.32f).At(-46, 14).Rotated(10),
            new GiftBox(2).Scaled(0.32f).At(46, 14).Rotated(-10),
            new GiftBox(3).Scaled(0.46f).At(0, -44)
        );

    // Three pieces of this edition's picture in place, and a fourth on its way to the empty place beside them.
    private Widget LoosePieces()
    {
        var edition = this.GetModel<JigsawModel>().GetCurJigsawConfigData();
        var picture = ResLoad.GetAssetCache<Picture>(ActivityRes.JigsawPicture(edition.Id));
        // Adding Columns moves one row down and adding 1 moves one column right, so this is the
        // lower right piece of the four. Subtracting its position puts that piece at the widget's
        // origin, with the others above and to the left of it.
        var middle = JigsawFunc.GetFragPosByFragIndex(SamplePiece + JigsawFunc.Columns + 1);
        JigsawFrag Piece(int offset, JigsawShowState state) =>
            JigsawFrag
                .Create(SamplePiece + offset, state, picture)
                .At(JigsawFunc.GetFragPosByFragIndex(SamplePiece + offset) - middle);
        JigsawFrag Placed(int offset) => Piece(offset, JigsawShowState.Frag);
        // Piece 19 is built twice: in the Board state as the empty place, and here as the loose
        // piece. Turning and shifting just its Art leaves the piece's own position on the grid.
        var arriving = Placed(1);
        arriving.Art.Rotated(-14).Position += new Vector2(20, 16);
        return new Widget()
            .Scaled(0.76f)
            .At(-4, -4)
            .With(
                Piece(1, JigsawShowState.Board),
                Placed(0),
                Placed(JigsawFunc.Columns),
                Placed(JigsawFunc.Columns + 1),
                arriving
            );
    }
}
