using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine.Ui;

/// <summary>A canvas on an orthographic camera, one canvas unit to a screen pixel, and a mouse or finger to work it with.</summary>
internal sealed class UiRig : IDisposable
{
    public readonly EngineFixture F = new();
    public readonly Camera Camera;
    public readonly Canvas Canvas;

    public UiRig()
    {
        var eye = new SceneObject("UiCamera");
        Camera = eye.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 5f;
        var root = new SceneObject("Canvas", rect: true);
        Canvas = root.AddComponent<Canvas>();
        Canvas.Camera = Camera;
        root.AddComponent<HitTester>();
        F.Runtime.System<EventSystem>();
        F.Frame();
    }

    public EventSystem Events => F.Runtime.System<EventSystem>();

    public LayoutSystem Layout => F.Runtime.System<LayoutSystem>();

    public InputState Input => F.Runtime.Input;

    /// <summary>A rectangle whose lower-left corner is (x, y) pixels from the parent's lower left.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent, rect: true);
        var rt = o.RectTransform;
        rt.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A box with an image that takes hits.</summary>
    public Image Panel(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var rt = Box(name, parent ?? Canvas.Transform, x, y, w, h);
        return rt.SceneObject.AddComponent<Image>();
    }

    public T Widget<T>(string name, float x, float y, float w, float h, Transform? parent = null) where T : Selectable, new()
    {
        var image = Panel(name, x, y, w, h, parent);
        var widget = image.SceneObject.AddComponent<T>();
        widget.TargetGraphic = image;
        return widget;
    }

    public static Vector2 P(float x, float y) => new(x, y);

    public void Down(Vector2 at, int id = 0)
    {
        Input.PointerDown(id, at);
        F.Frame();
    }

    public void Move(Vector2 to, int id = 0)
    {
        Input.PointerMoved(id, to);
        F.Frame();
    }

    public void Up(Vector2 at, int id = 0)
    {
        Input.PointerUp(id, at);
        F.Frame();
    }

    public void Tap(Vector2 at, int id = 0)
    {
        Down(at, id);
        Up(at, id);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int id = 0, bool release = true)
    {
        Down(from, id);
        for (int i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps), id);
        if (release)
            Up(to, id);
    }

    public void Dispose() => F.Dispose();
}
