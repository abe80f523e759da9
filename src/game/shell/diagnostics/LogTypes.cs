using System.Diagnostics;
using System.Runtime.CompilerServices;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Maps the engine's message kinds onto <see cref="LogType"/>, and gives the stack of the current call.</summary>
public static class LogTypes
{
    public static LogType From(LogKind kind) => kind switch
    {
        LogKind.Error => LogType.Error,
        LogKind.Warning => LogType.Warning,
        LogKind.Exception => LogType.Exception,
        _ => LogType.Log,
    };

    /// <summary>Types whose messages carry a call stack.</summary>
    public static bool HasStack(LogType type) => type is LogType.Error or LogType.Assert or LogType.Warning or LogType.Exception;

    /// <summary>The stack of the current call, from the caller of this method on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string CurrentStack() => new StackTrace(1, false).ToString();
}
