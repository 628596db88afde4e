using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>A wand button: plays one of the player's wands, offers one, or says that a wand would do nothing.</summary>
public sealed class AskForMagicWandCommand : AbstractCommand
{
    public bool fromNoMove;

    /// <summary>After the send: false when a wand would have done nothing.</summary>
    public bool IsOfUse { get; private set; }

    protected override void HandleEvent()
    {
        IsOfUse = this.SendQuery(new CheckCanUseMagicWand());
        if (!IsOfUse)
            Toast.Show("no_need_magic");
        else if (this.GetModel<UserModel>().GetPropNum(PropId.magicWand) > 0)
            this.SendCommand(new PlayMagicWandCommand(-1, PropSource.consumeMagicWand));
        else
            UIHub.OpenPanel(
                PrefabRes.NO_MAGIC_WAND_PANEL,
                uiData: new NoMagicWandPanelData { fromNoMove = fromNoMove }
            );
    }
}

/// <summary>Shows a video, and plays a wand if it is watched to its end.</summary>
public sealed class WatchForMagicWandCommand(Action onPlayed) : AbstractCommand
{
    protected override void HandleEvent() =>
        this.SendCommand(
            new ShowRewardAdCommand(ReportEvent.RewardAdsMagicWand, OnEarned, ENUM_AD_LOCATION.RewardAdsMagicWand)
        );

    private void OnEarned()
    {
        this.SendCommand(new PlayMagicWandCommand(0, PropSource.consumeMagicWandAds));
        onPlayed();
    }
}

/// <summary>Books a wand and hands it to the table. A change of 0 only records where the wand came from.</summary>
internal sealed class PlayMagicWandCommand(int change, PropSource source) : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.SendCommand(new PropChangeCommand(PropId.magicWand, change, source));
        this.SendCommand<AddUseMagicWandCountCommand>();
    }

    protected override void HandleEvent() => this.SendCommand<CheckSendUseMagicWandEventCommand>();
}
