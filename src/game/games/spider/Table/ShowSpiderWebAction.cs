/*
 * Plays one clip over the table and closes itself when the clip ends. ShowAt opens the panel
 * through UIHub and hands the screen point to ShowAction, which reveals the rig there and starts
 * it.
 */
namespace Kelmar.Spider;

/// <summary>The web that is flung over a completed suit as its king lands, with its spider dropping from it.</summary>
[Prefab(PrefabRes.GAME_SPIDER_WEB)]
public sealed class ShowSpiderWebAction : UIPanel
{
    private const float Length = 0.83f;
    private const string Fling = "fling";

    /// <summary>
    /// Each key pairs a time with a value. The web is open at 0.25, the spider has dropped by 0.55,
    /// and both have faded at Length, which must stay above 0.66 to keep the keys in order.
    /// </summary>
    private readonly Rig _web = new Rig(
        new Image("common/texture/fx/glow.png").Named("glow"),
        new Image("common/texture/table/spider_web.png").Named("web"),
        new Image("common/texture/table/spider.png").Named("spider")
    ).WithClips(
        new Clip(Fling, Length)
            .Key("glow", Channel.Alpha, (0, 0.8f), (0.35f, 0))
            .Key("web", Channel.Scale, Ease.OutBack, (0, 0.15f), (0.25f, 1))
            .Key("web", Channel.Rotation, Ease.OutQuad, (0, 40), (0.3f, 0))
            .Key("web", Channel.Alpha, (0.6f, 1), (Length, 0))
            .Key("spider", Channel.Scale, Ease.OutBack, (0.08f, 0), (0.26f, 1))
            .Key("spider", Channel.Y, Ease.OutBack, (0.2f, 0), (0.55f, -44))
            .Key("spider", Channel.Rotation, (0.2f, 0), (0.4f, 9), (0.6f, -7), (Length, 3))
            .Key("spider", Channel.Alpha, (0.66f, 1), (Length, 0))
    );

    public ShowSpiderWebAction()
    {
        IgnoresInput = true;
        Add(_web.Hidden());
    }

    public static void ShowAt(Vector2 screenPoint)
    {
        // The result is cast with a null check, so if the hub returns no such panel the web is
        // skipped and the suit lands without it.
        var panel = UIHub.OpenPanel(
            PrefabRes.GAME_SPIDER_WEB,
            UILevel.AnimationUnder,
            PanelOpenAction.Normal,
            openAudio: false,
            closeAudio: false
        );
        (panel as ShowSpiderWebAction)?.ShowAction(screenPoint);
    }

    public void ShowAction(Vector2 screenPoint)
    {
        _web.Shown(true).ScreenPosition = screenPoint;
        _web.Play(Fling, () => CloseSelf());
    }
}
