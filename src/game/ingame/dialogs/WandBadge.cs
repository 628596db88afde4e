namespace Kelmar.Common;

/// <summary>The number of wands the player holds, kept current, for the corner of a wand button.</summary>
public sealed class WandBadge : Widget
{
    private readonly Badge _badge = new Badge().Pinned(Anchors.Center);

    public WandBadge() => this.Pinned(Anchors.TopRight, -12, -8).Add(_badge);

    protected override void OnCreate()
    {
        this.RegisterEvent<PopCountChangeEvent>(RefreshMagicWandRedPoint);
        RefreshMagicWandRedPoint();
    }

    private void RefreshMagicWandRedPoint() =>
        _badge.ShowCount(this.GetModel<UserModel>().GetPropNum(PropId.magicWand));
}
