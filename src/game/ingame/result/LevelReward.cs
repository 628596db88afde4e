namespace Kelmar.Common;

/// <summary>One reward of the result panel: its icon and "+" with the count.</summary>
[Prefab(PrefabRes.LEVEL_REWARD)]
public sealed class LevelReward : RowLayout
{
    public void Init(PropInfo reward) =>
        this.Spaced(6).With(Icon(AppGameConfig.GetPropDetail(reward.type).Res, 60), Figure($"+{reward.count}", 34));
}
