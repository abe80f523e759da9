using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Xunit;

namespace Pinebrake.Tests.Playtest;

/// <summary>The meadow walk on the real baked bundles, headless, each run in fresh statics.</summary>
public sealed class MeadowWalkTests
{
    private const string SwingButton = "Canvas/MeadowHud/SwingButton";
    private const string Counter = "Canvas/MeadowHud/Counter/Text";
    private const double WalkSeconds = 60;
    private const double LoadTimeout = 5;
    private const double SwingSeconds = 3;

    /// <summary>A metre a second on average: well under her pace, far over a heroine who stands or jitters.</summary>
    private const float MinimumWalk = 60f;

    /// <summary>How near a waypoint she must come for it to count as reached (she turns for the next one at 0.4).</summary>
    private const float Reach = 1f;

    [Fact]
    public void TheHeroineWalksTheMeadowAndTheSwingButtonCountsSwings()
    {
        var walk = Sandbox.Run(WalkThenSwing);
        Assert.True(walk.Waypoints >= 2, $"the meadow has {walk.Waypoints} waypoints");
        Assert.True(walk.Reached >= 3, $"she reached {walk.Reached} of {walk.Waypoints} waypoints in {WalkSeconds} s");
        Assert.True(walk.Travelled > MinimumWalk, $"she walked {walk.Travelled:0.0} m in {WalkSeconds} s");
        Assert.Equal(("挥剑 0 次", "挥剑 1 次"), (walk.CounterBefore, walk.CounterAfter));
        Assert.True(walk.WalkedOnAfterSwing > 1f, $"she walked {walk.WalkedOnAfterSwing:0.0} m after the swing");
    }

    /// <summary>Starts the meadow, walks a minute, taps the swing button, and walks on.</summary>
    private static (int Waypoints, int Reached, float Travelled, string CounterBefore, string CounterAfter, float WalkedOnAfterSwing) WalkThenSwing()
    {
        using var driver = new GameDriver(packagedFolder: PackagedBundles);
        driver.StartShowcase();
        driver.RunUntil(() => driver.FindAny("Heroine") != null, LoadTimeout, "the heroine standing in the meadow");
        var heroine = driver.FindAny("Heroine")!.Transform;
        var waypoints = Waypoints(driver.Runtime);
        var reached = new HashSet<int>();
        float travelled = 0f;
        var last = heroine.Position;
        int frames = (int)Math.Round(WalkSeconds / GameDriver.FrameSeconds);
        for (int frame = 0; frame < frames; frame++)
        {
            driver.Step();
            var here = heroine.Position;
            travelled += Flat(here - last);
            last = here;
            for (int i = 0; i < waypoints.Count; i++)
            {
                if (Flat(here - waypoints[i]) <= Reach)
                    reached.Add(i);
            }
        }
        var before = driver.Text(Counter);
        driver.Tap(SwingButton);
        var after = driver.Text(Counter);
        var atSwing = heroine.Position;
        driver.Run(SwingSeconds);
        return (waypoints.Count, reached.Count, travelled, before, after, Flat(heroine.Position - atSwing));
    }

    private static List<Vector3> Waypoints(Runtime runtime)
    {
        var scene = runtime.Scenes.Loaded.Single(s => s.Name == ShowcaseBoot.WorldScene);
        return scene.RootObjects.Where(r => r.Name.StartsWith("Points", StringComparison.Ordinal))
            .SelectMany(r => r.Transform.Children.Select(c => c.Position)).ToList();
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>The bundles baked beside the game, built with the tests in the same configuration.</summary>
    private static string PackagedBundles
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(here.Parent!.Parent!.FullName, "Pinebrake.Desktop", here.Name, GameDriver.BundlesFolderName);
        }
    }
}
