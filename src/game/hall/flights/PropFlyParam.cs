namespace Kelmar.Common;

/// <summary>One flight of reward icons. Places are screen positions; times are seconds.</summary>
public sealed record PropFlyParam
{
    public const float DefaultFlyTime = 0.8f;

    /// <summary>The end scale at which an icon is as large as the icon of a counter.</summary>
    public const float CounterScale = 0.25f;

    public Vector2 Start { get; init; }
    public Vector2 End { get; init; }

    /// <summary>The control points of the curve. Unless both are given, the flight dips and comes up to its end.</summary>
    public Vector2 Pos1 { get; init; }
    public Vector2 Pos2 { get; init; }

    /// <summary>Of one icon; 0 stands for the default.</summary>
    public float FlyTime { get; init; }
    public int FlyNum { get; init; } = 1;

    /// <summary>The prop whose icon flies.</summary>
    public PropId Id { get; init; }

    /// <summary>Fly above the panels instead of below them.</summary>
    public bool IsOn { get; init; }

    /// <summary>Runs when the flight is complete.</summary>
    public Action? Callback { get; init; }

    /// <summary>Flies in place of new icons. Its child "icon" is what pops and shrinks; its child "effect" is the trail.</summary>
    public Node? Obj { get; init; }

    /// <summary><see cref="Obj"/> only moves and scales, and stays where it lands.</summary>
    public bool doNotDealObj { get; init; }
    public float StartScale { get; init; } = 0.4f;
    public float EndScale { get; init; } = 0.4f;

    /// <summary>The icons pop in place before they fly.</summary>
    public bool IsPop { get; init; } = true;
    public bool IsHaveSound { get; init; } = true;

    /// <summary>Runs when the first icons land.</summary>
    public Action? EndSoundCallback { get; init; }
    public Ease tweenEase { get; init; } = Ease.InQuad;
    public bool showEndEffect { get; init; } = true;
    public float flyDelay { get; init; }

    /// <summary>Ten coins that ring as they land on a counter, above the panels.</summary>
    public static PropFlyParam TenCoins(Node from, Node to, Action? landed) =>
        new()
        {
            Start = from.ScreenPosition,
            End = to.ScreenPosition,
            Id = PropId.coin,
            FlyNum = 10,
            IsOn = true,
            EndScale = CounterScale,
            EndSoundCallback = () => AudioHub.PlaySound(AudioRes.COIN_FLY),
            Callback = landed,
        };
}
