namespace Kelmar.Common;

/// <summary>Makes the stars exactly those that the next box needs, even if that is fewer.</summary>
public sealed class TestAddStarCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var missing = this.SendQuery(new StarsNeededQuery()) - this.GetModel<UserModel>().GetPropNum(PropId.star);
        this.SendCommand(new PropChangeCommand(PropId.star, missing, PropSource.unKown));
    }

    protected override void HandleEvent() => this.SendEvent<UdpateHallStarEvent>();
}

/// <summary>Gives any counted prop, without a flight.</summary>
public class TestAddPorpCommand(PropId porpId, int count) : AbstractCommand
{
    protected override void HandleModelData() =>
        this.SendCommand(new PropChangeCommand(porpId, count, PropSource.unKown));

    protected override void HandleEvent() => this.SendCommand(new RollCountersCommand(porpId));
}

/// <summary>Gives enough coins to try every purchase.</summary>
public sealed class TestAddMoneyCommand() : TestAddPorpCommand(PropId.coin, 20000);

/// <summary>Gives every background and card back that star boxes still hold.</summary>
public sealed class TestUnlockThemeCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var (hall, user) = (this.GetModel<HallModel>(), this.GetModel<UserModel>());
        GrantAll(PropId.background, () => AppGameConfig.GetNextUnlockBgId(hall.ThemeBgCfg, user.UnlockBg));
        GrantAll(
            PropId.cardBack,
            () => AppGameConfig.GetNextUnlockCardBackId(hall.ThemeCardBackCfg, user.UnlockCardBack)
        );
    }

    void GrantAll(PropId kind, Func<ThemeConfig> next)
    {
        while (next().id is >= 0 and var id)
            this.SendCommand(new PropChangeCommand(kind, 1, PropSource.outputStarBox, id));
    }
}

/// <summary>Switches to the other device plan, until the next start.</summary>
public sealed class TestChangePlanCommand : AbstractCommand
{
    UserModel User => this.GetModel<UserModel>();

    protected override void HandleModelData() =>
        User.DevicePlan = User.DevicePlan == DevicePlan.planA ? DevicePlan.planB : DevicePlan.planA;

    protected override void HandleEvent() => this.SendEvent(new ChangePlanEvent(User.DevicePlan));
}

/// <summary>Empties the jigsaw, and closes its boxes again.</summary>
public sealed class TestClearJigsawCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<JigsawModel>().ClearCurUserData();
}

/// <summary>Gives one unit of the activity's currency.</summary>
public sealed class TestAddActivityTokenCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<ActivityModel>().AddCurrency(1);
}
