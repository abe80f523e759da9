using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

/// <summary>Background scene loads: preparation off the main thread with real progress, the build at a frame's end.</summary>
public sealed class BackgroundSceneLoadTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose()
    {
        f.Runtime.MakeCurrent();
        f.Dispose();
    }

    /// <summary>A host that leaves background work to worker threads, as the desktop does.</summary>
    private sealed class ThreadedHost(string folder) : SteppedHost(folder)
    {
        public override bool InlineBackgroundWork => false;
    }

    /// <summary>Counts late frames; kept across scenes so it sees every frame.</summary>
    private sealed class LateCounter : Component
    {
        public int Count;

        protected internal override void OnLateFrame() => Count++;
    }

    /// <summary>A scene whose preparation takes one step each time the test lets it.</summary>
    private sealed class GatedSource(LateCounter counter) : ISceneSource
    {
        public const string Scene = "Gated";
        public const int Steps = 3;
        public readonly SemaphoreSlim Gate = new(0);
        public volatile int StepsDone;
        public int PreparedOn = -1;
        public int BuiltOn = -1;
        public int LateFramesAtBuild = -1;

        public bool Has(string name) => name == Scene;

        public void Build(string name)
        {
            BuiltOn = Environment.CurrentManagedThreadId;
            LateFramesAtBuild = counter.Count;
            _ = new SceneObject("GatedRoot");
        }

        public Task Prepare(string name, IProgress<float>? progress) => BackgroundWork.Run(() =>
        {
            PreparedOn = Environment.CurrentManagedThreadId;
            for (int i = 1; i <= Steps; i++)
            {
                if (!Gate.Wait(TimeSpan.FromSeconds(10)))
                    throw new TimeoutException("the test never let the preparation go on");
                progress?.Report(i / (float)Steps);
                StepsDone = i;
            }
        });
    }

    /// <summary>A scene whose preparation fails, at once or on the worker; building it is a fault.</summary>
    private sealed class FailingSource(bool atOnce) : ISceneSource
    {
        public const string Scene = "Broken";
        public int Builds;

        public bool Has(string name) => name == Scene;

        public void Build(string name) => Builds++;

        public Task Prepare(string name, IProgress<float>? progress) =>
            atOnce ? throw new InvalidDataException("no such file") : BackgroundWork.Run(() => throw new InvalidDataException("no such file"));
    }

    private static LateCounter Counter()
    {
        var keeper = new SceneObject("Keeper");
        keeper.KeepAcrossScenes();
        return keeper.AddComponent<LateCounter>();
    }

    private static void WaitFor(Func<bool> condition, string what)
    {
        for (int i = 0; i < 2000 && !condition(); i++)
            Thread.Sleep(5);
        Assert.True(condition(), what);
    }

    [Fact]
    public void PreparationRunsOffTheMainThreadAndProgressFollowsItsWork()
    {
        var host = new ThreadedHost(f.Host.DataFolder);
        var runtime = new Runtime(host);
        var counter = Counter();
        var source = new GatedSource(counter);
        runtime.Scenes.AddSource(source);
        var load = Scenes.LoadInBackground(GatedSource.Scene);
        for (int step = 0; step < GatedSource.Steps; step++)
        {
            for (int i = 0; i < 3; i++)
                host.Run(runtime, 1.0 / 30);
            Assert.Equal(0.9f * step / GatedSource.Steps, load.Progress, 1e-5f);
            Assert.False(load.IsDone);
            Assert.Null(SceneObject.Find("GatedRoot"));
            source.Gate.Release();
            int expected = step + 1;
            WaitFor(() => source.StepsDone == expected, "the preparation did not take its step");
        }
        Assert.NotEqual(Environment.CurrentManagedThreadId, source.PreparedOn);

        for (int i = 0; i < 200 && !load.IsDone; i++)
        {
            host.Run(runtime, 1.0 / 30);
            Thread.Sleep(2);
        }
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(Environment.CurrentManagedThreadId, source.BuiltOn);
        // Built after the frame's late hooks, at its end.
        Assert.Equal(counter.Count, source.LateFramesAtBuild);
        Assert.NotNull(SceneObject.Find("GatedRoot"));
        Assert.Equal(GatedSource.Scene, Scenes.Active.Name);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void OnAnInlineHostPreparationEndsTheFirstFrameAndTheSceneIsBuiltAtTheEndOfTheNext()
    {
        var counter = Counter();
        var source = new GatedSource(counter);
        f.Runtime.Scenes.AddSource(source);
        source.Gate.Release(GatedSource.Steps);
        var load = Scenes.LoadInBackground(GatedSource.Scene);
        Assert.Equal(-1, source.PreparedOn);
        f.Frame();
        Assert.Equal(Environment.CurrentManagedThreadId, source.PreparedOn);
        Assert.Equal(0.9f, load.Progress, 1e-5f);
        Assert.Null(SceneObject.Find("GatedRoot"));
        f.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(counter.Count, source.LateFramesAtBuild);
        Assert.NotNull(SceneObject.Find("GatedRoot"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AFailingPreparationIsLoggedAndTheSceneLoadsWithoutItsObjects(bool atOnce, bool inline)
    {
        SteppedHost host = inline ? f.Host : new ThreadedHost(f.Host.DataFolder);
        var runtime = inline ? f.Runtime : new Runtime(host);
        var counter = Counter();
        var source = new FailingSource(atOnce);
        runtime.Scenes.AddSource(source);
        var load = Scenes.LoadInBackground(FailingSource.Scene);
        for (int i = 0; i < 200 && !load.IsDone; i++)
        {
            host.Run(runtime, 1.0 / 30);
            Thread.Sleep(2);
        }
        Assert.True(load.IsDone);
        Assert.Equal(0, source.Builds);
        Assert.Equal(FailingSource.Scene, Scenes.Active.Name);
        Assert.Empty(Scenes.Active.RootObjects);
        Assert.Equal(["InvalidDataException: no such file"], f.Errors);
        int before = counter.Count;
        host.Run(runtime, 2.0 / 30);
        Assert.Equal(before + 2, counter.Count);
    }
}
