namespace Kelmar.Dev;

/// <summary>
/// Walks through the whole gallery without drawing it, and tells of each kind of panel in the frame in which it first
/// comes in: the panels of the bench, each reached the way its feature's pictures reach it.
/// </summary>
internal abstract class PanelWalk() : Gallery("en")
{
    private readonly HashSet<Type> _seen = [];

    /// <summary>The feature being walked through.</summary>
    protected string Feature { get; private set; } = "";

    /// <summary>Walks through these features, in the gallery's order.</summary>
    public void Walk(Func<string, bool> keep)
    {
        foreach (var (name, feature) in Features.Where(feature => keep(feature.Key)))
        {
            Feature = name;
            Visit(feature);
        }
    }

    public override Player NewPlayer()
    {
        var player = base.NewPlayer();
        player.Stepped += () =>
        {
            var fresh = UIManager.Instance.OpenPanels.FirstOrDefault(panel => !_seen.Contains(panel.GetType()));
            // What opens behind the loading screen is part of the launch.
            if (fresh is not null && UIHub.Root.AlwayTop.Find<Loading>() is null)
            {
                _seen.Add(fresh.GetType());
                Opened(fresh, player);
            }
        };
        return player;
    }

    /// <summary>A kind of panel opens for the first time in the walk.</summary>
    protected abstract void Opened(UIPanel panel, Player player);

    public override void Add(string name, Player player) { }

    public override void AddStrip(string name, Player player, int frames, float interval) =>
        player.Wait((frames - 1) * interval);
}

/// <summary>The panels of the panel bench, in the order in which they first open.</summary>
internal sealed class PanelList : PanelWalk
{
    /// <param name="Feature">Whose pictures first open it.</param>
    /// <param name="Under">The screen it opens over: the hall, a table, the garden or nothing.</param>
    public sealed record Found(string Feature, string Panel, string Under);

    private readonly List<Found> _found = [];

    public static List<Found> All()
    {
        var list = new PanelList();
        list.Walk(_ => true);
        return list._found;
    }

    protected override void Opened(UIPanel panel, Player player) =>
        _found.Add(new(Feature, panel.GetType().Name, LeaveOpen.Under(panel, player)));
}
