using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Starts this launch's log file and keeps every message as text for an on-screen log.</summary>
public sealed class LoggerMono : Component
{
    /// <summary>Where the log shows; absent: the text is only kept.</summary>
    public Text? logText;

    /// <summary>The screen shows the newest this many characters; the kept text has no bound.</summary>
    private const int ShownCharacters = 4000;

    private string m_txt = "";
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private Action<LogKind, string, string>? handler;

    /// <summary>Every formatted message since start.</summary>
    public string Messages => m_txt;

    /// <summary>The log file's name for a launch at <paramref name="time"/>: month, day, hour and minute, without leading zeros.</summary>
    public static string LogName(DateTimeOffset time) => string.Create(CultureInfo.InvariantCulture,
        $"{time.Month}月{time.Day}日-{time.Hour}时{time.Minute}分");

    protected override void OnCreated()
    {
        handler = (kind, text, stack) => OnLogCallBack(text, stack, LogTypes.From(kind));
        Log.Logged += handler;
        var name = LogName(Runtime.Current.Host.Clock.GetLocalNow());
        LoggerWriter.instance.GetLogPath(name);
        LoggerWriter.instance.CreateLogFile();
    }

    protected override void OnDestroyed()
    {
        if (handler != null)
            Log.Logged -= handler;
    }

    public void OnLogCallBack(string condition, string stackTrace, LogType type)
    {
        // Only the main thread's messages come here, as on the engine that delivers them there.
        if (Environment.CurrentManagedThreadId != mainThread)
            return;
        string text;
        if (LogTypes.HasStack(type))
            text = LoggerWriter.Format(LoggerWriter.WithStackFormat, type, condition, stackTrace.Length > 0 ? stackTrace : LogTypes.CurrentStack());
        else if (type == LogType.Log)
            text = LoggerWriter.Format(LoggerWriter.PlainFormat, type, condition);
        else
            text = "";
        m_txt += text + "\n";
    }

    protected override void OnFrame()
    {
        if (logText != null)
            logText.Value = m_txt.Length > ShownCharacters ? m_txt[^ShownCharacters..] : m_txt;
    }
}
