namespace Kelmar.Common;

/// <summary>Hands each touch, from its beginning to its end, to the topmost touchable thing on the table.</summary>
public sealed class CostomTouch : Node
{
    private ICanTouch? _touchObj;

    /// <summary>The table takes new touches only while no dialog is open.</summary>
    public static bool IsCanTouch() => !UIHub.Root.IsCovered;

    protected override void OnLateUpdate()
    {
        switch (World.Input.Phase)
        {
            case TouchPhase.Began when IsCanTouch():
                Begin();
                break;
            case TouchPhase.Moved:
                _touchObj?.OnTouchMove();
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled when _touchObj is { } owner:
                _touchObj = null;
                owner.Touched = false;
                owner.OnTouchEnd();
                break;
        }
    }

    private void Begin()
    {
        this.SendEvent<GameTouchEvent>();
        // That touch may have ended a celebration and opened the result; and a button hides what lies under it.
        if (!IsCanTouch() || IsOnButton())
            return;
        _touchObj = World
            .Scene.CollidersAt(World.Input.TablePosition)
            .OfType<ICanTouch>()
            .FirstOrDefault(hit => hit.CanTouch);
        _touchObj?.Touched = true;
        _touchObj?.OnTouchStart();
    }

    // The background's fish can be clicked too, but they swim behind the cards.
    private bool IsOnButton() =>
        World.Scene.WidgetsAt(World.Input.ScreenPosition) is [var front, ..]
        && front.FindUp<IPressHandler>() is not null
        && !front.IsWithin(UIHub.Root[UILevel.AlwayBottom]);
}
