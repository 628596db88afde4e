namespace Kelmar.Common;

/// <summary>The three stars over the result's ribbon. They pop up one by one, the great one last and in confetti.</summary>
public sealed class VictoryStars : Widget
{
    private const float FirstPop = 0.15f;
    private const float PopPause = 0.18f;
    private const float PopTime = 0.4f;
    private const int ConfettiCount = 60;

    private readonly Image[] _stars;
    private readonly Emitter _confetti = Sparks.Confetti();

    public VictoryStars()
    {
        Size = new(380, 164);
        _stars =
        [
            Icon(Icons.Star, 112).At(-126, -26).Rotated(16),
            Icon(Icons.Star, 112).At(126, -26).Rotated(-16),
            Icon(Icons.Star, 164),
        ];
        this.With(Sunburst(620), _confetti).With(_stars);
    }

    /// <summary>On the screen, the middle of the great star.</summary>
    public Vector2 StarPos => _stars[^1].ScreenPosition;

    protected override void OnCreate()
    {
        foreach (var (i, star) in _stars.Index())
            star.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack).After(FirstPop + i * PopPause);
        After(FirstPop + _stars.Length * PopPause, () => _confetti.Burst(ConfettiCount));
    }
}
