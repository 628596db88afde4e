namespace Kelmar.Peripheral.Garden;

/// <summary>
/// The badge over a decoration point. The point on offer shows a bobbing icon, and its price when that is clicked. In
/// decorate mode a locked point shows a lock, and a bed the button to its flowers.
/// </summary>
[Prefab(GardenPrefabRes.GARDEN_MAP_UNLOCK_ITEM)]
public sealed class GardenDecorateItemUnlock : Widget
{
    private const float ScaleTime = 0.2f;

    /// <summary>A blank tap this soon after a click on the badge is taken for a slip.</summary>
    private const float SlipTime = 0.5f;

    private readonly Widget NotUnlockedObj;
    private readonly Widget HasUnlockedObj;
    private readonly UnlockOffer DecorateObj;
    private readonly FlowerChangeButton FlowerChgObj;
    private int decorateIndex = -1;
    private double clickedAt = double.NegativeInfinity;

    public GardenDecorateItemUnlock() =>
        this.With(
            NotUnlockedObj = new Box(Palette.Glass, 36)
                .Bordered(Color.White, 3)
                .Sized(72)
                .With(Icon(Icons.Lock, 44))
                .Hidden(),
            HasUnlockedObj = new Widget()
                .With(
                    DecorateObj = new UnlockOffer(ClickUnlock, ClickCostPanel),
                    FlowerChgObj = new FlowerChangeButton(ClickChgFlower)
                )
                .Hidden()
        );

    private GardenModel Garden => this.GetModel<GardenModel>();
    private GardenItemInfo Point => Garden.GetGardenItem(decorateIndex);
    private int Price => Garden.GetGardenDecorateChild(decorateIndex, 0).CostNum;
    private bool CanPay => Garden.sunCount >= Price;

    public void RefreshView(int point)
    {
        decorateIndex = point;
        checkShowUnlocking(useTween: false);
    }

    public void Hide()
    {
        ScaleOut(NotUnlockedObj);
        ScaleOut(HasUnlockedObj);
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<GardenDecorateDisplayEvent>(ShowForMode);
        this.RegisterEvent<GardenHideFlowerSelectPanelEvent>(ShowForMode);
        this.RegisterEvent<GardenShowFlowerSelectPanelEvent>(Hide);
        this.RegisterEvent<GardenDecorateShowCurUnlockEvent>(() => checkShowUnlocking(useTween: false));
        this.RegisterEvent<GardenClickBlankEvent>(OnClickBlank);
    }

    private static void ShowPart(Widget part, bool useTween)
    {
        part.KillTweens();
        part.Shown(true).Scaled(useTween ? 0 : 1).IgnoresInput = false;
        if (useTween)
            part.ScaleTo(1, ScaleTime);
    }

    private static void ScaleOut(Widget part)
    {
        part.KillTweens();
        part.IgnoresInput = true;
        part.ScaleTo(0, ScaleTime).OnComplete(() => part.Active = false);
    }

    private void ShowForMode()
    {
        if (Garden.isDecorateDisplay)
            ShowDecorateLook();
        else
            checkShowUnlocking(useTween: true);
    }

    private void checkShowUnlocking(bool useTween)
    {
        Hide();
        if (!Point.IsUnlocking)
            return;
        ShowPart(HasUnlockedObj, useTween);
        FlowerChgObj.Active = false;
        DecorateObj.Offer(Point.IsFlower, Price, CanPay);
    }

    private void ShowDecorateLook()
    {
        Hide();
        if (!Point.IsUnlocked)
            ShowPart(NotUnlockedObj, useTween: true);
        else if (Point.IsFlower)
        {
            ShowPart(HasUnlockedObj, useTween: false);
            DecorateObj.Active = false;
            FlowerChgObj.PopUp(Point.DcorateItems);
        }
    }

    private void OnClickBlank()
    {
        if (
            Garden.isDecorateDisplay
            || World.Time - clickedAt < SlipTime
            || !Point.IsUnlocking
            || !DecorateObj.ShowsPrice
        )
            return;
        AudioHub.PlaySound(AudioRes.CARD_SHAKE);
        checkShowUnlocking(useTween: false);
    }

    private void ClickUnlock()
    {
        if (GardenPanels.Display is { isOpeningBox: true })
            return;
        clickedAt = World.Time;
        AudioHub.PlaySound(AudioRes.CARD_SHAKE);
        DecorateObj.ShowPrice();
    }

    private void ClickCostPanel()
    {
        // The sun is paid only when its flight lands, so a second click meanwhile would buy the point again.
        if (!this.SendQuery(new CheckCurCanClickUnlock()))
            return;
        clickedAt = World.Time;
        AudioHub.PlaySound(AudioRes.CARD_SHAKE);
        this.SendCommand(
            new GardenUnlockDecorateCommand(GardenDecorateIndex.Selecting(decorateIndex, 0), ScreenPosition)
        );
        if (CanPay)
            Hide();
    }

    private void ClickChgFlower()
    {
        clickedAt = World.Time;
        this.SendCommand(new GardenClickFlowerCommand(new GardenDecorateIndex(decorateIndex)));
    }
}

/// <summary>Nothing can be bought while the display's shield is up.</summary>
public sealed class CheckCurCanClickUnlock : AbstractQuery<bool>
{
    protected override bool OnDo() => GardenPanels.Display is not { IsShielded: true };
}
