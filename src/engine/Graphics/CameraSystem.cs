/*
 * Once a frame, Step turns the registered cameras and renderers into one DrawList with a
 * CameraPass per enabled camera. Cameras, and renderers through the matching Add and Remove, stay
 * listed between frames, while passes are rebuilt from scratch. Within a pass, opaque items come
 * first, then sorted transparent ones, then whatever the contributors add. The result is left in
 * Frame, which is null when the host does not draw.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Gathers what each camera sees into the frame's <see cref="DrawList"/>.</summary>
public sealed class CameraSystem : EngineSystem
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<IDrawContributor> contributors = new();
    /// <summary>
    /// Scratch list shared by the cameras of a Step; it is cleared for each one, so items never
    /// leak into the next pass.
    /// </summary>
    private readonly List<(int Order, float Distance, DrawItem Item)> transparent = new();

    public override FramePhase Phase => FramePhase.Draw;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The frame gathered last, for the host to draw.</summary>
    public DrawList? Frame { get; private set; }

    /// <summary>Renderers drawn and culled in the last frame, for the frame-rate overlay and the bench.</summary>
    public (int Drawn, int Culled) LastCounts { get; private set; }

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c))
            cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Renderer r)
    {
        if (!renderers.Contains(r))
            renderers.Add(r);
    }

    internal void Remove(Renderer r) => renderers.Remove(r);

    public void AddContributor(IDrawContributor contributor)
    {
        // Step calls this each frame for the UI system, so a repeated add must return before it
        // duplicates or re-sorts anything.
        if (contributors.Contains(contributor))
            return;
        contributors.Add(contributor);
        contributors.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveContributor(IDrawContributor contributor) => contributors.Remove(contributor);

    public override void Step()
    {
        var host = Runtime.Current.Host;
        if (host is not IDrawingHost { DrawsFrames: true })
        {
            // Dropping the old list keeps a stale frame from being drawn; LastCounts keeps its
            // earlier values.
            Frame = null;
            return;
        }
        AddContributor(Runtime.Current.System<UiSystem>());
        var (width, height) = host.ScreenSize;
        var list = new DrawList { Width = width, Height = height };
        int drawn = 0, culled = 0;
        foreach (var c in contributors)
            c.BeginFrame();
        // Lower depths draw first and creation order settles ties. ToList takes a snapshot,
        // whereas renderers is walked live below, so Collect must not add or remove renderers.
        var ordered = cameras.Where(c => c.IsActiveAndEnabled)
            .OrderBy(c => c.Depth).ThenBy(c => c.CreationOrder).ToList();
        foreach (var camera in ordered)
        {
            var pass = MakePass(camera);
            var viewProjection = pass.View * pass.Projection;
            transparent.Clear();
            foreach (var r in renderers)
            {
                // Layer 3 tests bit 8 of the mask. Renderers skipped here count as neither drawn
                // nor culled.
                if (r.DrawnByCanvas || !r.IsActiveAndEnabled || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0)
                    continue;
                // Null bounds mean the renderer is never culled. Counts add up over cameras, so
                // one renderer seen by two cameras adds 2 to drawn.
                if (r.WorldBounds is { } b && !Frustum.Visible(viewProjection, b.Centre, b.Extents))
                {
                    culled++;
                    continue;
                }
                drawn++;
                // Collect appends to the shared pass, so this index marks where the current
                // renderer's own items begin.
                int before = pass.Items.Count;
                r.Collect(camera, pass);
                // Transparent items move to a back-to-front list drawn after everything opaque.
                for (int i = pass.Items.Count - 1; i >= before; i--)
                {
                    var item = pass.Items[i];
                    if (item.Material.Blend == BlendMode.Opaque)
                        continue;
                    // With bounds, all items of a renderer share one distance, from the box
                    // centre; squared distance sorts the same without a square root.
                    var centre = r.WorldBounds?.Centre ?? item.World.Translation;
                    transparent.Add((r.SortingOrder, Vector3.DistanceSquared(centre, pass.Eye), item));
                    // Walking backwards means a removal shifts only items already checked.
                    pass.Items.RemoveAt(i);
                }
            }
            // Lower sorting orders first; within one, back to front.
            transparent.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance));
            foreach (var t in transparent)
                pass.Items.Add(t.Item);
            foreach (var c in contributors)
                c.Contribute(camera, pass);
            list.Passes.Add(pass);
        }
        LastCounts = (drawn, culled);
        Frame = list;
    }

    private static CameraPass MakePass(Camera camera)
    {
        var (w, h) = camera.TargetSize;
        // Settings may be null: fog then stays off and the default light direction applies.
        // Orthographic cameras get no fog either way.
        var settings = RenderSettings.Current;
        return new CameraPass
        {
            View = camera.ViewMatrix,
            Projection = camera.ProjectionMatrix,
            Eye = camera.Transform.Position,
            Viewport = new Rect(camera.Viewport.X * w, camera.Viewport.Y * h, camera.Viewport.Width * w, camera.Viewport.Height * h),
            Clear = camera.Clear,
            ClearColour = camera.Background,
            Target = camera.TargetTexture,
            Fog = settings is { FogEnabled: true } && !camera.Orthographic
                ? new Fog(true, settings.FogColour, settings.FogStart, settings.FogEnd)
                : default,
            LightDirection = Vector3.Normalize(settings?.LightDirection ?? new Vector3(-0.4f, -1f, 0.6f)),
        };
    }
}
