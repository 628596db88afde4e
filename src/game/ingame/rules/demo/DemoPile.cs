namespace Kelmar.Common;

/// <summary>A pile of a demonstration. Each card lies <paramref name="fan"/> on from the one beneath.</summary>
public sealed class DemoPile(Vector2 origin, Vector2 fan)
{
    private const float FaceDownShare = 0.45f;

    /// <summary>From the bottom up.</summary>
    public List<DemoCard> Cards { get; } = [];

    public DemoCard Top => Cards[^1];

    /// <summary>A face-down card turns up when it becomes the top: a column, not a stock.</summary>
    public bool TurnsUp { get; init; }

    /// <summary>How many cards the pile is given at most while its rule plays.</summary>
    public int Takes { get; init; }

    public Vector2 NextPlace => origin + fan * Cards.Sum(card => card.FaceUp ? 1 : FaceDownShare);

    /// <summary>Where the last of the cards that it <see cref="Takes"/> will lie.</summary>
    public Vector2 Reach => NextPlace + fan * (Takes - 1);

    /// <summary>Darkens the open cards of a column beneath the run at the top.</summary>
    /// <param name="continues">Whether the second card carries on a run from the first, their ranks aside.</param>
    public void ShadeBeneathRun(Func<DemoCard, DemoCard, bool> continues)
    {
        var run = Cards.Count - 1;
        while (run > 0 && Cards[run - 1].Value == Cards[run].Value + 1 && continues(Cards[run - 1], Cards[run]))
            run--;
        foreach (var (i, card) in Cards.Index())
            card.Shaded = TurnsUp && card.FaceUp && i < run;
    }
}
