namespace Kelmar.Common;

/// <summary>What the lucky wheel pays, and how often.</summary>
public static class WheelRules
{
    public const int MaxBonusTimes = 4;

    /// <summary>The coins of each slot, clockwise from the pointer. Read backwards, they are the slots' weights.</summary>
    public static readonly IReadOnlyList<int> Coins = [20, 30, 40, 50, 75, 100];

    public static int TotalWeight => Coins.Sum();

    /// <summary>The multiplier of the spin that follows so many spins today.</summary>
    public static int BonusTimesAfter(int spins) => Math.Min(spins + 1, MaxBonusTimes);

    /// <param name="ticket">From 0 to just under <see cref="TotalWeight"/>.</param>
    public static int SlotOf(int ticket)
    {
        var slot = 0;
        while ((ticket -= Coins[^(slot + 1)]) >= 0)
            slot++;
        return slot;
    }
}

/// <summary>Counts a spin and draws its slot. The coins are paid when the wheel has stopped.</summary>
public sealed class SpinTurntableCommand : AbstractCommand
{
    /// <summary>After the send: the slot drawn.</summary>
    public int Slot { get; private set; }

    /// <summary>After the send: the coins won.</summary>
    public int TotalBonus { get; private set; }

    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        Slot = WheelRules.SlotOf(World.Current.Random.Next(WheelRules.TotalWeight));
        TotalBonus = WheelRules.Coins[Slot] * WheelRules.BonusTimesAfter(hall.UseTurntableNums.Value++);
        hall.VideoAndTurntableShowTimes.Value++;
    }
}
