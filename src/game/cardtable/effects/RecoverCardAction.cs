namespace Kelmar.Common;

/// <summary>The burst of pips and sparks where a card lands on a foundation. It returns to its pool by itself.</summary>
public sealed class RecoverCardAction : Node, IPoolable
{
    private const float Lifetime = 1.4f;
    private const int PipCount = 9;
    private const int SparkCount = 12;

    private readonly Emitter _pips = new()
    {
        Area = new(40, 70),
        Speed = (330, 520),
        Drag = 4,
        Gravity = new(0, -260),
        Size = (26, 40),
        Spin = (-160, 160),
        Life = (0.6f, 1),
    };

    private readonly Emitter _sparks = new("common/texture/fx/sparkle.png")
    {
        Area = new(98, 145),
        Speed = (120, 300),
        Drag = 2,
        Size = (18, 40),
        EndScale = 0.2f,
        Colors = [Color.White, Color.Hex(0xffe066)],
    };

    private Routine? _seq;

    public RecoverCardAction() => Add(new PixelSpace(_sparks, _pips));

    public bool IsRecycled { get; set; }

    public void ShowSuit(CardSuit suit, Vector2 pos)
    {
        this.At(pos).Shown(true);
        _pips.Picture = World.Pictures($"common/texture/table/burst_{(int)suit}.png");
        _pips.Burst(PipCount);
        _sparks.Burst(SparkCount);
        // The wait dies with the burst, so one that is destroyed with its table never reaches the pool.
        _seq?.Stop();
        _seq = After(Lifetime, () => SafeObjectPool<RecoverCardAction>.Instance.Recycle(this));
    }

    public void OnRecycled() => CommonGameObjectPool.Instance.Add(this.Hidden().Scaled(1));
}
