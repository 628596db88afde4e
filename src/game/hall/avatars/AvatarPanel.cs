/*
 * Lets the player mark an avatar and makes it theirs on confirmation. The panel builds one item
 * per id, and each click goes to Mark, which only moves the tick and notes the id. Confirm sends
 * ChooseAvatarCommand, which updates the hall model, saves the id and sends UpdateAvatarEvent.
 * Closing the dialog otherwise drops the mark.
 */
namespace Kelmar.Common;

/// <summary>The avatars on offer, and the one in use.</summary>
public sealed class AvatarPanelData : UIPanelData
{
    /// <summary>
    /// Ids run from 0 to one less than this, so 14 gives 0 to 13.
    /// </summary>
    public int AvatarNum = 14;
    public int NowIndex;
}

/// <summary>The player has another avatar.</summary>
public sealed class UpdateAvatarEvent;

/// <summary>Makes an avatar the player's.</summary>
public sealed class ChooseAvatarCommand(int avatarId) : AbstractCommand
{
    /// <summary>
    /// The inner assignment sets the live model, and the same id is then saved.
    /// </summary>
    protected override void HandleModelData() =>
        this.GetModel<HallStorageModel>().SaveNowAvatarId(this.GetModel<HallModel>().NowAvatarId = avatarId);

    protected override void HandleEvent() => this.SendEvent<UpdateAvatarEvent>();
}

/// <summary>The choice of avatar. A mark counts only once it is confirmed.</summary>
[Prefab(PrefabRes.AVATAR_PANEL)]
public sealed class AvatarPanel : UIPanel<AvatarPanelData>
{
    const int PerRow = 4;

    AvatarPanelItem[] avatarList = [];
    int chooseId;

    protected override void OnInit()
    {
        // Filled before the dialog and the first Mark, since both read it.
        avatarList =
        [
            .. Enumerable
                .Range(0, Data.AvatarNum)
                .Select(id =>
                    Prefabs.Instance.Create<AvatarPanelItem>(PrefabRes.AVATAR_ITEM)!.Showing(id, () => Mark(id))
                ),
        ];
        var dialog = Dialog(
                "avatar_title",
                Column(avatarList.Chunk(PerRow).Select(row => Row(row))),
                GreenButton("common_ok", Confirm).Reported(ReportBtnName.avatar_ok)
            )
            .Closable(() => CloseSelf(), ReportBtnName.avatar_close);
        this.With(Dimmer(), dialog);
        // Ticks the avatar in use, so confirming without a click saves the same id again.
        Mark(Data.NowIndex);
    }

    void Mark(int id)
    {
        chooseId = id;
        // The position in the list equals the id because the ids start at 0 without gaps. An id
        // outside the list shows no tick.
        foreach (var (i, item) in avatarList.Index())
            item.Check.Active = i == id;
    }

    void Confirm()
    {
        this.SendCommand(new ChooseAvatarCommand(chooseId));
        CloseSelf();
    }
}

/// <summary>One avatar to choose.</summary>
[Prefab(PrefabRes.AVATAR_ITEM)]
public sealed class AvatarPanelItem : ScaleAniBtn
{
    const float Side = 124;

    /// <summary>
    /// Ten less than the frame, which leaves a rim of 5 on each side when centred.
    /// </summary>
    readonly Image avatar = new Image().Sized(Side - 10);

    public AvatarPanelItem()
    {
        var tick = new Box(Palette.Green.Top, Palette.Green.Bottom, 22).Bordered(Color.White, 3).Sized(44);
        Check = new Box(Color.Clear, Side)
            .Bordered(Palette.Green.Bottom, 7)
            .Filling(-4)
            .With(tick.With(Icon(Icons.Check, 26)).Pinned(Anchors.BottomRight, -20, 20));
        this.Reported(ReportBtnName.avatar_choose)
            .Sized(Side)
            .With(new Box(Color.White, Side).Shadowed(3, 3, 0.2f).Filling(), avatar, Check);
    }

    public Widget Check { get; }

    /// <summary>
    /// Each call adds a handler, so call it once per item; a second call would keep the first id's
    /// action as well.
    /// </summary>
    public AvatarPanelItem Showing(int id, Action onClick)
    {
        avatar.SetPicture(HallRes.Avatar(id));
        Clicked += onClick;
        return this.Named($"avatar_{id}");
    }
}
