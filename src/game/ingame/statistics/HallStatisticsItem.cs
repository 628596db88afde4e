/*
 * Shows a game's emblem, name and figures, with arrows that step through its variants. SetDate has
 * to come first: it sets the game that the arrows and ShowVariant rely on, and the constructor
 * sets none. Both the first display and each arrow click end in ShowVariant, which asks the
 * storage model for the figures again each time.
 */
namespace Kelmar.Common;

/// <summary>One game's statistics in the hall. The arrows go round its variants.</summary>
public sealed class HallStatisticsItem : ColumnLayout
{
    private readonly StatisticsRows _rows = new(StatisticsTexts.HallKeys);
    private readonly Image _emblem = new Image().Sized(96);
    private readonly Label _gameName = Figure("").OneLine().Within(200);
    private readonly Label _variantName = Figure("", 26).Named("Variant").Tinted(Palette.Brown).OneLine().Within(200);
    private readonly ScaleAniBtn _previous;
    private readonly ScaleAniBtn _next;
    private GAME_ID _game;
    private int _shown;

    public HallStatisticsItem()
    {
        Spacing = Gap;
        _previous = RoundButton(Palette.Blue, Icons.ArrowLeft, () => OnSwitchStatisticTypeClick(-1)).Named("Previous");
        _next = RoundButton(Palette.Blue, Icons.ArrowRight, () => OnSwitchStatisticTypeClick(1)).Named("Next");
        this.With(
            new Widget("Header")
                .Sized(DialogFrame.ContentWidth, 96)
                .With(
                    _previous.Docked(Anchors.Left),
                    Row(_emblem, Column(_gameName, _variantName).Spaced(0).Aligned(Anchors.Left)),
                    _next.Docked(Anchors.Right)
                ),
            _rows
        );
    }

    /// <summary>Shows a game, starting with its first variant.</summary>
    public void SetDate(GAME_ID game)
    {
        _game = game;
        _emblem.SetPicture(HallRes.Game(game, GamePicture.Scene));
        _gameName.Text = Localization.GetString($"game_{game}");
        // With a single variant there is nothing to step through, so the arrows and the variant's
        // name are switched off.
        _previous.Active = _next.Active = _variantName.Active = StatisticsVariants.Of(game).Count > 1;
        ShowVariant(0);
    }

    private void OnSwitchStatisticTypeClick(int step)
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        var count = StatisticsVariants.Of(_game).Count;
        // Adding count keeps the remainder from going negative: with three variants, a step back
        // from 0 gives (0 - 1 + 3) % 3 = 2, and a step on from 2 gives 0.
        ShowVariant((_shown + step + count) % count);
    }

    private void ShowVariant(int index)
    {
        // The index must lie within the game's list, so a game shown here needs at least one
        // variant.
        var variant = StatisticsVariants.Of(_game)[_shown = index];
        _variantName.Text = Localization.GetString(variant.TextKey);
        _rows.ShowValues(
            StatisticsTexts.Hall(this.GetModel<HallStorageModel>().LoadStatisticsInfo(_game, variant.Type))
        );
    }
}
