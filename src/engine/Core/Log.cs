namespace Wobbletown.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log. The desktop writes it to the console; the test harness records it and
/// fails a test on any error.
/// </summary>
public static class Log
{
    /// <summary>Where lines go. Replaced by the platform or the harness.</summary>
    public static Action<LogLevel, string> Sink { get; set; } =
        (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    /// <summary>When false, informational lines are dropped; warnings and errors still go out.</summary>
    public static bool InfoEnabled { get; set; } = true;

    public static void Info(string text)
    {
        if (InfoEnabled)
            Sink(LogLevel.Info, text);
    }

    public static void Warning(string text) => Sink(LogLevel.Warning, text);

    public static void Error(string text) => Sink(LogLevel.Error, text);

    /// <summary>An exception thrown by a callback, reported with where it happened.</summary>
    public static void Exception(Exception e, string where) => Sink(LogLevel.Error, $"{where}: {e}");
}
