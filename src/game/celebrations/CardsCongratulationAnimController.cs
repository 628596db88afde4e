using Kind = Kelmar.Common.CardsCongratulationAnimType;

namespace Kelmar.Common;

/// <summary>
/// Plays a celebration with the cards of a won deal, until it is told to stop. It lies over the whole table, and
/// everything that a celebration builds or runs belongs to it.
/// </summary>
public sealed class CardsCongratulationAnimController : SceneSingleton<CardsCongratulationAnimController>
{
    public const int Order = 1000;

    private ICardCongratulationAnim? _anim;
    private CommonCard[] _cards = [];

    public CardsCongratulationAnimController()
    {
        SortOrder = Order;
        World.Scene.Table.Add(this);
    }

    public void DoAnim(IReadOnlyList<CommonCard> cards, CardsCongratulationAnimData data)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cards.Count, CardsCongratulationAnimData.CardCount);
        _cards = [.. cards];
        _anim = Create(data.animType);
        _anim.DoAnim(data, this, _cards);
    }

    public void StopAnim()
    {
        // The cards leave first, or they would be destroyed with their containers.
        foreach (var card in _cards.Where(card => !card.Destroyed))
            card.OnRecycled();
        _cards = [];
        _anim?.StopAnim();
    }

    private static ICardCongratulationAnim Create(Kind kind) =>
        kind switch
        {
            Kind.SpiralAnim => new SpiralAnim(),
            Kind.GroupLoopAnim => new GroupLoopAnim(),
            Kind.GroupSwingAnim => new GroupSwingAnim(),
            Kind.RandomExplosionAnim => new ExplosionAnim(),
            Kind.DropDownAnim => new DropDownAnim(),
            Kind.FourCircleAnim => new FourCircleAnim(),
            Kind.RotateCrossAnim => new RotateCrossAnim(),
            Kind.RotateEightAnim => new RotateEightAnim(),
            Kind.KaleidoscopeAnim => new KaleidoscopeAnim(),
            Kind.MeteorAnim => new MeteorAnim(),
            Kind.FountainAnim => new FountainAnim(),
            Kind.VerticalZipperAnim => new VerticalZipperAnim(),
            Kind.HelixAnim => new HelixAnim(),
            Kind.ArrowHeart => new ArrowHeartAnim(),
            _ => new PathAnim(),
        };
}
