/*
 * Hands each message to the host of the current world, or without one writes warnings and errors
 * to standard error and drops information.
 */
namespace Kelmar.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Writes to the log of the current world's host.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // The current world is kept per thread: another thread finds none until it makes one
        // current.
        if (World.CurrentOrNone is { } world)
            world.Host.Log(level, message);
        else if (level != LogLevel.Info)
            Console.Error.WriteLine(message);
    }
}
