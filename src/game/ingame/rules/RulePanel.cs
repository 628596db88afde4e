/*
 * Shows a game's rules page by page: a demonstration on the stage, its text, and a row of dots
 * between two arrows. RulePanelData brings the pages, which SetHowToPlayCommand takes from the
 * RuleBook. OnInit builds the dialog and shows page 0; after that the arrows go through Turn to
 * ShowPage, which alone sets _page and brings arrows, dots, text and stage in line with it.
 */
namespace Kelmar.Common;

/// <summary>The pages of a rules panel.</summary>
public sealed class RulePanelData : UIPanelData
{
    public IReadOnlyList<RulePage> Pages = [];

    /// <summary>Closing does not lead back to the settings.</summary>
    public bool independenceOpen;
}

/// <summary>A game's rules, one to a page, each played out above its text.</summary>
[Prefab("common/prefab/prefab_klondike_rule.prefab")]
[Prefab("common/prefab/prefab_spider_rule.prefab")]
[Prefab("common/prefab/prefab_freecell_rule.prefab")]
[Prefab("common/prefab/prefab_pyramid_rule.prefab")]
[Prefab("common/prefab/prefab_tripeaks_rule.prefab")]
public sealed class RulePanel : UIPanel<RulePanelData>
{
    private const float TextHeight = 160;
    private const float DotSide = 16;

    private readonly DemoStage _stage = new();
    private readonly Label _text = Figure("", TypeSize.Body)
        .Named("RuleText")
        .Weighted(FontWeight.SemiBold)
        .Sized(DialogFrame.ContentWidth, TextHeight);
    private readonly RowLayout _dots = Row().Named("Dots").Spaced(12);
    private readonly ScaleAniBtn _previous;
    private readonly ScaleAniBtn _next;
    private int _page;

    public RulePanel()
    {
        _previous = RoundButton(Palette.Blue, Icons.ArrowLeft, () => Turn(-1), 80).Reported(ReportBtnName.help_left);
        _next = RoundButton(Palette.Blue, Icons.ArrowRight, () => Turn(1), 80).Reported(ReportBtnName.help_right);
    }

    /// <summary>
    /// Falls back to an empty list when the panel has no data, so ShowPage can count without a null
    /// check.
    /// </summary>
    private IReadOnlyList<RulePage> Pages => DataOrNone?.Pages ?? [];

    protected override void OnInit()
    {
        var pager = new Widget("Pager")
            .Sized(DialogFrame.ContentWidth, _next.Height)
            .With(_previous.Docked(Anchors.Left), _dots, _next.Docked(Anchors.Right));
        this.With(
            Dimmer(),
            Dialog(
                    "rule_title",
                    _stage,
                    _text,
                    pager,
                    GreenButton("common_ok", OnClickClose).Reported(ReportBtnName.help_ok)
                )
                .Spaced(Gap)
                .Closable(OnClickClose, ReportBtnName.help_close)
        );
        ShowPage(0);
    }

    /// <summary>
    /// Does not check the range: ShowPage switches off the arrow that would lead past either end.
    /// </summary>
    private void Turn(int step)
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        ShowPage(_page + step);
    }

    /// <summary>
    /// Of three pages, the first offers only the next arrow, the second both, the last only the
    /// previous. With no pages both are off, as 0 &lt; -1 is false, and the method returns before
    /// it would index the empty list.
    /// </summary>
    private void ShowPage(int page)
    {
        _page = page;
        (_previous.Active, _next.Active) = (page > 0, page < Pages.Count - 1);
        _dots.DestroyChildren();
        _dots.With(Pages.Select((_, i) => Dot(isLit: i == page)));
        if (page >= Pages.Count)
            return;
        _text.Text = Localization.GetString(Pages[page].TextKey);
        _stage.Play(Pages[page].Demo);
    }

    private static Box Dot(bool isLit) =>
        new Box(isLit ? Palette.Blue.Bottom : Palette.DeepSand, DotSide).Sized(isLit ? 2 * DotSide : DotSide, DotSide);

    private void OnClickClose()
    {
        // The pattern needs data as well, so a panel without any closes itself, like one opened by
        // a first deal.
        if (DataOrNone is { independenceOpen: false })
            Back();
        else
            CloseSelf();
    }
}
