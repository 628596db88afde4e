/*
 * Base for the activity tests: shortcuts to the running player's activity model, board, clock and
 * stored values, and helpers that replace the activity's configuration.
 */
using Kelmar.Tests.Hall;

namespace Kelmar.Tests.Activities;

/// <summary>A player, and the words for an activity and its file.</summary>
public abstract class ActivityTest : HallTest
{
    protected const string Notice = PrefabRes.ACT_COMMON_HINT_PANEL;
    protected const string Icon = "hall_stand_act_icon";

    protected ActivityModel Activity => Player.Activity;
    protected List<int> Placed => Player.Jigsaw.GetJigsawData().FillData;
    /// <summary>
    /// Taken from the player's world, so it follows the time a test skips.
    /// </summary>
    protected long Now => TimeUtility.ConvertDateTimeToLong(Player.World.Now);
    protected string? IconBadge => Player.Find<Badge>("redObj")?.Text;

    /// <summary>
    /// A missing key reads as 0, so an expected 0 doesn't prove that the key was written.
    /// </summary>
    protected int Saved(string key) => Player.Store.GetInt(key, 0);

    protected string SavedText(string key) => Player.Store.GetString(key, "");

    /// <summary>Puts a changed copy of the shipped file where a download would.</summary>
    protected Player Configure(Action<ActivityConfig> change)
    {
        _ = Player.World;
        // Parsed afresh from the shipped text on each call, so changes don't add up: a second
        // Configure replaces the first, and an empty change restores the shipped content.
        var file = JsonUtils.FormJson<ActivityConfig>(ResLoad.ReadShippedText("config/common/activity.json")!);
        change(file);
        return Player.ForceConfig("common/activity", JsonUtils.ToJson(file));
    }

    protected Player ConfigureFirstEdition(Action<ChildStandActivityConfig> change) =>
        Configure(file => change(file.Stand[0].child[0]));

    protected void DoubleClick(string name) => Player.DoubleClick(Player.Get<ScaleAniBtn>(name));
}
