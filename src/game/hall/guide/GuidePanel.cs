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
        {
            var text = Localization.GetString(Data.TipType == GuideTipType.Card ? "guide_card" : "guide_anim");
            Add(ToastBubble(new Label(text)).At(0, spot.Y + (spot.Y > 0 ? -TipDistance : TipDistance)));
        }
        Add(new PointingHand().At(spot));
    }
}
