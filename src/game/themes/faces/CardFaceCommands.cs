namespace Kelmar.Common;

/// <summary>
/// Gives one card of the face in progress as a reward, and completes the face with its last card. Does nothing when the
/// card is held already or no face is in progress. Paint the card first: afterwards the next face may be in progress.
/// </summary>
public sealed class GrantFaceCardCommand(int cardId, PropSource source) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var user = this.GetModel<UserModel>();
        if (!user.MissingFaceCards().Contains(cardId))
            return;
        var collect = new CollectFaceCardCommand(user.FaceInProgress(), cardId, source);
        this.SendCommand(collect);
        this.SendCommand(new SwapFacePackagesCommand(collect.UnlockNew, collect.NextFaceId));
    }
}

/// <summary>Buys a random missing card of the face in progress. The player needs more coins than it costs.</summary>
public sealed class BuyCardFaceCommand : AbstractCommand
{
    private PlayUnlockFaceEvent? _bought;

    private UserModel User => this.GetModel<UserModel>();

    protected override void HandleModelData()
    {
        var stored = this.GetModel<HallStorageModel>();
        var purchases = stored.LoadBuyFaceTime();
        var price = AppGameConfig.GetCardFacePrice(purchases);
        if (User.GetPropNum(PropId.coin) <= price)
        {
            UIHub.OpenPanel(PrefabRes.SHOP_PANEL, UILevel.Panel, PanelOpenAction.Fade);
            return;
        }
        var faceId = User.FaceInProgress();
        if (faceId == -1)
            return;

        stored.SaveBuyFaceTime(purchases + 1);
        this.SendCommand(new PropChangeCommand(PropId.coin, -price, PropSource.consumeCardFace));
        var cardId = User.DrawMissingFaceCard();
        var collect = new CollectFaceCardCommand(faceId, cardId, PropSource.outputBuyCardFace);
        this.SendCommand(collect);
        _bought = new PlayUnlockFaceEvent(cardId, faceId, collect.UnlockNew, collect.NextFaceId);
    }

    protected override void HandleEvent()
    {
        if (_bought == null)
            return;
        var hall = this.GetModel<HallModel>();
        this.SendEvent(new ThemeChoose(CfId: hall.NowCardFaceId, PreCfId: hall.NowUnlockFaceId));
        this.SendEvent(_bought);
        this.SendEvent(new UpdatePropNumEvent(PropId.coin, User.GetPropNum(PropId.coin)));
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
    }
}

/// <summary>Records a card. The last one makes its face owned, chosen if its cards were shown, and starts the next.</summary>
internal sealed class CollectFaceCardCommand(int faceId, int cardId, PropSource source) : AbstractCommand
{
    /// <summary>After the send: the completed face became the chosen one.</summary>
    public bool UnlockNew { get; private set; }

    /// <summary>After the send: the face that entered progress, or -1.</summary>
    public int NextFaceId { get; private set; } = -1;

    protected override void HandleModelData()
    {
        var user = this.GetModel<UserModel>();
        this.SendCommand(new PropChangeCommand(PropId.cardUnlock, 1, source, faceId, cardId));
        if (user.NowUnlockCardFace[faceId].Count < CardUtillity.DeckSize)
            return;

        this.SendCommand(new PropChangeCommand(PropId.cardFace, 1, source, faceId));
        user.NowUnlockCardFace.Remove(faceId);
        ChooseShownFace();
        this.SendCommand<CheckCardFaceUnlockCommand>();
        NextFaceId = user.FaceInProgress();
    }

    private void ChooseShownFace()
    {
        var hall = this.GetModel<HallModel>();
        UnlockNew = hall.NowUnlockFaceId != -1;
        if (!UnlockNew)
            return;
        var stored = this.GetModel<HallStorageModel>();
        stored.SaveNowCardFaceId(hall.NowCardFaceId = hall.NowUnlockFaceId);
        stored.SaveNowUnlockFaceId(hall.NowUnlockFaceId = -1);
    }
}

/// <summary>When no face is in progress, starts on the first one that the player does not own.</summary>
public sealed class CheckCardFaceUnlockCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var user = this.GetModel<UserModel>();
        if (user.NowUnlockCardFace.Count == 0)
        {
            var faces = this.GetModel<HallModel>().ThemeCardFaceCfg;
            if (AppGameConfig.GetNextUnlockCardFaceId(faces, user.UnlockCardFace) is var next and not -1)
                user.NowUnlockCardFace[next] = [];
        }
        this.GetModel<HallStorageModel>().SaveNowUnlockCardFaceList(user.NowUnlockCardFace);
    }
}
