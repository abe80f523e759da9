using System.Diagnostics;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The download worker: one thread taking jobs from a locked queue, one transfer at a time, reporting from the background.</summary>
/// <remarks>
/// A download goes to a file beside its destination and replaces the destination only once its MD5 matches; a transfer that fails
/// or stalls is tried again, and after the last attempt an "UpdateFailed" report names the file and the reason.
/// </remarks>
public sealed partial class ThreadManager : Component
{
    public const string DownloadKey = NotiConst.UPDATE_DOWNLOAD;
    public const string ExtractKey = NotiConst.UPDATE_EXTRACT;
    public const string ProgressReport = NotiConst.UPDATE_PROGRESS;
    public const string FailedReport = "UpdateFailed";
    private const int IdleSleepMs = 1;
    private const int StopWaitMs = 2000;
    private const float FullPercent = 100f;

    public static ThreadManager? ins;

    /// <summary>Attempts per file before it is reported failed.</summary>
    public int MaxAttempts = 3;

    /// <summary>Seconds without a byte after which a transfer counts as stalled.</summary>
    public float StallSeconds = 20f;

    private readonly object m_lockObject = new();
    private readonly Queue<ThreadEvent> events = new();
    private readonly Stopwatch sw = new();
    private Thread? thread;
    private volatile bool running;
    private Runtime? runtime;
    private Action<NotiData>? func;
    private volatile string currDownFile = "";
    private Transfer? current;

    /// <summary>Delivers a report: bound to <see cref="OnSyncEvent"/> when the worker is created.</summary>
    private ThreadSyncEvent? m_SyncEvent;

    /// <summary>The latest report.</summary>
    public NotiData? downData { get; private set; }

    /// <summary>Every report, after the completion callback, on the thread that made it.</summary>
    public event Action<NotiData>? Reported;

    /// <summary>Queues a job and makes <paramref name="callback"/> the completion callback of all jobs.</summary>
    public void AddEvent(ThreadEvent ev, Action<NotiData>? callback)
    {
        lock (m_lockObject)
        {
            func = callback;
            events.Enqueue(ev);
        }
    }

    protected override void OnCreated()
    {
        ins = this;
        runtime = Runtime.Current;
        m_SyncEvent = OnSyncEvent;
        thread = new Thread(OnUpdate) { IsBackground = true, Name = "download worker" };
    }

    protected override void OnStarted()
    {
        running = true;
        thread?.Start();
    }

    protected override void OnDestroyed()
    {
        running = false;
        if (thread is { IsAlive: true } && thread != Thread.CurrentThread)
            thread.Join(StopWaitMs);
        if (ins == this)
            ins = null;
    }

    private void OnUpdate()
    {
        while (running)
        {
            try
            {
                if (current != null)
                    Watch(current);
                else
                    TakeJob();
            }
            catch (Exception e)
            {
                // A file that cannot be checked or put in place fails like a transfer, so that nobody waits for it forever.
                Log.Error(e.Message);
                var failed = current;
                current = null;
                if (failed != null)
                {
                    TryDelete(failed.Temp);
                    Report(new NotiData(FailedReport, new DownloadFailure(failed.Local, e.Message), 0f));
                }
            }
            Thread.Sleep(IdleSleepMs);
        }
    }

    private void TakeJob()
    {
        lock (m_lockObject)
        {
            if (!events.TryDequeue(out var ev))
                return;
            try
            {
                switch (ev.Key)
                {
                    case ExtractKey:
                        OnExtractFile(ev.evParams);
                        break;
                    case DownloadKey:
                        OnDownloadFile(ev.evParams);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
            }
        }
    }

    private void OnExtractFile(List<object> evParams)
    {
        Log.Info("Thread evParams: >>" + evParams.Count);
        Report(new NotiData(DownloadKey, null, FullPercent));
    }

    private void OnDownloadFile(List<object> evParams)
    {
        var address = evParams[0].ToString() ?? "";
        currDownFile = evParams[1].ToString() ?? "";
        var md5 = evParams.Count > 2 ? evParams[2].ToString() : null;
        current = new Transfer(address, currDownFile, md5);
        Begin(current);
    }

    private void Report(NotiData data) => (m_SyncEvent ?? OnSyncEvent)(data);

    /// <summary>Hands a report to the completion callback, then sends it on the message centre under its own name.</summary>
    private void OnSyncEvent(NotiData data)
    {
        downData = data;
        try
        {
            func?.Invoke(data);
            MessageCenter.Instance.Send(data.evName, new MessageData(data));
            Reported?.Invoke(data);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void ProgressChanged(Transfer transfer, long received, long total)
    {
        transfer.LastProgressTicks = sw.Elapsed.Ticks;
        double seconds = Math.Max(sw.Elapsed.TotalSeconds, 1e-3);
        var speed = string.Format(CultureInfo.InvariantCulture, "{0} kb/s", (received / 1024.0 / seconds).ToString("0.00", CultureInfo.InvariantCulture));
        float percent = total > 0 ? (float)Math.Min(FullPercent, received * (double)FullPercent / total) : 0f;
        Report(new NotiData(ProgressReport, speed, percent));
    }
}
