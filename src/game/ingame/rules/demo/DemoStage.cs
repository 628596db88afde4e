namespace Kelmar.Common;

/// <summary>The green baize of a rules page, on which one demonstration plays again and again.</summary>
public sealed class DemoStage : Box
{
    private const float StillTime = 0.5f;
    private const float EndPause = 1.2f;
    private const float FadeTime = 0.25f;

    /// <summary>Wider at the sides, where the hand overhangs its card.</summary>
    private static readonly Vector2 Margin = new(96, 40);

    private Routine? _playing;

    public DemoStage()
        : base(Color.Hex(0x2a9d68), Color.Hex(0x146c48), 28) =>
        this.Bordered(Color.Hex(0x0f5a3b), 4).Sized(DialogFrame.ContentWidth, 440).Clipping();

    public void Play(RuleDemo demo)
    {
        _playing?.Stop();
        _playing = Run(Repeat(demo));
    }

    private IEnumerable<Wait> Repeat(RuleDemo demo)
    {
        for (var isFirst = true; ; isFirst = false)
        {
            DestroyChildren();
            var table = Add(new DemoTable(StillTime));
            if (!isFirst)
                table.Faded(0).FadeTo(1, FadeTime);
            var playing = table.Run(demo(table));
            table.ZoomInto(Size - Margin);
            yield return Wait.For(playing);
            yield return Wait.Seconds(EndPause);
            yield return Wait.For(table.FadeTo(0, FadeTime));
        }
    }
}
