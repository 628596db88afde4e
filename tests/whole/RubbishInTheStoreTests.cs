/*
 * Starts the game once for each stored key and piece of rubbish, with the rest of a real save
 * around it. SaveInTheMiddleOf plays each game for a few moves to get those saves, Cases pairs the
 * keys with games, and Launch presets the store, plays a little and compares what was earned. The
 * nested classes only supply the rubbish.
 */
using System.Reflection;

namespace Kelmar.Tests.Whole;

/// <summary>Each stored key in turn holds rubbish. The game starts, takes input, and keeps what the player has earned.</summary>
public abstract class RubbishInTheStoreTests(params object[] rubbish)
{
    /// <summary>
    /// Beginnings of the keys whose values must not shrink.
    /// </summary>
    private static readonly string[] Earned =
    [
        "PropInfo_",
        "UserLevel",
        "Unlock",
        "Sta",
        "WinCount",
        "SUN_",
        "GARDEN_LOCAL",
    ];

    /// <summary>
    /// One set of saves serves all the nested classes. Lazy builds it once, even when they ask for
    /// it at the same time.
    /// </summary>
    private static readonly Lazy<Dictionary<GAME_ID, Dictionary<string, object>>> Saves = new(() =>
        CardGames.All.ToDictionary(game => game.Id, game => SaveInTheMiddleOf(game.Id))
    );

    [Fact]
    public void TheGameStartsAndKeepsEverythingElse()
    {
        // Faults are collected, so one run shows every bad pair of key and value.
        List<string> faults = [];
        foreach (var (game, key) in Cases())
        foreach (var value in rubbish)
        {
            try
            {
                Launch(Saves.Value[game], key, value);
            }
            catch (Exception fault)
            {
                faults.Add(
                    $"{game}: {key} = {value}: {fault.Message} {fault.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Kelmar"))}"
                );
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Every key once, in the first game whose save holds it; those of no save, with Klondike.</summary>
    private static IEnumerable<(GAME_ID Game, string Key)> Cases()
    {
        // Names with a brace are patterns, not keys; their filled-in forms come from the saves.
        var named = typeof(StorageKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetValue(null)!)
            .Where(key => !key.Contains('{'));
        // Saves come first, so DistinctBy prefers a game that really holds the key. Keys beginning
        // with GameUndo are tried in each game that has them.
        return Saves
            .Value.SelectMany(save => save.Value.Keys.Select(key => (Game: save.Key, Key: key)))
            .Concat(named.Select(key => (Game: GAME_ID.klondike, Key: key)))
            .DistinctBy(entry => (entry.Key, entry.Key.StartsWith("GameUndo") ? entry.Game : default));
    }

    private static Dictionary<string, object> SaveInTheMiddleOf(GAME_ID game)
    {
        using var player = new Player();
        player
            .Preset(StorageKeys.WinCount, 7)
            .Preset(StorageKeys.UserLevel, 4)
            .PresetProp(PropId.coin, 1234)
            .PresetProp(PropId.magicWand, 9)
            .PresetGarden(sun: 6, PlayerGarden.Progress(mapId: 1, points: 4))
            .Deal(game)
            .SendCommand(new SaveStatisticsDataCommand { IsWin = true })
            .PresetProp(PropId.exp, 0);
        // Taps random cards until two moves are made. A tap may do nothing, so 200 is the limit,
        // and a single move is enough for the check below.
        for (var taps = 0; taps < 200 && player.Tally.Moves < 2; taps++)
        {
            if (player.FindPointOn(player.World.Random.Pick(player.Table.Cards)) is { } point)
                player.Click(point).Settle().CloseDialogs();
        }
        Assert.True(player.Tally.Moves > 0);
        return player.Wait(2).Store.Values.ToDictionary();
    }

    private static void Launch(Dictionary<string, object> save, string key, object rubbish)
    {
        using var player = new Player { FrameTime = 0.1f };
        foreach (var (name, value) in save)
            player.Preset(name, value);
        // The rubbish is preset last, or the saved value or the accepted privacy check would
        // replace it.
        player.Preset(StorageKeys.PrivacyCheck, true).Preset(key, rubbish).Start().Wait(1);
        // Rubbish in this key brings the consent screen back, which has to be passed by hand.
        if (key == StorageKeys.PrivacyCheck)
            player.Click("Toggle").Click("Start");

        GameChecks.WaitForInput(player.WaitUntilLoaded());
        GameChecks.WaitForInput(player.Key(Key.Z).Wait(1));
        // Rubbish may have cost the player the table; only with one in play is there a deal to
        // replace and a hall to return to.
        if (GameChecks.TableInPlay(player) is not null)
            player
                .SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW))
                .Settle()
                .SendCommand(new ReturnHallCommmand());
        GameChecks.WaitForInput(player.Wait(2));

        // The broken key itself is exempt.
        var earned = save.Where(pair => pair.Key != key && Earned.Any(pair.Key.StartsWith));
        // A missing key gives null, which counts as less. Numbers compare by value, texts by
        // length: 1234 coins may become 1300 but not 1233.
        Assert.DoesNotContain(earned, pair => IsLess(player.Store.Values.GetValueOrDefault(pair.Key), pair.Value));
    }

    // Rubbish may earn more: a mountain of stars opens a box.
    private static bool IsLess(object? now, object before) =>
        before switch
        {
            long count => now is not long kept || kept < count,
            string list => now is not string kept || kept.Length < list.Length,
            _ => now is null,
        };

    // Several classes, so that they run side by side.
    public sealed class BrokenJson() : RubbishInTheStoreTests("{\"a\":[1,");

    /// <summary>
    /// Valid JSON that yields no object, so parsing succeeds and the code after it meets null.
    /// </summary>
    public sealed class Nothing() : RubbishInTheStoreTests("null");

    /// <summary>
    /// An array, and an object whose member is null.
    /// </summary>
    public sealed class WrongShape() : RubbishInTheStoreTests("[null,-9,[]]", "{\"1\":null}");

    public sealed class TooSmall() : RubbishInTheStoreTests(-7, -3e38f);

    /// <summary>
    /// Adding 1 to the first overflows an int; doubling the second overflows a float to infinity.
    /// </summary>
    public sealed class TooLarge() : RubbishInTheStoreTests(int.MaxValue, 3e38f);
}
