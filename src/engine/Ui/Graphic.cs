using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Base of every drawn widget: a colour, a material and a triangle stream inside its rectangle.</summary>
public abstract class Graphic : Component, IStoredCallback
{
    [Stored] private Colour colour = Colour.White;
    [Stored] private bool raycastTarget = true;
    [Stored] private Material? material;

    private readonly List<UiVertex> mesh = new();
    private readonly List<IMeshEffect> effects = new();
    private readonly List<BatchVertex> world = new();
    private int version = 1;
    private int builtVersion;
    private Rect builtRect;
    private int worldMeshBuild = -1;
    private int worldTransformVersion = -1;

    /// <summary>The material of widgets that set none: alpha-blended, no depth.</summary>
    public static Material DefaultMaterial { get; } = Shaders.Create(Shaders.UI, "UI");

    /// <summary>The tint of every vertex.</summary>
    public Colour Colour { get => colour; set { if (colour != value) { colour = value; SetDirty(); } } }

    /// <summary>Whether pointer hit tests can land on this graphic.</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>A material in place of the default one; null draws with <see cref="DefaultMaterial"/>.</summary>
    public Material? Material { get => material; set { if (material != value) { material = value; SetDirty(); } } }

    /// <summary>The material that the batcher draws this graphic with.</summary>
    public Material MaterialForDrawing => material ?? DefaultMaterial;

    /// <summary>The texture the triangles sample.</summary>
    public virtual Texture MainTexture => Texture.White;

    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public Canvas? Canvas => Canvas.Nearest(Transform);

    /// <summary>Grows with every change to the mesh or material, so canvases know to rebuild.</summary>
    public int Version => version;

    /// <summary>How many times the mesh has been built (for tests and the profiler).</summary>
    internal int MeshBuilds { get; private set; }

    /// <summary>Marks the mesh and material out of date; the canvas rebuilds its geometry before the next drawing.</summary>
    public void SetDirty() => version++;

    /// <summary>The rectangle in target pixels (origin bottom left) as its canvas's camera sees it.</summary>
    public Rect ScreenRect => UiGeometry.ScreenBounds(RectTransform.WorldCorners(), Canvas?.Camera);

    /// <summary>The clipping of the masks above this graphic, in target pixels; null when nothing clips it.</summary>
    public Rect? ScreenClip
    {
        get
        {
            var camera = Canvas?.Camera;
            Rect? clip = null;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
                {
                    var r = mask.ScreenRect(camera);
                    clip = clip is { } c ? c.Intersect(r) : r;
                }
            }
            return clip;
        }
    }

    /// <summary>True when target pixel <paramref name="point"/> falls inside this graphic and inside every mask above it.</summary>
    public bool ContainsScreenPoint(Vector2 point) =>
        ScreenRect.Contains(point) && (ScreenClip is not { } clip || clip.Contains(point));

    /// <summary>The triangle stream in local space, built again only when out of date.</summary>
    internal List<UiVertex> LocalMesh
    {
        get
        {
            var rect = RectTransform.Rect;
            if (builtVersion != version || builtRect != rect || MeshStale())
            {
                builtVersion = version;
                builtRect = rect;
                mesh.Clear();
                OnPopulateMesh(mesh);
                effects.Clear();
                foreach (var c in SceneObject.Components)
                {
                    if (c is IMeshEffect e && c.Enabled && !c.Destroyed)
                        effects.Add(e);
                }
                foreach (var e in effects)
                    e.ModifyMesh(mesh);
                MeshBuilds++;
            }
            return mesh;
        }
    }

    /// <summary>The triangle stream in world space with packed colours, transformed again only when the mesh or the transform changed.</summary>
    internal List<BatchVertex> WorldMesh
    {
        get
        {
            var local = LocalMesh;
            int transformVersion = Transform.Version;
            if (worldMeshBuild != MeshBuilds || worldTransformVersion != transformVersion)
            {
                worldMeshBuild = MeshBuilds;
                worldTransformVersion = transformVersion;
                world.Clear();
                var matrix = Transform.LocalToWorld;
                int count = local.Count - local.Count % 3;
                for (int i = 0; i < count; i++)
                {
                    var v = local[i];
                    world.Add(new BatchVertex(Vector3.Transform(v.Position, matrix), v.Uv, v.Colour.ToRgba32()));
                }
            }
            return world;
        }
    }

    /// <summary>Fills <paramref name="stream"/> with this graphic's triangles (three vertices each) in local space.</summary>
    protected abstract void OnPopulateMesh(List<UiVertex> stream);

    /// <summary>True when the mesh depends on something outside the graphic that has changed (text: the canvas's pixel scale).</summary>
    protected virtual bool MeshStale() => false;

    protected internal override void OnActivated() => SetDirty();

    protected internal override void OnDeactivated() => SetDirty();

    void IStoredCallback.AfterStored() => SetDirty();

    /// <summary>Adds two triangles covering <paramref name="min"/> to <paramref name="max"/>: lower left, upper left, upper right, then upper right, lower right, lower left.</summary>
    protected static void AddQuad(List<UiVertex> stream, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Colour colour)
        => UiGeometry.AddQuad(stream, min, max, uvMin, uvMax, colour);
}
