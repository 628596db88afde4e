namespace Kelmar.Common;

/// <summary>Chooses the next celebration: each enabled one plays once a cycle, in an order that survives a restart.</summary>
public sealed class CardsCongratulationAnimConfigUtility : IUtility, ICanGetModel, ICanSendCommand
{
    private static readonly int[] OwnedFromTheStart = [1, 10];

    /// <summary>Takes the next celebration out of the bag. The answer can always be played.</summary>
    public CardsCongratulationAnimData GetAnimData()
    {
        var hall = this.GetModel<HallModel>();
        var bag = hall.NeedPlayAnimList is [_, ..] rest ? rest : Shuffled(hall.NowAnimationList);
        var id = bag[0];
        this.SendCommand(new ChangeNeedPlayAnimCommand(bag[1..]));
        return Read(id);
    }

    /// <summary>
    /// The server can offer a celebration whose file this version lacks. The win must still reach its result, so an
    /// unusable file gives the explosion, which needs no points.
    /// </summary>
    public static CardsCongratulationAnimData Read(int id)
    {
        var text = ResLoad.GetAssetCache<string>($"config/actionConfig/{id}.json");
        if (JsonUtils.FormJson(text, out CardsCongratulationAnimData? data) && data.IsPlayable())
            return data;
        Log.Warning($"Celebration {id} has no usable parameter file.");
        return new() { animType = CardsCongratulationAnimType.RandomExplosionAnim };
    }

    private static List<int> Shuffled(List<int> enabled)
    {
        int[] ids = enabled.Count > 0 ? [.. enabled] : [.. OwnedFromTheStart];
        World.Current.Random.Shuffle(ids);
        return [.. ids];
    }
}
