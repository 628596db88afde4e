/*
 * Lays sample widgets over a started player's screen to show the shared look. Controls builds one
 * dialog holding the interactive pieces, and Scripts builds a dialog with text in several writing
 * systems above a toast. Show adds the first, hands it to the gallery and destroys it before
 * adding the second, because both fill the same screen.
 */
using static Kelmar.Common.Look;

namespace Kelmar.Dev;

/// <summary>Every shared piece, and the type in each script.</summary>
public sealed class LookGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer();
        // This is stored before Start, so the player begins with the privacy check already
        // recorded.
        player.Store.SetInt("PrivacyCheck", 1);
        var screen = player.Start().Wait(2).World.Scene.Screen;

        // The highest sort value puts the sample above what the started game has on its screen,
        // with the dimmer beneath the controls.
        var controls = screen.Add(new Widget().Filling().Sorted(int.MaxValue).With(Dimmer(), Controls()));
        gallery.Add("controls", player);
        controls.Destroy();
        screen.Add(new Widget().Filling().Sorted(int.MaxValue).With(Dimmer(), Scripts()));
        gallery.Add("scripts", player);
    }

    /// <summary>
    /// The pieces get fixed values and null or empty callbacks, since they are only looked at. A
    /// few are put in a set state: the second tab is selected, and the bar is at 0.6 to match its
    /// 6/10.
    /// </summary>
    private static DialogFrame Controls() =>
        Dialog(
                "common_new_deal",
                new Tabs(["1", "3", "5"], null) { Selected = 1 },
                ListRow("common_score", Figure("3,412")),
                ListRow("common_time", Row(new Switch(true), new Switch(false), new CheckBox(true))),
                Row(
                    new Counter(Icons.Coin, "1250").Tap(coins => coins.ShowPlus()),
                    Amount(Icons.Star, "+1"),
                    Pill(Bright("3/5", 22))
                ),
                new ProgressBar(480) { Value = 0.6f, Text = "6/10" },
                GoldButton("common_free", null).WithIcon(Icons.Video).With(new Badge("2")),
                Row(BlueButton("common_cancel", null).Half(), GreenButton("common_play", null).Half()),
                TextButton("common_later", null)
            )
            .Closable(() => { })
            .Crowned(new Widget().Sized(160).With(Sunburst(420), Icon(Icons.Trophy, 160)));

    /// <summary>
    /// The toast stands outside the dialog frame, as a second item of the column.
    /// </summary>
    private static ColumnLayout Scripts() =>
        Column(
                new DialogFrame(
                    "Tessary",
                    Sample("Every deal can be won, and no move is ever lost."),
                    Sample("Каждую раздачу можно выиграть, и ни один ход не пропадёт."),
                    Sample("どの配札も必ずクリアでき、手が失われることはありません。"),
                    Sample("모든 게임은 이길 수 있습니다."),
                    Sample("हर बाज़ी जीती जा सकती है, और कोई चाल कभी नहीं खोती।"),
                    GreenButton("common_continue", null)
                ),
                ToastBubble(new Label(Localization.GetString("no_ads")))
            )
            .Spaced(56);

    /// <summary>
    /// Size, weight and width limit are the same for each script, so differences between the
    /// samples come from the script itself.
    /// </summary>
    private static Label Sample(string text) =>
        Figure(text, TypeSize.Body).Weighted(FontWeight.SemiBold).Within(DialogFrame.ContentWidth);
}
