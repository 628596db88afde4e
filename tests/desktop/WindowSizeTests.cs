using Kelmar.Desktop;

namespace Kelmar.Tests.Desktop;

/// <summary>The size a new window opens at: most of the display's height, and the design size at most on a usual one.</summary>
public sealed class WindowSizeTests
{
    [Theory]
    // Room for the design size: opened at it.
    [InlineData(800, 1400, 1, 720, 1280)]
    [InlineData(2560, 1440, 1, 720, 1280)]
    // Smaller displays, as most are: in whole steps of 9 x 16 pixels, so that no margin is left.
    [InlineData(720, 1280, 1, 657, 1168)]
    [InlineData(1920, 1080, 1, 558, 992)]
    // Denser pixels: larger than the design size, as far as the display's height allows.
    [InlineData(3840, 2160, 2, 1116, 1984)]
    [InlineData(3840, 4000, 1.5f, 1080, 1920)]
    public void A_window_opens_at_most_of_the_displays_height(
        int roomWidth,
        int roomHeight,
        float density,
        int width,
        int height
    ) => Assert.Equal((width, height), GameWindow.SizeWithin(roomWidth, roomHeight, density));
}
