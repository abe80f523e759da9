namespace Pinebrake.Engine;

/// <summary>An object in a scene: a name, a transform, components, a layer and a tag.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyRequested;
    private bool destroyed;
    private Transform transform;

    internal readonly Runtime Runtime;
    internal Scene? SceneOfRoot;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public SceneObject(string name = "Object", bool rect = false)
        : this(Runtime.Current, name, rect ? new RectTransform() : new Transform(), null) { }

    /// <summary>Creates an object under <paramref name="parent"/>.</summary>
    public SceneObject(string name, Transform parent, bool rect = false)
        : this(Runtime.Current, name, rect ? new RectTransform() : new Transform(), parent) { }

    internal SceneObject(Runtime runtime, string name, Transform transform, Transform? parent, Scene? scene = null)
    {
        Runtime = runtime;
        Name = name;
        this.transform = transform;
        transform.Attach(this);
        components.Add(transform);
        if (parent != null)
        {
            // Joins the parent's tree before any hook runs.
            Layer = parent.SceneObject.Layer;
            transform.SetParent(parent, false);
        }
        else
        {
            SceneOfRoot = scene ?? runtime.Scenes.ActiveScene;
            SceneOfRoot.AddRoot(this);
        }
        runtime.Register(this);
        transform.Created = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer (0 to 31) that cameras and overlap tests filter by.</summary>
    public int Layer { get; set; }

    public Transform Transform => transform;

    /// <summary>The transform as a rectangle transform, for widgets.</summary>
    public RectTransform RectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{Name} has no rectangle transform");

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene whose tree holds this object.</summary>
    public Scene Scene => Transform.Root.SceneObject.SceneOfRoot ?? Runtime.Scenes.ActiveScene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active, and every parent active too.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                    return false;
            }
            return !destroyed;
        }
    }

    /// <summary>True until destruction has taken effect (at the end of the frame it was asked in).</summary>
    public bool Exists => !destroyed;

    /// <summary>Asked to be destroyed at the end of this frame.</summary>
    public bool IsDestroying => destroyRequested || destroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        transform.ActiveSelfChanged();
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive)
            Runtime.HierarchyActivationChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made elsewhere (by the loader or the copier); its hooks run inside the add.</summary>
    public Component AddComponent(Component component)
    {
        if (destroyed)
            throw new InvalidOperationException($"{Name} has been destroyed");
        if (component is Transform t)
            return ReplaceTransform(t);
        component.Attach(this);
        components.Add(component);
        Runtime.ComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"cannot make {type.Name}")));

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.Destroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.Destroyed)
                return c;
        }
        return null;
    }

    /// <summary>The component of the kind named <paramref name="typeName"/> (short or full name).</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in components)
        {
            var type = c.GetType();
            if (!c.Destroyed && (type.Name == typeName || type.FullName == typeName))
                return c;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.Destroyed)
                list.Add(match);
        }
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy)
                return;
            into.AddRange(o.GetComponents<T>());
            foreach (var child in o.transform.Children)
                Collect(child.SceneObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy() => Runtime.DestroyObject(this, 0f);

    /// <summary>Destroys the object after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(float delay) => Runtime.DestroyObject(this, delay);

    /// <summary>Keeps this root object when a scene is loaded alone.</summary>
    public void KeepAcrossScenes()
    {
        var root = transform.Root.SceneObject;
        var persistent = Runtime.Scenes.PersistentScene;
        if (root.SceneOfRoot == persistent)
            return;
        root.SceneOfRoot?.RemoveRoot(root);
        root.SceneOfRoot = persistent;
        persistent.AddRoot(root);
    }

    /// <summary>Finds an active object by a path of names ("Canvas/Panel/Button"), the first name at a scene root.</summary>
    public static SceneObject? Find(string path) => Runtime.Current.Find(path);

    /// <summary>The first active object with <paramref name="tag"/>.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    /// <summary>Copies a template (often from a bundle) with its children; references inside it point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false) =>
        Copier.Copy(template, parent, worldPositionStays);

    internal void RequestDestroy() => destroyRequested = true;

    internal void MarkDestroyed() => destroyed = true;

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal bool IsRootOf(Scene scene) => transform.Parent == null && SceneOfRoot == scene;

    internal int RootIndex() => SceneOfRoot?.Roots.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index) => SceneOfRoot?.MoveRoot(this, index);

    internal void ParentChanged(Scene? oldScene)
    {
        if (transform.Parent != null)
        {
            SceneOfRoot?.RemoveRoot(this);
            SceneOfRoot = null;
        }
        else
        {
            SceneOfRoot = oldScene;
            SceneOfRoot?.AddRoot(this);
        }
    }

    private Transform ReplaceTransform(Transform replacement)
    {
        if (transform.GetType() == replacement.GetType())
            return transform;
        var old = transform;
        var parent = old.Parent;
        var kids = old.Children.ToList();
        foreach (var kid in kids)
            kid.SetParent(null, false);
        if (parent != null)
            old.SetParent(null, false);
        replacement.Attach(this);
        replacement.Created = true;
        replacement.LocalPosition = old.LocalPosition;
        replacement.LocalRotation = old.LocalRotation;
        replacement.LocalScale = old.LocalScale;
        components[components.IndexOf(old)] = replacement;
        transform = replacement;
        if (parent != null)
        {
            SceneOfRoot?.RemoveRoot(this);
            replacement.SetParent(parent, false);
        }
        foreach (var kid in kids)
            kid.SetParent(replacement, false);
        return replacement;
    }

    public override string ToString() => Name;
}
