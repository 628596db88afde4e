/*
 * Serves both as the small shut chest on the ChestTrack and as the big one that opens over the
 * panel. The constructor builds the picture and its one clip; OpenFrom lays the chest over its
 * twin and starts it moving, and Burst then adds the light and the coins and plays the clip.
 */
namespace Kelmar.Common;

/// <summary>One of the four chests of the daily tasks, from 0, of plain wood, to 3, fit for a king.</summary>
public sealed class TaskChest : Rig
{
    const string Open = "Open";
    const float ArriveTime = 0.3f;
    const float OpenDelay = 0.2f;
    const float BurstAt = 0.35f;
    const float FadeAt = 1.6f;
    const float GoneAt = 1.9f;

    readonly int number;

    public TaskChest(int number)
    {
        this.number = number;
        // The clip finds its parts by these names. The picture files count from 1, so chest 0
        // loads chest_1_body.png.
        Image Part(string name) => new Image($"common/texture/task/chest_{number + 1}_{name}.png").Named(name);
        Add(new Widget("chest").With(Part("open").Faded(0), Part("body"), Part("lid")));
        WithClips(
            new Clip(Open, GoneAt)
                .Key("chest", Channel.ScaleX, (0, 1), (0.25f, 1.18f), (0.42f, 0.94f), (0.6f, 1))
                .Key("chest", Channel.ScaleY, (0, 1), (0.25f, 0.8f), (0.42f, 1.14f), (0.6f, 1))
                .Key("lid", Channel.Alpha, (BurstAt - 0.02f, 1), (BurstAt, 0))
                .Key("open", Channel.Alpha, (BurstAt - 0.02f, 0), (BurstAt, 1))
                .Key("light", Channel.Scale, Ease.OutBack, (BurstAt, 0), (BurstAt + 0.4f, 1))
                .Key("coins", Channel.Scale, Ease.OutBack, (BurstAt, 0), (BurstAt + 0.3f, 1))
                .Key(Clip.Self, Channel.Alpha, (FadeAt, 1), (GoneAt, 0))
        );
    }

    /// <summary>Comes from where its small twin stood to the middle of its parent, bursts open and fades away.</summary>
    public void OpenFrom(TaskChest twin)
    {
        (ScreenPosition, Scale) = (twin.ScreenPosition, twin.Scale);
        this.MoveTo(Vector2.Zero, ArriveTime);
        this.ScaleTo(1, ArriveTime);
        // Counted from the start of the move, so the squash begins 0.1 s before arrival; the lid
        // vanishes at 0.2 + 0.35 = 0.55 s and the chest is gone at 2.1 s.
        After(OpenDelay, Burst);
    }

    void Burst()
    {
        var coins = Row(Icon(Icons.Coin, 72), Bright($"+{AppGameConfig.GetNowTaskChestCoin(number)}", 64));
        // The clip keys "light" and "coins", which exist only from here on, so they are added
        // before Play.
        this.With(Sunburst(720).Named("light").Sorted(-1), coins.Named("coins").At(0, -200));
        AudioHub.PlaySound(AudioRes.BOX_BOMB);
        Play(Open);
        After(BurstAt, () => Add(Sparks.Spray(760)).Burst(26));
    }
}
