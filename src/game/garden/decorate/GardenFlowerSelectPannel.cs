namespace Kelmar.Peripheral.Garden;

/// <summary>The strip at the foot of the screen in which a bed's flowers are bought and selected.</summary>
[Prefab(GardenPrefabRes.GARDEN_FLOWER_SELECT_PANEL)]
public sealed class GardenFlowerSelectPannel : Widget
{
    private const float Margin = 30;
    private const float InTime = 0.5f;
    private const float OutTime = 0.3f;

    private readonly RowLayout FlowerLayout = Row().Spaced(24);

    public GardenFlowerSelectPannel() =>
        this.Sized(640, 208)
            .Blocking()
            .With(
                new Box(Palette.DeepSand, 40).Shadowed(8, 6).Filling().At(0, -8),
                new Box(Palette.Cream, 40).Filling(),
                FlowerLayout
            );

    private float HiddenY => -Design.Height / 2f - Height;

    public void RefreshView(int decorateSeq)
    {
        FlowerLayout.DestroyChildren();
        var point = this.GetModel<GardenModel>().GetGardenItem(decorateSeq);
        FlowerLayout.With(point.DcorateItems.Select(choice => new GardenFlowerSelectItem(point, choice)));
    }

    public void SlideIn()
    {
        (Y, Alpha) = (HiddenY, 0);
        this.MoveYTo((Height - Design.Height) / 2 + Margin, InTime).Eased(Ease.Linear);
        this.FadeTo(1, InTime);
    }

    public void SlideOut()
    {
        IgnoresInput = true;
        this.KillTweens();
        this.MoveYTo(HiddenY, OutTime).Eased(Ease.Linear);
        this.FadeTo(0, OutTime).OnComplete(Destroy);
    }
}

/// <summary>One flower of the strip, with its price until it is bought and a tick while it is selected.</summary>
public sealed class GardenFlowerSelectItem : ScaleAniBtn
{
    private const int MiddleChoice = 1;

    private readonly GardenItemInfo point;
    private readonly GardenDecorateChild choice;
    private readonly Widget HasSelectObj;
    private readonly Widget CoinObj;

    public GardenFlowerSelectItem(GardenItemInfo point, GardenDecorateChild choice)
    {
        (this.point, this.choice) = (point, choice);
        var mapId = this.GetModel<GardenModel>().GetCurShowMapId();
        Clicked += Choose;
        this.Sized(180, 176)
            .Reported(ReportBtnName.garden_selec_flower)
            .Named($"flower_{choice.fSeq}")
            .With(
                Divider(Anchors.Left, -12),
                Divider(Anchors.Right, 12),
                new Box(Color.Hex(0xcdeefb), Color.Hex(0xd9f0c0), 28).Filling(),
                new Image(GardenImageRes.IMG_GARDEN_FLOWER_ICON(mapId, point.DecorateId, choice.fSeq)).At(0, 12),
                HasSelectObj = new Box(Color.Clear, 28)
                    .Bordered(Palette.Green.Bottom, 6)
                    .Filling()
                    .With(
                        new Box(Palette.Green.Top, Palette.Green.Bottom, 24)
                            .Bordered(Color.White, 3)
                            .Sized(48)
                            .Pinned(Anchors.Bottom, 0, 14)
                            .With(Icon(Icons.Check, 28))
                    ),
                CoinObj = Pill(Icon(Icons.Coin, 36), new Label($"{choice.CostNum}", 28)).Pinned(Anchors.Bottom, 0, 20)
            );
        Refresh();

        Widget? Divider(Vector2 side, float x) =>
            choice.fSeq == MiddleChoice ? new Box(Palette.Sand, 2).Sized(4, 136).Pinned(side, x) : null;
    }

    private bool IsSelected => point.IndexChildSelect == choice.fSeq;

    protected override void OnCreate()
    {
        this.RegisterEvent<GardenUnlockDecorateEvent>(Refresh);
        this.RegisterEvent<GardenSelectDecorateChildEvent>(Refresh);
    }

    private void Refresh() => (HasSelectObj.Active, CoinObj.Active) = (IsSelected, !choice.HasUnlock);

    private void Choose()
    {
        if (!IsSelected && this.SendQuery(new CheckCurCanClickUnlock()))
            this.SendCommand(
                new GardenSelectDecorateChildCommand(GardenDecorateIndex.Selecting(point.UnlockSeq, choice.fSeq))
            );
    }
}
