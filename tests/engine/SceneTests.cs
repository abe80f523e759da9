/*
 * Checks scene loading, its callbacks and object lookup against a running engine. Scenes are
 * registered under a name with a function that builds their objects; a test then asks for a load
 * and runs frames until it has taken effect. Results are read through SceneObject.Find,
 * Scenes.Active and the errors that the fixture collects.
 */
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void LoadingAloneReplacesScenesButKeepsPersistentObjects()
    {
        f.Runtime.Scenes.Register("One", () => new SceneObject("inOne"));
        f.Runtime.Scenes.Register("Two", () => new SceneObject("inTwo"));
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var dropped = new SceneObject("dropped");
        Scenes.Load("One");
        f.Frame();
        Assert.NotNull(SceneObject.Find("inOne"));
        Assert.False(dropped.Exists);
        Scenes.LoadAdditive("Two");
        f.Frame();
        Assert.NotNull(SceneObject.Find("inOne"));
        Assert.NotNull(SceneObject.Find("inTwo"));
        // An additive load leaves the active scene as it was.
        Assert.Equal("One", Scenes.Active.Name);
        Scenes.Load("Two");
        f.Frame();
        Assert.Null(SceneObject.Find("inOne"));
        Assert.True(kept.Exists);
    }

    [Fact]
    public void ABackgroundLoadReportsProgressThenCompletes()
    {
        f.Runtime.Scenes.Register("Big", () => new SceneObject("bigRoot"));
        var load = Scenes.LoadInBackground("Big");
        var seen = new List<float>();
        // Progress is sampled after each frame, so the last sample is taken with the load done and
        // must be exactly 1.
        while (!load.IsDone)
        {
            f.Frame();
            seen.Add(load.Progress);
        }
        Assert.True(seen.Count >= 2);
        Assert.True(seen[0] < 1f);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("Big", Scenes.Active.Name);
        // An unregistered name throws from the call itself, not from a later frame.
        Assert.Throws<InvalidOperationException>(() => Scenes.Load("Nowhere"));
    }

    [Fact]
    public void AThrowingSceneListenerIsLoggedAndTheFrameGoesOn()
    {
        f.Runtime.Scenes.Register("One", () => new SceneObject("inOne"));
        var heard = new List<string>();
        f.Runtime.Scenes.SceneLoaded += _ => throw new InvalidOperationException("listener broke");
        f.Runtime.Scenes.SceneLoaded += scene => heard.Add(scene.Name);
        var load = Scenes.Load("One");
        // Subscribing after Load has returned still works, because the load completes during the
        // frame below.
        load.Completed += _ => throw new InvalidOperationException("callback broke");
        f.Frame(); // throws out of the frame unless the listeners are guarded
        Assert.Equal(["One"], heard);
        // The order is part of the check: the load's own callback runs before the SceneLoaded
        // listeners.
        Assert.Equal(["InvalidOperationException: callback broke", "InvalidOperationException: listener broke"], f.Errors);
    }

    [Fact]
    public void ObjectsAreFoundByPathAndTagAndOnlyWhileActive()
    {
        var root = new SceneObject("Canvas");
        var panel = new SceneObject("Panel", root.Transform);
        var button = new SceneObject("Button", panel.Transform) { Tag = "Player" };
        Assert.Same(button, SceneObject.Find("Canvas/Panel/Button"));
        Assert.Same(button, SceneObject.FindWithTag("Player"));
        Assert.Equal("Canvas/Panel/Button", button.Transform.Path);
        // Only the middle object is switched off; the button must vanish from both lookups because
        // its parent is inactive.
        panel.SetActive(false);
        Assert.Null(SceneObject.Find("Canvas/Panel/Button"));
        Assert.Null(SceneObject.FindWithTag("Player"));
    }
}
