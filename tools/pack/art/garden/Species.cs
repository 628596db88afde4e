namespace Kelmar.Pack.Art.Garden;

/// <summary>How a plant carries its flowers.</summary>
internal enum Habit
{
    /// <summary>Bare stems out of long blades.</summary>
    Bulb,

    /// <summary>Stems with broad leaves.</summary>
    Leafy,

    /// <summary>Tall, narrow heads over a rosette.</summary>
    Spire,

    /// <summary>A mound of leaves dotted with flowers.</summary>
    Bush,

    /// <summary>Flowers resting on pads in water.</summary>
    Floating,

    /// <summary>Flowers held above pads in water.</summary>
    Wading,
}

/// <summary>A kind of flower: its head, how it grows, and how large its heads are beside the others'.</summary>
internal sealed record Species(Func<PetalColor, string> Bloom, Habit Habit, double Size = 1)
{
    public static Species Named(string name) =>
        name switch
        {
            "allium" => new(Blooms.Allium, Habit.Bulb),
            "bellflower" => new(Blooms.Bellflower, Habit.Leafy, 1.1),
            "calla" => new(Blooms.Calla, Habit.Leafy, 1.1),
            "cosmos" => new(Blooms.Cosmos, Habit.Leafy),
            "daffodil" => new(Blooms.Daffodil, Habit.Bulb),
            "dahlia" => new(Blooms.Dahlia, Habit.Leafy, 1.05),
            "daisy" => new(Blooms.Daisy, Habit.Leafy, 0.95),
            "delphinium" => new(Blooms.Delphinium, Habit.Spire),
            "foxglove" => new(Blooms.Foxglove, Habit.Spire),
            "geranium" => new(Blooms.Geranium, Habit.Bush),
            "hibiscus" => new(Blooms.Hibiscus, Habit.Bush, 1.05),
            "hydrangea" => new(Blooms.Hydrangea, Habit.Bush, 1.05),
            "iris" => new(Blooms.Iris, Habit.Bulb, 1.05),
            "lavender" => new(Blooms.Lavender, Habit.Spire),
            "lily" => new(Blooms.Lily, Habit.Bulb, 1.1),
            "lotus" => new(Blooms.WaterLily, Habit.Wading),
            "lupin" => new(Blooms.Lupin, Habit.Spire),
            "pansy" => new(Blooms.Pansy, Habit.Bush, 0.95),
            "poppy" => new(Blooms.Poppy, Habit.Leafy),
            "rose" => new(Blooms.Rose, Habit.Bush),
            "sunflower" => new(Blooms.Sunflower, Habit.Leafy, 1.15),
            "tulip" => new(Blooms.Tulip, Habit.Bulb),
            "waterlily" => new(Blooms.WaterLily, Habit.Floating),
            _ => throw new ArgumentException($"No flower is called {name}."),
        };
}
