/*
 * Picks a command by the first word and passes the remaining words to it, wrapped in Arguments
 * with the options which that command accepts. The command's result is the exit code. A
 * UsageException, whether from the parsing or from the command itself, prints its message and the
 * usage text and gives 2; other exceptions are not caught here.
 */
using System.Globalization;
using Kelmar.Desktop;
using Kelmar.Dev;

// The bench's "--published" is not listed, because Bench passes it itself when it starts the copy
// that it has published.
const string Usage = """
    usage: dev play SCRIPT [--data-dir DIR] [--seed N] [--now 2026-03-07T12:00] [--lang de]
           dev gallery DIR [--lang de] [--only NAME]
           dev monkey [--seed N] [--actions N]
           dev bench [--only launch|frames|panels|clicks|rest[:WORD,...]|growth] [--renderer opengl|processor] [--screen 1920x1080]
           dev probe FEATURE [--only NAME] [--seconds N] [--background N] [--rects yes|all] [--apart yes] [--paced yes] [--frames yes] [--strip DIR] [--scale S]
           dev probe FEATURE --panel PANEL [--seconds N] [--background N] [--rects yes|all] [--apart yes] [--paced yes] [--frames yes] [--scale S]
           dev open PANEL [--feature NAME] [--background N] [--renderer opengl|processor] [--warm SECONDS]
           dev paths [--name NAME]
    """;

// Set before any command runs, and for threads started later too, so that figures are written with
// a decimal point on every machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// The windows of the benches draw as the game's do, and so do the games that they start.
GlPresenter.ChooseRasteriserThreads();
try
{
    // An option must be named here as well as read by its command: Arguments rejects one that is
    // missing from this list.
    return args switch
    {
        ["play", .. var rest] => PlayScript.Run(new Arguments(rest, "--data-dir", "--seed", "--now", "--lang")),
        ["gallery", .. var rest] => GalleryWriter.Run(new Arguments(rest, "--lang", "--only")),
        ["monkey", .. var rest] => MonkeyRun.Run(new Arguments(rest, "--seed", "--actions")),
        ["bench", .. var rest] => Bench.Run(new Arguments(rest, "--only", "--renderer", "--screen", "--published")),
        ["probe", .. var rest] => RestProbe.Run(
            new Arguments(
                rest,
                "--only",
                "--seconds",
                "--rects",
                "--apart",
                "--paced",
                "--frames",
                "--strip",
                "--background",
                "--panel",
                "--scale"
            )
        ),
        ["open", .. var rest] => LeaveOpen.Run(
            new Arguments(rest, "--feature", "--background", "--renderer", "--warm")
        ),
        ["paths", .. var rest] => PathsTool.Run(new Arguments(rest, "--name")),
        _ => throw new UsageException("Name a command."),
    };
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\n{Usage}");
    return 2;
}
