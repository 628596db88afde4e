namespace Kelmar.Peripheral.Garden;

/// <summary>What shows under and over a flower as it comes up. Each plays "start" once.</summary>
internal static class BirthEffects
{
    private const float Length = 1.2f;
    private const int Sprays = 10;

    /// <summary>A ring of light that spreads over the soil.</summary>
    [Prefab(PrefabRes.GARDEN_FX_DOWN_RIG)]
    private static Rig Down() =>
        new Rig(new Image(GardenImageRes.Art("fx/ring")).Named("ring"))
            .Named("startFx_down")
            .WithClips(
                new Clip(GardenClips.Start, Length)
                    .Key("ring", Channel.Scale, Ease.OutCubic, (0, 0.2f), (Length, 1.35f))
                    .Key("ring", Channel.Alpha, (0.4f, 1), (Length, 0))
            );

    /// <summary>A fan of petals and sparkles thrown into the air.</summary>
    [Prefab(PrefabRes.GARDEN_FX_UP_RIG)]
    private static Rig Up()
    {
        var rig = new Rig().Named("startFx_up");
        var clip = new Clip(GardenClips.Start, Length).Key(Clip.Self, Channel.Alpha, (0.7f, 1), (Length, 0));
        for (var i = 0; i < Sprays; i++)
        {
            var isPetal = i % 2 == 0;
            var part = rig.Add(isPetal ? new Image(GardenImageRes.Art("fx/petal")) : Icon(Effects.Sparkle, 40))
                .Named($"spray{i}");
            var reach = Angles.Direction(float.Lerp(30, 150, i / (Sprays - 1f))) * (isPetal ? 150 : 200);
            clip.Key(part.Name, Channel.X, Ease.OutCubic, (0, 0), (Length, reach.X))
                .Key(part.Name, Channel.Y, Ease.OutCubic, (0, 0), (Length, reach.Y))
                .Key(part.Name, Channel.Rotation, Ease.Linear, (0, 0), (Length, reach.X * 2));
        }
        return rig.WithClips(clip);
    }
}
