namespace Kelmar.Common;

/// <summary>A card on a table: it flips, shakes and darkens, and turns a touch into a tap or a drag.</summary>
public sealed class CommonCard : BaseCard, ICanTouch, IGetExtra, IComparable<CommonCard>
{
    /// <summary>How long a card that has just moved ignores touches, so that a double click is one move.</summary>
    public const float MoveBlockTime = 0.2f;

    private const float TouchThreshold = 0.1f;
    private const float MaskFadeTime = 0.25f;

    private Tween? _rotateTween;
    private Tween? _shakeTween;
    private Tween? _rotateZTween;
    private Tween? _jumpScaleTween;
    private Tween? _exTween;
    private Routine? _block;
    private Vector2? _touchStartPos;
    private bool _drag;

    /// <summary>The table's number for the card: its pile, or its position in the deal.</summary>
    public int Extra { get; set; } = BaseCardData.None;

    public bool Touched { get; set; }
    public bool CanTouch { get; set; } = true;

    /// <summary>Whether the card is darkened, or on its way there.</summary>
    public bool IsMask { get; private set; }

    private bool IsBlocked => _block is { IsRunning: true };

    /// <summary>Takes a card from the pool. It goes back with <see cref="Recycle"/>.</summary>
    public static CommonCard Create(BaseCardData data, bool faceUp, Node parent)
    {
        var card = parent.Add(SafeObjectPool<CommonCard>.Instance.Allocate()).Shown(true);
        card.UpdateView(data);
        card.UpdateFaceUp(faceUp);
        return card;
    }

    /// <summary>A pooled copy with the same side, place and order.</summary>
    public CommonCard Clone(Node parent)
    {
        var copy = Create(CardData.Clone(), FaceUp, parent).Sorted(SortOrder);
        copy.WorldPosition = WorldPosition;
        return copy;
    }

    public void Recycle() => SafeObjectPool<CommonCard>.Instance.Recycle(this);

    public override void UpdateFaceUp(bool faceUp)
    {
        _rotateTween?.Finish();
        base.UpdateFaceUp(faceUp);
    }

    /// <summary>Flips the card to that side.</summary>
    public void UpdateFaceUp(bool faceUp, float time, float delay = 0)
    {
        _rotateTween?.Finish();
        FaceUp = faceUp;
        _rotateTween = CardAnimations.Flip(CardView, faceUp, time, delay);
    }

    public void ShakeAction() => Restart(ref _shakeTween, CardAnimations.Shake);

    public void RotateZAction(bool isLeft, float dur) =>
        Restart(ref _rotateZTween, view => CardAnimations.Spin(view, isLeft, dur));

    public void JumpScaleAction() => Restart(ref _jumpScaleTween, CardAnimations.Squash);

    /// <summary>Keeps one tween that has another target, so that it ends when the card is recycled.</summary>
    public void SetExTween(Tween tween) => _exTween = tween;

    public void StopExTween() => _exTween?.Kill();

    public void ResetRotate() => Rotation = CardView.Rotation = 0;

    public void ChangeShowState(bool show) => CardView.Active = show;

    /// <summary>Darkens the card and stops it taking touches, or the reverse.</summary>
    public void SetMaskEnable(bool enable) => UpdateMaskState(enable, MaskFadeTime);

    /// <inheritdoc cref="SetMaskEnable"/>
    public void UpdateMaskState(bool enable, float time)
    {
        var mask = CardView.Mask;
        var color = enable ? Color.White : Color.Clear;
        IsMask = enable;
        SetColliderEnable(!enable);
        mask.Active |= enable;
        mask.KillTweens();
        if (time <= 0)
            mask.Color = color;
        else if (mask.Color != color)
            mask.ColorTo(color, time);
    }

    /// <summary>Takes the mask away at once, and leaves the collider alone.</summary>
    public void ResetMaskState()
    {
        IsMask = false;
        CardView.Mask.KillTweens();
        CardView.Mask.Tinted(Color.Clear).Hidden();
    }

    public void TempBlockLogicalClick(float blockTime = MoveBlockTime)
    {
        _block?.Stop();
        _block = Run([Wait.Seconds(blockTime)]);
    }

    public void OnTouchStart()
    {
        _touchStartPos = World.Input.TablePosition;
        if (!IsBlocked)
            this.SendEvent(new CommonCardStartClickEvent { Card = this });
    }

    public void OnTouchMove()
    {
        if (IsBlocked || _drag || _touchStartPos is not { } start)
            return;
        var point = World.Input.TablePosition;
        var moved = Vector2.Abs(point - start);
        _drag = Math.Max(moved.X, moved.Y) > TouchThreshold;
        if (_drag)
            this.SendEvent(
                new CommonCardDragEvent
                {
                    Card = this,
                    Pos = point,
                    StartPos = start,
                }
            );
    }

    public void OnTouchEnd()
    {
        // Without a start, the card was recycled under the pointer and may be another card by now.
        var (wasDrag, wasTouched) = (_drag, _touchStartPos is not null);
        (_drag, _touchStartPos) = (false, null);
        if (wasDrag)
            this.SendEvent<CommonCardDragEndEvent>();
        else if (wasTouched && !IsBlocked)
            this.SendEvent(new CommonCardClickEvent { Card = this });
    }

    /// <summary>Higher values sort first.</summary>
    public int CompareTo(CommonCard? other) => other is null ? -1 : other.CardData.CardValue - CardData.CardValue;

    public override void OnRecycled()
    {
        this.KillTweens();
        CardView.KillTweens();
        StopExTween();
        StopRoutines();
        ResetMaskState();
        Extra = BaseCardData.None;
        (CanTouch, Touched, _drag, _touchStartPos) = (true, false, false, null);
        base.OnRecycled();
    }

    private void Restart(ref Tween? running, Func<CommonCardView, Tween> start)
    {
        running?.Finish();
        running = start(CardView);
    }
}
