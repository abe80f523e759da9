using System.Globalization;
using System.Runtime.InteropServices;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Writes every developer-log message of this launch to one text file, with a device summary at its top.</summary>
public sealed class LoggerWriter
{
    private const int BytesPerMegabyte = 1024 * 1024;

    // The desktop keeps its log files in the persistent data folder, laid out as on a phone.
    private const string PathFormat = "{0}/{1}.txt";
    private const string CreatedFormat = "Create file = {0}";
    private const string CreateFailedFormat = "can't Create file = {0},\n{1}";
    private const string MissingFormat = "not Exists File = {0} ！";
    internal const string WithStackFormat = "{0}：{1}\n{2}";
    private const string WithCurrentStackFormat = "{0}：{1}\n{2}\n";
    internal const string PlainFormat = "{0}：{1}\n";
    private const string HeaderFormat = "日志记录开始时间: {0}, 版本: {1}.";
    private const string SystemInfoFormat = "{0}\n{1}";

    private static LoggerWriter? instanceField;

    private readonly Action<LogKind, string, string> handler;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private string? m_logPath;
    private bool reporting;

    public LoggerWriter() => handler = (kind, text, stack) => OnLogCallBack(text, stack, LogTypes.From(kind));

    public static LoggerWriter instance => instanceField ??= new LoggerWriter();

    public string? logPath => m_logPath;

    /// <summary>Where the file of <paramref name="logName"/> goes: the persistent data folder, as on phones.</summary>
    public void GetLogPath(string logName)
    {
        var folder = Application.PersistentDataPath;
        m_logPath = string.IsNullOrEmpty(folder) ? null : Format(PathFormat, folder, logName);
    }

    public void InitWriter(string logName)
    {
        GetLogPath(logName);
        CreateLogFile();
    }

    /// <summary>Starts the file empty, starts listening and logs the header as the file's first entry.</summary>
    public void CreateLogFile()
    {
        try
        {
            var path = m_logPath ?? throw new InvalidOperationException("this platform has no log path");
            Log.Logged -= handler;
            if (File.Exists(path))
                File.Delete(path);
            File.Create(path).Dispose();
            if (File.Exists(path))
                Log.Info(Format(CreatedFormat, path));
            Log.Logged += handler;
            OutputSystemInfo();
        }
        catch (Exception e)
        {
            Log.Error(Format(CreateFailedFormat, m_logPath, e.Message));
        }
    }

    /// <summary>Stops listening; the file stays as written.</summary>
    public void Close() => Log.Logged -= handler;

    public void OnLogCallBack(string condition, string stackTrace, LogType type)
    {
        if (reporting || Environment.CurrentManagedThreadId != mainThread)
            return;
        var path = m_logPath;
        if (path == null || !File.Exists(path))
        {
            // The report goes to the developer log only; this handler must not take it back.
            reporting = true;
            try
            {
                Log.Error(Format(MissingFormat, path));
            }
            finally
            {
                reporting = false;
            }
            return;
        }
        string text;
        if (LogTypes.HasStack(type))
            text = stackTrace.Length > 0 ? Format(WithStackFormat, type, condition, stackTrace) : Format(WithCurrentStackFormat, type, condition, LogTypes.CurrentStack());
        else if (type == LogType.Log)
            text = Format(PlainFormat, type, condition);
        else
            return;
        using var writer = File.AppendText(path);
        writer.Write(text);
    }

    public void OutputSystemInfo()
    {
        var host = Runtime.Current.Host;
        var now = host.Clock.GetLocalNow().ToString(CultureInfo.InvariantCulture);
        var header = Format(HeaderFormat, now, Application.Version);
        var graphics = host.Graphics;
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;
        var device = $"{RuntimeInformation.OSDescription} {RuntimeInformation.ProcessArchitecture} {Environment.ProcessorCount}"
            + $" 存储容量:{memory} 图形设备: {graphics.Name} 供应商: {graphics.Vendor} 存储容量: {graphics.MemoryMegabytes} {graphics.Version}";
        Log.Info(Format(SystemInfoFormat, header, device));
    }

    internal static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
