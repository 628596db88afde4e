namespace Kelmar.Common;

/// <summary>A card of the face being collected, for a screen. It is 150 x 222 pixels at scale 1.</summary>
public sealed class UICard : Widget
{
    private readonly CommonCardView view = new();

    public UICard()
    {
        Size = BaseCard.CardSize * GameConfig.PixelsPerUnit;
        Add(new UnitSpace(view));
        view.UpdateFaceUp(true);
    }

    public void UpdateView(int cardId) => view.UpdateCardFace(this.GetUtility<CardUtillity>().GetPrePictures(cardId));
}
