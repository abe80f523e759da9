/*
 * Gives UI tests a runtime whose host reports that it draws frames, with a root canvas and an
 * orthographic camera that clears only depth. The constructor starts the runtime before it makes
 * any scene object, then joins canvas and camera. A test adds widgets under the root, calls Frame
 * to step the clock and the runtime once, and reads the draw items from the returned pass. Errors
 * gathers logged errors and exceptions until Dispose detaches the listener and deletes the data
 * folder.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine.Ui;

/// <summary>A stepped host that shows frames, so cameras gather draw lists.</summary>
internal sealed class DrawingHost(string folder) : SteppedHost(folder), IDrawingHost
{
    public (int Width, int Height) Size = (540, 1124);

    public override (int Width, int Height) ScreenSize => Size;

    public bool DrawsFrames => true;
}

/// <summary>A fresh runtime with a UI root built as the game builds it: scaled canvas, orthographic UI camera inside it.</summary>
internal sealed class UiFixture : IDisposable
{
    public const int UiLayer = 5;

    public readonly DrawingHost Host;
    public readonly Runtime Runtime;
    public readonly List<string> Errors = new();
    public readonly Canvas Canvas;
    public readonly Camera Camera;
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate the constructor added; the static
    /// Log would otherwise hold on to this fixture.
    /// </summary>
    private readonly Action<LogKind, string, string> onLog;

    public UiFixture(int width = 540, int height = 1124)
    {
        Host = new DrawingHost(Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"))) { Size = (width, height) };
        Runtime = new Runtime(Host);
        onLog = (kind, text, _) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                Errors.Add(text);
        };
        Log.Logged += onLog;
        var root = new SceneObject("UiRoot", rect: true) { Layer = UiLayer };
        root.AddComponent<CanvasScaler>();
        var cameraObject = new SceneObject("UICamera", root.Transform) { Layer = UiLayer };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -4000);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 11.24f;
        Camera.Near = 0f;
        Camera.Far = 40.3f;
        Camera.CullingMask = 1 << UiLayer;
        Camera.Clear = ClearMode.DepthOnly;
        Canvas = root.AddComponent<Canvas>();
        Canvas.Camera = Camera;
        Canvas.Fit();
        // The camera is a child of the root, so it moves along and keeps its place relative to the
        // canvas.
        root.Transform.Position = new Vector3(1000, 0, 0);
    }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A widget object of <paramref name="size"/> centred in <paramref name="parent"/> (the root when null).</summary>
    public SceneObject Widget(string name, Vector2 size, Transform? parent = null, Vector2 position = default)
    {
        var o = new SceneObject(name, parent ?? Root, rect: true);
        o.RectTransform.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        return o;
    }

    public T Widget<T>(string name, Vector2 size, Transform? parent = null, Vector2 position = default) where T : Component, new() =>
        Widget(name, size, parent, position).AddComponent<T>();

    /// <summary>Runs one frame and returns the UI camera's pass.</summary>
    public CameraPass Frame()
    {
        Host.Advance(1.0 / 30);
        Runtime.Step();
        var frame = Runtime.System<CameraSystem>().Frame ?? throw new InvalidOperationException("no frame was gathered");
        // Single throws unless exactly one pass clears depth only, so a test that adds a second
        // such camera cannot use this method.
        return frame.Passes.Single(p => p.Clear == ClearMode.DepthOnly);
    }

    public void Dispose()
    {
        Log.Logged -= onLog;
        if (Directory.Exists(Host.DataFolder))
            Directory.Delete(Host.DataFolder, true);
    }
}
