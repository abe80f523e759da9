/*
 * Checks the order in which cameras draw, the precision of screen positions far from the origin,
 * and the cap on scaled frame time. The tests build their runtime on a DrawingHost, so that
 * stepping a frame also yields the camera passes they inspect.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class CameraOrderTests
{
    [Fact]
    public void CamerasDrawByDepthThenInOrderOfCreationEvenWhenWokenLate()
    {
        var host = new DrawingHost();
        var runtime = new Runtime(host);
        Camera Make(string name, float depth, bool active = true)
        {
            var o = new SceneObject(name);
            // Deactivated before the camera is added, so the component does not wake until the
            // object is activated further down.
            if (!active)
                o.SetActive(false);
            var c = o.AddComponent<Camera>();
            c.Depth = depth;
            return c;
        }
        var late = Make("late", 0, active: false); // made first, woken last
        var ui = Make("ui", 10);
        var main = Make("main", 0);
        var back = Make("back", -1);
        late.SceneObject.SetActive(true);
        // Depths run -1, 0, 0, 10; late and main tie at 0, and late goes first because it was
        // created first.
        var drawOrder = new[] { back, late, main, ui };
        // Each camera's X holds its expected place, so the passes can be read back as 0, 1, 2, 3.
        for (int i = 0; i < drawOrder.Length; i++)
            drawOrder[i].Transform.Position = new Vector3(i, 0, 0);
        host.Advance(1.0 / 30);
        runtime.Step();
        var eyes = runtime.System<CameraSystem>().Frame!.Passes.Select(p => (int)p.Eye.X).ToArray();
        Assert.Equal([0, 1, 2, 3], eyes);
    }

    [Fact]
    public void ACameraTenThousandUnitsAwayStillPlacesWhatItSeesExactly()
    {
        var runtime = new Runtime(new DrawingHost());
        var eye = new SceneObject("UICamera");
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 11.24f;
        // Near 10000 neighbouring floats lie about 0.001 apart, so rounding in the view transform
        // could move the result visibly.
        eye.Transform.Position = new Vector3(0, 0, -10000f);
        var (w, h) = runtime.Host.ScreenSize;
        // A point one canvas unit (0.01 world units) right of the centre lands where it should, to a tenth of a pixel.
        var p = camera.WorldToScreenPoint(new Vector3(0.01f * 10f, 0, -9990f));
        float pixelsPerUnit = h / (2f * camera.OrthographicSize);
        Assert.Equal(w / 2f + 0.1f * pixelsPerUnit, p.X, 0.1f);
        Assert.Equal(h / 2f, p.Y, 0.1f);
    }

    [Fact]
    public void TheScaledFrameTimeIsCappedAfterScaling()
    {
        var host = new DrawingHost();
        var runtime = new Runtime(host);
        Time.TimeScale = 2f;
        host.Advance(0.25);
        runtime.Step();
        // 0.25 s at double speed is 0.5 s, which is cut to the maximum; capping before scaling
        // would give a different value. The next frame's 0.2 s passes uncut.
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime, 5);
        host.Advance(0.1);
        runtime.Step();
        Assert.Equal(0.2f, Time.DeltaTime, 4);
    }
}
