namespace Kelmar.Peripheral.Garden;

/// <summary>What the garden's small dialogs share.</summary>
internal static class GardenTips
{
    private const float FirstDelay = 0.1f;
    private const float Stagger = 0.03f;

    /// <summary>The bunny, to stand on a dialog's ribbon.</summary>
    public static Widget Bunny() => new Widget().Sized(200, 96).With(new GardenBunny().Scaled(1.5f));

    /// <summary>Lets a dialog's parts pop in, one after another.</summary>
    public static void PopIn(IEnumerable<Node> parts)
    {
        foreach (var (i, part) in parts.Index())
        {
            Tween
                .Sequence(part.Scaled(0))
                .AppendInterval(FirstDelay + Stagger * i)
                .Append(part.ScaleTo(1.1f, 0.25f).Eased(Ease.Linear))
                .Append(part.ScaleTo(1, 0.08f).Eased(Ease.Linear));
        }
    }
}
