using Kelmar.Tests.Klondike;
using Kelmar.Tests.Pyramid;
using static Kelmar.Tests.Klondike.KlondikePlay;
using FreeCellPlay = Kelmar.Tests.FreeCell.FreeCellPlay;
using KlondikePiles = Kelmar.Klondike.PilesType;
using SpiderPlay = Kelmar.Tests.Spider.SpiderPlay;
using TripeaksTests = Kelmar.Tests.Tripeaks.PlayTests;

namespace Kelmar.Tests.CardTable;

/// <summary>
/// The cards of the winning move are followed frame by frame, from that move until the celebration takes them: the
/// table's own flights are seen to their ends, or to that moment, and no card jumps.
/// </summary>
public sealed class WinningFlightTests : IDisposable
{
    /// <summary>In table units, a quarter of a card's width. A flight may be fast: a jump is much longer than its neighbours.</summary>
    private const float ShortestJump = 0.25f;

    /// <summary>Takes card i after 0.02 s times i + 1: Klondike's fourth foundation after 0.8 s, its king first.</summary>
    private const int Path = 2;

    /// <summary>Takes every card at once, in the frame after it starts.</summary>
    private const int Kaleidoscope = 10;

    /// <summary>Klondike with one card to play: the king of diamonds, from the first column to the fourth foundation.</summary>
    private const string KingOfDiamondsLeft =
        "Foundation1: Kh; Foundation2: Ks; Foundation3: Kc; Foundation4: Qd; Table1: Kd";

    private static readonly Dictionary<string, Win> Wins = new()
    {
        ["Klondike, a tap"] = new(Path, Lands: true, player => KingOfDiamonds(player, player.Tap)),
        ["Klondike, a drag"] = new(
            Path,
            Lands: true,
            player => KingOfDiamonds(player, king => player.Drag(player.Card(king), KlondikePiles.Foundation4))
        ),
        ["Klondike, Auto Complete"] = new(
            Path,
            Lands: true,
            player =>
            {
                player
                    .WithoutQuickPlay()
                    .Resume(
                        Position.Of(
                            "Foundation1: Qh; Foundation2: Qs; Foundation3: Qc; Foundation4: Qd; "
                                + "Table1: Kh; Table2: Ks; Table3: Kc; Table4: Kd"
                        )
                    );
                return () => player.Click("menu_autocollect");
            }
        ),
        ["Klondike, a wand"] = new(
            Path,
            Lands: true,
            player =>
            {
                player
                    .WithoutQuickPlay()
                    .Resume(Position.Whole("Foundation1: Kh; Foundation2: Ks; Foundation3: Kc; Foundation4: Qd"));
                return () => player.SendEvent(new UseMagicWandEvent());
            }
        ),
        ["Klondike, a tap, taken in flight"] = new(
            Kaleidoscope,
            Lands: false,
            player => KingOfDiamonds(player, player.Tap)
        ),
        ["Spider, a tap"] = new(
            Path,
            Lands: true,
            player =>
            {
                SpiderPlay.Resume(player, "0: Kh-2h; 1: Ah").Settle();
                return () => SpiderPlay.Tap(player, 1);
            }
        ),
        ["Spider, a wand"] = new(
            Path,
            Lands: true,
            player =>
            {
                SpiderPlay.Resume(player.PresetProp(PropId.magicWand, 1), "0: Kh-Ah Kc; 1: Qc-Ac").Settle();
                return () => player.Click("menu_magic");
            }
        ),
        ["FreeCell, a tap"] = new(
            Path,
            Lands: true,
            player =>
            {
                FreeCellPlay.Resume(player, "0: Kc").Settle();
                return () => FreeCellPlay.Tap(player, "Kc");
            }
        ),
        ["FreeCell, Auto Complete"] = new(
            Path,
            Lands: true,
            player =>
            {
                FreeCellPlay.Resume(player, "0: Kc; 1: Kh").Settle();
                return () => player.Click("menu_autocollect");
            }
        ),
        ["Pyramid, a tap"] = new(
            Path,
            Lands: true,
            player =>
            {
                player.ResumePyramid([0], stock: [21], waste: [], passes: 5);
                return () => player.TapNumbers(0);
            }
        ),
        ["Pyramid, a drag"] = new(
            Path,
            Lands: true,
            player =>
            {
                player.ResumePyramid([23], stock: [21], waste: [22], passes: 5);
                return () => player.DragNumber(23, onto: 22);
            }
        ),
        ["Pyramid, a wand"] = new(
            Path,
            Lands: true,
            player =>
            {
                player.PresetProp(PropId.magicWand, 1).ResumePyramid([0], stock: [21], waste: [], passes: 5);
                return () => player.Click("menu_magic");
            }
        ),
        ["Tripeaks, a tap"] = new(Path, Lands: true, player => LastPeak(player, () => player.TapNumbers(0))),
        ["Tripeaks, Auto Complete"] = new(
            Path,
            Lands: true,
            player => LastPeak(player, () => player.SendEvent(new AutoCollectionEvent()))
        ),
    };

    private readonly Player _player = new();

    public static TheoryData<string> Ways => [.. Wins.Keys];

    public void Dispose() => _player.Dispose();

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheWinningCardsFlyUntilTheCelebrationTakesThem(string way)
    {
        var win = Wins[way];
        var move = win.SetUp(_player);
        _player.SendCommand(new ChangeNeedPlayAnimCommand([win.Celebration]));

        var flights = Follow(move).FindAll(flight => flight.Steps.Any(step => step > 0));

        Assert.NotEmpty(flights);
        foreach (var (card, steps, landed) in flights)
        {
            foreach (var (k, step) in steps.Index())
            {
                var around = Math.Max(k > 0 ? steps[k - 1] : 0, k + 1 < steps.Count ? steps[k + 1] : 0);
                Assert.True(
                    step < ShortestJump || step <= 2 * around,
                    $"{card} jumped {step:0.00} in frame {k + 1} of {steps.Count}, between steps of {around:0.00} at most"
                );
            }
            Assert.True(landed || !win.Lands, $"{card} was still flying when the celebration took it");
        }
    }

    [Fact]
    public void AProgramClosedWhileTheLastCardFliesHasRecordedTheWinOnce()
    {
        KingOfDiamonds(_player, _player.Tap)();
        Assert.True(_player.Wait(0.2f).Card("Kd").IsTweening);

        _player.Relaunch().Wait(1).Relaunch().Wait(1);

        var record = _player
            .Model<HallStorageModel>()
            .LoadStatisticsInfo(GAME_ID.klondike, StatisticsType.klondikeCard1);
        Assert.Equal((1, 1), (record.GamesWon, record.GamesPlayed));
        Assert.Equal("{}", _player.Store.GetString(StorageKeys.GameCards, ""));
        Assert.Null(_player.Model<CommonGameModel>().curGameLayer);
    }

    /// <summary>
    /// Plays the move, and follows every card of the table from frame to frame: up to the gathering, or a little beyond
    /// the frame in which the celebration takes it.
    /// </summary>
    private List<Flight> Follow(Action move)
    {
        var table = _player.Table;
        var stage = _player.World.Get<CardsCongratulationAnimController>();
        var cards = table.Cards.ToList();
        List<Sample[]> frames = [];
        void Look() =>
            frames.Add([
                .. cards.Select(card => new Sample(
                    card.WorldPosition,
                    card.IsTweening,
                    table.Drag.IsDragging,
                    card.IsWithin(stage),
                    // The tables without piles gather all their cards at one point, out of sight, to start it.
                    table is TemplateGameLayer
                        && table.Victory.IsCelebrating
                )),
            ]);

        Look();
        _player.Stepped += Look;
        move();
        _player.WaitUntil(() => table.Victory.IsCelebrating, 10).Wait(1.2f);
        _player.Stepped -= Look;

        return [.. cards.Select((card, i) => Flight.Of(card, [.. frames.Select(frame => frame[i])]))];
    }

    private static Action KingOfDiamonds(Player player, Func<string, Player> play)
    {
        player.WithoutQuickPlay().Resume(Position.Of(KingOfDiamondsLeft));
        return () => play("Kd");
    }

    /// <summary>Tripeaks with every peak played but the last.</summary>
    private static Action LastPeak(Player player, Action play)
    {
        player.ForceLevels(TripeaksTests.FixedLevels, TripeaksTests.OneRun).Deal(GAME_ID.tripeaks);
        player.TapNumbers(Enumerable.Range(1, 27).Reverse()).Settle();
        return play;
    }

    private sealed record Win(int Celebration, bool Lands, Func<Player, Action> SetUp);

    private readonly record struct Sample(Vector2 Place, bool Moving, bool Dragged, bool Taken, bool Gathered);

    /// <param name="Steps">How far the card went in each frame. What the pointer moved in the player's hand is no flight.</param>
    /// <param name="Landed">Whether it had come to rest by the time the celebration took it.</param>
    private sealed record Flight(CommonCard Card, List<float> Steps, bool Landed)
    {
        public static Flight Of(CommonCard card, List<Sample> path)
        {
            var gathered = path.FindIndex(sample => sample.Gathered);
            var taken = path.FindIndex(sample => sample.Taken);
            var handedOver =
                gathered >= 0 ? gathered
                : taken >= 0 ? taken
                : path.Count;
            var landed = !path[handedOver - 1].Moving;
            path = path[..(gathered >= 0 ? gathered : Math.Min(path.Count, handedOver + 3))];
            return new(
                card,
                [.. path.Zip(path.Skip(1), (was, now) => now.Dragged ? 0 : Vector2.Distance(was.Place, now.Place))],
                landed
            );
        }
    }
}
