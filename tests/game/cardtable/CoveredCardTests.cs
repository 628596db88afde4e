using Kelmar.Framework.AssetBundles;
using Kelmar.Tests.Klondike;
using SkiaSharp;

namespace Kelmar.Tests.CardTable;

/// <summary>
/// What a covered card leaves showing, measured on each table where it leaves least: there, the ink of every card's
/// rank, and of its suit unless a fan hides that side, must lie whole on the card and clear of the cards over it.
/// </summary>
public sealed class CoveredCardTests : IDisposable
{
    /// <summary>The faint shadow that a card casts around its paper, in card units.</summary>
    private const float Shadow = 0.02f;

    /// <summary>The least paper left around a symbol, in card units.</summary>
    private const float Border = 0.02f;

    /// <summary>Fainter pixels are the soft edge of a shape, which may touch a neighbour.</summary>
    private const byte InkAlpha = 64;

    private static readonly Rect Paper = Rect.Around(Vector2.Zero, BaseCard.CardSize);

    private readonly Player _player = new();
    private readonly Dictionary<string, Rect> _inkOfPicture = [];

    public void Dispose() => _player.Dispose();

    public static TheoryData<GAME_ID> Games =>
        [GAME_ID.klondike, GAME_ID.spider, GAME_ID.freecell, GAME_ID.pyramid, GAME_ID.tripeaks];

    [Theory]
    [MemberData(nameof(Games))]
    public void EveryFaceShowsRankAndSuitWholeWhereTheTableLeavesLeast(GAME_ID game)
    {
        var table = Tightest(game);
        var covers = Covers(table);
        var faces = _player.Model<HallModel>().ThemeCardFaceCfg.Values.Where(face => face.isLocal).ToList();
        List<string> faults = [];

        foreach (var larger in new[] { false, true })
        {
            if (_player.Model<HallModel>().LargerNum != larger)
                _player.SendCommand(new SetLargerNumCommand());
            var probe = table.Cards.First(card => card.FaceUp).CardView;
            var (rank, suit) = (Placed(larger ? probe.LargerValue : probe.Value), Placed(probe.Suit));
            foreach (var face in faces)
            {
                var slots = LoadImageMgr.Instance;
                Assert.True(slots.UpdateCardFaceRes(slots.LoadBundleLocal(ShippedFace(face.id))));
                for (var id = 0; id < CardUtillity.DeckSize; id++)
                {
                    var pictures = CardPictures.Load(id, slots.CardFaceRes, slots.GetCardFaceSprite);
                    var where = $"{game}, face {face.id}, {(larger ? "large" : "normal")} numbers, card {id}";
                    faults.AddRange(Faults($"{where}: the rank", Ink(pictures.Value!, rank), covers, withFan: true));
                    faults.AddRange(Faults($"{where}: the suit", Ink(pictures.Suit!, suit), covers, withFan: false));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(40)));
    }

    /// <summary>Deals the game where its covered cards show least: its longest columns, with a fan where it has one.</summary>
    private CommonGameLayer Tightest(GAME_ID game)
    {
        switch (game)
        {
            case GAME_ID.klondike:
                _player.DrawingThree().Resume(Position.Whole("Table7: Kh Qs Jh Ts 9h 8s 7h 6s 5h 4s 3h 2s Ah"));
                _player.Draw().Settle();
                break;
            case GAME_ID.spider:
                _player.ResumeSpider(SpiderPositions.Whole(SpiderGallery.TallColumn));
                break;
            case GAME_ID.freecell:
                _player.ResumeFreeCell(FreeCellPositions.Whole(FreeCellGallery.TallColumn));
                break;
            default:
                _player.Deal(game);
                break;
        }
        return _player.Settle().Table;
    }

    /// <summary>
    /// The paper of each card that lies over a face-up one and leaves part of it showing, in the covered card's units.
    /// A card that hides even the top left corner, as on a foundation, leaves nothing to read.
    /// Tripeaks turns a card up only once nothing covers it, so there it is none.
    /// </summary>
    private static List<Rect> Covers(CommonGameLayer table)
    {
        var painted = PaintOrder(table.World.Scene.Table).OfType<CommonCard>().Where(card => card.CardView.Active);
        var covers = painted
            .Index()
            .Where(card => card.Item.FaceUp && !GivesWay(table, card.Item))
            .SelectMany(card =>
                painted
                    .Skip(card.Index + 1)
                    .Select(over => Paper.Transformed(over.ScreenMatrix * Inverse(card.Item)))
                    .Where(over => over.Overlaps(Paper) && !over.Inflated(Shadow).Contains(new(Paper.Left, Paper.Top)))
            );
        return [.. covers.Distinct()];
    }

    /// <summary>Spider's shaded cards give way first when a column is long, so that its lit run keeps its step.</summary>
    private static bool GivesWay(CommonGameLayer table, CommonCard card) =>
        table is Kelmar.Spider.SpiderGameLayer && card.IsMask;

    private static string ShippedFace(int id) =>
        AssetBundleUtility.GetStreamingAssetsFilePath(ThemeRes.CardFacePackage(id));

    private static IEnumerable<Node> PaintOrder(Node node) =>
        node.Active ? node.DrawOrder.SelectMany(PaintOrder).Prepend(node) : [];

    private static Matrix3x2 Inverse(Node card) =>
        Matrix3x2.Invert(card.ScreenMatrix, out var inverse) ? inverse : throw new InvalidOperationException();

    /// <summary>Where a symbol's picture lies on its card.</summary>
    private static Rect Placed(Sprite symbol)
    {
        var card = symbol.FindUp<CommonCard>()!;
        return symbol.Bounds.Transformed(symbol.ScreenMatrix * Inverse(card));
    }

    private static IEnumerable<string> Faults(string what, Rect ink, List<Rect> covers, bool withFan)
    {
        var paper = Paper.Inflated(-Border);
        if (ink.Left < paper.Left || ink.Right > paper.Right || ink.Bottom < paper.Bottom || ink.Top > paper.Top)
            yield return $"{what} reaches the edge of its card ({Write(ink)})";
        foreach (var over in covers.Where(over => withFan || over.Top < Paper.Top - Shadow))
        {
            if (ink.Overlaps(over.Inflated(Shadow)))
            {
                yield return $"{what} ({Write(ink)}) is covered by a card at {Write(over)}";
                yield break;
            }
        }
    }

    private static string Write(Rect area) =>
        $"x {area.Left:0.000} to {area.Right:0.000}, y {area.Bottom:0.000} to {area.Top:0.000}";

    /// <summary>The ink of a picture where the symbol lies.</summary>
    private Rect Ink(Picture picture, Rect symbol)
    {
        if (!_inkOfPicture.TryGetValue(picture.Name, out var ink))
            _inkOfPicture[picture.Name] = ink = InkOf(picture);
        return new(symbol.Min + ink.Min * symbol.Size, ink.Size * symbol.Size);
    }

    /// <summary>The inked part of a picture, as fractions of its size, y up.</summary>
    private static Rect InkOf(Picture picture)
    {
        using var bitmap = SKBitmap.Decode(picture.ToPng());
        var (left, right, top, bottom) = (bitmap.Width, -1, bitmap.Height, -1);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < InkAlpha)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        Assert.True(right >= 0, $"{picture.Name} is empty");
        var size = new Vector2(bitmap.Width, bitmap.Height);
        return new(
            new Vector2(left, size.Y - bottom - 1) / size,
            new Vector2(right - left + 1, bottom - top + 1) / size
        );
    }
}
