using System.Text.Json;
using static Kelmar.Pack.Art.Cards.Pen;

namespace Kelmar.Pack.Art.Cards;

/// <summary>
/// Writes one card-face package (paper, mask, ranks, suits, courts and the table that names them) and its preview.
/// A subclass supplies the drawings; the sizes here are the ones the card view places its sprites for.
/// </summary>
internal abstract class CardFace(int id) : IArtGenerator
{
    private const int Values = 13;
    private const string FallbackKey = "999";

    // Even when enlarged, both digits must fit the left edge that a fan leaves showing.
    private const string NarrowedTen = "translate(-5 -4) scale(.88 1)";

    /// <summary>The paper's colours, top and bottom.</summary>
    protected abstract (string Top, string Bottom) Paper { get; }

    /// <summary>Whatever is printed on every card, on the 150 x 222 paper.</summary>
    protected abstract string Trim { get; }

    /// <summary>Whether each number card has a middle of its own, not one shared by its suit.</summary>
    protected virtual bool CountsPips => false;

    /// <summary>How much the mask darkens a card, which must still be read and planned with.</summary>
    protected virtual double Shade => 0.26;

    protected abstract string Colour(bool red);

    /// <summary>A rank, 42 high and at most 56 wide, centred on the origin.</summary>
    protected abstract string Rank(int value, string colour);

    /// <summary>The middle of a number card, in a field of 150 x 164.</summary>
    protected abstract string Pips(Suit suit, int value);

    /// <summary>The middle of a court card, in the same field.</summary>
    protected abstract string Figure(Suit suit, Court court);

    protected string Pip(Suit suit) => Shape(suit.Outline(), Colour(suit.IsRed()));

    public IEnumerable<Asset> Generate(ContentFolder content)
    {
        yield return Sprite("card_face", 158, 230, Blank());
        yield return Sprite(
            "cardMask",
            158,
            230,
            Faded(Shade, Body("#06284a")) + Faded(0.7, Outlined(Ink, 2.5, Body("none", 1)))
        );
        for (var value = 0; value < Values; value++)
        {
            yield return Sprite($"num_0_{value}", 72, 60, PlacedRank(value, red: false));
            yield return Sprite($"num_1_{value}", 72, 60, PlacedRank(value, red: true));
        }

        var table = new Dictionary<string, object>();
        foreach (var suit in Enum.GetValues<Suit>())
        {
            var s = (int)suit;
            yield return Sprite($"suit_{s}", 52, 52, SmallSuit(suit));
            yield return Sprite($"big_{s}", 150, 164, Middle(suit, 0));
            for (var value = CountsPips ? 1 : (int)Court.Jack; value < Values; value++)
            {
                yield return Sprite($"big_{s}_{value}", 150, 164, Middle(suit, value));
                table[$"{s * Values + value}"] = Names($"num_{s % 2}_{value}", $"big_{s}_{value}", $"suit_{s}");
            }
        }
        table[FallbackKey] = Names("num_{0}_{1}", "big_{0}", "suit_{0}");
        yield return new Asset($"card_face_{id}/config.json", JsonSerializer.Serialize(table));
        yield return new Asset($"background/mainBg/small/cardFaceSmall{id}.svg", Preview());
    }

    protected static string Body(string fill, double inset = 0) =>
        Box(inset - 75, inset - 111, 150 - 2 * inset, 222 - 2 * inset, 13 - inset * 0.7, fill);

    private static object Names(string num, string big, string small) =>
        new
        {
            Num = num + ".png",
            BigSuit = big + ".png",
            SmallSuit = small + ".png",
        };

    private Asset Sprite(string name, float width, float height, string drawing) =>
        new($"card_face_{id}/{name}.svg", Picture(width, height, drawing));

    private string Blank() =>
        Join(
            // Faint and not black, because the shadows of a whole pile add up.
            Faded(0.45, Blurred("shadow", 1.2, Body("#22384d"))),
            Gradient("paper", Paper.Top, Paper.Bottom),
            Body("url(#paper)"),
            Trim,
            Faded(0.3, Outlined(Ink, 1, Body("none")))
        );

    // Rank and suit sit off centre in their sprites so that they stay level, and on the card, both where the view
    // puts them and where the small tables move and enlarge them.
    private string PlacedRank(int value, bool red) =>
        Moved(value == RankStrokes.Ten ? NarrowedTen : "translate(-5 -4)", Rank(value, Colour(red)));

    private string SmallSuit(Suit suit) => At(0, 2, 0.44, Pip(suit));

    private string Middle(Suit suit, int value) =>
        value < (int)Court.Jack
            ? Pips(suit, value)
            : Join(
                Clipped("card", Box(-74, -100, 148, 181.5, 12, White), Figure(suit, (Court)value)),
                // A fan shows only a card's left edge, and a figure does not tell its suit there.
                At(-56, -66, 0.24, Pip(suit))
            );

    private string Card(Suit suit, int value) =>
        Join(
            Blank(),
            At(0, 29, 1, Middle(suit, value)),
            At(-39, -78, 1, PlacedRank(value, suit.IsRed())),
            At(45, -84, 1, SmallSuit(suit))
        );

    private string Preview()
    {
        (Suit Suit, int Value)[] hand =
        [
            (Suit.Spade, 0),
            (Suit.Heart, 6),
            (Suit.Club, (int)Court.Jack),
            (Suit.Diamond, (int)Court.Queen),
            (Suit.Spade, (int)Court.King),
        ];
        var cards = hand.Select(
            (card, i) =>
                Moved(
                    $"translate(0 1092) rotate({(i - 2) * 4.5}) translate(0 -1100) scale(.74)",
                    // Ids are shared by the whole picture, so each card gets a set of its own.
                    Card(card.Suit, card.Value).Replace("id=\"", $"id=\"c{i}").Replace("url(#", $"url(#c{i}")
                )
        );
        return Picture(480, 200, Join(cards));
    }
}
