namespace Kelmar.Common;

/// <summary>The frame that blinks three times over the pile a hint points at. It starts by itself.</summary>
public sealed class DrawHintAction : Sprite
{
    /// <summary>The scale at which it fits a card of the usual size.</summary>
    public const float CardScale = 0.7f;

    private const int Blinks = 3;
    private const float FadeTime = 0.3f;
    private const float HoldTime = 0.2f;

    public DrawHintAction()
        : base("common/texture/table/draw_hint.png") => this.Scaled(CardScale).Faded(0);

    protected override void OnCreate() =>
        Tween
            .Sequence(this)
            .Append(this.FadeTo(1, FadeTime).Eased(Ease.OutSine))
            .AppendInterval(HoldTime)
            .Append(this.FadeTo(0, FadeTime).Eased(Ease.OutSine))
            .Loop(Blinks);
}
