/*
 * Kills the real program in the middle of play and checks that its data folder still opens on a
 * sound position. Each round deals a game with a simulated player, notes where its clickable cards
 * lie, and lets the real program play that deal in a virtual screen until it is killed. A new
 * simulated player then opens the same folder. The rounds share the folder, so each step has to
 * let go of it before the next begins.
 */
using Kelmar.Desktop;

namespace Kelmar.Tests.Whole;

/// <summary>The real program, killed without warning while the real pointer plays it.</summary>
public sealed class KilledProgramTests : IDisposable
{
    private const int WindowWidth = 360;
    private const int WindowHeight = 640;

    /// <summary>Set TESSARY_KILLS for a longer run.</summary>
    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("TESSARY_KILLS") ?? "3");

    private static readonly Viewport View = Viewport.Within(WindowWidth, WindowHeight);

    private readonly TempFolder _data = new();
    /// <summary>
    /// The fixed seed repeats the same clicks and pauses, though not the exact moment at which a
    /// kill strikes.
    /// </summary>
    private readonly Random _random = new(1);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void ItStartsAgainOnAWholePositionWithEveryMoveThatWasSaved()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server.");
        using var screen = new VirtualScreen();
        for (var kill = 0; kill < Kills; kill++)
        {
            var game = CardGames.All[kill % CardGames.All.Count].Id;
            var cards = DealAndFindCards(game, seed: kill);
            var moves = PlayUntilKilled(screen, cards);

            // The killed program's log is still beside its database, and this start has to recover from it.
            using var player = new Player(_data.Path).Launch();
            Assert.Equal(game, player.Model<HallModel>().NowGameId);
            // The count was read before the last clicks, so more moves may have been saved since,
            // but never fewer.
            Assert.InRange(player.Settle().Tally.Moves, moves, int.MaxValue);
            GameChecks.AtRest(player.CloseDialogs());
            GameChecks.AtRest(player.Key(Key.Z).CloseDialogs());
        }
        Assert.Empty(Directory.GetFiles(_data.Path, "*.damaged*"));
    }

    private List<Vector2> DealAndFindCards(GAME_ID game, int seed)
    {
        using var player = new Player(_data.Path) { Host = { Seed = seed } };
        // Clears what the round before left in the shared folder.
        player.Store.DeleteAll();
        player.Deal(game).SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.RANDOM)).Settle();
        var cards = player.Table.Cards.Where(card => card.CanClick()).Select(player.FindPointOn).OfType<Vector2>();
        // Turns table points into window pixels. The spread runs the lazy query here, while the
        // player is still alive.
        return [.. cards.Select(point => View.Origin + point * View.Scale)];
    }

    /// <summary>Answers the moves that were on disk shortly before the end.</summary>
    private int PlayUntilKilled(VirtualScreen screen, List<Vector2> cards)
    {
        var program = screen.Start(
            Path.Join(AppContext.BaseDirectory, "tessary"),
            "--data-dir",
            _data.Path,
            "--software"
        );
        var window = "";
        // The search answers with nothing until the window is visible; the condition also keeps
        // the id for the next command.
        RealTime.Until(() => (window = screen.Do("search --onlyvisible --name ^Tessary$")) != "");
        screen.Do($"windowsize {window} {WindowWidth} {WindowHeight} windowmove {window} 0 0");

        // Clicks three cards at a time until a move has reached the disk, so there is something to
        // lose.
        RealTime.Until(() => screen.Do(Clicks(3)) == "" && SavedMoves() > 0);
        var moves = SavedMoves();
        // Twelve clicks hold at least 12 × 0.05 = 0.6 s of pauses, and the kill comes after less
        // than 0.5 s, so it is meant to fall among them.
        var hand = screen.Start("xdotool", Clicks(12).Split(' '));
        Thread.Sleep(_random.Next(500));
        program.Kill();
        program.WaitForExit();
        // Lets the remaining clicks run out, or they could land in the next round's window.
        hand.WaitForExit();
        Assert.DoesNotContain("Exception", File.ReadAllText(_data["tessary.log"]));
        return moves;

        string Clicks(int count) =>
            string.Join(
                ' ',
                _random
                    .GetItems(cards.ToArray(), count)
                    .Select(card => $"mousemove {card.X:0} {card.Y:0} mousedown 1 sleep 0.02 mouseup 1 sleep 0.03")
            );
    }

    /// <summary>
    /// Nothing stored yet counts as no moves.
    /// </summary>
    private int SavedMoves() => int.Parse(_data.Stored(StorageKeys.GameMoves) ?? "0");
}
