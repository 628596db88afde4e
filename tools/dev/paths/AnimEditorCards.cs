namespace Kelmar.Dev;

/// <summary>The deck that a celebration is tried out with, stacked at this node.</summary>
public sealed class AnimEditorCards : Node
{
    public IReadOnlyList<CommonCard> Cards { get; private set; } = [];

    public void SpawnCards()
    {
        ClearCards();
        var ids = Enumerable.Range(0, CardsCongratulationAnimData.CardCount);
        Cards = [.. ids.Select(id => CardUtillity.CreateDealCard(id, faceUp: true, this))];
    }

    public void ClearCards()
    {
        foreach (var card in Cards)
            SafeObjectPool<CommonCard>.Instance.Recycle(card);
        Cards = [];
    }

    protected override void OnCreate() => SpawnCards();
}
