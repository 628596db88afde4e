namespace Kelmar.Dev;

/// <summary>Short cuts to a running activity and its jigsaw.</summary>
public static class PlayerActivity
{
    /// <summary>As many as the shipped file asks for.</summary>
    private const int WinsNeeded = 5;

    extension(Player player)
    {
        public ActivityModel Activity => player.Model<ActivityModel>();

        public JigsawModel Jigsaw => player.Model<JigsawModel>();

        /// <summary>Before the launch: a player to whom a run will be offered.</summary>
        public Player QualifiedForActivity() =>
            player.Preset(StorageKeys.DevicePlan, DevicePlan.planB).Preset(StorageKeys.WinCount, WinsNeeded);

        /// <summary>After the launch: starts a run without its offer, its gift and its help page.</summary>
        public Player StartActivity()
        {
            player.Model<UserModel>().DevicePlan = DevicePlan.planB;
            var wins = player.Model<CommonDataModel>().WinCount;
            wins.Value = Math.Max(wins.Value, WinsNeeded);
            player.Activity.SaveIsShowActHelpDic(new() { [StandActType.JigsawFrag] = true });
            return player.SendCommand(new StandActToRunningCommand());
        }

        /// <summary>Launches into the hall during a run, with so much of the picture done and so much currency held.</summary>
        public Player LaunchInActivity(int placed = 0, int claimed = 0, int held = 0)
        {
            player.LaunchInHall().StartActivity().Activity.AddCurrency(placed + held);
            for (var i = 0; i < placed; i++)
                player.SendCommand(new SetOneUnusedFragCommand(0));
            player.Jigsaw.SetCurJigsawBoxIndex(claimed);
            return player.SendEvent(new UpdateStandIconRedDotEvent()).SendEvent(new UpdateActivityTimeEvent());
        }

        public Player OpenJigsaw() => player.Click(nameof(ReportBtnName.hall_stand_act_icon));

        /// <summary>Waits until the jigsaw takes clicks again.</summary>
        public Player WaitForJigsaw() =>
            player
                .WaitUntil(() => player.Find<Widget>("img_blockClick") is null)
                .Wait(0.1f)
                .WaitUntil(() => player.Find<Widget>("img_blockClick") is null);

        /// <summary>Waits until a box has opened and shows its buttons.</summary>
        public Player WaitForJigsawBox() =>
            player.WaitUntil(() => player.IsOpen(PrefabRes.JIGSAW_BOX_OPEN_PANEL)).Wait(3);

        /// <summary>Sets the wall clock forward, and lets the activity's timer tick.</summary>
        public Player SkipSeconds(long seconds)
        {
            player.Host.Now += TimeSpan.FromSeconds(seconds);
            return player.Wait(1.5f);
        }
    }
}
