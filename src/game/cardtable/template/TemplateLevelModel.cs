namespace Kelmar.Common;

/// <summary>The level files of a game with a layout template, and that template.</summary>
public abstract class TemplateLevelModel(
    string folder,
    string templatePath,
    string curLevelKey,
    string fixedKey,
    string totalKey
) : AbstractLevelModel(new LevelFiles(folder, DealString.IsOneDeck), curLevelKey, fixedKey, totalKey)
{
    public TempleteData CurTemplate { get; private set; } = new();

    /// <summary>The deal string in play; empty before the first deal.</summary>
    public string Deal => CurLevel?.CurLevel ?? "";

    // The deals handed out since the program started.
    protected List<string> RandomLevelsComplete { get; } = [];
    protected List<string> NewDealLevelsComplete { get; } = [];

    /// <summary>Loads a level file, and reads the template afresh.</summary>
    public void Load(string fileName)
    {
        LevelConfig.Load(fileName);
        if (JsonUtils.FormJson<TempleteData>(ResLoad.GetAssetCache<string>(templatePath), out var template))
            CurTemplate = template;
    }

    /// <summary>Whether saved piles can be a position of the deal in play. Only the layout's cards may carry signs.</summary>
    public bool Fits(List<int>? layout, List<int>? stock, List<int>? waste)
    {
        if (layout is null || stock is null || waste is null || !DealString.IsOneDeck(Deal))
            return false;
        List<int> numbers = [.. layout.Select(CardUtillity.PlainId), .. stock, .. waste];
        return numbers.All(CardUtillity.IsCardIdVaild) && numbers.Distinct().Count() == numbers.Count;
    }
}
