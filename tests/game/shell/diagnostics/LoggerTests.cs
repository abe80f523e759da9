/*
 * Checks the launch log by adding the logger component to a scene, sending messages through the
 * log or straight to the callbacks, and comparing the file or the on-screen text. Start prepares
 * the usual case: a fixed calendar, an existing data folder and a running logger. The scenarios
 * are static methods that the one theory starts by name, so a new scenario also needs its own row
 * there.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Diagnostics;

/// <summary>The log file of a launch: its name, its header, the form of each message, and what happens when it goes missing.</summary>
/// <remarks>The writer is a static single instance that listens to the log, so each case runs in fresh statics.</remarks>
public sealed class LoggerTests
{
    /// <summary>
    /// Seconds are cut and not rounded: 23:59:59 still gives 23时59分.
    /// </summary>
    public static TheoryData<DateTimeOffset, string> Names => new()
    {
        { new DateTimeOffset(2026, 3, 7, 9, 5, 0, TimeSpan.Zero), "3月7日-9时5分" },
        { new DateTimeOffset(2026, 12, 31, 23, 59, 59, TimeSpan.Zero), "12月31日-23时59分" },
        { new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero), "1月1日-0时0分" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TheNameGivesMonthDayHourAndMinuteWithoutLeadingZeros(DateTimeOffset at, string name) =>
        Assert.Equal(name, LoggerMono.LogName(at));

    [Theory]
    [InlineData(nameof(EachMessageIsWrittenInItsForm))]
    [InlineData(nameof(ALaunchInTheSameMinuteReplacesTheFile))]
    [InlineData(nameof(ADeletedFileIsReportedToTheLogOnly))]
    [InlineData(nameof(WithoutAFolderNoFileIsMadeAndNothingIsHandled))]
    [InlineData(nameof(TheScreenTextKeepsEveryMessageWithABlankLine))]
    public void Scenario(string name) => FreshStatics.Run(typeof(LoggerTests), name);

    /// <summary>
    /// The 30 seconds show up in the header's start time but not in the file name.
    /// </summary>
    private static readonly DateTimeOffset Launch = new(2026, 3, 7, 9, 5, 30, TimeSpan.Zero);

    /// <summary>
    /// Gives the running fixture, which the caller must dispose, and the path the log file is
    /// expected at.
    /// </summary>
    private static (EngineFixture F, string Path) Start()
    {
        var f = new EngineFixture();
        // The calendar and the folder come before the component, because adding it already names
        // and creates the file.
        f.Host.Calendar.Set(Launch);
        Directory.CreateDirectory(f.Host.DataFolder);
        new SceneObject("Diagnostics").AddComponent<LoggerMono>();
        return (f, Path.Combine(f.Host.DataFolder, "3月7日-9时5分.txt"));
    }

    internal static void EachMessageIsWrittenInItsForm()
    {
        var (f, path) = Start();
        using var _ = f;
        Log.Info("x");
        Log.Warning("w");
        // Calling the writer directly lets the test choose the stack text and the type, including
        // a value that the enum does not name.
        LoggerWriter.instance.OnLogCallBack("given", "at Somewhere()\n", LogType.Assert);
        LoggerWriter.instance.OnLogCallBack("e", "", LogType.Error);
        LoggerWriter.instance.OnLogCallBack("ignored", "", (LogType)9);
        // A thread of its own: a task waited on may run inline on this one.
        var worker = new Thread(() => Log.Info("from a worker"));
        worker.Start();
        worker.Join();
        Assert.Equal(path, LoggerWriter.instance.logPath);

        var text = File.ReadAllText(path);
        Assert.StartsWith($"Log：日志记录开始时间: {Launch.ToString(System.Globalization.CultureInfo.InvariantCulture)}, 版本: 1.0.\n", text);
        Assert.Contains(" 存储容量:", text);
        Assert.Contains(" 图形设备: none 供应商: none 存储容量: 0 none\n", text);
        // The creation notice is logged before the writer listens, so it must be missing from the
        // file.
        Assert.DoesNotContain("Create file", text);
        Assert.DoesNotContain("ignored", text);
        // Only messages logged on the main thread reach the file here; the worker has ended by
        // now, so its line is not merely late.
        Assert.DoesNotContain("from a worker", text);
        // An info message is written without a stack. A warning is followed by one whose first
        // frame is the method that logged it.
        Assert.Contains($"\nLog：x\nWarning：w\n   at Pinebrake.Tests.Game.Shell.Diagnostics.LoggerTests.{nameof(EachMessageIsWrittenInItsForm)}()", text);
        // A stack that was passed in is written as given, with nothing between it and the next
        // message.
        Assert.Contains("Assert：given\nat Somewhere()\nError：e\n   at ", text);
        // An error without its own stack gets the current one and one more line break.
        var error = text[text.IndexOf("Error：e\n", StringComparison.Ordinal)..];
        Assert.Contains($"   at Pinebrake.Tests.Game.Shell.Diagnostics.LoggerTests.{nameof(EachMessageIsWrittenInItsForm)}()", error);
        Assert.EndsWith("\n", error);
    }

    internal static void ALaunchInTheSameMinuteReplacesTheFile()
    {
        var (f, path) = Start();
        using var _ = f;
        Log.Info("first launch");
        Assert.Contains("first launch", File.ReadAllText(path));
        // Initialising again with the same name stands for a second launch within one minute: the
        // old text goes and a new header is written.
        LoggerWriter.instance.InitWriter("3月7日-9时5分");
        Log.Info("second launch");
        var text = File.ReadAllText(path);
        Assert.DoesNotContain("first launch", text);
        Assert.StartsWith("Log：日志记录开始时间", text);
        // Splitting gives one piece more than there are matches. Exactly one match shows that the
        // second initialisation did not make the writer hear each message twice.
        Assert.Equal(1, text.Split("Log：second launch").Length - 1);
    }

    internal static void ADeletedFileIsReportedToTheLogOnly()
    {
        var (f, path) = Start();
        using var _ = f;
        File.Delete(path);
        Log.Info("lost");
        Log.Info("lost again");
        Assert.False(File.Exists(path));
        // Each lost message gives one error. The error is itself logged, so a writer that handled
        // it like any other message would report again and exceed two.
        Assert.Equal([$"not Exists File = {path} ！", $"not Exists File = {path} ！"], f.Errors);
        f.Errors.Clear();
    }

    internal static void WithoutAFolderNoFileIsMadeAndNothingIsHandled()
    {
        using var f = new EngineFixture();
        var blank = new Runtime(new SteppedHost(""));
        new SceneObject("Diagnostics").AddComponent<LoggerMono>();
        var error = Assert.Single(f.Errors);
        Assert.StartsWith("can't Create file = ,\n", error);
        Log.Info("after");
        // Unlike after a deleted file, later messages add no error, because a writer that never
        // got its file does not handle them.
        Assert.Single(f.Errors);
        f.Errors.Clear();
        // Keeps the second runtime reachable to the end of the scenario, so it cannot be collected
        // while the logger may still need it.
        GC.KeepAlive(blank);
    }

    internal static void TheScreenTextKeepsEveryMessageWithABlankLine()
    {
        var (f, _) = Start();
        using var __ = f;
        var mono = f.Runtime.Objects.Single(o => o.Name == "Diagnostics").GetComponent<LoggerMono>()!;
        // The length so far marks where the new messages begin, which leaves the start-up lines
        // out of the exact comparison.
        var before = mono.Messages.Length;
        Log.Info("x");
        mono.OnLogCallBack("w", "s", LogType.Warning);
        // Each message is followed by a line break, its stack and another line break. An empty
        // stack therefore leaves a blank line after "x", while the warning's stack "s" fills that
        // line.
        Assert.Equal("Log：x\n\nWarning：w\ns\n", mono.Messages[before..]);
        // The screen also hears what is logged before the file listens.
        Assert.StartsWith("Log：Create file = ", mono.Messages);
        Assert.Contains("\n\nLog：日志记录开始时间", mono.Messages);
    }
}
