namespace Pinebrake.Engine;

public sealed partial class Canvas
{
    private readonly List<WalkItem> walk = new();
    private readonly List<(Renderer Renderer, ClipNode? Clip)> lifted = new();
    private List<Signature> signature = new();
    private List<Signature> previous = new();
    private readonly List<UiDrawEntry> entries = new();

    /// <summary>How many times this canvas has rebuilt its geometry (for tests and the profiler).</summary>
    internal int RebuildCount { get; private set; }

    /// <summary>What this canvas draws, in order, as of the last refresh.</summary>
    internal IReadOnlyList<UiDrawEntry> Entries => entries;

    /// <summary>Renderers that this canvas draws, among its widgets or lifted to their own sorting order, as of the last refresh.</summary>
    internal IEnumerable<Renderer> Renderers => walk.Select(w => w.Item).OfType<Renderer>().Concat(lifted.Select(l => l.Renderer));

    /// <summary>Renderers under this canvas whose sorting order is above the canvas's: they draw in their own order among the canvases.</summary>
    internal IReadOnlyList<(Renderer Renderer, ClipNode? Clip)> Lifted => lifted;

    /// <summary>Fills <paramref name="into"/> with the active graphics this canvas draws, in drawing order (last is on top).</summary>
    /// <remarks>Graphics under a nested canvas that overrides sorting belong to that canvas, not this one. The graphic of a mask
    /// that hides it is listed: it is not drawn, but it still takes pointers (a scroll view's viewport).</remarks>
    public void CollectGraphics(List<Graphic> into)
    {
        var items = new List<WalkItem>();
        Walk(Transform, null, true, items, null, null);
        foreach (var w in items)
        {
            if (w.Item is Graphic g)
                into.Add(g);
        }
    }

    /// <summary>Walks the widgets; rebuilds the geometry only when a graphic, a rectangle, a transform or the hierarchy changed.</summary>
    internal void Refresh()
    {
        walk.Clear();
        lifted.Clear();
        signature.Clear();
        Walk(Transform, null, true, walk, signature, lifted);
        if (RebuildCount > 0 && signature.SequenceEqual(previous))
            return;
        (previous, signature) = (signature, previous);
        Rebuild();
    }

    private void Rebuild()
    {
        RebuildCount++;
        entries.Clear();
        foreach (var w in walk)
        {
            if (w.Item is Renderer r)
            {
                entries.Add(new UiDrawEntry(null, r, w.Clip));
                continue;
            }
            var g = (Graphic)w.Item;
            if (w.Hidden)
                continue;
            var mesh = g.WorldMesh;
            if (mesh.Count == 0)
                continue;
            var texture = g.MainTexture;
            var material = g.MaterialForDrawing;
            VertexBatch batch;
            if (entries.Count > 0 && entries[^1] is { Batch: { } last } previousEntry && previousEntry.Clip == w.Clip
                && last.Texture == texture && last.Material == material)
            {
                batch = last;
            }
            else
            {
                batch = new VertexBatch { Texture = texture, Material = material };
                entries.Add(new UiDrawEntry(batch, null, w.Clip));
            }
            int first = batch.Vertices.Count;
            batch.Vertices.AddRange(mesh);
            for (int i = 0; i < mesh.Count; i++)
                batch.Indices.Add(first + i);
        }
    }

    private void Walk(Transform t, ClipNode? clip, bool top, List<WalkItem> items, List<Signature>? sig,
        List<(Renderer, ClipNode?)>? raised)
    {
        var so = t.SceneObject;
        if (!so.ActiveSelf || !so.Exists)
            return;
        RectMask? mask = null;
        foreach (var c in so.Components)
        {
            if (!c.Enabled || c.Destroyed)
                continue;
            if (c is Canvas nested && !top)
            {
                sig?.Add(new Signature(nested, nested.overrideSorting ? 1 : 0, 0, default));
                if (nested.overrideSorting)
                    return;
            }
            else if (c is RectMask m && mask == null)
            {
                mask = m;
            }
        }
        bool hideGraphics = mask is Mask { ShowMaskGraphic: false };
        foreach (var c in so.Components)
        {
            if (!c.Enabled || c.Destroyed)
                continue;
            if (c is Graphic g)
            {
                items.Add(new WalkItem(g, clip, hideGraphics));
                sig?.Add(new Signature(g, g.Version, t.Version, g.RectTransform.Rect));
            }
            else if (c is Renderer r)
            {
                // A renderer given a higher sorting order than its canvas (an effect over a screen) leaves the widget order.
                if (r.SortingOrder > sortingOrder)
                    raised?.Add((r, clip));
                else
                    items.Add(new WalkItem(r, clip, false));
                sig?.Add(new Signature(r, r.SortingOrder, 0, default));
            }
        }
        if (mask != null)
        {
            sig?.Add(new Signature(mask, hideGraphics ? 1 : 0, 0, default));
            clip = new ClipNode(mask, clip);
        }
        foreach (var child in t.Children)
            Walk(child, clip, false, items, sig, raised);
    }

    /// <summary>Lets go of the renderers this canvas drew, so that their cameras draw them again.</summary>
    private void ReleaseRenderers()
    {
        foreach (var r in Renderers)
            r.DrawnByCanvas = false;
        walk.Clear();
        lifted.Clear();
        entries.Clear();
        previous.Clear();
    }

    /// <summary>Sibling indices from the scene root down to this canvas, for ordering canvases of equal sorting order.</summary>
    internal List<int> HierarchyPath() => PathOf(Transform);

    /// <summary>Sibling indices from the scene root down to <paramref name="transform"/>.</summary>
    internal static List<int> PathOf(Transform transform)
    {
        var path = new List<int>();
        for (Transform? t = transform; t != null; t = t.Parent)
            path.Add(t.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    private readonly record struct Signature(object Item, int A, int B, Rect Rect);

    private readonly record struct WalkItem(Component Item, ClipNode? Clip, bool Hidden);
}
