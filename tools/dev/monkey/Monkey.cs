using Kelmar.Peripheral.Garden;

namespace Kelmar.Dev;

/// <summary>
/// One life of random play over the whole game. It acts only through lines of a play script, so that the script
/// repeats exactly what went wrong.
/// </summary>
public sealed class Monkey(int seed)
{
    private static readonly string[] WaysForward =
    [
        "menu_autocollect",
        "menu_magic",
        "garden_cost_sun_unlock",
        "garden_unlock",
    ];
    private static readonly int[] FrameRates = [10, 20, 20, 30, 60];

    private readonly Random _random = new(seed);
    private readonly Dictionary<string, Habit> _habits = [];
    private readonly int _sweeping = seed % 3 == 0 ? 5000 : 30;
    private readonly KeptPicture _kept = new();
    private Player _player = null!;

    public int Seed => seed;
    public List<string> Script { get; } = [];

    /// <summary>The screens that were open and the games that were dealt or won.</summary>
    public HashSet<string> Reached { get; } = [];

    public Exception? Fault { get; private set; }

    private CommonGameLayer? Table => GameChecks.TableInPlay(_player);

    /// <summary>Stops at the first fault.</summary>
    public void Play(int actions)
    {
        using var kept = _kept;
        using var player = _player = new Player { Host = { Seed = seed } };
        try
        {
            player.Start();
            Do([.. Profile().Take(actions)]);
            while (Script.Count < actions)
                Do([.. Choose().Take(actions - Script.Count)]);
        }
        catch (Exception fault)
        {
            Fault = fault;
        }
    }

    private static string At(Vector2 point) => $"{point.X:0} {point.Y:0}";

    private void Do(string[] lines)
    {
        foreach (var line in lines)
        {
            Script.Add(line);
            PlayScript.Act(_player, line);
            GameChecks.Always(_player);
            // As often as a window would draw, were each line a frame; and compared with the whole now and then.
            if (Script.Count % 25 == 0)
                _kept.RequireSameAsWhole(_player);
            else
                _kept.Update(_player);
            Reached.UnionWith(ShownPanels().Select(panel => panel.GetType().Name));
            if (Table is { } table)
                Reached.Add($"{_player.Model<HallModel>().NowGameId} {(table.IsWon ? "won" : "dealt")}");
        }
    }

    /// <summary>
    /// One life in four is a new player's. The others begin with what would take weeks to earn, and one in eight has a
    /// garden whose first map is still to be downloaded.
    /// </summary>
    private IEnumerable<string> Profile()
    {
        yield return $"rate {_random.Pick(FrameRates)}";
        if (seed % 4 == 0)
            yield break;
        yield return $"setting ads {_random.Pick(["rewarded", "rewarded", "all", "none"])}";
        yield return $"set {StorageKeys.NowGameId} {1 + seed % 5}";
        yield return $"set {string.Format(StorageKeys.PropInfo, (int)PropId.magicWand)} {_random.Pick([3, 400, 400, 400])}";
        yield return $"set {string.Format(StorageKeys.PropInfo, (int)PropId.coin)} {_random.Pick([0, 300, 20_000])}";
        yield return $"set {StorageKeys.WinCount} {_random.Pick([0, 4, 7, 19])}";
        yield return $"set {StorageKeys.UserVIP} {_random.Pick([0, 0, 1])}";
        yield return $"set {GardenModel.UNLOCK_GARDEN_LEFT_LEVEL} {_random.Pick([3, 1, 0, 0])}";
        yield return $"set {GardenModel.SUN_COUNT} {_random.Pick([0, 5, 300])}";
        yield return $"set {nameof(ActivityModel.CurrencyCount)} {_random.Pick([0, 30, 64])}";
        var mapToDownload = seed % 8 == 2;
        if (mapToDownload || _random.Next(2) == 0)
        {
            var map = PlayerGarden.Progress(mapId: 1, points: _random.Pick([2, 6, 8, 8]), bought: _random.Next(12));
            yield return $"set {GardenModel.IS_GARDEN_UNLOCK} 1";
            yield return $"set {GardenModel.GARDEN_LOCAL_MAP_INFO} {{\"1\":{JsonUtils.ToJson(map)}}}";
        }
        if (mapToDownload)
        {
            yield return $"config common/garden {FirstMapToDownload()}";
            if (_random.Next(4) == 0)
                yield return $"set {StorageKeys.DownloadTip} 0";
        }
        yield return "restart";
    }

    /// <summary>
    /// The shipped list of maps, but with the first to be downloaded, as a newer list from a game server may have it.
    /// Its address cannot be fetched, so the download fails at once, as it would without a network, and the run repeats
    /// exactly. The garden stays shut for the rest of the life.
    /// </summary>
    public static string FirstMapToDownload()
    {
        var garden = JsonUtils.FormJson<GardenVersionCfg>(ResLoad.ReadShippedText("config/common/garden.json") ?? "");
        var first = garden.mapData.MinBy(map => map.MapSeq)!;
        (first.abUrl, first.size) = ($"offline:gardenmap_{first.MapId}", 2048);
        return JsonUtils.ToJson(garden);
    }

    /// <summary>Those that the panel manager opened, and those built straight onto a layer, such as the loading screen.</summary>
    private static IEnumerable<UIPanel> ShownPanels() =>
        UIManager.Instance.OpenPanels.Concat(
            Enum.GetValues<UILevel>().SelectMany(level => UIHub.Root[level].Children.OfType<UIPanel>())
        );

    private IEnumerable<string> Choose()
    {
        if (_player.Host.WantsToQuit)
        {
            _player.Host.WantsToQuit = false;
            return ["restart"];
        }
        var atTable = Table is not null && !UIHub.Root.IsCovered;
        var inGarden = UIManager.Instance.OpenPanels.OfType<GardenMenuView>().Any();
        (int Weight, Func<string[]> Lines)[] choices =
        [
            (atTable ? 70 : 480, () => [$"click {At(PointOnButton())}", Pause()]),
            (atTable ? 15 : 60, () => [.. Enumerable.Repeat($"click {At(PointOnButton())}", 2)]),
            (40, () => [$"click {At(PointOnButton())}"]),
            (atTable ? 200 : 0, () => [$"click {At(PointOnCard())}"]),
            (atTable ? 100 : 0, () => [$"drag {At(PointOnCard())} {At(PointOnCard())}"]),
            (
                atTable ? 15 : 0,
                () =>
                    [
                        $"press {At(PointOnCard())}",
                        $"move {At(AnyPoint())}",
                        Key(),
                        Pause(),
                        $"release {At(PointOnCard())}",
                    ]
            ),
            (atTable || inGarden ? 420 : 0, Advance),
            (atTable ? _sweeping : 0, Sweep),
            (50, () => [$"click {At(AnyPoint())}"]),
            (20, () => [$"drag {At(AnyPoint())} {At(AnyPoint())}"]),
            (atTable ? 0 : 15, () => [$"wheel {At(AnyPoint())} {_random.Next(-6, 4)}"]),
            (25, () => [Key()]),
            (80, () => [Pause()]),
            (4, () => [$"wait {_random.Pick([6, 6, 12, 100])}"]),
            (3, () => [$"days {_random.Pick([0.5, 1, 1, 1, 3, 40])}"]),
            (3, () => [$"rate {_random.Pick(FrameRates)}"]),
            (3, () => ["restart"]),
            (6, () => ["check"]),
        ];
        var draw = _random.Next(choices.Sum(choice => choice.Weight));
        return choices.First(choice => (draw -= choice.Weight) < 0).Lines();
    }

    /// <summary>Random clicks never get far: the finish button and the wand end a deal, and the badges fill a garden.</summary>
    private string[] Advance()
    {
        foreach (var name in WaysForward)
        {
            var points = _player.Visible().Where(node => node.Name == name).Select(_player.FindPointOn);
            if (points.FirstOrDefault(point => point is not null) is { } point)
                return [$"click {At(point)}", $"wait {_random.Pick([0.3, 2.4, 2.4, 2.4])}"];
        }
        // A click on the empty table brings the buttons back.
        return [$"click {At(new(Design.Width / 2f, Design.Height - 150))}", "wait 0.5"];
    }

    /// <summary>Clicks every card that can be reached, from the top down, as a player who is out of ideas does.</summary>
    private string[] Sweep() =>
        [
            .. Table!
                .Cards.Where(card => card.ActiveInHierarchy && card.CanClick())
                .Select(_player.FindPointOn)
                .OfType<Vector2>()
                .OrderBy(point => point.Y)
                .SelectMany(point => (string[])[$"click {At(point)}", "wait 0.25"]),
        ];

    private string Key() => _random.Next(8) == 0 ? "key Escape" : "key Z";

    private string Pause() => $"wait {_random.Pick([0.05, 0.15, 0.4, 0.4, 0.7, 1.5])}";

    private Vector2 AnyPoint() => new(_random.Next(Design.Width), _random.Next(Design.Height));

    private Vector2 PointOnCard() =>
        Table!.Cards.Where(card => card.ActiveInHierarchy && card.CanClick()).ToList() is { Count: > 0 } cards
            ? _player.FindPointOn(_random.Pick(cards)) ?? AnyPoint()
            : AnyPoint();

    /// <summary>
    /// Prefers the buttons that it has clicked least. Each life also has likes and dislikes of its own, so that one
    /// stays in the garden for long, and another plays its deals to the end.
    /// </summary>
    private Vector2 PointOnButton()
    {
        var buttons = _player
            .Visible()
            .Where(node => node is IPressHandler)
            .Select(node => (Node: node, Habit: HabitOf(node)));
        foreach (var (button, habit) in buttons.OrderBy(button => _random.NextDouble() * button.Habit.Reluctance))
        {
            if (_player.FindPointOn(button) is not { } point)
                continue;
            habit.Clicks++;
            return point;
        }
        return AnyPoint();
    }

    private Habit HabitOf(Node button)
    {
        var key = $"{button.FindUp<UIPanel>()} {button.Name}";
        return _habits.GetValueOrDefault(key) ?? (_habits[key] = new Habit(_random.Pick([1, 1, 4, 30])));
    }

    private sealed class Habit(int dislike)
    {
        public int Clicks { get; set; }
        public int Reluctance => dislike * (1 + Clicks);
    }
}
