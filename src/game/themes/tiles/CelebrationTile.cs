/*
 * Shows one win animation in the theme panel, with a price button until it is bought and as a
 * switch afterwards. When an entry is shown the base calls Draw, which picks the state by whether
 * the user's unlocked list holds the theme's id. Clicks send commands, and the marks are redrawn
 * from the hall's list when an event comes back. A purchase ends in PlayPurchase, which shields
 * the panel for a moment before the tile is drawn as owned.
 */
namespace Kelmar.Common;

/// <summary>The tile of a win celebration: bought once, then switched on and off.</summary>
public sealed class CelebrationTile : ThemeBgItem<ThemeAnimationConfig>
{
    private const float PictureSide = 160;
    private const float BuyFadeTime = 0.3f;
    private const float PurchaseTime = 0.8f;

    private readonly Rig _aniLight = Sunburst(260).Named("AniLight").Hidden();

    public CelebrationTile()
        : base(ThemeItemType.animation)
    {
        Size = GridSize;
        this.With(
            Pressable(
                    OnClickItem,
                    new Box(Palette.Sand, 24).Filling(new Insets(0, 4)),
                    AniIcon.Docked(Anchors.Top, 0, -12).With(_aniLight),
                    Marks().Pinned(Anchors.Bottom, 0, 46)
                )
                .Filling(),
            AnimationBuy.Sized(PictureSide, 72).Docked(Anchors.Bottom, 0, 10)
        );
        AnimationBuy.Clicked += () => this.SendCommand(new BuyAnimationCommand(Theme.price, Theme.id, nowIndex));
    }

    public Image AniIcon { get; } = new Image().Named(nameof(AniIcon)).Sized(PictureSide);

    public CaptionButton AnimationBuy { get; } =
        new CaptionButton(Palette.Blue, "", null).WithIcon(Icons.Coin).Named(nameof(AnimationBuy));

    protected override Dictionary<int, ThemeAnimationConfig> Themes => Hall.ThemeAnimationCfg;

    private bool IsOwned => User.UnlockAnimation.Contains(Theme.id);

    /// <summary>A win needs a celebration, so the last one cannot be switched off.</summary>
    private bool IsLastEnabled => Hall.NowAnimationList is [var only] && only == Theme.id;

    protected override void OnCreate()
    {
        // The base registers the handler of ThemeBgUpdateLight; without it the marks would not
        // follow a click.
        base.OnCreate();
        this.RegisterEvent<ThemeItemUpdateEvent>(OnBought);
    }

    protected override void Draw()
    {
        AniIcon.SetPicture(ThemeRes.Animation(Theme.id));
        TogObj.Active = IsOwned;
        AnimationBuy.Active = !IsOwned;
        // PlayPurchase fades the button to 0, and the tile may later show a theme that is still
        // for sale.
        AnimationBuy.Alpha = 1;
        AnimationBuy.Text = $"{Theme.price}";
        DrawMarks();
    }

    protected override void DrawMarks()
    {
        Check.Active = Hall.NowAnimationList.Contains(Theme.id);
        Check.Grey = IsLastEnabled;
    }

    private void OnClickItem()
    {
        if (!IsOwned || IsLastEnabled)
            return;
        AudioHub.PlaySound(AudioRes.COMMON_SELECT);
        this.SendCommand(new ChangeAnimaitonCommand(Theme.id));
        // Sent after the command, because the handlers redraw from NowAnimationList and pop the
        // check only if this theme is on it.
        this.SendEvent(new ThemeBgUpdateLight(itemType, Theme.id));
    }

    private void OnBought(ThemeItemUpdateEvent e)
    {
        if (e.Type != itemType || !Active)
            return;
        // The other tiles only read the list again, since their check and its grey depend on it.
        if (e.Index == nowIndex)
            Run(PlayPurchase());
        else
            DrawMarks();
    }

    private IEnumerable<Wait> PlayPurchase()
    {
        _aniLight.Active = true;
        AudioHub.PlaySound(AudioRes.BUY_ANIMATION);
        this.SendEvent<ShowThemeShieldEvent>();
        AnimationBuy.FadeTo(0, BuyFadeTime);
        // Outlasts the fade: the button is gone after 0.3 s, and the light stays for another 0.5
        // s.
        yield return Wait.Seconds(PurchaseTime);

        this.SendEvent<HideThemeShieldEvent>();
        _aniLight.Active = false;
        Draw();
        PopCheck();
    }
}
