using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Draws the layers of its culling mask from its object's pose; cameras draw by depth, ties in order of creation.</summary>
public sealed class Camera : Component
{
    private static long made;
    private readonly long order = Interlocked.Increment(ref made);

    public float Depth;
    public bool Orthographic;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 50f;

    public float Near = 0.3f;
    public float Far = 1000f;
    public int CullingMask = -1;
    public ClearMode Clear = ClearMode.Colour;
    public Colour Background = new(0.78f, 0.9f, 0.95f);

    /// <summary>Normalised viewport (0 to 1 of the target).</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>Draws into this texture instead of the screen.</summary>
    public Texture? TargetTexture;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var system = Runtime.Current.FindSystem<CameraSystem>();
            return system?.Cameras.FirstOrDefault(c => c.IsActiveAndEnabled && c.SceneObject.Tag == "MainCamera");
        }
    }

    internal long CreationOrder => order;

    protected internal override void OnActivated() => Runtime.Current.System<CameraSystem>().Add(this);

    protected internal override void OnDeactivated() => Runtime.Current.System<CameraSystem>().Remove(this);

    /// <summary>The size of what this camera draws into, in pixels.</summary>
    public (int Width, int Height) TargetSize
    {
        get
        {
            if (TargetTexture != null)
                return (TargetTexture.Width, TargetTexture.Height);
            return Runtime.Current.Host.ScreenSize;
        }
    }

    /// <summary>Width over height of the drawn area.</summary>
    public float Aspect
    {
        get
        {
            var (w, h) = TargetSize;
            float vw = w * Viewport.Width, vh = h * Viewport.Height;
            return vh <= 0 ? 1f : vw / vh;
        }
    }

    /// <summary>World to view space (left-handed: +Z into the screen).</summary>
    /// <remarks>Built from the pose alone: a camera under a scaled parent (the UI root) still sees in world units.</remarks>
    public Matrix4x4 ViewMatrix => Matrix4x4.Invert(ViewToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    private Matrix4x4 ViewToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>View to clip space, for OpenGL's −1 to 1 depth, with +Z into the screen.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = Near, far = Math.Max(Far, Near + 0.01f);
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (far - near), 0,
                    0, 0, -(far + near) / (far - near), 1);
            }
            float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2f * far * near / (far - near), 0);
        }
    }

    /// <summary>A world point in target pixels (origin bottom left) and its distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(float.NaN, float.NaN, 0);
        var (w, h) = TargetSize;
        float x = (clip.X / clip.W * 0.5f + 0.5f) * Viewport.Width * w + Viewport.X * w;
        float y = (clip.Y / clip.W * 0.5f + 0.5f) * Viewport.Height * h + Viewport.Y * h;
        float depth = Vector3.Transform(world, ViewMatrix).Z;
        return new Vector3(x, y, depth);
    }

    /// <summary>The world point at target pixel (x, y) and distance <c>z</c> along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (w, h) = TargetSize;
        float nx = ((screen.X - Viewport.X * w) / (Viewport.Width * w)) * 2f - 1f;
        float ny = ((screen.Y - Viewport.Y * h) / (Viewport.Height * h)) * 2f - 1f;
        var inverse = Matrix4x4.Invert(ProjectionMatrix, out var ip) ? ip : Matrix4x4.Identity;
        Vector3 viewPoint;
        if (Orthographic)
        {
            var v = Vector4.Transform(new Vector4(nx, ny, 0, 1), inverse);
            viewPoint = new Vector3(v.X, v.Y, screen.Z);
        }
        else
        {
            var v = Vector4.Transform(new Vector4(nx, ny, 1, 1), inverse);
            var dir = new Vector3(v.X, v.Y, v.Z) / v.W;
            viewPoint = dir / dir.Z * screen.Z;
        }
        return Vector3.Transform(viewPoint, ViewToWorld);
    }

    /// <summary>The ray from the eye through target pixel (x, y), in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var nearPoint = ScreenToWorldPoint(new Vector3(screen, Near));
        var farPoint = ScreenToWorldPoint(new Vector3(screen, Near + 1f));
        return (nearPoint, Vector3.Normalize(farPoint - nearPoint));
    }
}
