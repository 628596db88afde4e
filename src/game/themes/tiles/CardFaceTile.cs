/*
 * Shows one of three states, derived from the user model at each Draw: a face in UnlockCardFace is
 * owned, one in NowUnlockCardFace is in progress, and any other is locked. A tap runs OnClickItem,
 * Fetch and Choose in turn, so the face's package is loaded before the command that selects it.
 * After a purchase the tile gives the flying BoughtCard its target, and redraws when the update
 * event arrives.
 */
namespace Kelmar.Common;

/// <summary>The tile of a card face: owned, being collected card by card, or still locked.</summary>
public sealed class CardFaceTile : ThemeBgItem<ThemeCardFaceConfig>
{
    private const float TileHeight = 172;
    private const float SideColumn = -92;

    private readonly LoadImageHelper _loader;
    private readonly Box _light = new Box(Color.Clear, 20).Bordered(Palette.Green.Bottom, 5).Filling();

    public CardFaceTile()
        : base(ThemeItemType.cardFace)
    {
        Size = new(DialogFrame.ContentWidth, TileHeight);
        _loader = Add(new LoadImageHelper());
        FaceBtn = Pressable(
            OnClickItem,
            _light,
            Bg.Sized(360, 150).Docked(Anchors.Left, 10),
            UnlockNum.Pinned(Anchors.Right, SideColumn),
            Marks().Docked(Anchors.BottomLeft, 8, 8),
            LabelAction.Pinned(Anchors.TopLeft, 320, -28)
        );
        Lock = Row(LockedDeck(), Note("theme_face_locked").Within(260, 140).FlushLeft()).Named(nameof(Lock));
        this.With(
            Plate(Width, Height),
            FaceBtn.Named(nameof(FaceBtn)).Filling(),
            Lock,
            BuyFaceBtn.Sized(152, 76).Pinned(Anchors.Right, SideColumn, -32)
        );
        BuyFaceBtn.Clicked += this.SendCommand<BuyCardFaceCommand>;
    }

    /// <summary>Holds the preview and the count. A locked face has none, so it cannot be tapped into a choice.</summary>
    public ScaleAniBtn FaceBtn { get; }

    public Image Bg { get; } = new();
    public Widget Lock { get; }
    public Label UnlockNum { get; } = Figure("").Named(nameof(UnlockNum));

    /// <summary>Marks a face that has just gained a card.</summary>
    public Badge LabelAction { get; } = new Badge(Localization.GetString("common_new")).Named(nameof(LabelAction));

    public CaptionButton BuyFaceBtn { get; } =
        new CaptionButton(Palette.Blue, "", null).WithIcon(Icons.Coin).Reported(ReportBtnName.face_buy);

    protected override Dictionary<int, ThemeCardFaceConfig> Themes => Hall.ThemeCardFaceCfg;

    private bool IsOwned => User.UnlockCardFace.Contains(Theme.id);
    private bool IsInProgress => User.NowUnlockCardFace.ContainsKey(Theme.id);

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<ThemeItemUpdateEvent>(OnBought);
        this.RegisterEvent<HideCardFaceLabelActionEvent>(() => LabelAction.Active = false);
        // BoughtCard does not know where the tiles are; the one with its face sends it to the
        // tile's own height, at 0 across.
        this.RegisterEvent<FaceFlyEvent>(e =>
        {
            if (e.FaceId == Theme.id)
                e.Obj.FlyTo(new(0, ScreenPosition.Y));
        });
    }

    protected override void Draw()
    {
        // A face not in progress reads as a full deck. That holds for a locked one too, but its
        // count is hidden with FaceBtn.
        var cards = IsInProgress ? User.NowUnlockCardFace[Theme.id].Count : CardUtillity.DeckSize;
        UnlockNum.Text = $"{cards}/{CardUtillity.DeckSize}";
        // Moved off the middle to leave room for the buy button, which shows only while the face
        // is in progress.
        UnlockNum.Y = IsInProgress ? 42 : 0;
        BuyFaceBtn.Active = IsInProgress;
        BuyFaceBtn.Text = $"{AppGameConfig.GetCardFacePrice(this.GetModel<HallStorageModel>().LoadBuyFaceTime())}";
        LabelAction.Active = false;
        FaceBtn.Active = IsOwned || IsInProgress;
        Lock.Active = !FaceBtn.Active;
        // The preview of a locked face is not loaded, as nothing would show it.
        if (FaceBtn.Active)
            DrawPreview();
        DrawMarks();
    }

    protected override void DrawMarks() =>
        _light.Active = Check.Active = Theme.id == (IsInProgress ? Hall.NowUnlockFaceId : Hall.NowCardFaceId);

    private static Widget LockedDeck()
    {
        return new Widget().Sized(220, 140).With(Card(-1), Card(1), Card(0), Sign(Icons.Lock, "Sign"));

        static Box Card(int place) =>
            new Box(Palette.DeepSand, 10)
                .Bordered(Palette.Cream, 4)
                .Sized(84, 124)
                .At(52 * place, -4 * Math.Abs(place))
                .Rotated(-12 * place);
    }

    private void DrawPreview()
    {
        // Tests smallIsLocal, not isLocal: the preview can be shipped while the face's package is
        // remote.
        if (Theme.smallIsLocal)
            Bg.SetPicture(ThemeRes.SmallCardFace(Theme.id));
        else
            _loader.LoadImage(Bg, Theme.sUrl);
    }

    private void OnBought(ThemeItemUpdateEvent e)
    {
        if (e.Type != itemType || !Active)
            return;
        Draw();
        // Set after Draw, which hides the label. The event names no face, so an active tile shows
        // it whenever its face is in progress.
        LabelAction.Active = IsInProgress;
    }

    private void OnClickItem()
    {
        // A tap on a checked face loads nothing: in progress, it just sends the command again;
        // owned, it does nothing.
        if (Check.Active)
        {
            if (IsInProgress)
                this.SendCommand(new ChangeCardFaceCommand(Theme.id));
        }
        else if (Theme.isLocal || this.SendQuery(new CheckExistOldImgHelperAssetsBundleQuery(Theme.url)))
        {
            AudioHub.PlaySound(AudioRes.COMMON_SELECT);
            Fetch();
        }
        else if (Theme.smallIsLocal || ImageCache.HasPicture(Theme.sUrl))
            OfferDownload(Theme.size, Fetch);
    }

    private void Fetch()
    {
        // Blocks further taps during the load. Choose and the failed callback both enable the
        // button again; without the latter, a failed load would leave the tile dead.
        FaceBtn.Enabled = false;
        _loader.LoadAssetBundleRes(
            FaceLoader.AddressOf(Theme),
            Theme.isLocal,
            Choose,
            failed: () => FaceBtn.Enabled = true
        );
    }

    private void Choose(Package package)
    {
        FaceBtn.Enabled = true;
        var slots = LoadImageMgr.Instance;
        // The state is read on arrival, not at the tap, so a face completed during the load goes
        // to the slot for owned faces. If the slot's update returns false, no command is sent and
        // the selection stays.
        if (IsInProgress ? slots.UpdatePreCardFaceRes(package) : slots.UpdateCardFaceRes(package))
            this.SendCommand(new ChangeCardFaceCommand(Theme.id));
    }
}
