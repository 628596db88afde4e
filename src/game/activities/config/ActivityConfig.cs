namespace Kelmar.Common;

/// <summary>The file "config/common/activity.json".</summary>
public sealed class ActivityConfig
{
    public string? Version;

    /// <summary>The wins a player needs before any activity shows.</summary>
    public int LevelNum;

    public List<StandActivityConfig> Stand = [];
    public List<FestivalActivityConfig>? Festival;

    /// <summary>Whether a file from a server can be played without meeting a hole in it.</summary>
    public bool IsSound() => Stand?.All(type => type?.IsSound() == true) == true;
}

/// <summary>Reserved in the file; nothing reads it.</summary>
public sealed class FestivalActivityConfig;

/// <summary>One type of activity: its place in the queue, its timing, its currency and its editions.</summary>
public sealed class StandActivityConfig
{
    public StandActType Type;
    public string? Name;
    public bool Open;
    public int Seq;

    /// <summary>What a deal can carry, each with its rising threshold in <see cref="CountRate"/>.</summary>
    public List<int> CountInd = [];

    public List<float> CountRate = [];

    /// <summary>Deals carry nothing more once a run has collected this much.</summary>
    public int MaxCount;

    /// <summary>Coins for each unit that is left when a run ends.</summary>
    public float Rate;

    /// <summary>Seconds from the end of one run to the offer of the next.</summary>
    public int Ready;

    /// <summary>Seconds that a run lasts.</summary>
    public int Run;

    /// <summary>A run ends as soon as its goal is reached.</summary>
    public bool Ahead;

    /// <summary>The packages that hold the type's screens and the pictures of all its editions.</summary>
    public List<string> DependAb = [];

    public List<ChildStandActivityConfig> child = [];

    /// <param name="draw">From 0 to 1.</param>
    public int CountFor(float draw) => CountRate.FindIndex(rate => draw < rate) is >= 0 and var i ? CountInd[i] : 1;

    public int CoinsFor(int currency) => (int)(Rate * currency);

    /// <summary>In their order, without those whose ids are given.</summary>
    public List<ChildStandActivityConfig> Editions(params List<string> except) =>
        [.. child.Where(edition => !except.Contains(edition.Id)).OrderBy(edition => edition.Seq)];

    public bool IsSound() =>
        this is { DependAb: not null, CountInd: not null, CountRate: not null, child: [_, ..] }
        && CountInd.Count >= CountRate.Count
        && child.All(edition => edition is { Id: not null, Awards: not null })
        && (Type != StandActType.JigsawFrag || child.All(edition => edition.PieceCount() == JigsawFunc.Places));
}

/// <summary>One edition of an activity: for the jigsaw, a picture and the rewards of its boxes.</summary>
public sealed class ChildStandActivityConfig
{
    private const int LayoutRow = 1000;

    public string? Version;
    public string Id = "";

    /// <summary>The package that must be on the device before a run is offered, without its suffix.</summary>
    public string AbName = "";

    public int Seq;
    public string? AbUrl;
    public float Size;

    /// <summary>By box index.</summary>
    public Dictionary<int, List<ActivityAward>> Awards = [];

    public string? BgId;
    public string? BackId;

    /// <summary>Rows * 1000 + columns.</summary>
    public int Layout;

    public int PieceCount() => Layout / LayoutRow * (Layout % LayoutRow);
}

/// <summary>One reward of a box. <paramref name="Id"/> is a theme's or a card's; coins have none.</summary>
public sealed record ActivityAward(PropId PropId, int Id, int Count);
