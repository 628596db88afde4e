namespace Kelmar.Dev;

/// <summary>Short cuts in the hall.</summary>
public static class PlayerHall
{
    /// <summary>Marks today's gift as shown, so that it does not pop up on the way back to the hall.</summary>
    public static Player SkipGift(this Player player)
    {
        player.World.MakeCurrent();
        return player.Preset(StorageKeys.LastSignInTime, (float)TimeUtility.GetCurTimeNum());
    }

    /// <summary>Pays a win and lets the open hall fly it in, as if it had just been claimed.</summary>
    public static Player BringWinHome(this Player player) =>
        player.SendCommand(new GetResultAwardCommand()).SendEvent(new DoStarFlyActionEvent(new(0, -120)));
}
