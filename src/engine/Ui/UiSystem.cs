/*
 * Keeps the active canvases and turns them into draw items in three stages. Step fits the root
 * canvases in the layout phase. BeginFrame refreshes the canvases that draw separately and builds
 * one sorted list of units, each a whole canvas or a renderer lifted out of one. Contribute then
 * appends the units of the given camera to its pass; it only reads that list, so BeginFrame has to
 * run first.
 */
namespace Pinebrake.Engine;

/// <summary>The widget batcher: fits root canvases to their cameras and draws each camera's canvases in sorting order.</summary>
public sealed class UiSystem : EngineSystem, IDrawContributor
{
    private readonly List<Canvas> canvases = new();
    private readonly List<DrawUnit> units = new();
    /// <summary>
    /// Renderers marked as drawn by a canvas this frame; the set below holds the previous frame's,
    /// so that marks no longer due can be taken back.
    /// </summary>
    private readonly HashSet<Renderer> claimed = new();
    private readonly HashSet<Renderer> claimedBefore = new();

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>After the scene's renderers.</summary>
    public int Order => 1000;

    /// <summary>The active canvases, in the order they were activated.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c))
            canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>Before layout: root canvases take the size and scale of their camera's view.</summary>
    public override void Step()
    {
        // Iterates over a copy, because a canvas added or removed while Fit runs would otherwise
        // make the loop throw.
        foreach (var c in canvases.ToArray())
        {
            if (c.IsActiveAndEnabled && c.IsRoot)
                c.Fit();
        }
    }

    /// <summary>The canvases that draw on their own, ordered by sorting order, then hierarchy.</summary>
    public List<Canvas> SortedCanvases()
    {
        var list = canvases.Where(c => c.IsActiveAndEnabled && c.DrawsSeparately)
            .Select(c => (Canvas: c, Order: c.EffectiveSortingOrder, Path: c.HierarchyPath())).ToList();
        // List.Sort does not keep the order of equal items, so the hierarchy path settles equal
        // sorting orders.
        list.Sort((a, b) =>
        {
            int byOrder = a.Order.CompareTo(b.Order);
            return byOrder != 0 ? byOrder : ComparePaths(a.Path, b.Path);
        });
        return list.Select(x => x.Canvas).ToList();
    }

    void IDrawContributor.BeginFrame()
    {
        units.Clear();
        claimedBefore.Clear();
        claimedBefore.UnionWith(claimed);
        claimed.Clear();
        foreach (var c in SortedCanvases())
        {
            c.Refresh();
            units.Add(new DrawUnit(c, null, null, c.EffectiveSortingOrder, c.HierarchyPath()));
            foreach (var (r, clip) in c.Lifted)
                units.Add(new DrawUnit(c, r, clip, r.SortingOrder, Canvas.PathOf(r.Transform)));
            foreach (var r in c.Renderers)
            {
                r.DrawnByCanvas = true;
                claimed.Add(r);
            }
        }
        // Renderers lifted out of their canvas take their place among the canvases by sorting order, then hierarchy.
        units.Sort((a, b) =>
        {
            int byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0)
                return byOrder;
            int byPath = ComparePaths(a.Path, b.Path);
            // False sorts before true, so on a full tie the canvas itself is drawn before the
            // lifted renderer.
            return byPath != 0 ? byPath : (a.Renderer != null).CompareTo(b.Renderer != null);
        });
        // Marks are cleared only after every canvas has claimed its renderers, so one that moved
        // from one canvas to another keeps its mark.
        foreach (var r in claimedBefore)
        {
            if (!claimed.Contains(r))
                r.DrawnByCanvas = false;
        }
    }

    void IDrawContributor.Contribute(Camera camera, CameraPass pass)
    {
        foreach (var unit in units)
        {
            if (unit.Canvas.Camera != camera)
                continue;
            if (unit.Renderer != null)
            {
                DrawRenderer(unit.Renderer, unit.Clip?.PixelRect(camera), camera, pass);
                continue;
            }
            foreach (var entry in unit.Canvas.Entries)
            {
                Rect? clip = entry.Clip?.PixelRect(camera);
                if (entry.Batch is { } batch)
                {
                    pass.Items.Add(new DrawItem
                    {
                        Batch = batch,
                        Material = batch.Material,
                        World = System.Numerics.Matrix4x4.Identity,
                        Clip = clip,
                    });
                }
                else
                {
                    DrawRenderer(entry.Renderer!, clip, camera, pass);
                }
            }
        }
    }

    private static void DrawRenderer(Renderer r, Rect? clip, Camera camera, CameraPass pass)
    {
        // The layer number picks one bit of the culling mask: layer 5 tests the bit worth 32.
        if (!r.IsActiveAndEnabled || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0)
            return;
        // Collect may add any number of items, so the count before it tells which ones are this
        // renderer's and take the clip.
        int before = pass.Items.Count;
        r.Collect(camera, pass);
        if (clip is not { } c)
            return;
        for (int i = before; i < pass.Items.Count; i++)
        {
            var item = pass.Items[i];
            // An item with a clip of its own keeps only the overlap, so the canvas clip can narrow
            // it but not widen it.
            item.Clip = item.Clip is { } own ? own.Intersect(c) : c;
            pass.Items[i] = item;
        }
    }

    private static int ComparePaths(List<int> a, List<int> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            int c = a[i].CompareTo(b[i]);
            if (c != 0)
                return c;
        }
        // With an equal beginning the shorter path comes first, so a parent precedes its
        // descendants: 0,2 sorts before 0,2,1, and both before 0,3.
        return a.Count.CompareTo(b.Count);
    }
}
