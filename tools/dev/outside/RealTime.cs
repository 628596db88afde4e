/*
 * Polls a condition against the wall clock and throws once a minute has passed without it; Await
 * adds a game step before each poll.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kelmar.Dev;

/// <summary>Waits for what a stepped clock cannot hurry: another process, or a socket.</summary>
public static class RealTime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A condition that already holds returns without a sleep. By default the error quotes the
    /// condition's source text.
    /// </summary>
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (waited.Elapsed > Patience)
                throw new PlayException($"Waited in vain for {what}");
        }
    }

    /// <summary>The game plays on meanwhile.</summary>
    public static Player Await(
        this Player player,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        // Passed on explicitly, or the error would name AfterAStep instead of the caller's
        // condition.
        Until(AfterAStep, what);
        return player;

        bool AfterAStep()
        {
            player.Step();
            return condition();
        }
    }
}
