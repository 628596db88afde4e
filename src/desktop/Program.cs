/*
 * Runs the program from arguments to exit code: it parses the options, then prints the help or the
 * version or runs the game until its window closes. Wrong usage and a refusal to start each become
 * a message and a code of their own; other exceptions are not caught here.
 */
using Kelmar.Common;

namespace Kelmar.Desktop;

/// <summary>The program <c>tessary</c>.</summary>
internal static class Program
{
    /// <summary>
    /// Exit codes for scripts, beside 0 for a normal end.
    /// </summary>
    private const int CannotStart = 1;
    private const int WrongUsage = 2;

    [STAThread]
    private static int Main(string[] args)
    {
        if (GlxRenderer.AnswerIfAsked())
            return 0;
        var hasTerminal = Terminal.Attach();
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (FormatException wrong)
        {
            Console.Error.WriteLine($"tessary: {wrong.Message}\n{Options.Usage}");
            return WrongUsage;
        }

        try
        {
            if (options.Help)
                Console.WriteLine(Options.Usage);
            else if (options.Version)
                Console.WriteLine($"Tessary {typeof(Program).Assembly.GetName().Version!.ToString(3)}");
            else
                DesktopApp.Run(options.DataFolder, options.Drawing, TessaryGame.Start);
            return 0;
        }
        catch (StartException refusal)
        {
            Console.Error.WriteLine($"tessary: {refusal.Message}");
            // Without a terminal the line just printed reaches nobody, so the player gets a box.
            if (!hasTerminal)
                Terminal.ShowInstead(refusal.Message);
            return CannotStart;
        }
    }
}
