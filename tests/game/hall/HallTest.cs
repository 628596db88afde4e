/*
 * Gives a hall test its own Player, readings of labels, bars and stored values, and the player's
 * disposal at the end. The label and bar properties search the screen whenever they are read, so
 * the hall must be showing by then.
 */
namespace Kelmar.Tests.Hall;

/// <summary>A player, and the words for what the hall shows.</summary>
public abstract class HallTest : IDisposable
{
    protected Player Player { get; } = new();

    protected string Coins => Player.Get<HallTopBar>().Coins.Number.Text;
    protected string Stars => Player.Get<BoxIcon>().Find<ProgressBar>()!.Text;
    protected ProgressBar LevelBar => Player.Get<ExpBar>().Find<ProgressBar>()!;
    /// <summary>
    /// Blocked means that no point of the play button can be hit, for example because a panel lies
    /// over it.
    /// </summary>
    protected bool IsBlocked => Player.FindPointOn(Player.Get<GameStage>().PlayBtn) is null;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected bool Shows(string name) => Player.Find<Node>(name) is not null;

    protected int Stored(PropId prop) => Player.Store.GetInt($"PropInfo_{(int)prop}");

    /// <summary>
    /// A missing key reads as an empty list.
    /// </summary>
    protected List<int> StoredList(string key) => JsonUtils.FormJson<List<int>>(Player.Store.GetString(key, "[]"));
}
