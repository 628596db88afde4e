/*
 * Generate makes twelve pictures, one for each pairing of the Chests with the body, lid and
 * open-lid drawings, and Frame wraps each. The drawings refer to the gradients "wood", "metal" and
 * "gold", which Frame defines, and take their outline colour from its group unless they set
 * another. All share one origin at the centre of the frame, with the rim near y 0, so a lid fits
 * its body without being moved.
 */
namespace Kelmar.Pack.Art;

/// <summary>The four chests of the daily tasks. Each is a body, a shut lid and an open lid in one frame.</summary>
internal sealed class TaskChests : IArtGenerator
{
    /// <summary>
    /// Keyhole and Jewel both start at y -8, so either hangs from the rim in the same place once
    /// Body has moved it down by 14.
    /// </summary>
    private const string Keyhole = """
        <rect x="-25" y="-8" width="50" height="62" rx="14" fill="url(#metal)"/>
        <path d="M0 10a9 9 0 0 1 5 16l3 14H-8l3-14a9 9 0 0 1 5-16Z" fill="#3a2414" stroke="none"/>
        """;

    /// <summary>
    /// Its foot at y -92 lies below the lid's top at -98, and Lid paints it first, so the wood
    /// hides the join.
    /// </summary>
    private const string Crest = """
        <path d="M-44-92-54-138-26-118 0-150 26-118 54-138 44-92Z" fill="url(#metal)"/>
        <circle cy="-114" r="9" fill="#39c6f5"/>
        """;

    private static readonly Shades Iron = new("#c9d2dc", "#7f8c9c", "#4d5866");
    private static readonly Shades Silver = new("#ffffff", "#b4c6dc", "#66809f");
    private static readonly Shades Gold = new("#fff0a0", "#ffab12", "#b87400");

    /// <summary>
    /// Must stay below the three metals: static fields are set in the order written, and a metal
    /// used earlier would be null. A chest's place here gives the number in its file names.
    /// </summary>
    private static readonly Chest[] Chests =
    [
        new(new("#d9995a", "#96582a", "#6b3a17"), Iron, Keyhole),
        new(new("#62d67a", "#1f9150", "#14663a"), Silver, Jewel("#ffb81f")),
        new(new("#5cc0ff", "#1f68cc", "#174a99"), Gold, Jewel("#ff4f73")),
        new(new("#ff6b7d", "#bf1f3c", "#86142b"), Gold, Jewel("#39c6f5"), Crest),
    ];

    public IEnumerable<Asset> Generate(ContentFolder content) =>
        from entry in Chests.Index()
        from part in ((string Name, Func<Chest, string> Draw)[])[("body", Body), ("lid", Lid), ("open", OpenLid)]
        select new Asset(
            $"common/texture/task/chest_{entry.Index + 1}_{part.Name}.svg",
            Frame(entry.Item, part.Draw(entry.Item))
        );

    /// <summary>
    /// The group sets no fill, so a shape without one turns black; just the straight lines, which
    /// enclose nothing, leave it out.
    /// </summary>
    private static string Frame(Chest chest, string body) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="320" height="320" viewBox="-160 -160 320 320">
              <defs>{chest.Wood.Gradient("wood")}{chest.Metal.Gradient("metal")}{Gold.Gradient("gold")}</defs>
              <g stroke="{chest.Metal.Edge}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">{body}</g>
            </svg>
            """;

    private static string Body(Chest chest) =>
        $"""
            <ellipse cy="124" rx="142" ry="14" fill="#04263f" opacity=".25" stroke="none"/>
            <path d="M-124 6H124L116 114H-116Z" fill="url(#wood)" stroke="{chest.Wood.Edge}"/>
            <path d="M-120 52H120M-118 84H118" stroke="{chest.Wood.Edge}" opacity=".5"/>
            <path d="M-122 28H122" stroke="{chest.Wood.Edge}" stroke-width="12" opacity=".35"/>
            {BothSides("""
                <path d="M-128 10H-96L-94 88Q-70 90-68 122H-112Q-121 122-122 112Z" fill="url(#metal)"/>
                <path d="M-111 44v.1M-109 74v.1M-100 105v.1" stroke-width="9" opacity=".7"/>
                """)}
            <rect x="-134" width="268" height="22" rx="10" fill="url(#metal)"/>
            <g transform="translate(0 14)">{chest.Clasp}</g>
            """;

    /// <summary>
    /// The band reaches from y -20 to 2 and the body's rim starts at 0, so the two overlap by 2 and
    /// leave no gap.
    /// </summary>
    private static string Lid(Chest chest) =>
        $"""
            {chest.Top}
            <path d="M-126-12C-128-70-104-98-64-98H64C104-98 128-70 126-12Z" fill="url(#wood)" stroke="{chest.Wood.Edge}"/>
            <path d="M-122-44H122M-110-74H110" stroke="{chest.Wood.Edge}" opacity=".4"/>
            <path d="M-48-85H30" stroke="#fff" stroke-width="9" opacity=".45"/>
            {BothSides("""
                <path d="M-130-12C-132-72-108-102-66-102H-58C-88-90-98-60-97-12Z" fill="url(#metal)"/>
                <path d="M-112-38v.1M-102-72v.1" stroke-width="9" opacity=".7"/>
                """)}
            <rect x="-134" y="-20" width="268" height="22" rx="10" fill="url(#metal)"/>
            <path d="M-120-12H-60" stroke="#fff" opacity=".8"/>
            <rect x="-18" y="-34" width="36" height="44" rx="10" fill="url(#metal)"/>
            """;

    /// <summary>
    /// The rows of coins go from back to front, so each lower row covers part of the one above it.
    /// </summary>
    private static string OpenLid(Chest chest) =>
        $"""
            <path d="M-116 8-132-106Q-134-140-98-140H98Q134-140 132-106L116 8Z" fill="url(#metal)"/>
            <path d="M-98 8-112-102Q-113-120-94-120H94Q113-120 112-102L98 8Z" fill="{chest.Wood.Edge}"/>
            <path d="M-70 0-96-118H-56L-30 0ZM-16 0-22-118H22L16 0ZM30 0 56-118H96L70 0Z" fill="#ffe066" opacity=".3" stroke="none"/>
            {Hoard(coins: 2, y: -54)}{Hoard(coins: 5, y: -28)}{Hoard(coins: 6, y: -2)}
            """;

    /// <summary>
    /// Coins stand 36 apart and are 44 wide, so neighbours overlap: five give x -72, -36, 0, 36 and
    /// 72. Every second one sits 7 higher.
    /// </summary>
    private static string Hoard(int coins, int y) =>
        string.Concat(
            Enumerable
                .Range(0, coins)
                .Select(i =>
                    $"""
                        <g transform="translate({(2 * i + 1 - coins) * 18} {y
                            - i % 2 * 7})" stroke="#c98400" stroke-width="2.5">
                          <circle r="22" fill="url(#gold)"/><circle r="14" fill="#f7ac0a"/>
                          <path d="M0 8C-14-1-7-11 0-4 7-11 14-1 0 8Z" fill="#ffec9e" stroke="none"/>
                        </g>
                        """
                )
        );

    private static string Jewel(string color) =>
        $"""
            <path d="M-36-8H36V28Q36 56 0 70-36 56-36 28Z" fill="url(#metal)"/>
            <path d="M0 4 22 27 0 54-22 27Z" fill="{color}" stroke-width="3"/>
            <path d="M0 7V27H-19Z" fill="#fff" opacity=".55" stroke="none"/>
            """;

    /// <summary>
    /// Takes a drawing of the left side, with negative x, and adds its mirror image about x 0. The
    /// markup appears twice, so it must hold no id.
    /// </summary>
    private static string BothSides(string left) => $"""{left}<g transform="scale(-1 1)">{left}</g>""";

    private sealed record Chest(Shades Wood, Shades Metal, string Clasp, string Top = "");

    private sealed record Shades(string Light, string Dark, string Edge)
    {
        /// <summary>
        /// The id is the caller's, because Gold serves under two in the last two chests: as "metal"
        /// and as "gold".
        /// </summary>
        public string Gradient(string id) => Garden.Markup.Gradient(id, Light, Dark);
    }
}
