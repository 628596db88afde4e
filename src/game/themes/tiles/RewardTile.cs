/*
 * Builds the button that reward tiles share and decides what a click on it does. Subclasses answer
 * whether the theme is owned, chosen, new and offered; DrawMarks turns the answers into lock,
 * shade, light, check and tag. A click asks them afresh, and reaches the subclass through
 * OnClickOffered only for an offered theme that is not yet chosen.
 */
namespace Kelmar.Common;

/// <summary>What the tiles of backgrounds and card backs share: a picture that is locked until it has been won.</summary>
public abstract class RewardTile<T> : ThemeBgItem<T>
    where T : ThemeRewardConfig, new()
{
    private const float PictureHeight = 240;

    private readonly Box _shade = new Box(Palette.Night.WithAlpha(0.22f)).Filling();

    protected RewardTile(ThemeItemType type)
        : base(type)
    {
        Size = GridSize;
        // Has to be made before Face, which takes it as one of its parts.
        Light = new Box(Palette.Green.Top, Palette.Green.Bottom, 22).Named(nameof(Light)).Filling(new Insets(1, 3));
        Face = Pressable(
            OnClickItem,
            new Box(Palette.Sand, 22).Filling(new Insets(1, 3)),
            Light,
            Bg.With(_shade),
            Lock.Scaled(0.8f).Docked(Anchors.TopRight, -16, -18),
            Marks().Docked(Anchors.BottomRight, -12, 14),
            NewTag.Docked(Anchors.TopRight, -14, -16)
        );
        Add(Face.Filling());
    }

    public ThemePicture Bg { get; } = new(PictureHeight);
    public Box Light { get; }
    public Box Lock { get; } = Sign(Icons.Lock, nameof(Lock));
    public Badge NewTag { get; } = new Badge(Localization.GetString("common_new")).Named(nameof(NewTag));

    /// <summary>The button that holds every part.</summary>
    public ScaleAniBtn Face { get; }

    protected abstract bool IsOwned { get; }
    protected abstract bool IsChosen { get; }
    protected abstract bool IsNew { get; }

    /// <summary>Nothing stands between the player and this theme but perhaps a download, or the VIP state.</summary>
    protected virtual bool IsOffered => IsOwned;

    protected abstract void OnClickOffered();

    protected override void DrawMarks()
    {
        // The lock follows ownership but the shade follows the offer, so a theme that is offered
        // without being owned shows its lock on an unshaded picture.
        Lock.Active = !IsOwned;
        _shade.Active = !IsOffered;
        Light.Active = Check.Active = IsChosen;
        NewTag.Active = IsNew;
    }

    protected void ClearNewMark()
    {
        // The tag is hidden at once, as nothing here waits for a redraw after the command.
        this.SendCommand(new ClearThemeRedCommand(itemType, Theme.id));
        NewTag.Active = false;
    }

    private void OnClickItem()
    {
        if (!IsOffered)
            UIHub.OpenPanel(
                PrefabRes.UNLOCK_TIP_PANEL,
                uiData: new UnlockTipPanelData(Theme.isActivityOnly, Theme.isGardenOnly)
            );
        else if (!IsChosen)
            OnClickOffered();
    }
}
