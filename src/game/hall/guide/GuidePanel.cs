namespace Kelmar.Common;

/// <summary>What a guide says.</summary>
public enum GuideTipType
{
    None,
    Card,
    Anim,
}

/// <summary>One step of guidance.</summary>
/// <param name="TargetTargetPos">Where the hand points.</param>
/// <param name="ObjList">Lifted above the mask while the guide shows.</param>
public sealed record GuidePanelData(
    bool NeedShowMask,
    Node TargetTargetPos,
    IReadOnlyList<Node> ObjList,
    GuideTipType TipType,
    float DelayToShowMask,
    float DelayToShowHand
) : IUIData;

/// <summary>A tutorial layer: it dims the screen, lifts chosen things above the dimming, and points at one of them.</summary>
[Prefab(PrefabRes.GUIDE_PANEL)]
public sealed class GuidePanel : UIPanel<GuidePanelData>
{
    const float FadeInTime = 0.2f;
    const float TipDistance = 220;
    const float TipMargin = 24;
    const string Tail = "common/texture/look/bubble_tail.png";

    /// <summary>From the bubble's edge to the middle of its tail, whose foot lies under that edge.</summary>
    const float TailRise = 12;

    /// <summary>From the bubble's edge to the tip of its tail.</summary>
    const float TailLength = 28;

    /// <summary>The tail keeps clear of the bubble's rounded corners.</summary>
    const float TailReach = 56;

    /// <summary>From the target to the tip of a tail beside it: clear of the ripple on the left, of the hand on the right.</summary>
    const float LeftClearance = 72;
    const float RightClearance = 128;

    /// <summary>A tip beside its target may wrap its text, but not into a column narrower than this.</summary>
    const float NarrowestTip = 360;

    readonly Widget root = new Widget(nameof(root)).Filling();
    readonly List<(Node Target, Node Father, int Index, Vector2 Position)> lifted = [];

    protected override void OnInit()
    {
        var mask = new Button(() => CloseSelf()).Named("Mask").Filling().With(new Box(Palette.Dim).Filling());
        this.With(mask.Faded(0), root);
        After(Data.DelayToShowMask + Data.DelayToShowHand, Point);
        if (Data.NeedShowMask)
            mask.FadeTo(1, Data.DelayToShowMask == 0 ? 0 : FadeInTime).After(Data.DelayToShowMask);
    }

    protected override void OnClose()
    {
        StopRoutines();
        foreach (
            var (target, father, index, position) in Enumerable.Reverse(lifted).Where(item => !item.Father.Destroyed)
        )
        {
            target.SetParent(father);
            (target.SiblingIndex, target.Position) = (index, position);
        }
    }

    void Point()
    {
        var spot = Data.TargetTargetPos.ScreenPosition;
        foreach (var target in Data.ObjList.Where(target => !target.Destroyed))
        {
            lifted.Add((target, target.Parent!, target.SiblingIndex, target.Position));
            target.SetParent(root);
        }
        if (Data.TipType != GuideTipType.None)
            ShowTip(spot);
        Add(new PointingHand().At(spot));
    }

    /// <summary>
    /// The tip stands beside a target near a side of the screen, and otherwise below a target in the upper half and
    /// above one in the lower. Its tail points at the target.
    /// </summary>
    void ShowTip(Vector2 spot)
    {
        var text = new Label(Localization.GetString(Data.TipType == GuideTipType.Card ? "guide_card" : "guide_anim"));
        var bubble = Add(ToastBubble(text).Named("tip"));
        var inward = spot.X > 0 ? -1 : 1;
        var clearance = inward < 0 ? LeftClearance : RightClearance;
        var room = Design.Width / 2f + Math.Abs(spot.X) - clearance - TailLength - TipMargin;
        var beside = room >= NarrowestTip;
        if (beside)
            text.Within(Math.Min(text.MaxSize.X, room - (bubble.Width - text.Width)));

        var half = bubble.Size / 2;
        Image tail;
        if (beside)
        {
            var top = Design.Height / 2f - half.Y - TipMargin;
            bubble.At(spot.X + inward * (clearance + TailLength + half.X), Math.Clamp(spot.Y, -top, top));
            var reach = Math.Max(0, half.Y - TailReach);
            tail = new Image(Tail).Rotated(inward * 90);
            tail.Pinned(
                inward < 0 ? Anchors.Right : Anchors.Left,
                -inward * TailRise,
                Math.Clamp(spot.Y - bubble.Y, -reach, reach)
            );
        }
        else
        {
            var below = spot.Y > 0;
            var side = Math.Max(0, Design.Width / 2f - half.X - TipMargin);
            bubble.At(Math.Clamp(spot.X, -side, side), spot.Y + (below ? -TipDistance : TipDistance));
            var reach = Math.Max(0, half.X - TailReach);
            tail = new Image(Tail) { Scale = new(1, below ? 1 : -1) };
            tail.Pinned(
                below ? Anchors.Top : Anchors.Bottom,
                Math.Clamp(spot.X - bubble.X, -reach, reach),
                below ? TailRise : -TailRise
            );
        }
        bubble.Add(tail.Named("tip_tail"));
    }
}
