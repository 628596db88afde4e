namespace Kelmar.Common;

/// <summary>Asks the game menu for the lamp, over a card at this screen position.</summary>
public sealed record ShowHintLightEvent(Vector2 targetPos);

/// <summary>Where on the screen the lamp lights up.</summary>
public sealed record GameHintLightPanelData(Vector2 targetWorldPosition) : IUIData;

/// <summary>A lamp that flashes once over a card worth a look.</summary>
[Prefab(PrefabRes.HALL_INGME_TIPS_LAMP)]
public sealed class GameHintLightPanel : UIPanel<GameHintLightPanelData>
{
    private const float Delay = 0.2f;
    private const float ShowTime = 0.5f;
    private const string Flash = "ingme_Tips_lamp";

    protected override void OnInit() => After(Delay, LightUp);

    private void LightUp()
    {
        var drop = new Vector2(0, this.GetModel<UserModel>().ScreenSafeY.Value / 2);
        var lamp = new Rig(Icon(Effects.Glow, 200).Tinted(Sparks.Warm), Icon(Icons.Hint, 88)).WithClips(
            new Clip(Flash, ShowTime)
                .Key(Clip.Self, Channel.Scale, Ease.OutBack, (0, 0), (0.25f, 1))
                .Key(Clip.Self, Channel.Alpha, (0.35f, 1), (ShowTime, 0))
        );
        Add(new Widget("Lamp").At(Data.targetWorldPosition - drop).With(lamp));
        lamp.Play(Flash, () => CloseSelf(isReport: false));
    }
}
