/*
 * Checks two small rules of the device layer: how far the top bars move down, and which plan a
 * device id falls under.
 */
namespace Kelmar.Tests.Services;

public sealed class PlatformTests
{
    /// <summary>
    /// A notch counts only without an inset: 0 with a notch gives 60, but 15 with one gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 60)]
    [InlineData(15, true, 0)]
    [InlineData(100, false, 80)]
    public void TheTopBarsClearTheInsetOrANotch(float inset, bool hasNotch, float drop)
    {
        using var player = new FakeServices { Screen = (inset, hasNotch) }
            .Serve(new Player())
            .Connect();

        Assert.Equal(drop, player.Model<UserModel>().ScreenSafeY.Value);
    }

    /// <summary>
    /// An empty id has no last character to go by and gets planA.
    /// </summary>
    [Theory]
    [InlineData("", DevicePlan.planA)]
    [InlineData("a0", DevicePlan.planA)]
    [InlineData("a1", DevicePlan.planB)]
    [InlineData("aä", DevicePlan.planB)]
    public void TheIdsLastCharacterPicksThePlan(string deviceId, DevicePlan plan) =>
        Assert.Equal(plan, Platform.GetDevicePlan(deviceId));
}
