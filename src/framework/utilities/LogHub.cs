/*
 * Filters log messages by a level and passes the rest to Log. The short methods and the extension
 * methods all end in Write, which compares the level each one needs with the current setting. That
 * setting is held by World.Current, so it goes with the world that is current at the time of the
 * call.
 */
using System.Text;

namespace Kelmar.Framework;

/// <summary>The log behind a level: what is less grave than <see cref="Level"/> is dropped unformatted.</summary>
public static class LogHub
{
    /// <summary>From writing nothing to writing everything.</summary>
    public enum LogLevel
    {
        /// <summary>
        /// The order is the filter: at Warning, exceptions, errors and warnings pass and Normal is
        /// dropped. No message needs None, so that level silences everything.
        /// </summary>
        None,
        Exception,
        Error,
        Warning,
        Normal,
        Max,
    }

    public static LogLevel Level
    {
        get => World.Current.Get<Setting>().Level;
        set => World.Current.Get<Setting>().Level = value;
    }

    public static void I(object message, params object[] args) => Write(LogLevel.Normal, Log.Info, message, args);

    public static void W(object message, params object[] args) => Write(LogLevel.Warning, Log.Warning, message, args);

    public static void E(object message, params object[] args) => Write(LogLevel.Error, Log.Error, message, args);

    public static void E(Exception error) => Write(LogLevel.Exception, Log.Error, error, []);

    public static StringBuilder Builder() => new();

    public static void LogInfo(this object message) => I(message);

    public static void LogWarning(this object message) => W(message);

    /// <summary>
    /// An exception sent this way binds to the object overload and needs level Error, whereas
    /// LogException still gets through at level Exception.
    /// </summary>
    public static void LogError(this object message) => E(message);

    public static void LogException(this Exception error) => E(error);

    public static StringBuilder GreenColor(this StringBuilder builder, Action<StringBuilder> appendContent)
    {
        appendContent(builder.Append("<color=green>"));
        return builder.Append("</color>");
    }

    private static void Write(LogLevel needed, Action<string> write, object message, object[] args)
    {
        // Without arguments the text skips string.Format, so braces in it, as in logged JSON, are
        // printed and not parsed as placeholders.
        if (Level >= needed)
            write(args.Length == 0 ? $"{message}" : string.Format($"{message}", args));
    }

    private sealed class Setting
    {
        public LogLevel Level = LogLevel.Normal;
    }
}
