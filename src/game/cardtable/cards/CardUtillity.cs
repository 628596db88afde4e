namespace Kelmar.Common;

/// <summary>
/// What a card id means, and which pictures show it. An id is suit * 13 + value; in a saved pile, a card that
/// carries an activity sign has <see cref="SignOffset"/> added, which changes neither its value nor its parity.
/// </summary>
public sealed class CardUtillity : IUtility, ICanGetModel
{
    public const int SuitSize = 4;
    public const int RankSize = 13;
    public const int DeckSize = SuitSize * RankSize;
    public const int MinCardId = 0;
    public const int MaxCardId = DeckSize - 1;
    public const int SignOffset = 8 * DeckSize;

    /// <summary>The alphabet of deal strings: a card's id is the index of its character.</summary>
    public const string CHAR = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>The key of the sprite table's entry whose names are formats for every card without its own.</summary>
    public const int CommonKey = 999;

    private const string SignPicture = "common/texture/card_sign/card_sign_0.png";
    private const int MaxIdleCards = 200;
    private const int MaxIdleBursts = 40;

    public CardUtillity()
    {
        SafeObjectPool<CommonCard>.Instance.MaxCacheCount = MaxIdleCards;
        SafeObjectPool<RecoverCardAction>.Instance.MaxCacheCount = MaxIdleBursts;
    }

    public static int GetCardIdBySuitAndValue(CardSuit suit, CardValue value) => (int)suit * RankSize + (int)value;

    /// <summary>-1 for a character outside the alphabet.</summary>
    public static int GetCardIdByChar(char c) => CHAR.IndexOf(c);

    /// <summary>The suit of a plain id; see <see cref="SuitOf"/> for one that may be signed.</summary>
    public static CardSuit GetCardSuit(int cardId) => (CardSuit)(cardId / RankSize);

    public static CardSuit SuitOf(int cardId) => (CardSuit)(cardId / RankSize % SuitSize);

    public static CardValue GetCardValue(int cardId) => (CardValue)(cardId % RankSize);

    public static CardColor GetCardColor(CardSuit cardSuit) => (CardColor)((int)cardSuit % 2);

    public static bool IsCardIdVaild(int cardId) => cardId is >= MinCardId and <= MaxCardId;

    public static int GetRandomCardId() => World.Current.Random.Next(DeckSize);

    public static CardSuit GetRandomCardSuit() => GetCardSuit(GetRandomCardId());

    public static CardValue GetRandomCardValue() => GetCardValue(GetRandomCardId());

    public static bool IsCardSign(int num) => num >= SignOffset;

    public static int AddCardSignOffset(int cardId) => cardId + SignOffset;

    public static int ReduceCardSignOffset(int cardId) => cardId - SignOffset;

    public static int PlainId(int cardId) => IsCardSign(cardId) ? ReduceCardSignOffset(cardId) : cardId;

    /// <summary>Whether the ids, signed or plain, are the 52 cards once each.</summary>
    public static bool IsWholeDeck(IEnumerable<int> ids) =>
        ids.Select(PlainId).Order().SequenceEqual(Enumerable.Range(0, DeckSize));

    /// <summary>Makes every id of a pile plain, and answers how many carried a sign.</summary>
    public static int RemoveSigns(List<int> pile)
    {
        var signs = pile.Count(IsCardSign);
        for (var i = 0; i < pile.Count; i++)
            pile[i] = PlainId(pile[i]);
        return signs;
    }

    /// <summary>A pooled card in the player's theme, at the origin of <paramref name="parent"/>. It shows no sign.</summary>
    public static CommonCard CreateDealCard(int id, bool faceUp, Node parent, CardLook? look = null)
    {
        var hall = parent.GetModel<HallModel>();
        var data = SafeObjectPool<BaseCardData>.Instance.Allocate();
        data.SetCardID(PlainId(id));
        (data.BackId, data.FaceId, data.PreFaceId) = (hall.NowCardbackId, hall.NowCardFaceId, hall.NowUnlockFaceId);
        data.Look = look ?? CardLook.Normal;
        return CommonCard.Create(data, faceUp, parent);
    }

    public static Picture? GetCardSignSprite(StandActType type) =>
        type == StandActType.Unknown ? null : ResLoad.GetAssetCache<Picture>(SignPicture);

    /// <summary>A card's pictures in play: those of the face being collected once the player owns that card of it.</summary>
    public CardPictures GetPictures(int cardId, int preFaceId) =>
        CheckHasPreCard(cardId, preFaceId)
            ? GetPrePictures(cardId)
            : CardPictures.Load(cardId, LoadImageMgr.Instance.CardFaceRes, LoadImageMgr.Instance.GetCardFaceSprite);

    /// <summary>A card's pictures in the face being collected.</summary>
    public CardPictures GetPrePictures(int cardId) =>
        CardPictures.Load(cardId, LoadImageMgr.Instance.PreCardFaceRes, LoadImageMgr.Instance.GetPreCardFaceSprite);

    private bool CheckHasPreCard(int cardId, int preCfId) =>
        this.GetModel<UserModel>().NowUnlockCardFace.TryGetValue(preCfId, out var owned) && owned.ContainsKey(cardId);
}
