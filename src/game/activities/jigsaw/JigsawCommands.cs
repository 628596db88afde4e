namespace Kelmar.Common;

/// <summary>Pieces have been placed, and are to be shown so after some seconds.</summary>
public sealed record JigsawSetFragEvent(float showDelay, IReadOnlyList<int> allSetFrag);

/// <summary>A box is due.</summary>
public sealed record JigsawBoxOpenEvent(int openBoxIndex);

/// <summary>A box has been claimed.</summary>
public sealed record JigsawBoxClaimEvent(int openedBoxIndex);

/// <summary>Spends one unit of currency on a piece next to those in place. The sender sees to it that one is held.</summary>
public sealed class SetOneUnusedFragCommand(float showDelay) : AbstractCommand
{
    private int? setIndex;

    protected override void HandleModelData()
    {
        var jigsaw = this.GetModel<JigsawModel>();
        if (jigsaw.IsCurJigsawFullFill())
            return;
        setIndex = jigsaw.waiteUnlockJigsawFragIndex is [_, ..] frontier
            ? World.Current.Random.Pick(frontier)
            : JigsawFunc.GetOneRandomFragIndex(jigsaw.GetJigsawData().FillData);
        jigsaw.AddJigsawFillFrag(setIndex.Value);
        this.GetModel<ActivityModel>().CurrencyCount.Value--;
    }

    protected override void HandleEvent()
    {
        if (setIndex is { } index)
            this.SendEvent(new JigsawSetFragEvent(showDelay, [index]));
    }
}

/// <summary>Opens the next box, if it is earned. Boxes open one at a time, each after the claim of the one before.</summary>
public sealed class CheckOpenJigsawCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        var jigsaw = this.GetModel<JigsawModel>();
        var next = jigsaw.GetJigsawData().BoxIndex;
        if (next < JigsawMilestones.BoxesEarned(jigsaw.GetCurJigsawProgress(), jigsaw.GetCurJigsawTotalProgress()))
            this.SendEvent(new JigsawBoxOpenEvent(next));
    }
}

/// <summary>Pays what a box shows. A video doubles its first gift, and its second if that is coins.</summary>
public sealed class PayJigsawBoxCommand(IEnumerable<BoxGift> gifts, bool doubled) : AbstractCommand
{
    protected override void HandleModelData()
    {
        foreach (var (place, gift) in gifts.Index())
        {
            var count = doubled && (place == 0 || gift.IsCoins) ? 2 * gift.Count : gift.Count;
            if (gift.Kind == PropId.cardUnlock)
                this.SendCommand(new GrantFaceCardCommand(gift.Id, PropSource.jigsawBox));
            else
                this.SendCommand(new PropChangeCommand(gift.Kind, count, PropSource.jigsawBox, gift.Id));
        }
    }
}

/// <summary>Records the next box as claimed. The last one is the goal of the run.</summary>
public sealed class ClaimJigsawBoxRewardCommand : AbstractCommand
{
    private int curBoxIndex;

    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        curBoxIndex = this.GetModel<JigsawModel>().ClaimJigsawBoxReward();
        var number = curBoxIndex + 1;
        this.SendCommand(new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.reward, activity.Edition.Seq, number));
        if (number != JigsawMilestones.BoxCount)
            return;
        activity.IsNowStandActAheadFinish.Value = true;
        activity.EnterActivityCount.Value = 0;
    }

    protected override void HandleEvent() => this.SendEvent(new JigsawBoxClaimEvent(curBoxIndex));
}
