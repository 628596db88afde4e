namespace Kelmar.Framework;

/// <summary>A button that dips under the press, bounces at the release, and reports its click. Its children are its look.</summary>
public class ScaleAniBtn(Action? onClick = null) : Button(onClick)
{
    private const float PressedScale = 0.95f;
    private const float BounceScale = 1.05f;
    private const float ScaleTime = 0.1f;

    private string[] _reportExtras = [];
    private Tween? _scaling;
    private Routine? _longTouch;
    private bool _isDipped;
    private bool _isPointerDown;
    private bool _wasLongTouch;

    /// <summary>With a handler, holding for <see cref="DurationThreshold"/> raises this instead of a click.</summary>
    public event Action? onLongTouch;

    public event Action? onStartTouch;
    public event Action? onEndTouch;

    /// <summary>The pointer left the button while holding it.</summary>
    public event Action? onExitTouch;

    /// <summary>Seconds.</summary>
    public float DurationThreshold { get; set; } = 1;

    /// <summary>The name under which a click is reported; empty for none.</summary>
    public string EventName { get; private set; } = "";

    /// <summary>While false it neither moves nor clicks, but still blocks. Being grey disables nothing.</summary>
    public bool Enabled { get; set; } = true;

    public bool ScaleAnim { get; set; } = true;

    /// <summary>The scale it returns to after a press.</summary>
    public float NormalScale { get; set; } = 1;

    /// <summary>Names the button, in reports and in the scene, after a member of the game's list of button names.</summary>
    public void SetBtnName(Enum btnName) => Name = EventName = btnName.ToString();

    /// <summary>Up to three texts that go with the click's report.</summary>
    public void SetReportExtraParam(params string[] extras)
    {
        if (extras.Length > 0)
            _reportExtras = extras;
    }

    public override void OnPointerDown()
    {
        if (!Enabled)
            return;
        (_isPointerDown, _wasLongTouch) = (true, false);
        onStartTouch?.Invoke();
        if (onLongTouch is not null)
            _longTouch = After(DurationThreshold, RaiseLongTouch);
        if (!ScaleAnim)
            return;
        _isDipped = true;
        _scaling?.Kill();
        _scaling = ScaleStep(PressedScale);
    }

    public override void OnPointerUp()
    {
        _longTouch?.Stop();
        _isPointerDown = false;
        if (Enabled)
            onEndTouch?.Invoke();
        if (!_isDipped)
            return;
        _isDipped = false;
        _scaling?.Kill();
        _scaling = Tween.Sequence(this).Append(ScaleStep(BounceScale)).Append(ScaleStep(1));
    }

    public override void OnPointerExit()
    {
        _longTouch?.Stop();
        if (_isPointerDown)
            onExitTouch?.Invoke();
        _isPointerDown = false;
    }

    public override void OnClick()
    {
        if (!Enabled || _wasLongTouch)
            return;
        if (EventName.Length > 0)
            World.Find<IUIReporter>()?.ButtonClicked(EventName, _reportExtras);
        base.OnClick();
    }

    private Tween ScaleStep(float scale) => this.ScaleTo(NormalScale * scale, ScaleTime);

    private void RaiseLongTouch()
    {
        _wasLongTouch = true;
        onLongTouch?.Invoke();
    }
}

/// <summary>The button's setters for a nested layout expression.</summary>
public static class ScaleAniBtnBuilding
{
    /// <inheritdoc cref="ScaleAniBtn.SetBtnName"/>
    public static T Reported<T>(this T button, Enum btnName)
        where T : ScaleAniBtn => button.Tap(_ => button.SetBtnName(btnName));
}
