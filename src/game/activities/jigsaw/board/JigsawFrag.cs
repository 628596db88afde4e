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
public sealed class JigsawFrag : Node
{
    private readonly MaskedImage img_fragMask;
    private readonly Image img_fragBoard;
    private readonly Image img_fragLight;
    private readonly Dictionary<FragSide, Image> _sideShadows;

    public JigsawFrag(int index, JigsawShowState state, Picture? picture)
    {
        (fragIndex, fragId) = (index, JigsawFunc.GetFragIdByIndexAndSize(index));
        img_fragMask = new(ActivityRes.Frag(fragId))
        {
            Content = picture,
            Region = JigsawFunc.GetFragUVDataByIndex(index),
        };
        img_fragBoard = new(ActivityRes.Frag(fragId));
        img_fragLight = new(ActivityRes.FragLight(fragId));
        _sideShadows = Enum.GetValues<FragSide>()
            .Where(side => fragId[(int)side] != JigsawFunc.Flat)
            .ToDictionary(side => side, side => new Image(ActivityRes.SideShadow(side, fragId[(int)side])).Hidden());
        Art = Add(new Node().At(JigsawFunc.CellCentre))
            .With(_sideShadows.Values)
            .With(img_fragMask, img_fragBoard, new Image(ActivityRes.FragShadow(fragId)), img_fragLight);
        RefreshShowData(state);
    }

    public int fragIndex { get; }

    /// <summary>The shape code.</summary>
    public string fragId { get; }

    public JigsawShowState showState { get; private set; }

    /// <summary>Holds the pictures, at the centre of the cell.</summary>
    public Node Art { get; }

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
                showState == JigsawShowState.FragOnBoard && !isPlaced(JigsawFunc.GetFragNeighborIndex(side, fragIndex));
    }
}
