namespace Kelmar.Pyramid;

/// <summary>The draw button was clicked.</summary>
public sealed record DrawButtonEvent;

/// <summary>The button under the stock that draws a card, or turns the waste over.</summary>
[Prefab(PrefabRes.PYRAMID_GAME_DRAW_BTN)]
public sealed class PyramidGameDrawBtn : Widget
{
    private const float ShowTime = 0.3f;
    private const float ShowFromScale = 0.6f;

    private readonly CaptionButton _drawBtn;

    public PyramidGameDrawBtn() =>
        _drawBtn = Add(
            GreenButton("pyramid_draw", this.SendEvent<DrawButtonEvent>).WithIcon(Icons.Game).Sized(300, 100)
        );

    public void SetAvailable(bool isAvailable) => (_drawBtn.Enabled, Grey) = (isAvailable, !isAvailable);

    public void DrawBtnShowAction()
    {
        this.Scaled(ShowFromScale).ScaleTo(1, ShowTime);
        this.Faded(0).FadeTo(1, ShowTime);
    }

    protected override void OnStart() => this.SendEvent(new AddGameLayerUIBlockEvent { obj = _drawBtn });
}

/// <summary>The frame that blinks twice around the draw button when drawing is all there is to do.</summary>
public sealed class TipKuang : Node
{
    private const float FadeTime = 0.3f;
    private const float HoldTime = 0.2f;
    private const int Blinks = 2;

    public TipKuang() => this.Faded(0).Add(new Sprite("common/texture/table/draw_button_frame.png"));

    protected override void OnCreate() =>
        Tween
            .Sequence(this)
            .Append(this.FadeTo(1, FadeTime))
            .AppendInterval(HoldTime)
            .Append(this.FadeTo(0, FadeTime))
            .Loop(Blinks)
            .OnComplete(Destroy);
}
