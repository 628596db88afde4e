/*
 * Shows a timed break as a panel and tells its opener whether it ran to the end. OnInit builds the
 * picture and starts a tween that drives the ring and the countdown. The tween's end and the close
 * button both go through CloseSelf, and OnClose then passes _watched to Data.OnEnded.
 */
namespace Kelmar.Common;

/// <summary>What kind of break it is, and who hears whether it was sat through.</summary>
public sealed record AdBreakData(bool IsRewarded, Action<bool> OnEnded) : IUIData;

/// <summary>Five seconds with a cup of tea, over everything. It ends by itself, or early by its close button.</summary>
[Prefab(Path)]
public sealed class AdBreak : UIPanel<AdBreakData>
{
    public const string Path = "common/prefab/prefab_ad_break.prefab";
    public const int Seconds = 5;

    private const string Art = "common/texture/break/";
    private const float Breath = 2.5f;

    /// <summary>
    /// Turns true only when the tween completes, so closing early reports false.
    /// </summary>
    private bool _watched;

    protected override void OnInit()
    {
        var ring = new Image(Art + "ring.png") { FillMode = FillMode.Clockwise, FillAmount = 0 };
        var secondsLeft = Bright($"{Seconds}", 68).Named("Countdown");
        this.With(
            new Image(Art + "room.png").Filling().Blocking(),
            Bright(Localization.GetString("ad_break_title"), 56).At(0, 450),
            Tea().At(0, 20),
            new Widget()
                .At(0, -370)
                .With(new Image(Art + "ring.png").Tinted(Palette.Night.WithAlpha(0.5f)), ring, secondsLeft),
            Bright(Localization.GetString(Data.IsRewarded ? "ad_break_reward" : "ad_break_plain")).At(0, -520),
            CloseButton(() => CloseSelf(isReport: false)).Docked(Anchors.TopRight, -24, -24)
        );

        // The value runs from 0 to 5 in 5 seconds, so with linear easing it equals the seconds
        // elapsed.
        Tween
            .Value(0, Seconds, Seconds, ShowElapsed, this)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                // Must be set before CloseSelf, because OnClose reads it.
                _watched = true;
                CloseSelf(isReport: false);
            });

        void ShowElapsed(float elapsed)
        {
            ring.FillAmount = elapsed / Seconds;
            // The cast drops the fraction: 0.9 elapsed still shows 5, and 4.2 shows 1. At exactly
            // 5 the difference is 0, which Max lifts to 1.
            secondsLeft.Text = $"{Math.Max(1, Seconds - (int)elapsed)}";
        }
    }

    protected override void OnClose() => Data.OnEnded(_watched);

    private static Rig Tea()
    {
        Image Card(string suit, float x) =>
            new Image($"{Art}card_{suit}.png").Named(suit).Pivoted(Anchors.Bottom).At(x, -20);
        Image Steam(int i) => new Image(Art + "steam.png").Named($"steam{i}").At(62 * (i - 1), 90);

        // The clip finds its targets by name, so these must match the names given in Card and
        // Steam.
        var clip = new Clip("rest", Breath)
            .Sway("spade", Channel.Rotation, 16, 28)
            .Sway("heart", Channel.Y, 0, 18)
            .Sway("diamond", Channel.Rotation, -16, -28);
        for (var i = 0; i < 3; i++)
        {
            // The puffs start to appear at 0, 0.3125 and 0.625 seconds, so they do not rise as
            // one. Alpha is 0 at both ends of the clip, which hides the jump from height 50 back
            // to -30 when it loops.
            var rise = i * Breath / 8;
            clip.Key($"steam{i}", Channel.Y, Ease.Linear, (0, -30), (Breath, 50))
                .Key($"steam{i}", Channel.Alpha, (0, 0), (rise, 0), (rise + Breath / 3, 0.9f), (Breath, 0));
        }
        var cup = new Image(Art + "cup.png").At(0, -110);
        return new Rig(
            Sunburst(760).Faded(0.35f),
            Card("spade", -70),
            Card("diamond", 70),
            Card("heart", 0),
            Steam(0),
            Steam(1),
            Steam(2),
            cup
        )
            .WithClips(clip)
            .Loop("rest");
    }
}
