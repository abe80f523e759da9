using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The worker's current download: starting it, watching it, checking it and putting it in place.</summary>
public sealed partial class ThreadManager
{
    private const string PartSuffix = ".download";

    private void Begin(Transfer t)
    {
        t.Attempt++;
        t.StallReason = null;
        TryDelete(t.Temp);
        t.LastProgressTicks = 0;
        sw.Restart();
        var request = WebRequest.Download(t.Address, t.Temp);
        request.ProgressChanged = (received, total) => ProgressChanged(t, received, total);
        t.Request = request;
        request.SendDetached(runtime ?? throw new InvalidOperationException("the download worker was not created by a runtime"));
    }

    private void Watch(Transfer t)
    {
        var request = t.Request!;
        if (!request.IsDone)
        {
            var quiet = TimeSpan.FromTicks(sw.Elapsed.Ticks - Interlocked.Read(ref t.LastProgressTicks));
            if (t.StallReason == null && quiet.TotalSeconds > StallSeconds)
            {
                t.StallReason = string.Format(CultureInfo.InvariantCulture, "no data for {0:0.#} s", StallSeconds);
                request.Cancel();
            }
            return;
        }
        var fault = t.StallReason ?? request.Error ?? Check(t);
        if (fault == null)
        {
            File.Move(t.Temp, t.Local, overwrite: true);
            sw.Reset();
            current = null;
            Report(new NotiData(DownloadKey, t.Local, FullPercent));
            return;
        }
        TryDelete(t.Temp);
        if (t.Attempt < MaxAttempts)
        {
            Log.Warning($"download of {t.Address} failed ({fault}), attempt {t.Attempt + 1} of {MaxAttempts}");
            Begin(t);
            return;
        }
        sw.Reset();
        current = null;
        Report(new NotiData(FailedReport, new DownloadFailure(t.Local, fault), 0f));
    }

    /// <summary>Null when the received file is what the manifest lists; the MD5 is checked without regard to case.</summary>
    private static string? Check(Transfer t)
    {
        if (!File.Exists(t.Temp))
            return "nothing was received";
        if (t.Md5 == null)
            return null;
        var got = FileHash.Md5(t.Temp);
        return string.Equals(got, t.Md5, StringComparison.OrdinalIgnoreCase) ? null : $"MD5 {got} is not the listed {t.Md5}";
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Written over by the next attempt.
        }
    }

    private sealed class Transfer
    {
        public readonly string Address;
        public readonly string Local;
        public readonly string? Md5;
        public readonly string Temp;
        public int Attempt;
        public long LastProgressTicks;
        public string? StallReason;
        public WebRequest? Request;

        public Transfer(string address, string local, string? md5)
        {
            Address = address;
            Local = local;
            Md5 = md5;
            Temp = local + PartSuffix;
        }
    }
}
