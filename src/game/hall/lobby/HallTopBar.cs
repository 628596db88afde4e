namespace Kelmar.Common;

/// <summary>The top of the hall: the player on the left, the coins and the settings on the right.</summary>
public sealed class HallTopBar : Widget
{
    public const float CoinsWidth = 232;

    /// <summary>Where on the screen the coins stand. A panel that shows them puts them there too.</summary>
    public static readonly Vector2 CoinsPlace = new(140, 578);

    const float BarHeight = 124;
    const float HalfWidth = 328;

    /// <summary>Each half of the bar is centred in its half of the screen.</summary>
    const float HalfX = Design.Width / 4f;

    readonly Image avatar = new Image().Named("Avatar").Sized(82);

    public HallTopBar(Action openShop)
    {
        Coins.ShowPlus();
        var avatarButton = Pressable(OpenAvatars, new Image(HallRes.AvatarRing), avatar).Sized(96);
        var coinButton = Pressable(openShop, Coins).Named("hall_coins").Sized(Coins.Width, 72);
        var settings = IconButton(Icons.Settings, this.SendCommand<OpenHallSettingPanelCommand>);
        this.Sized(Design.Width, BarHeight)
            .Docked(Anchors.Top)
            .With(
                Half(
                    "PersonObj",
                    -HalfX,
                    ExpBar.Docked(Anchors.Left, 72),
                    avatarButton.Reported(ReportBtnName.hall_headIcon).Docked(Anchors.Left)
                ),
                Half("CoinObj", HalfX, coinButton.Docked(Anchors.Left, 8), settings.Docked(Anchors.Right))
            );
        // Some dozen drawings, under which the light of the sea turns.
        KeepsPicture = true;
    }

    public ExpBar ExpBar { get; } = new();
    public PropBar Coins { get; } = new(PropId.coin, CoinsWidth);

    int AvatarId => this.GetModel<HallModel>().NowAvatarId;

    protected override void OnCreate()
    {
        ShowAvatar();
        this.RegisterEvent<UpdateAvatarEvent>(ShowAvatar);
    }

    static Widget Half(string name, float x, params Widget[] parts) =>
        new Widget(name).Sized(HalfWidth, BarHeight).At(x, 0).With(parts);

    void ShowAvatar() => avatar.SetPicture(HallRes.Avatar(AvatarId));

    void OpenAvatars() => UIHub.OpenPanel(PrefabRes.AVATAR_PANEL, uiData: new AvatarPanelData { NowIndex = AvatarId });
}
