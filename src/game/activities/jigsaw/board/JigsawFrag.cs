namespace Kelmar.Common;

/// <summary>How a piece looks.</summary>
public enum JigsawShowState
{
    /// <summary>An empty place, which covers the picture.</summary>
    Board = 0,

    /// <summary>A loose piece, which carries its own part of the picture.</summary>
    Frag = 1,

    /// <summary>A placed piece: the picture shows through its outline.</summary>
    FragOnBoard = 2,
}

/// <summary>One piece. Its origin is the top left corner of its cell.</summary>
[Prefab(ActivityRes.FragPrefab)]
public sealed class JigsawFrag : Node
{
    private MaskedImage img_fragMask = null!;
    private Image img_fragBoard = null!;
    private Image img_fragLight = null!;
    private Dictionary<FragSide, Image> _sideShadows = [];

    public int fragIndex { get; private set; }

    /// <summary>The shape code.</summary>
    public string fragId { get; private set; } = "";

    public JigsawShowState showState { get; private set; }

    /// <summary>Holds the pictures, at the centre of the cell.</summary>
    public Node Art { get; } = new Node().At(JigsawFunc.CellCentre);

    public static JigsawFrag Create(int index, JigsawShowState state, Picture? picture) =>
        Prefabs.Instance.Create<JigsawFrag>(ActivityRes.FragPrefab)!.Init(index, state, picture);

    public JigsawFrag Init(int index, JigsawShowState state, Picture? picture)
    {
        (fragIndex, fragId) = (index, JigsawFunc.GetFragIdByIndexAndSize(index));
        img_fragMask = new(ActivityRes.Frag(fragId))
        {
            Content = picture,
            Region = JigsawFunc.GetFragUVDataByIndex(index),
        };
        img_fragBoard = new(ActivityRes.Frag(fragId));
        img_fragLight = new(ActivityRes.FragLight(fragId));
        _sideShadows = JigsawFunc
            .Sides.Where(side => fragId[(int)side] != JigsawFunc.Flat)
            .ToDictionary(side => side, side => new Image(ActivityRes.SideShadow(side, fragId[(int)side])).Hidden());
        Add(Art)
            .With(_sideShadows.Values)
            .With(img_fragMask, img_fragBoard, new Image(ActivityRes.FragShadow(fragId)), img_fragLight);
        RefreshShowData(state);
        return this;
    }

    public void TransToFragOnBoardShowState(float delay, Action placed) =>
        After(
            delay,
            () =>
            {
                RefreshShowData(JigsawShowState.FragOnBoard);
                placed();
            }
        );

    public void RefreshShowData(JigsawShowState state)
    {
        showState = state;
        img_fragMask.Active = state == JigsawShowState.Frag;
        img_fragBoard.Active = state == JigsawShowState.Board;
        img_fragLight.Active = state != JigsawShowState.Board;
    }

    /// <summary>A placed piece casts a shadow on each empty place beside it.</summary>
    public void RefreshShadow(Func<int, bool> isPlaced)
    {
        foreach (var (side, shadow) in _sideShadows)
            shadow.Active =
                showState == JigsawShowState.FragOnBoard && !JigsawFunc.IsFragHaveNeighbor(side, fragIndex, isPlaced);
    }
}
