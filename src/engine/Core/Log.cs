using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pinebrake.Engine;

/// <summary>Kinds of developer-log message.</summary>
public enum LogKind { Info, Warning, Error, Exception }

/// <summary>The developer log: messages go to every handler of <see cref="Logged"/>.</summary>
public static class Log
{
    /// <summary>Called with the kind, text and stack trace (empty for plain messages) of each message.</summary>
    public static event Action<LogKind, string, string>? Logged;

    // Not inlined, so that the stack of a message starts at its caller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(object? message) => Write(LogKind.Info, message, withStack: false);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(object? message) => Write(LogKind.Warning, message, withStack: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(object? message) => Write(LogKind.Error, message, withStack: true);

    public static void Exception(Exception exception) =>
        Publish(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Write(LogKind kind, object? message, bool withStack) =>
        Publish(kind, message?.ToString() ?? "Null", withStack ? new StackTrace(2, false).ToString() : "");

    private static void Publish(LogKind kind, string text, string stack)
    {
        var handlers = Logged;
        if (handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogKind, string, string>)handler)(kind, text, stack);
            }
            catch (Exception e)
            {
                // A failing handler must not take the others (or the caller) down with it.
                Console.Error.WriteLine($"log handler failed: {e.Message}");
            }
        }
    }
}
