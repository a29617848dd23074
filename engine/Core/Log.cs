using System.Diagnostics;

namespace Engine.Core;

/// <summary>The engine log: every entry goes to subscribers and to standard error.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? EntryLogged;

    /// <summary>When false, entries reach subscribers only (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message, object? context = null) => Write(LogType.Info, message, null, context);

    public static void Warning(string message, object? context = null) => Write(LogType.Warning, message, null, context);

    public static void Error(string message, object? context = null) => Write(LogType.Error, message, null, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty, context);

    private static void Write(LogType type, string message, string? stackTrace, object? context)
    {
        var entry = new LogEntry(type, message, stackTrace ?? (type == LogType.Info ? string.Empty : new StackTrace(2, false).ToString()), context);
        if (WriteToConsole)
            Console.Error.WriteLine(type == LogType.Info ? message : type + ": " + message);
        var handlers = EntryLogged;
        if (handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)handler)(entry);
            }
            catch (Exception e)
            {
                // A failing subscriber must never take the log down; it is only reported on the console.
                Console.Error.WriteLine("Log subscriber failed: " + e.Message);
            }
        }
    }
}
