namespace Kelmar.Common;

/// <summary>Lays cards out on an empty table, up to its first wait, and then plays a rule with them.</summary>
public delegate IEnumerable<Wait> RuleDemo(DemoTable table);

/// <summary>Darkens those cards of a pile that the game would not let the player take.</summary>
public delegate void DemoShade(DemoTable table, DemoPile pile);

/// <summary>One rule: the key of its text, and its picture.</summary>
public sealed record RulePage(string TextKey, RuleDemo Demo);

/// <summary>The rules pages of each game.</summary>
public static class RuleBook
{
    public static IReadOnlyList<RulePage> Of(GAME_ID game) =>
        game switch
        {
            GAME_ID.klondike => Numbered("help", KlondikeDemos.All),
            GAME_ID.spider => Numbered("spider_rule", SpiderDemos.All, SpiderDemos.Shade),
            GAME_ID.freecell => Numbered("freecell_rule", FreeCellDemos.All, FreeCellDemos.Shade),
            GAME_ID.pyramid => Numbered("pyramid_rule", PyramidDemos.All, PyramidDemos.Shade),
            GAME_ID.tripeaks => Numbered("tripeaks_rule", TripeaksDemos.All),
            _ => [],
        };

    private static RulePage[] Numbered(string key, IEnumerable<RuleDemo> demos, DemoShade? shade = null) =>
        [.. demos.Select((demo, i) => new RulePage($"{key}_{i + 1}", table => demo(table.ShadedBy(shade))))];
}
