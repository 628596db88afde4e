using Kelmar.Dev;

namespace Kelmar.Tests.Tools;

public sealed class VirtualScreenTests
{
    [Fact]
    public void What_a_program_stopped_with_the_screen_made_in_its_temporary_folder_goes_with_the_screen()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server.");
        string made;
        using (var screen = new VirtualScreen())
        {
            // As a window left open by the bench makes a store for the game that it plays, and is stopped before it
            // can remove it.
            var program = screen.Start("sh", "-c", "mktemp -d; exec sleep 60");
            made = program.StandardOutput.ReadLine()!;
            Assert.True(Directory.Exists(made));
        }
        Assert.False(Directory.Exists(made));
    }
}
