using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>What surrounds the stock and the waste: their slots, the arrow, the passes left and the draw button.</summary>
internal sealed class StockControls(PyramidGameLayer table) : Node
{
    private const string TurnIcon = "common/texture/table/slot_update.png";

    /// <summary>From the stock's slot to the count under it, where no card hides it.</summary>
    private static readonly Vector2 CountOffset = new(0, -1.04f);

    private readonly Label _turnNum = Bright("").Named("TurnNum");
    private readonly PixelSpace _count = new();
    private PlaceholderCard _stockSlot = null!;
    private PyramidGameDrawBtn? _drawBtn;

    public void Build()
    {
        _stockSlot = AddSlot(PlaceholderType.Update, PilesCardType.LeftHand, HandLeftPos);
        AddSlot(PlaceholderType.None, PilesCardType.RightHand, HandRightPos);
        _count.Add(Pill(Icon(TurnIcon, 34), _turnNum).Spaced(8).Padded(18, 6));
        this.With(new Sprite("common/texture/table/draw_arrow.png").At(ArrowPos), _count.At(HandLeftPos + CountOffset));

        _drawBtn = ResLoad.Instantiate<PyramidGameDrawBtn>(PrefabRes.PYRAMID_GAME_DRAW_BTN, UIHub.Root[UILevel.Menu]);
        _drawBtn?.SiblingIndex = 0;
        _drawBtn?.ScreenPosition = LocalToScreen(DrawBtnPos);
        Clear();
    }

    /// <summary>Between deals there is nothing to draw or to count.</summary>
    public void Clear()
    {
        UpdateTurnNum(null);
        _drawBtn?.Hidden();
        _stockSlot.SetPlaceholderType(PlaceholderType.Update);
    }

    public void Reveal()
    {
        UpdateDrawBtnState();
        _drawBtn?.DrawBtnShowAction();
    }

    public void UpdateDrawBtnState()
    {
        var canDraw = table.Board.CanDraw;
        UpdateTurnNum(canDraw ? table.Board.DrawTurn : null);
        _drawBtn?.Shown(!table.IsAutoCollecting).SetAvailable(canDraw);
        _stockSlot.SetPlaceholderType(canDraw ? PlaceholderType.Update : PlaceholderType.Ban);
    }

    // The button lives among the menus, and would outlive the table.
    protected override void OnDestroy() => _drawBtn?.Destroy();

    private PlaceholderCard AddSlot(PlaceholderType icon, PilesCardType pile, Vector2 place)
    {
        var slot = table.CreatePlaceholder(icon, pile).At(place);
        slot.SetColliderEnable(false);
        slot.StartAction();
        return slot;
    }

    private void UpdateTurnNum(int? passes) => (_turnNum.Text, _count.Active) = ($"{passes}", passes is not null);
}
