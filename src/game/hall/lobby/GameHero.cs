namespace Kelmar.Common;

/// <summary>A game's emblem: its cards standing before a scene in a golden ring, and its name on a banner.</summary>
public sealed class GameHero : Rig
{
    const float BannerY = -194;

    readonly Image scene = new Image().Named(nameof(scene));
    readonly Image cards = new Image().Named(nameof(cards));
    readonly Label title = new Label("", 44) { Name = nameof(title), Shadow = (Palette.Red.Edge, 3) };
    readonly Emitter sparks = Sparks.Spray(160).Tap(spray => spray.Area = new(360, 320));

    public GameHero() =>
        this.With(
                // Soft and large, the glow would cost more than all the rest wherever something moves over it.
                Icon(Effects.Glow, 760).Tinted(Sparks.Warm.WithAlpha(0.5f)).KeepingPicture(),
                // Scaled pictures and a title: redrawn whenever a fish swims behind them, unless kept as one.
                new Widget()
                    .Named("plate")
                    .With(
                        scene,
                        cards,
                        new Image(HallRes.TitleBanner)
                            .Named("banner")
                            .At(0, BannerY)
                            .With(title.OneLine().Within(296).At(0, 6))
                    )
                    .KeepingPicture(),
                sparks
            )
            .WithClips(
                new Clip("enter", 0.5f)
                    .Key(nameof(scene), Channel.Scale, Ease.OutBack, (0, 0.85f), (0.35f, 1))
                    .Key(nameof(cards), Channel.Scale, Ease.OutBack, (0, 0.6f), (0.45f, 1))
                    .Key(nameof(cards), Channel.Y, Ease.OutBack, (0, -70), (0.45f, 0))
                    .Key(nameof(cards), Channel.Alpha, (0, 0), (0.15f, 1))
                    .Key("banner", Channel.ScaleX, Ease.OutBack, (0, 0.75f), (0.35f, 1))
            );

    public void Show(GAME_ID game)
    {
        scene.SetPicture(HallRes.Game(game, GamePicture.Scene));
        cards.SetPicture(HallRes.Game(game, GamePicture.Cards));
        title.Text = GameTabs.NameOf(game);
    }

    public void Enter()
    {
        Play("enter");
        sparks.Burst(10);
    }
}
