using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>
/// The only way a prop is given or taken, or a theme granted. It does not check the balance: whoever spends does.
/// </summary>
public sealed class PropChangeCommand(PropId id, int change, PropSource source, int themeId = -1, int cardId = -1)
    : AbstractCommand
{
    private const int IdsPerFace = 100;

    /// <summary>After the send: the new count, or 1 for an owned item.</summary>
    public int newNum { get; private set; }

    /// <summary>After the send: the full id of what changed, or 0 when nothing did.</summary>
    public int propId { get; private set; }

    private UserModel User => this.GetModel<UserModel>();
    private HallStorageModel Stored => this.GetModel<HallStorageModel>();

    protected override void HandleModelData() =>
        (propId, newNum) = id switch
        {
            // The garden has changed its sun already; the prop only mirrors it.
            PropId.sun => SetCount(this.GetModel<GardenModel>().sunCount),
            PropId.cardFace => Grant(User.UnlockCardFace, Stored.SaveUnlockCardFaceList),
            PropId.cardBack => Grant(User.UnlockCardBack, Stored.SaveUnlockCardBackList),
            PropId.background => Grant(User.UnlockBg, Stored.SaveUnlockBgList),
            PropId.cardAni => Grant(User.UnlockAnimation, Stored.SaveUnlockAnimationList),
            PropId.cardUnlock => CollectCard(),
            _ when User.PropInfo.ContainsKey(id) => SetCount(User.GetPropNum(id) + change),
            _ => default,
        };

    protected override void HandleEvent()
    {
        if (propId == 0)
            return;
        this.SendEvent(new WebPropChangeEvent(propId, (int)source, change, newNum, TimeUtility.GetCurTimeNum()));
        this.SendEvent(new PopCountChangeEvent((PropId)propId));
    }

    private (int, int) SetCount(int count)
    {
        User.PropChangeInfo[id] = change;
        User.PropInfo[id].Value = count;
        return ((int)id, count);
    }

    private (int, int) Grant(List<int> owned, Action<List<int>> save)
    {
        owned.Add(themeId);
        save(owned);
        return ((int)id + themeId, 1);
    }

    private (int, int) CollectCard()
    {
        User.NowUnlockCardFace.TryAdd(themeId, []);
        if (!User.NowUnlockCardFace[themeId].TryAdd(cardId, true))
            return default;
        Stored.SaveNowUnlockCardFaceList(User.NowUnlockCardFace);
        return ((int)id + themeId * IdsPerFace + cardId, 1);
    }
}

/// <summary>Several changes for one reason, in order.</summary>
public sealed class PropListChangeCommand(IEnumerable<PropData> data, PropSource source) : AbstractCommand
{
    protected override void HandleModelData()
    {
        foreach (var prop in data)
            this.SendCommand(new PropChangeCommand(prop.Id, prop.Num, source, prop.ThemeId, prop.CardId));
    }
}

/// <summary>The counters have caught up with this prop's latest change.</summary>
public sealed class ClearChangePropNumCommand(PropId id) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<UserModel>().PropChangeInfo[id] = 0;
}

/// <summary>The counters have caught up with the latest changes of these props.</summary>
public sealed class ClearChangePropNumsCommand(IEnumerable<PropId> ids) : AbstractCommand
{
    protected override void HandleModelData()
    {
        foreach (var id in ids)
            this.SendCommand(new ClearChangePropNumCommand(id));
    }
}

/// <summary>A prop changed. For an owned item <paramref name="Id"/> is the full id, not the base.</summary>
public sealed record PopCountChangeEvent(PropId Id);

/// <summary>A prop change for the server, with the names of the report's fields.</summary>
public sealed record WebPropChangeEvent(int propid, int debtid, int chgnum, int newnum, long timestamp);
