/*
 * Plays a script of actions, from a file or from standard input, against one player. Run applies
 * the options to the player's host, starts the player, and then hands over the lines one at a
 * time; Act splits a line into words and matches them to a call on the player. The first line that
 * fails ends the run with exit code 1, and its number goes to standard error with the reason.
 */
using System.Globalization;

namespace Kelmar.Dev;

/// <summary>The "play" command: one action a line, against the real game.</summary>
public static class PlayScript
{
    public static int Run(Arguments arguments)
    {
        var script = arguments.Required("script");
        if (script != "-" && !File.Exists(script))
            throw new UsageException($"There is no script {script}.");
        using var lines = script == "-" ? Console.In : File.OpenText(script);
        using var player = new Player(arguments.Text("--data-dir"));
        // The host's own seed and language stay where the option is absent. All of these are set
        // before Start, so that the game begins with them.
        player.Host.Seed = arguments.Value<int>("--seed") ?? player.Host.Seed;
        player.Host.Language = arguments.Text("--lang") ?? player.Host.Language;
        // The ticks are taken over as they are, at offset zero: noon on the command line is noon
        // UTC, whatever the machine's time zone.
        if (arguments.Value<DateTime>("--now") is { } now)
            player.Host.Now = new DateTimeOffset(now.Ticks, TimeSpan.Zero);

        var number = 0;
        try
        {
            player.Start();
            for (number = 1; lines.ReadLine() is { } line; number++)
                Act(player, line);
            return 0;
        }
        catch (Exception error)
        {
            // Mistakes in a script need only their message; any other exception is printed whole,
            // with its stack trace.
            Console.Error.WriteLine(
                $"line {number}: {(error is PlayException or FormatException ? error.Message : error)}"
            );
            return 1;
        }
        finally
        {
            // Runs after success and failure alike, while the player is not yet disposed.
            foreach (var (level, message) in player.Host.Logged.Where(entry => entry.Level != LogLevel.Info))
                Console.Error.WriteLine($"{level}: {message}");
        }
    }

    public static void Act(Player player, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The first arm that fits wins, so "click 40 60" clicks a point, while "click Play now"
        // falls through to the arm for text. Runs of spaces were dropped in the split, so joined
        // text has single ones. An unknown key, or a wrong number of words, ends in the last arm.
        _ = words switch
        {
            [] or [['#', ..], ..] => player,
            ["wait", var seconds] => player.Wait(Number(seconds)),
            ["click", var x, var y] when IsNumber(x) && IsNumber(y) => player.Click(Point(x, y)),
            ["click", _, ..] => player.Click(string.Join(' ', words[1..])),
            ["drag", var x, var y, var toX, var toY] => player.Drag(Point(x, y), Point(toX, toY)),
            ["press", var x, var y] => player.Press(Point(x, y)),
            ["move", var x, var y] => player.MoveTo(Point(x, y)),
            ["release", var x, var y] => player.Release(Point(x, y)),
            ["wheel", var x, var y, var notches] => player.Wheel(Number(x), Number(y), Number(notches)),
            ["key", var key] when Enum.TryParse<Key>(key, out var known) => player.Key(known),
            ["shot", var file] => player.Shot(file),
            ["restart"] => player.Restart(),
            ["days", var days] => Do(player, () => player.Host.Now += TimeSpan.FromDays(Number(days))),
            ["rate", var frames] => Do(player, () => player.FrameTime = 1 / Number(frames)),
            ["set", var key, var value] => player.Preset(key, int.TryParse(value, out var whole) ? whole : value),
            ["setting", var key, var value] => Do(player, () => player.Host.Settings[key] = value),
            ["config", var name, _, ..] => player.ForceConfig(name, string.Join(' ', words[2..])),
            ["check"] => Do(player, () => GameChecks.AtRest(player)),
            ["tree"] => Do(player, () => Console.Write(player.Tree())),
            _ => throw new PlayException($"\"{line}\" is no action."),
        };
    }

    /// <summary>
    /// Lets an assignment or a void call stand as an arm of the switch, where each arm must yield a
    /// player.
    /// </summary>
    private static Player Do(Player player, Action action)
    {
        action();
        return player;
    }

    private static bool IsNumber(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out _);

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));
}
