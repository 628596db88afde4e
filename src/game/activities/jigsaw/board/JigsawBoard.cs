namespace Kelmar.Common;

/// <summary>The picture in its frame, under the covers of the empty places and the outlines of the placed pieces.</summary>
public sealed class JigsawBoard : Widget
{
    private const float PreviewTime = 0.1f;
    private const float CoverTime = 2;

    /// <summary>From the start of a piece's effect to the moment when its cover is gone.</summary>
    private const float SetTime = 0.25f;

    private const float MeltDelay = 0.2f;
    private const float MeltTime = 0.75f;

    private readonly Image img_jigsaw;
    private readonly Node ctn_jigsaw = new Node(nameof(ctn_jigsaw)).Faded(0);
    private readonly Node ctn_lightAndShadow = new Node(nameof(ctn_lightAndShadow)).Faded(0);
    private readonly Image img_jigsawBorder = new Image(ActivityRes.JigsawBorder).Named(nameof(img_jigsawBorder));
    private readonly Node ctn_ani = new(nameof(ctn_ani));
    private readonly List<JigsawFrag> allFrag = [];

    /// <param name="isComplete">A finished picture is shown whole, without pieces or frame.</param>
    public JigsawBoard(string editionId, List<int> placed, bool isComplete)
    {
        img_jigsaw = Icon(ActivityRes.JigsawPicture(editionId), JigsawFunc.BoardSide).Named(nameof(img_jigsaw));
        this.Sized(JigsawFunc.BoardSide)
            .With(new Box(Palette.DeepSand).Shadowed(6, 4).Filling(), img_jigsaw, ctn_jigsaw, ctn_lightAndShadow)
            .With(img_jigsawBorder.Shown(!isComplete), ctn_ani);
        if (isComplete)
            return;
        for (var index = 0; index < JigsawFunc.Places; index++)
        {
            var (layer, state) = placed.Contains(index)
                ? (ctn_lightAndShadow, JigsawShowState.FragOnBoard)
                : (ctn_jigsaw, JigsawShowState.Board);
            var frag = JigsawFrag.Create(index, state, img_jigsaw.Picture);
            allFrag.Add(layer.Add(frag.At(JigsawFunc.GetFragPosByFragIndex(index))));
        }
        allFrag.ForEach(frag => frag.RefreshShadow(IsShownPlaced));
    }

    public JigsawFrag this[int index] => allFrag[index];

    /// <summary>Lands a piece on its place after a delay.</summary>
    public void Set(JigsawFrag frag, float delay)
    {
        After(delay, () => ctn_ani.Add(SetFragEffect.For(frag.fragId).At(frag.Position + JigsawFunc.CellCentre)));
        frag.TransToFragOnBoardShowState(delay + SetTime, () => Join(frag));
    }

    /// <summary>A light passes over the picture, and the cuts and the frame melt away.</summary>
    public void ShowCompletion()
    {
        Add(new CompleteLight());
        foreach (var part in (Node[])[ctn_lightAndShadow, img_jigsawBorder])
            part.FadeTo(0, MeltTime).After(MeltDelay).OnComplete(() => part.Active = false);
    }

    /// <summary>For a panel that fades out: its covers would let the picture show through.</summary>
    public void HidePicture() => img_jigsaw.Alpha = 0;

    // The player gets a look at the whole picture before it is covered.
    protected override void OnCreate()
    {
        ctn_jigsaw.FadeTo(1, CoverTime).After(PreviewTime);
        ctn_lightAndShadow.FadeTo(1, CoverTime).After(PreviewTime);
    }

    // Not the model's word, which has all of this opening's pieces placed long before they land.
    private bool IsShownPlaced(int index) => allFrag[index].showState == JigsawShowState.FragOnBoard;

    private void Join(JigsawFrag frag)
    {
        frag.SetParent(ctn_lightAndShadow, keepWorldPose: false);
        foreach (var index in JigsawFunc.Neighbors(frag.fragIndex).Append(frag.fragIndex))
            allFrag[index].RefreshShadow(IsShownPlaced);
    }
}
