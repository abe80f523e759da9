namespace Pinebrake.Engine;

/// <summary>Runs the layout pass after <c>OnLateFrame</c>, only for layout roots that something marked dirty.</summary>
/// <remarks>
/// A root is the topmost of a chain of nested layout groups, or a rectangle with a fitter of its own. Widths are
/// worked out and set over the whole root before heights, because a text's height depends on its width.
/// </remarks>
public sealed class LayoutSystem : EngineSystem
{
    // Settling a root can resize a rectangle that is the root of another layout; this many rounds settle every nesting the screens use.
    private const int MaxRounds = 4;

    private readonly List<RectTransform> dirty = new();
    private readonly HashSet<RectTransform> dirtySet = new(ReferenceEqualityComparer.Instance);
    private RectTransform? rebuilding;

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>Raised after a layout pass that rebuilt something (scroll views measure their content again).</summary>
    public event Action? Completed;

    /// <summary>Roots rebuilt since the runtime started.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>True while nothing waits for a layout pass.</summary>
    public bool IsClean => dirty.Count == 0;

    /// <summary>True while a layout root is being rebuilt.</summary>
    public bool IsRebuilding => rebuilding != null;

    /// <summary>Marks the layout that <paramref name="rect"/> belongs to for the next layout pass.</summary>
    public static void MarkDirty(RectTransform rect) => rect.SceneObject.Runtime.System<LayoutSystem>().Mark(rect);

    /// <summary>Marks only when layout components exist in this runtime; rectangles call it on every change.</summary>
    internal static void Notify(RectTransform rect)
    {
        if (rect.Exists && rect.SceneObject.Runtime.FindSystem<LayoutSystem>() is { } system)
            system.Mark(rect);
    }

    public override void Step() => RebuildNow();

    /// <summary>Settles every dirty layout at once (the screens call it before measuring a list).</summary>
    public void RebuildNow()
    {
        if (rebuilding != null || dirty.Count == 0)
            return;
        for (int round = 0; round < MaxRounds && dirty.Count > 0; round++)
        {
            var batch = dirty.ToArray();
            dirty.Clear();
            dirtySet.Clear();
            foreach (var root in batch)
            {
                if (root.Exists && root.SceneObject.ActiveInHierarchy)
                    Rebuild(root);
            }
        }
        Completed?.Invoke();
    }

    /// <summary>Lays out the root of <paramref name="rect"/> now, dirty or not.</summary>
    public void RebuildImmediate(RectTransform rect)
    {
        var root = FindRoot(rect);
        if (root != null && rebuilding == null)
            Rebuild(root);
    }

    private void Mark(RectTransform rect)
    {
        var root = FindRoot(rect);
        // Sizes set by the rebuild of a root change nothing that the same rebuild has not already seen.
        if (root == null || root == rebuilding || !dirtySet.Add(root))
            return;
        dirty.Add(root);
    }

    private static RectTransform? FindRoot(RectTransform rect)
    {
        if (!rect.Exists)
            return null;
        var root = rect;
        while (root.Parent is RectTransform parent && parent.SceneObject.ActiveInHierarchy && Has<ILayoutGroup>(parent))
            root = parent;
        return Has<ILayoutController>(root) ? root : null;
    }

    private void Rebuild(RectTransform root)
    {
        rebuilding = root;
        try
        {
            Calculate(root, horizontal: true);
            Control(root, horizontal: true);
            Calculate(root, horizontal: false);
            Control(root, horizontal: false);
            RebuildCount++;
        }
        finally
        {
            rebuilding = null;
        }
    }

    /// <summary>Children first, so a group sees its children's sizes.</summary>
    private static void Calculate(RectTransform rect, bool horizontal)
    {
        if (Has<ILayoutGroup>(rect))
        {
            foreach (var child in rect.Children)
            {
                if (child is RectTransform r && child.SceneObject.ActiveInHierarchy)
                    Calculate(r, horizontal);
            }
        }
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement element || !c.IsActiveAndEnabled)
                continue;
            if (horizontal)
                element.CalculateLayoutInputHorizontal();
            else
                element.CalculateLayoutInputVertical();
        }
    }

    /// <summary>Parents first, so a child is sized before it places its own children; a fitter before a group.</summary>
    private static void Control(RectTransform rect, bool horizontal)
    {
        bool any = false;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var c in rect.SceneObject.Components.ToArray())
            {
                if (c is not ILayoutController controller || !c.IsActiveAndEnabled)
                    continue;
                if ((c is ILayoutSelfController) != (pass == 0))
                    continue;
                any = true;
                if (horizontal)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }
        if (!any)
            return;
        foreach (var child in rect.Children.ToArray())
        {
            if (child is RectTransform r && child.SceneObject.ActiveInHierarchy)
                Control(r, horizontal);
        }
    }

    private static bool Has<T>(RectTransform rect) where T : class
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
                return true;
        }
        return false;
    }
}
