namespace Kelmar.Peripheral.Garden;

/// <summary>A tab that drops from the top of the screen to catch a theme won from a box.</summary>
public sealed class GardenThemeTable : Box
{
    private const float HiddenY = 145;
    private const float ShownY = -40;
    private const float SlideTime = 0.7f;
    private const float Linger = 1;

    private readonly Image icon;

    public GardenThemeTable()
        : base(Palette.Cream, 36)
    {
        icon = new Image(Icons.Theme).Sized(72);
        this.Shadowed()
            .Sized(144, 240)
            .Pinned(Anchors.TopRight, -80, HiddenY)
            .With(
                new Box(Palette.Blue.Top, Palette.Blue.Bottom, 28).Sized(112).Docked(Anchors.Bottom, 0, 16).With(icon)
            );
    }

    /// <summary>Where on the screen the icon is once the tab has dropped.</summary>
    public Vector2 Target => icon.ScreenPosition + new Vector2(0, ShownY - Y);

    public void ShowThemTable()
    {
        this.KillTweens();
        this.MoveYTo(ShownY, SlideTime);
    }

    public void HideThemTable()
    {
        this.KillTweens();
        this.MoveYTo(HiddenY, SlideTime).After(Linger).Eased(Ease.InQuart);
    }
}
