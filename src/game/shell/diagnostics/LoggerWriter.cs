using System.Runtime.InteropServices;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Writes every developer-log message of this launch to one text file, with a device summary at its top.</summary>
public sealed class LoggerWriter
{
    private const int BytesPerMegabyte = 1024 * 1024;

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
        m_logPath = string.IsNullOrEmpty(folder) ? null : $"{folder}/{logName}.txt";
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
                Log.Info($"Create file = {path}");
            Log.Logged += handler;
            OutputSystemInfo();
        }
        catch (Exception e)
        {
            Log.Error($"can't Create file = {m_logPath},\n{e.Message}");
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
                Log.Error($"not Exists File = {path} ！");
            }
            finally
            {
                reporting = false;
            }
            return;
        }
        string text;
        if (LogTypes.HasStack(type))
            text = stackTrace.Length > 0 ? $"{type}：{condition}\n{stackTrace}" : $"{type}：{condition}\n{LogTypes.CurrentStack()}\n";
        else if (type == LogType.Log)
            text = $"{type}：{condition}\n";
        else
            return;
        using var writer = File.AppendText(path);
        writer.Write(text);
    }

    public void OutputSystemInfo()
    {
        var host = Runtime.Current.Host;
        var now = host.Clock.GetLocalNow().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var header = $"日志记录开始时间: {now}, 版本: {Application.Version}.";
        var graphics = host.Graphics;
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;
        var device = $"{RuntimeInformation.OSDescription} {RuntimeInformation.ProcessArchitecture} {Environment.ProcessorCount}"
            + $" 存储容量:{memory} 图形设备: {graphics.Name} 供应商: {graphics.Vendor} 存储容量: {graphics.MemoryMegabytes} {graphics.Version}";
        Log.Info($"{header}\n{device}");
    }
}
