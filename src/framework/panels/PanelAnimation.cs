namespace Kelmar.Framework;

/// <summary>The way a panel comes and goes: an unseen child of the panel. Fades use the group alpha, so nothing changes colour.</summary>
public abstract class PanelAnimation : Node
{
    /// <summary>Of most fades, and so of every close.</summary>
    public const float FadeTime = 0.3f;

    protected virtual float FadeInTime => FadeTime;

    private UIPanel Panel => FindUp<UIPanel>()!;

    internal static PanelAnimation? Of(UIPanel panel) =>
        panel.Info.OpenAction switch
        {
            PanelOpenAction.Scale => panel.Add(new PanelOpenScale(panel.Container ?? panel)),
            PanelOpenAction.Fade => panel.Add(new PanelOpenFade()),
            PanelOpenAction.HallMove => panel.Find<PanelHallMove>(),
            PanelOpenAction.FadeMove => panel.Find<PanelFadeMove>(),
            _ => null,
        };

    internal void Open()
    {
        this.KillTweens();
        Panel.Alpha = 0;
        Play(Panel.FadeTo(1, FadeInTime));
        MoveIn();
    }

    internal void Close()
    {
        this.KillTweens();
        Play(Panel.FadeTo(0, FadeTime));
        MoveOut();
    }

    protected virtual void MoveIn() { }

    protected virtual void MoveOut() { }

    /// <summary>Makes a tween this animation's own, so that the next open or close stops it, and nothing else does.</summary>
    protected void Play(Tween tween) => tween.OwnedBy(this);
}

/// <summary>Only fades.</summary>
public sealed class PanelOpenFade : PanelAnimation;

/// <summary>Pops up from a dot with an overshoot, and shrinks away.</summary>
public sealed class PanelOpenScale(Node container) : PanelAnimation
{
    private const float StartScale = 0.03f;
    private const float EndScale = 0.01f;
    private const float GrowTime = 0.35f;
    private const float ShrinkTime = 0.28f;

    protected override void MoveIn()
    {
        container.Scale = new(StartScale);
        Play(container.ScaleTo(1, GrowTime).Eased(Ease.OutBack));
    }

    protected override void MoveOut() => Play(container.ScaleTo(EndScale, ShrinkTime).Eased(Ease.InBack));
}
