/*
 * Reads the path tables by reflection and builds each object once, so a path that leads to nothing
 * fails here by name.
 */
using System.Reflection;
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Whole;

public sealed class PrefabTests
{
    [Theory]
    [InlineData(typeof(PrefabRes))]
    [InlineData(typeof(GardenPrefabRes))]
    public void EveryPathBuildsItsObject(Type table)
    {
        using var player = new Player().LaunchInHall();
        // Formatting a path without a placeholder gives the same text for each game, which
        // Distinct reduces to one.
        var paths = table
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null) as string ?? "")
            .Where(path => path.Contains('/'))
            // The rules have a path for each game.
            .SelectMany(path => CardGames.All.Select(game => string.Format(path, game.Id)))
            .Distinct();

        var dead = paths.Where(path => Prefabs.Instance.Create<Node>(path) is null);

        Assert.Empty(dead);
    }
}
