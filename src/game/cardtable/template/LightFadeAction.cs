namespace Kelmar.Common;

/// <summary>The yellow frame that points at a card. At its own size it fits a Tripeaks card.</summary>
[Prefab(PrefabRes.GAME_YELLOW_FRAME)]
public sealed class LightFadeAction() : Sprite("common/texture/table/yellow_frame.png")
{
    private const float FadeInTime = 0.5f;
    private const float FadeOutTime = 0.3f;
    private const int Blinks = 2;

    /// <summary>Whether it blinks and goes by itself; otherwise it lights up and stays.</summary>
    public bool IsShowLightAction { get; private set; } = true;

    /// <summary>A frame that is not yet in the scene.</summary>
    public static LightFadeAction Create() => Prefabs.Instance.Create<LightFadeAction>(PrefabRes.GAME_YELLOW_FRAME)!;

    /// <summary>Must be called before the frame is added to the scene.</summary>
    public LightFadeAction SetShowLightAction(bool isShow)
    {
        IsShowLightAction = isShow;
        return this;
    }

    protected override void OnCreate()
    {
        var light = Tween.Sequence(this).Append(this.Faded(0).FadeTo(1, FadeInTime));
        if (IsShowLightAction)
            light.Append(this.FadeTo(0, FadeOutTime)).Loop(Blinks).OnComplete(Destroy);
    }
}
