using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The analytics service kept on the device: reports become JSON lines in a file of bounded size.</summary>
/// <remarks>
/// Reports wait in memory and reach the disk in batches, so a flight of coins costs no write per coin; purchases of one
/// item in a row share one line. When the file would pass <see cref="MaxFileBytes"/> it becomes the old file, so the
/// two together never hold much more than twice that.
/// </remarks>
public static class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";
    public const long MaxFileBytes = 256 * 1024;

    /// <summary>Reports held before they are written.</summary>
    public const int BatchSize = 64;

    /// <summary>Real seconds a report waits at most before it is written with the next one.</summary>
    public const double MaxWaitSeconds = 30;

    private const string PurchaseEvent = "purchase";
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly List<Report> pending = new();
    private static readonly object gate = new();
    private static readonly object fileGate = new();
    private static string? folder;
    private static double lastWrite;

    /// <summary>True between <see cref="Start"/> and <see cref="End"/>.</summary>
    public static bool IsStarted => folder != null;

    /// <summary>Reports not yet written.</summary>
    public static int Pending
    {
        get
        {
            lock (gate)
                return pending.Count;
        }
    }

    /// <summary>Starts reporting to the data folder and reports the launch.</summary>
    /// <remarks>A second start while running changes nothing.</remarks>
    public static void Start(string dataFolder, string appKey, string channel)
    {
        if (IsStarted)
            return;
        folder = dataFolder;
        lastWrite = Now();
        Record("launch", [("appKey", appKey), ("channel", channel)]);
    }

    /// <summary>The id under which this device reports: random once, then kept.</summary>
    public static string GetDeviceId() => DeviceId.Get();

    /// <summary>Reports the end of the run, writes what waits and stops.</summary>
    public static void End()
    {
        if (!IsStarted)
            return;
        Record("end", []);
        Flush();
        folder = null;
    }

    /// <summary>Queues one report; it reaches the disk with its batch.</summary>
    public static void Record(string name, (string Key, object? Value)[] fields)
    {
        if (!IsStarted)
            return;
        lock (gate)
            pending.Add(new Report(name, Timestamp(), fields, 0));
        FlushWhenDue();
    }

    /// <summary>Queues a purchase; one right after a purchase of the same item at the same price adds to its count.</summary>
    public static void RecordPurchase(string item, int count, double price)
    {
        if (!IsStarted)
            return;
        lock (gate)
        {
            if (pending.Count > 0 && pending[^1] is { Name: PurchaseEvent } last
                && Equals(last.Fields[0].Value, item) && Equals(last.Fields[1].Value, price))
                pending[^1] = last with { Count = last.Count + count };
            else
                pending.Add(new Report(PurchaseEvent, Timestamp(), [("item", item), ("price", price)], count));
        }
        FlushWhenDue();
    }

    /// <summary>Writes every waiting report.</summary>
    public static void Flush()
    {
        var target = folder;
        Report[] batch;
        lock (gate)
        {
            batch = pending.ToArray();
            pending.Clear();
        }
        lastWrite = Now();
        if (target == null || batch.Length == 0)
            return;
        var text = new StringBuilder();
        foreach (var report in batch)
            text.Append(report.ToJson()).Append('\n');
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        var path = Path.Combine(target, FileName);
        try
        {
            lock (fileGate)
            {
                if (File.Exists(path) && new FileInfo(path).Length + bytes.Length > MaxFileBytes)
                    File.Move(path, Path.Combine(target, OldFileName), overwrite: true);
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write);
                file.Write(bytes);
            }
        }
        catch (IOException e)
        {
            Log.Warning($"analytics reports not written: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"analytics reports not written: {e.Message}");
        }
    }

    private static void FlushWhenDue()
    {
        if (Pending >= BatchSize || Now() - lastWrite >= MaxWaitSeconds)
            Flush();
    }

    private static double Now() => Runtime.IsRunning ? Runtime.Current.Host.RealTime : 0;

    private static long Timestamp() =>
        (Runtime.IsRunning ? Runtime.Current.Host.Clock : TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();

    /// <summary>One report; a purchase carries its summed count.</summary>
    private sealed record Report(string Name, long Time, (string Key, object? Value)[] Fields, int Count)
    {
        public string ToJson()
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, Readable))
            {
                json.WriteStartObject();
                json.WriteNumber("time", Time);
                json.WriteString("event", Name);
                foreach (var (key, value) in Fields)
                {
                    json.WritePropertyName(key);
                    JsonSerializer.Serialize(json, value);
                }
                if (Name == PurchaseEvent)
                    json.WriteNumber("count", Count);
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }
}
