using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kelmar.Dev;

/// <summary>What long play does to the game: the cost of a move, and whatever piles up.</summary>
public static class LongPlayBench
{
    private const int History = 500;
    private const int Sample = 40;
    private const int Deals = 200;

    /// <summary>The frame of a stock click, in which the model changes and the store commits.</summary>
    public static void Clicks()
    {
        using var player = new Player().Preset(StorageKeys.SetViewQuickplay, false).Deal(GAME_ID.klondike);
        var stock = player.PointOn(player.Get<Node>("placeholder_Stock"));
        List<double> times = [];
        while (times.Count < History + Sample)
        {
            var (moves, clock) = (player.Tally.Moves, Stopwatch.StartNew());
            player.Click(stock);
            if (player.Tally.Moves > moves)
                times.Add(clock.Elapsed.TotalMilliseconds);
            player.Settle().Wait(0.25f).CloseDialogs();
        }
        Bench.Report("A click to its commit, median", times[..Sample].Percentile(0.5), 2, "ms");
        Bench.Report(
            $"A click to its commit with {History} moves of history, median",
            times[History..].Percentile(0.5),
            2,
            "ms"
        );
    }

    public static void Growth()
    {
        using var player = new Player { FrameTime = 1 / 20f }
            .SkipRules()
            .SkipGift()
            .LaunchInHall();
        var before = Count(Play(player, Deals / 4));
        var after = Count(Play(player, Deals));
        Bench.Report($"Growth over {Deals} deals: nodes", after.Nodes - before.Nodes, 0, "");
        Bench.Report($"Growth over {Deals} deals: event handlers", after.Handlers - before.Handlers, 0, "");
        Bench.Report($"Growth over {Deals} deals: tweens and routines", after.Running - before.Running, 0, "");
        Bench.Report(
            $"Growth over {Deals} deals: managed memory, to a tenth",
            Math.Round((after.Bytes - before.Bytes) / 1e6, 1),
            0,
            "MB"
        );
    }

    /// <summary>Deals each game in turn from the hall, and goes back to the hall.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Player Play(Player player, int deals)
    {
        for (var deal = 0; deal < deals; deal++)
        {
            player.Model<HallModel>().NowGameId = CardGames.All[deal % CardGames.All.Count].Id;
            player.Click(nameof(ReportBtnName.hall_play)).Wait(1).Settle().SendEvent(new GameHintEvent()).Wait(1);
            player.Click(player.Table.Cards.Last(card => player.FindPointOn(card) is not null)).Settle().CloseDialogs();
            player.Picture(0.1f).Dispose();
            player.SendCommand(new ReturnHallCommmand()).Wait(2).CloseDialogs();
        }
        return player;
    }

    /// <summary>
    /// Counts in a method of its own, once the playing has returned: until then its frame may still hold the last card
    /// that it clicked. What the player itself heard and logged is no part of the game.
    /// </summary>
    private static (int Nodes, int Handlers, int Running, long Bytes) Count(Player player)
    {
        // The frames run faster than the clock on the wall, so the hall's pictures may still be decoding: the bytes
        // that they are decoded from would be counted, though they are let go of as soon as that is done.
        if (!SpinWait.SpinUntil(() => Decoders.AreIdle, TimeSpan.FromMinutes(1)))
            throw new PlayException("The pictures asked for did not finish decoding.");
        player.Sounds.Clear();
        player.Sounds.TrimExcess();
        player.Host.Logged.Clear();
        var (world, scene) = (player.World, player.World.Scene);
        // The fish come and go by themselves.
        var nodes = ((Node[])[scene.Table, scene.Screen, scene.Services]).Sum(root =>
            root.Descendants().Count(node => node.FindUp<MainBgControl>() is null)
        );
        return (
            nodes,
            ((GameArchitecture)GameArchitecture.Interface).HandlerCount,
            world.Tweens.Count + world.Routines.Count,
            GC.GetTotalMemory(forceFullCollection: true)
        );
    }
}
