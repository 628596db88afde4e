/*
 * Builds its tiles once, on creation, from the configured card faces, without the pooling of the
 * other tabs. After that the tiles redraw themselves on events, and this widget only decides
 * whether the buy button shows.
 */
namespace Kelmar.Common;

/// <summary>The card-face tab: a tile for each face, over the button that buys the next card.</summary>
public sealed class ThemeFaceCtrl : Widget
{
    /// <summary>
    /// Space kept free under the list, so that the last tile can scroll clear of the buy button.
    /// </summary>
    private const float ButtonRoom = 124;

    private readonly ColumnLayout _content = Column();
    private readonly CaptionButton _buy;

    public ThemeFaceCtrl()
    {
        Add(new ScrollView(_content).Filling(new Insets(0, 0, 0, ButtonRoom)));
        _buy = Add(GreenButton("theme_buy_card", this.SendCommand<BuyCardFaceCommand>).Docked(Anchors.Bottom));
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < this.GetModel<HallModel>().ThemeCardFaceCfg.Count; i++)
            _content.Add(new CardFaceTile()).SetIndex(i);
        // BoughtCard sends this after landing, when the purchase may have completed the last face
        // in progress; FaceInProgress then gives -1 and the button goes.
        this.RegisterEvent<ThemeFaceLayoutUpdate>(ShowBuyButton);
        ShowBuyButton();
    }

    private void ShowBuyButton() => _buy.Active = this.GetModel<UserModel>().FaceInProgress() != -1;
}
