using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A tree of widgets drawn through a camera; nested canvases may override the sorting order and draw on their own.</summary>
public sealed partial class Canvas : Component
{
    [Stored] private Camera? camera;
    [Stored] private int sortingOrder;
    [Stored] private bool overrideSorting;

    /// <summary>Distance in front of the camera at which a canvas that does not hold its camera is placed (world units).</summary>
    public float PlaneDistance = 100f;

    private float scaleFactor = 1f;

    /// <summary>The camera that draws this canvas (a nested canvas uses its root's).</summary>
    public Camera? Camera { get => IsRoot ? camera : Root.Camera; set => camera = value; }

    /// <summary>Order among the canvases of one camera: higher draws later, ties in hierarchy order.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>A nested canvas with this set draws in its own <see cref="SortingOrder"/> and has its own hit tester.</summary>
    public bool OverrideSorting { get => overrideSorting; set => overrideSorting = value; }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? Parent => Transform.Parent is { } p ? Nearest(p) : null;

    public bool IsRoot => Parent == null;

    /// <summary>The outermost canvas of this tree.</summary>
    public Canvas Root
    {
        get
        {
            var c = this;
            while (c.Parent is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>True for canvases that draw their widgets as one sorted unit: roots and nested canvases that override sorting.</summary>
    public bool DrawsSeparately => IsRoot || overrideSorting;

    /// <summary>The canvas whose sorting order and hit tester this canvas's widgets use.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.DrawsSeparately)
                c = c.Parent!;
            return c;
        }
    }

    /// <summary>The sorting order this canvas's widgets are drawn in.</summary>
    public int EffectiveSortingOrder => SortingCanvas.sortingOrder;

    /// <summary>Target pixels per canvas unit (set by the root's scaler).</summary>
    public float ScaleFactor
    {
        get => IsRoot ? scaleFactor : Root.ScaleFactor;
        internal set => scaleFactor = value;
    }

    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>The size of the canvas in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>The nearest enabled canvas on <paramref name="t"/> or above it.</summary>
    internal static Canvas? Nearest(Transform t)
    {
        for (Transform? x = t; x != null; x = x.Parent)
        {
            if (x.SceneObject.GetComponent<Canvas>() is { Enabled: true } c)
                return c;
        }
        return null;
    }

    protected internal override void OnActivated()
    {
        var ui = Runtime.Current.System<UiSystem>();
        Runtime.Current.System<CameraSystem>().AddContributor(ui);
        Runtime.Current.System<EventSystem>(); // widgets on a canvas answer the pointer
        ui.Add(this);
        if (IsRoot)
            Fit();
    }

    protected internal override void OnDeactivated()
    {
        Runtime.Current.System<UiSystem>().Remove(this);
        ReleaseRenderers();
    }

    /// <summary>Sizes and scales a root canvas so that it fills its camera's view (its scaler chooses the size).</summary>
    internal void Fit()
    {
        var (width, height) = PixelSize();
        var scaler = GetComponent<CanvasScaler>();
        float factor = scaler is { Enabled: true } ? scaler.ScaleFactorFor(width, height) : 1f;
        if (factor <= 0 || !float.IsFinite(factor))
            factor = 1f;
        if (scaleFactor != factor)
        {
            scaleFactor = factor;
            MarkAllDirty();
        }
        var rt = RectTransform;
        var size = new Vector2(width / factor, height / factor);
        if (rt.Size != size)
        {
            rt.SetSize(0, size.X);
            rt.SetSize(1, size.Y);
        }
        if (camera == null || size.Y <= 0)
            return;
        float viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * PlaneDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float scale = viewHeight / size.Y;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), scale / NonZero(parentScale.Z));
        if (!Near(Transform.LocalScale, local))
            Transform.LocalScale = local;
        // A camera inside the canvas moves with it; only a separate camera carries the canvas along.
        if (!camera.Transform.IsChildOf(Transform))
        {
            var position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
            if (!Near(Transform.Position, position))
                Transform.Position = position;
            var rotation = camera.Transform.Rotation;
            if (MathF.Abs(Quaternion.Dot(Transform.Rotation, rotation)) < 1f - 1e-6f)
                Transform.Rotation = rotation;
        }
    }

    /// <summary>Marks every graphic in this canvas out of date (the pixel scale changed).</summary>
    private void MarkAllDirty()
    {
        foreach (var g in SceneObject.GetComponentsInChildren<Graphic>(true))
            g.SetDirty();
    }

    private (int Width, int Height) PixelSize()
    {
        if (camera == null)
            return Runtime.Current.Host.ScreenSize;
        var (w, h) = camera.TargetSize;
        return ((int)MathF.Round(w * camera.Viewport.Width), (int)MathF.Round(h * camera.Viewport.Height));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-10f * MathF.Max(1f, a.LengthSquared());
}
