/*
 * Tests the signs by comparing three views of them: the ids in the stored piles, the cards that
 * show one, and the activity's count. An activity is started on a dealt or resumed Klondike table,
 * and the player then restarts, taps or undoes.
 */
using Kelmar.Klondike;
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.CardTable;

/// <summary>An activity's signs: dealt onto cards, kept through a rebuild of the table, counted and flown to the tub.</summary>
public sealed class CollectibleTests : IDisposable
{
    private readonly Player _player = new();

    private ActivityModel Activity => _player.Model<ActivityModel>();

    private List<int> ShownSigns =>
        [.. _player.Table.Cards.Where(card => card.HasSign).Select(card => card.CardId).Order()];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ADealSignsThreesToSixesAlikeOnTheTableAndInTheStore()
    {
        _player.Deal(KlondikePlay.Sorted);
        Assert.Empty(ShownSigns);

        StartCollecting();
        // The deal made before the activity began has no signs, so a restart is needed to get
        // them.
        _player.SendEvent(new RestartGameEvent()).Settle();

        var stored = _player.Stored.Values.SelectMany(pile => pile.Up.Concat(pile.Down)).Where(CardUtillity.IsCardSign);
        Assert.Equal(stored.Select(CardUtillity.PlainId).Order(), ShownSigns);
        Assert.Equal(Activity.GetThisLevelCanCollectCurrencyCount(), ShownSigns.Count);
        Assert.NotEmpty(ShownSigns);
        Assert.All(ShownSigns, id => Assert.InRange(CardUtillity.GetCardValue(id), CardValue.Three, CardValue.Six));
    }

    [Fact]
    public void ASignInTheWasteIsRestoredCountedOnceAndFlownIntoTheTub()
    {
        var piles = Position.Whole("Waste: 3h; Foundation1: 2h; Table1: 9d | 9s");
        // A stored id carries its sign as an added offset. The 2h on the foundation gives the
        // tapped 3h a place to go.
        piles[PilesType.Waste].Up[0] += CardUtillity.SignOffset;
        _player.WithoutQuickPlay().Resume(piles);
        StartCollecting();
        _player.SendEvent(new SetLeftHandEvent { LeftHand = true });
        Assert.Equal([CardNames.IdOf("3h")], ShownSigns);
        var tub = _player.Table.Tub!;
        var parked = tub.X;

        _player.Tap("3h").Wait(1);
        Assert.Empty(ShownSigns);
        Assert.NotNull(_player.Find<Sprite>("FlyingSign"));
        Assert.True(tub.X < parked - 1);

        // Undoing and replaying the move must not collect again: the count stays 1 and the sound
        // is heard once.
        _player.Key(Key.Z).Settle().Tap("3h").Wait(2);
        Assert.Equal((1, parked), (Activity.CurrencyTempCount.Value, tub.X));
        Assert.Single(_player.Sounds, AudioRes.ACT_CURRENCY_FLY_TO_BOX);
    }

    private void StartCollecting() => _player.StartActivity();
}
