/*
 * Checks which celebration comes next and whether its file can be played. The enabled ids form a
 * bag, kept in the store, from which each is drawn once before a new cycle begins. Next connects
 * the player and draws one, so every call changes that state, and tests sort the drawn kinds
 * because their order is not fixed.
 */
using Kind = Kelmar.Common.CardsCongratulationAnimType;

namespace Kelmar.Tests.Celebrations;

public sealed class CelebrationChoiceTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EachEnabledCelebrationPlaysOnceACycleEvenAcrossRestarts()
    {
        _player.Preset(StorageKeys.NowAnimationList, new[] { 1, 3, 10, 15 });
        // Written in the order of the enum, to match the sorted draws. An id is a file's number
        // and not its kind: file 1 is ArrowHeart.
        Kind[] enabled = [Kind.SpiralAnim, Kind.KaleidoscopeAnim, Kind.HelixAnim, Kind.ArrowHeart];

        for (var cycle = 0; cycle < 2; cycle++)
        {
            // Closing before each draw forces the rest of the bag to come from the store.
            var played = enabled.Select(_ => Next(_player.Close())).ToList();
            Assert.Equal(enabled, played.Order());
        }
    }

    [Fact]
    public void SwitchingACelebrationOffEndsTheCycle()
    {
        _player.Preset(StorageKeys.CardCongratulationAnimList, new[] { 10, 1 }).Connect();

        // The stored bag still held 10 and 1. Switching 10 off discards it, and the new cycles
        // have only 1 to offer.
        _player.SendCommand(new ChangeAnimaitonCommand(10));
        Assert.Equal("null", _player.Store.GetString(StorageKeys.CardCongratulationAnimList));

        Assert.Equal([Kind.ArrowHeart, Kind.ArrowHeart], [Next(_player.Close()), Next(_player)]);
        // An ended cycle is no damaged entry, to be reported at every start.
        Assert.DoesNotContain(_player.Host.Logged, line => line.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    public void AnEmptiedBagStartsANewCycleAndIsNoDamage(string stored)
    {
        _player.Preset(StorageKeys.CardCongratulationAnimList, stored);

        Assert.Equal([Kind.KaleidoscopeAnim, Kind.ArrowHeart], new[] { Next(_player), Next(_player) }.Order());
        Assert.DoesNotContain(_player.Host.Logged, line => line.Level == LogLevel.Warning);
    }

    /// <summary>
    /// An empty set falls back to the two default celebrations, while an id without a file gives
    /// RandomExplosionAnim each time.
    /// </summary>
    [Theory]
    [InlineData("[]", new[] { Kind.KaleidoscopeAnim, Kind.ArrowHeart })]
    [InlineData("[99]", new[] { Kind.RandomExplosionAnim, Kind.RandomExplosionAnim })]
    public void AnEmptySetOrAMissingFileStillGivesACelebration(string stored, Kind[] expected)
    {
        _player.Preset(StorageKeys.NowAnimationList, stored);

        Assert.Equal(expected, new[] { Next(_player), Next(_player) }.Order());
    }

    [Theory]
    [InlineData("""{"animType": 14, "positions": [{"x":""")]
    [InlineData("null")]
    [InlineData("""{"animType": 14, "positions": [null]}""")]
    public void AMalformedFileStillEndsInTheResult(string text)
    {
        _player.FrameTime = 0.1f;
        _player.ReplaceAsset("config.ab", "config/actionConfig/1.json", text);

        _player.Deal(GAME_ID.klondike).Celebrate(1).WaitForPanel(PrefabRes.GAME_RESULT, 6);

        Assert.Contains(_player.Host.Logged, line => line.Message.StartsWith("Celebration 1 has no usable"));
    }

    /// <summary>
    /// Kind 0 needs a position, 2 and 3 need more than 51, 3 needs as many rotations too, and 9
    /// needs no points. Kind 77 does not exist.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 0, true)]
    [InlineData(14, 0, 0, false)]
    [InlineData(77, 0, 0, false)]
    [InlineData(2, 51, 52, false)]
    [InlineData(3, 52, 51, false)]
    [InlineData(3, 52, 52, true)]
    [InlineData(9, 0, 0, true)]
    public void AFileIsPlayableOnlyWithThePointsItsKindNeeds(int kind, int positions, int rotations, bool playable)
    {
        var data = JsonUtils.FormJson<CardsCongratulationAnimData>(
            $$"""{ "animType": {{kind}}, "positions": [{{Points(positions)}}], "rotations": [{{Points(rotations)}}] }"""
        );

        Assert.Equal(playable, data.IsPlayable());

        static string Points(int count) => string.Join(',', Enumerable.Repeat("""{"x":1,"y":2,"z":0}""", count));
    }

    [Fact]
    public void TheFifteenShippedCelebrationsAreTheFifteenKindsAndHavePreviews()
    {
        _player.Connect("config.ab", "common.ab");
        var ids = Enumerable.Range(1, 15).ToList();

        // Both sides are in order of kind, so a missing or repeated kind fails whatever file it is
        // in.
        Assert.Equal(
            Enum.GetValues<Kind>(),
            ids.Select(id => CardsCongratulationAnimConfigUtility.Read(id).animType).Order()
        );
        Assert.All(
            ids,
            id => Assert.NotNull(_player.World.Pictures($"common/texture/themeAnimation/theme_ani_{id}.png"))
        );
    }

    /// <summary>
    /// At a price of 200, 200 coins buy nothing and 201 leave 1. Coins left below the starting
    /// amount therefore mean that the celebration was bought.
    /// </summary>
    [Theory]
    [InlineData(200, 200, "[1,10]")]
    [InlineData(201, 1, "[1,10,3]")]
    public void BuyingTakesMoreCoinsThanThePriceAndEnablesAtOnce(int coins, int left, string enabled)
    {
        _player.PresetProp(PropId.coin, coins).Connect("common.ab");

        // The program is closed and opened again, so the checks see what was stored.
        _player.SendCommand(new BuyAnimationCommand(price: 200, id: 3, index: 3)).Close().Connect();

        var user = _player.Model<UserModel>();
        Assert.Equal((left, left < coins), (user.GetPropNum(PropId.coin), user.UnlockAnimation.Contains(3)));
        Assert.Equal(enabled, JsonUtils.ToJson(_player.Model<HallModel>().NowAnimationList));
    }

    private static Kind Next(Player player) =>
        player
            .Connect("config.ab")
            .World.Scene.Services.GetUtility<CardsCongratulationAnimConfigUtility>()
            .GetAnimData()
            .animType;
}
