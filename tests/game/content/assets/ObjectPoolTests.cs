/*
 * Checks the object pool: queues kept by name, destroyed entries skipped, timed returns, and
 * parking under a container that outlives scenes. The first three tests use their own pool and an
 * engine fixture made afresh for each test. Recyclers and Parking work on the static
 * ObjectPool.global and its container, so they run through FreshStatics with a fixture of their
 * own. Time passes only when a test steps frames, 30 to the second.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Assets;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly EngineFixture f = new();
    private readonly ObjectPool pool = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void PullsHandOutLiveObjectsOldestFirstActiveAgain()
    {
        var a = new SceneObject("Coin");
        var b = new SceneObject("Coin");
        var c = new SceneObject("Coin");
        var parent = new SceneObject("Layer");
        c.Transform.SetParent(parent.Transform, false);
        pool.Push(a);
        pool.Push(b);
        pool.Push(c);
        Assert.False(a.ActiveSelf);
        // A plain push switches the object off but leaves it under the parent it had.
        Assert.Same(parent.Transform, c.Transform.Parent);
        Assert.Equal(3, pool["Coin"].Count);

        // A destroyed entry is skipped and dropped, so is one being destroyed this frame.
        b.Destroy();
        Assert.Same(a, pool.Pull("Coin"));
        Assert.True(a.ActiveSelf);
        Assert.Same(c, pool.Pull("Coin"));
        Assert.Null(pool.Pull("Coin"));
        // The emptied queue stays under its name, so the indexer still finds it. A name that was
        // never pushed gives null from Pull but throws from the indexer.
        Assert.Empty(pool["Coin"]);
        Assert.Null(pool.Pull("Gem"));
        Assert.Throws<KeyNotFoundException>(() => pool["Gem"]);

        // Here the frame runs between Destroy and Pull, so the entry is fully gone, unlike b
        // above, which was pulled past in the same frame.
        f.Frame();
        pool.Push(a);
        a.Destroy();
        f.Frame();
        Assert.False(a.Exists);
        Assert.Null(pool.Pull("Coin"));
    }

    [Fact]
    public void AnObjectIsFiledUnderTheNameItHadWhenPushed()
    {
        var a = new SceneObject("Bullet");
        pool.Push(a);
        // Renaming a pooled object does not move it to another queue; only the old name finds it.
        a.Name = "Renamed";
        Assert.Null(pool.Pull("Renamed"));
        Assert.Same(a, pool.Pull("Bullet"));
    }

    [Fact]
    public void ClearDestroysEveryPooledObjectAndForgetsTheQueues()
    {
        var kept = new[] { new SceneObject("Coin"), new SceneObject("Coin"), new SceneObject("Gem") };
        foreach (var o in kept)
            pool.Push(o);
        // One entry is already destroyed when Clear runs, so Clear has to get past dead entries as
        // well as live ones.
        kept[1].Destroy();
        f.Frame();
        pool.Clear();
        f.Frame();
        Assert.All(kept, o => Assert.False(o.Exists));
        Assert.Null(pool.Pull("Coin"));
        Assert.Null(pool.Pull("Gem"));
        Assert.Throws<KeyNotFoundException>(() => pool["Coin"]);
    }

    [Fact]
    public void RecyclersReturnTheirObjectAfterTheirTime() => FreshStatics.Run(typeof(ObjectPoolTests), nameof(Recyclers));

    [Fact]
    public void ParkingMovesObjectsUnderThePersistentContainer() => FreshStatics.Run(typeof(ObjectPoolTests), nameof(Parking));

    private static void Recyclers()
    {
        using var f = new EngineFixture();
        var fx = new SceneObject("Fx");
        // Switched off while the component is added, so the delay is already 2 when enabling
        // starts the timer.
        fx.SetActive(false);
        fx.AddComponent<Recycler>().delay = 2f;
        fx.SetActive(true);

        f.Frames(45); // 1.5 s
        Assert.True(fx.ActiveSelf);
        // Disabling and enabling again starts the 2 s anew.
        fx.SetActive(false);
        fx.SetActive(true);
        // Now 3 s have passed in all but only 1.5 s since the restart, so it must still be active.
        // The 20 frames after that make 65, about 2.2 s, which is past the delay.
        f.Frames(45);
        Assert.True(fx.ActiveSelf);
        f.Frames(20);
        Assert.False(fx.ActiveSelf);
        Assert.Same(fx, ObjectPool.global.Pull("Fx"));
        // The second pull finds nothing, which shows the object was pooled just once despite the
        // restarted timer.
        Assert.Null(ObjectPool.global.Pull("Fx"));

        // A timed push: pooled after its time, and the timer goes with it.
        var coin = new SceneObject("Coin");
        ObjectPool.global.Push(coin, 1f);
        // 25 frames are about 0.83 s, short of the 1 s; 15 more make about 1.33 s.
        f.Frames(25);
        Assert.True(coin.ActiveSelf);
        f.Frames(15);
        Assert.False(coin.ActiveSelf);
        // Gives the removal of the timer component a frame to take effect before it is looked for.
        f.Frame();
        Assert.Null(coin.GetComponent<TempRecycler>());
        Assert.Same(coin, ObjectPool.global.Pull("Coin"));
        Assert.Empty(f.Errors);
    }

    private static void Parking()
    {
        using var f = new EngineFixture();
        var hair = new SceneObject("Hair");
        // A position off the origin, so the check below can tell that parking with true keeps the
        // place in the world.
        hair.Transform.Position = new System.Numerics.Vector3(3, 0, 0);
        // Before the start of the main scene made it, parking makes the container itself.
        ObjectPool.global.Push(hair, true);
        Assert.Equal(ObjectPool.ContainerName, hair.Transform.Parent!.SceneObject.Name);
        Assert.Equal(3f, hair.Transform.Position.X, 4);
        Assert.False(hair.ActiveSelf);

        ObjectPool.InitPool();
        var container = ObjectPool.container!;
        Assert.Same(f.Runtime.Scenes.PersistentScene, container.Scene);
        var cape = new SceneObject("Cape");
        // The move under the container happens at once, but switching off waits for the 0.5 s,
        // which is 15 frames; 20 are run.
        ObjectPool.global.Push(cape, false, 0.5f);
        Assert.Same(container.Transform, cape.Transform.Parent);
        Assert.True(cape.ActiveSelf);
        f.Frames(20);
        Assert.Same(cape, ObjectPool.global.Pull("Cape"));
        Assert.Same(hair, ObjectPool.global.Pull("Hair"));
    }
}
