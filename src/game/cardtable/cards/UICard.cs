namespace Kelmar.Common;

/// <summary>A card of the face being collected, for a screen. It is 150 x 222 pixels at scale 1.</summary>
public sealed class UICard : Widget
{
    private readonly CommonCardView _view = new();

    public UICard()
    {
        Size = BaseCard.CardSize * GameConfig.PixelsPerUnit;
        Add(new UnitSpace(_view));
        _view.UpdateFaceUp(true);
    }

    public void UpdateView(int cardId) => _view.UpdateCardFace(this.GetUtility<CardUtillity>().GetPrePictures(cardId));
}
