/*
 * Boots the showcase from the baked bundles on an engine fixture and plays it without a window.
 * The test lets the heroine walk, then finds the swing button on screen, taps it through the input
 * state and reads the counter text.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Showcase;

/// <summary>The meadow walk from the baked bundles, headless.</summary>
public sealed class MeadowWalkTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The baked bundles: the build bakes them before the tests are built.</summary>
    private static string Bundles
    {
        get
        {
            // Climbs from the test's output folder towards the drive root and takes the nearest
            // artifacts/bundles, so the depth of the output folder does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "artifacts", "bundles");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            throw new DirectoryNotFoundException("no baked bundles above the test folder");
        }
    }

    [Fact]
    public void TheHeroineWalksTheWaypointsAndTheButtonAnswersATap()
    {
        ShowcaseBoot.Start(f.Runtime, Bundles);
        f.Frames(10);
        var walk = SceneObject.Find("Showcase")!.GetComponent<MeadowWalk>()!;
        var heroine = walk.Heroine!;
        // Measured only after ten frames, so the distance covers the next ninety and not the
        // start-up.
        var start = heroine.Transform.Position;
        f.Frames(90);
        Assert.True(Vector3.Distance(start, heroine.Transform.Position) > 3f, "she walks");

        var button = SceneObject.Find("Canvas/SwingButton")!;
        var corners = button.RectTransform.WorldCorners();
        var uiCamera = SceneObject.Find("UICamera")!.GetComponent<Camera>()!;
        // Corners 0 and 2 lie diagonally opposite, so their mean is the button's centre.
        var centre = uiCamera.WorldToScreenPoint((corners[0] + corners[2]) / 2);
        var at = new Vector2(centre.X, centre.Y);
        var hit = EventSystem.Current.HitTest(at);
        Assert.NotNull(hit);
        Assert.True(hit!.Transform.IsChildOf(button.Transform), $"hit {hit.Transform.Path}");
        // Press and release each get a frame of their own, so the event system sees both states.
        f.Runtime.Input.PointerDown(0, at);
        f.Frame();
        f.Runtime.Input.PointerUp(0, at);
        f.Frame();
        Assert.Equal("挥剑 1 次", SceneObject.Find("Canvas/Counter/Text")!.GetComponent<Text>()!.Value);
        Assert.Empty(f.Errors);
    }
}
