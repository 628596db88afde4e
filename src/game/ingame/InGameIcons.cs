/*
 * Gives the in-game screens their picture paths as constants, so a dialog names
 * InGameIcons.Restart or InGameIcons.DeadEnd instead of spelling out a file.
 */
namespace Kelmar.Common;

/// <summary>The pictures of the in-game screens. The plain signs are white.</summary>
public static class InGameIcons
{
    /// <summary>
    /// Has to be const itself, or the paths built from it could not be: Restart becomes
    /// common/texture/ingame/sign_restart.png at compile time.
    /// </summary>
    private const string Folder = "common/texture/ingame/";

    public const string Restart = Folder + "sign_restart.png";
    public const string Shuffle = Folder + "sign_shuffle.png";
    public const string Sound = Folder + "sign_sound.png";
    public const string Clock = Folder + "sign_clock.png";
    public const string Cards = Folder + "sign_cards.png";
    public const string Swap = Folder + "sign_swap.png";
    public const string Bulb = Folder + "sign_bulb.png";
    public const string Bolt = Folder + "sign_bolt.png";
    public const string Toolbar = Folder + "sign_toolbar.png";
    public const string Letters = Folder + "sign_letters.png";
    public const string Shield = Folder + "sign_shield.png";
    public const string Chart = Folder + "sign_chart.png";
    public const string Spade = Folder + "sign_spade.png";

    /// <summary>
    /// From here on the file names go without the sign_ prefix.
    /// </summary>
    public const string ArrowHead = Folder + "arrow_head.png";
    public const string Spinner = Folder + "spinner.png";
    public const string DeadEnd = Folder + "dead_end.png";
    public const string Door = Folder + "door.png";
    public const string Offline = Folder + "offline.png";
    public const string Message = Folder + "message.png";
    public const string Cloud = Folder + "cloud.png";
    public const string Rocket = Folder + "rocket.png";
}
