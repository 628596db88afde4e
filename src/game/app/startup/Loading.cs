/*
 * Builds the loading screen from images and texts that ship with the game, so it can stand before
 * the resident packages are there. LoadingScene loads its package, instantiates it, lets
 * CheckPrivacy put the gate over it where consent is missing, and ends it with CloseLoading.
 */
namespace Kelmar.Common;

/// <summary>The loading screen. It shows before the game's packages are loaded, so it has a small one of its own.</summary>
[Prefab(PrefabRes.LOADING)]
public sealed class Loading : UIPanel
{
    public const string PackageName = "loading.ab";

    /// <summary>
    /// Degrees between neighbouring cards: indices 0 to 4 give 32, 16, 0, -16 and -32, so the third
    /// card stands upright.
    /// </summary>
    private const float FanAngle = 16;
    private const float FanRadius = 330;
    private const float HopHeight = 22;
    private const float HopTime = 0.4f;
    private const float HopStagger = 0.15f;

    private static readonly string[] Suits = ["spade", "heart", "club", "diamond"];

    /// <summary>
    /// Keyed by text first and by language second. With no shipped file the "{}" gives an empty
    /// table, and the labels stay blank instead of failing.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _texts = JsonUtils.FormJson<
        Dictionary<string, Dictionary<string, string>>
    >(ResLoad.ReadShippedText("loading/texts.json") ?? "{}");

    private readonly Widget _load;

    public Loading()
    {
        // The fan turns about y = 270 - 330 = -60, which puts the centre of its upright card back
        // at 270.
        this.Blocking()
            .With(
                new Image("loading/background.png").Filling(),
                Fan().At(0, 270 - FanRadius),
                new Label("Tessary", 124) { Shadow = (Palette.Night.WithAlpha(0.55f), 6) }.At(0, -6),
                new Label(Text("tagline"), 34) { Weight = FontWeight.SemiBold, Color = Palette.Gold.Top }
                    .Sized(600, 48)
                    .At(0, -110),
                _load = new ColumnLayout(
                    new RowLayout(Suits.Select(HoppingPip)).Spaced(24),
                    new Label(Text("loading")) { Weight = FontWeight.SemiBold }.Sized(600, 48)
                )
                    .Spaced(16)
                    .Named("Load")
                    .At(0, -440)
            );
    }

    /// <summary>Holds the loading back until the player has agreed to the privacy terms.</summary>
    public void CheckPrivacy(Action onAgreed)
    {
        _load.Active = false;
        Add(
            new PrivacyGate(
                Text,
                () =>
                {
                    // Consent is stored before onAgreed runs, so the loading that it starts can
                    // already read it.
                    _load.Active = true;
                    this.SendCommand<AgreePrivacyCommand>();
                    onAgreed();
                }
            )
        );
    }

    public void CloseLoading(Action onFaded) =>
        this.FadeTo(0, PanelAnimation.FadeTime)
            .OnComplete(() =>
            {
                // The callback runs while this screen still exists; destruction comes last.
                onFaded();
                Destroy();
            });

    private string Text(string key) =>
        _texts.GetValueOrDefault(key)?.GetValueOrDefault($"{Localization.GetCurrentLangageType()}") ?? "";

    /// <summary>Five cards for five games, spread about a point below them.</summary>
    private static Node Fan() =>
        new Node("Fan").With(
            Suits
                .Append("star")
                .Select(
                    (suit, i) =>
                        new Node()
                            .Rotated((2 - i) * FanAngle)
                            .With(new Image($"loading/card_{suit}.png").At(0, FanRadius))
                )
        );

    /// <summary>
    /// A hop and its rest take 0.4 + 4 * 0.15 = 1 second for any pip, and the delays of 0, 0.15,
    /// 0.3 and 0.45 make the four hop one after another.
    /// </summary>
    private static Image HoppingPip(string suit, int index)
    {
        var pip = new Image($"loading/pip_{suit}.png");
        Tween
            .Sequence(pip)
            .Append(pip.JumpTo(Vector2.Zero, HopHeight, HopTime))
            .AppendInterval(HopStagger * Suits.Length)
            .After(HopStagger * index)
            .Loop();
        return pip;
    }
}
