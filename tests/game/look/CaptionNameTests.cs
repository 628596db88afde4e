using System.Text.Json;

namespace Kelmar.Tests.Screens;

/// <summary>A text that names a game or a button names it as the game's tab or the button itself reads.</summary>
public sealed class CaptionNameTests
{
    public static TheoryData<string> Languages =>
        [.. Enum.GetValues<LanguageType>().Where(language => language >= 0).Select(language => $"{language}")];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_daily_panel_and_the_rules_name_a_game_and_a_button_by_their_captions(string language)
    {
        var texts = Table(language);

        Assert.Equal(texts["game_freecell"], texts["daily_freecell"]);
        Assert.Contains(texts["menu_undo"], texts["freecell_rule_8"]);
    }

    private static Dictionary<string, string> Table(string language)
    {
        using var package = Package.Open(Path.Combine(AppContext.BaseDirectory, "AssetBundles", "language.ab"))!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(package.ReadText($"language/{language}.json")!)!;
    }
}
