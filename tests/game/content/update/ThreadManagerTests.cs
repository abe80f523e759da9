/*
 * Queues one job of an unknown kind and two downloads on the rig's worker, then checks the order,
 * form and number of its reports. The test blocks its own thread while it polls, so reports arrive
 * on another one and are gathered in concurrent queues. Each report is expected both at the
 * callback given with the job and at the Reported event.
 */
using System.Collections.Concurrent;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>The download worker's queue and reports, against the real server on loopback.</summary>
public sealed class ThreadManagerTests : IDisposable
{
    private readonly UpdateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void JobsRunInQueueOrder_OneAtATime_AndAnUnknownKindIsDropped()
    {
        // The first file is 300 times the size of the second, so jobs running side by side would
        // tend to finish in the wrong order.
        var first = new byte[300_000];
        var second = new byte[1000];
        new Random(3).NextBytes(first);
        new Random(4).NextBytes(second);
        UpdateRig.Write(rig.Android, "a.ab", first);
        UpdateRig.Write(rig.Android, "b.ab", second);
        var reports = new ConcurrentQueue<NotiData>();
        var relayed = new ConcurrentQueue<NotiData>();
        rig.Worker.Reported += relayed.Enqueue;

        // Placed first to show that the queue moves on past a kind it does not know.
        rig.Worker.AddEvent(new ThreadEvent { Key = "Unpack", evParams = ["x"] }, reports.Enqueue);
        foreach (var (name, bytes) in new[] { ("a.ab", first), ("b.ab", second) })
        {
            var job = new ThreadEvent { Key = ThreadManager.DownloadKey };
            // The parameters go by position: address, target path, expected MD5.
            job.evParams.AddRange([rig.Server.BaseUrl + "/operation/android/" + name, Path.Combine(rig.Data, name), UpdateRig.Md5(bytes)]);
            rig.Worker.AddEvent(job, reports.Enqueue);
        }
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Progress reports are not counted. After 20 seconds the loop simply ends, and the
        // assertions show what is missing.
        while (reports.Count(r => r.evName == ThreadManager.DownloadKey) < 2 && DateTime.UtcNow < deadline)
            Thread.Sleep(5);

        // Keeps everything except progress, so a report for the unknown job would show up here and
        // fail the comparison.
        var done = reports.Where(r => r.evName != ThreadManager.ProgressReport).ToList();
        Assert.Equal([Path.Combine(rig.Data, "a.ab"), Path.Combine(rig.Data, "b.ab")], done.Select(r => r.evParam));
        Assert.All(done, r => Assert.Equal(ThreadManager.DownloadKey, r.evName));
        var progress = reports.Where(r => r.evName == ThreadManager.ProgressReport).ToList();
        Assert.NotEmpty(progress);
        Assert.All(progress, r => Assert.Matches(@"^[0-9]+\.[0-9]{2} kb/s$", (string)r.evParam!));
        Assert.All(progress, r => Assert.InRange(r.value, 0f, 100f));
        Assert.Equal(100f, progress[^1].value);
        Assert.Equal(reports.Count, relayed.Count);
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(rig.Data, "a.ab")));
        Assert.Equal(second, File.ReadAllBytes(Path.Combine(rig.Data, "b.ab")));
    }
}
