namespace Kelmar.Common;

/// <summary>The sheet behind a table's cards, which notices taps on the empty table. It lives as long as its table.</summary>
public sealed class CommonGameTouchLayer(CommonGameLayer table) : Node, ICanTouch
{
    private readonly HashSet<Widget> _blockUIObj = [];

    public bool Touched { get; set; }
    public bool CanTouch { get; set; } = true;

    public void OnTouchEnd()
    {
        _blockUIObj.RemoveWhere(area => area.Destroyed);
        var point = World.Input.ScreenPosition;
        if (
            !_blockUIObj
                .Concat<Node>(table.Cards)
                .Any(node => node.ActiveInHierarchy && node.ScreenBounds.Contains(point))
        )
            this.SendEvent<GameLayerTouchEvent>();
    }

    protected override void OnCreate() => this.RegisterEvent<AddGameLayerUIBlockEvent>(SetUIBlockObj);

    protected override void OnStart() => Collider = new BoxCollider(table.Layout.Size);

    private void SetUIBlockObj(AddGameLayerUIBlockEvent e)
    {
        if (e.obj is not null)
            _blockUIObj.Add(e.obj);
    }
}
