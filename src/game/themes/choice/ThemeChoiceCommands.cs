namespace Kelmar.Common;

/// <summary>Chooses a background. It is drawn when the theme panel closes.</summary>
public sealed class ChangeMainBgCommand(int id) : AbstractCommand
{
    private HallModel Hall => this.GetModel<HallModel>();

    protected override void HandleModelData()
    {
        // Read back, because the store replaces a retired background with the default one.
        var stored = this.GetModel<HallStorageModel>();
        stored.SaveNowMainBg(id);
        Hall.NowMainBgId = stored.LoadNowMainBg();
    }

    protected override void HandleEvent()
    {
        this.SendEvent(new ThemeBgUpdateLight(ThemeItemType.bg, Hall.NowMainBgId));
        this.SendEvent(new ThemeChoose(BgId: Hall.NowMainBgId));
    }
}

/// <summary>Chooses a card back.</summary>
public sealed class ChangeCardBackCommand(int id) : AbstractCommand
{
    protected override void HandleModelData() =>
        this.GetModel<HallStorageModel>().SaveNowCardBackId(this.GetModel<HallModel>().NowCardbackId = id);

    protected override void HandleEvent()
    {
        this.SendEvent(new ThemeBgUpdateLight(ThemeItemType.cardBack, id));
        this.SendEvent(new ThemeChoose(CbId: id));
    }
}

/// <summary>Chooses an owned face, or switches the collected cards of the face in progress on or off.</summary>
public sealed class ChangeCardFaceCommand(int id) : AbstractCommand
{
    private HallModel Hall => this.GetModel<HallModel>();

    protected override void HandleModelData()
    {
        var stored = this.GetModel<HallStorageModel>();
        if (this.GetModel<UserModel>().NowUnlockCardFace.ContainsKey(id))
            stored.SaveNowUnlockFaceId(Hall.NowUnlockFaceId = Hall.NowUnlockFaceId == id ? -1 : id);
        else
            stored.SaveNowCardFaceId(Hall.NowCardFaceId = id);
    }

    protected override void HandleEvent()
    {
        this.SendEvent(new ThemeBgUpdateLight(ThemeItemType.cardFace, id));
        this.SendEvent(new ThemeChoose(CfId: id, PreCfId: Hall.NowUnlockFaceId));
    }
}

/// <summary>Takes the "new" mark off one background or card back.</summary>
public sealed class ClearThemeRedCommand(ThemeItemType type, int id) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        if (type == ThemeItemType.bg)
            hall.NewBgList.Remove(id);
        else if (type == ThemeItemType.cardBack)
            hall.NewCardBackList.Remove(id);
    }

    protected override void HandleEvent() => this.SendEvent<UpdateThemeRedDotEvent>();
}

/// <summary>Takes the "new" mark off every theme.</summary>
public sealed class ClearNewThemeCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        hall.NewBgList.Clear();
        hall.NewCardBackList.Clear();
    }

    protected override void HandleEvent() => this.SendEvent<UpdateHallNewIconEvent>();
}

/// <summary>Whether the player owns this background or card back. False for any other prop.</summary>
public sealed class CheckPlayerAlreadyHaveBgOrBackTheme(PropId propId, int id) : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        propId switch
        {
            PropId.background => this.GetModel<UserModel>().UnlockBg.Contains(id),
            PropId.cardBack => this.GetModel<UserModel>().UnlockCardBack.Contains(id),
            _ => false,
        };
}
