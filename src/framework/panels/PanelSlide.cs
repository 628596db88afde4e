namespace Kelmar.Framework;

/// <summary>Fades a panel while its views slide in from outside the screen. Build the views where they are to rest.</summary>
public abstract class PanelSlide : PanelAnimation
{
    private const float SlideTime = 0.3f;

    private (Widget View, Vector2 Home, Vector2 Away)[]? _views;

    protected override float FadeInTime => 0.6f;

    /// <summary>Each view, and how far from its resting place it is out of sight.</summary>
    protected abstract IEnumerable<(Widget? View, Vector2 Offset)> Slides { get; }

    protected override void MoveIn()
    {
        // Resting places are read once: at a second open the views may be anywhere on their way.
        if (_views is null)
        {
            _views =
            [
                .. Slides
                    .Where(s => s.View is not null)
                    .Select(s => (s.View!, s.View!.Position, s.View.Position + s.Offset)),
            ];
            foreach (var (view, _, away) in _views)
                view.Position = away;
        }
        foreach (var (view, rest, _) in _views)
            Slide(view, rest);
    }

    protected override void MoveOut()
    {
        foreach (var (view, _, away) in _views ?? [])
            Slide(view, away);
    }

    private void Slide(Widget view, Vector2 to) => Play(view.MoveTo(to, SlideTime).Eased(Ease.InSine));
}

/// <summary>The hall's slide: its top bar from above, and its two columns of icons from the sides.</summary>
public sealed class PanelHallMove(Widget topView, Widget leftView, Widget rightView, Widget? topMenuView = null)
    : PanelSlide
{
    protected override IEnumerable<(Widget? View, Vector2 Offset)> Slides =>
        [
            (topView, new(0, topView.Height)),
            (topMenuView, new(0, topView.Height)),
            (leftView, new(-leftView.Width, 0)),
            (rightView, new(rightView.Width, 0)),
        ];
}

/// <summary>The slide of a game's top menu, from above.</summary>
public sealed class PanelFadeMove(Widget topView, Widget? topMenuView = null) : PanelSlide
{
    protected override IEnumerable<(Widget? View, Vector2 Offset)> Slides =>
        [(topView, new(0, topView.Height)), (topMenuView, new(0, topView.Height))];
}
