using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Position, rotation and scale of a scene object, and its place among its siblings.</summary>
public class Transform : Component, IStoredCallback
{
    [Stored] private Vector3 localPosition;
    [Stored] private Quaternion localRotation = Quaternion.Identity;
    [Stored] private Vector3 localScale = Vector3.One;

    private Transform? parent;
    private readonly List<Transform> children = new();
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;
    private int version;

    /// <summary>Grows whenever this transform or one above it moves; lets caches tell when to refresh.</summary>
    public int Version => version;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = Finite(value, localPosition); Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Rotations.Safe(value); Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = Finite(value, localScale); Moved(); }
    }

    /// <summary>Local Euler degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local-to-world matrix (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                world = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Rotations.Safe(localRotation * parent.Rotation);
        set => LocalRotation = parent == null ? value : Rotations.Safe(value * Quaternion.Inverse(parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale of the whole chain, ignoring skew.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns to face <paramref name="target"/>; looking at its own position leaves the rotation as it is.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f)
            Rotation = Rotations.Look(dir, up);
    }

    /// <summary>Rotates by Euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 degrees, bool worldSpace = false)
    {
        var q = Rotations.Euler(degrees);
        if (worldSpace)
            Rotation = Rotations.Safe(Rotation * q);
        else
            LocalRotation = Rotations.Safe(q * localRotation);
    }

    public void Translate(Vector3 offset, bool worldSpace = false) =>
        Position += worldSpace ? offset : TransformDirection(offset);

    /// <summary>Moves under <paramref name="newParent"/> (null: to the scene root), keeping the world pose by default.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this)
                throw new InvalidOperationException("a transform cannot become its own descendant");
        }
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var oldParent = parent;
        parent?.children.Remove(this);
        var oldScene = SceneObject.Scene;
        parent = newParent;
        newParent?.children.Add(this);
        oldParent?.ChildrenReordered();
        newParent?.ChildrenReordered();
        SceneObject.ParentChanged(oldScene);
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localPosition = newParent == null ? pos : Vector3.Transform(pos, newParent.WorldToLocal);
            localRotation = newParent == null ? rot : Rotations.Safe(rot * Quaternion.Inverse(newParent.Rotation));
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        Moved();
        OnParentChanged(worldPositionStays);
    }

    /// <summary>Called after the parent changed; <paramref name="worldPositionStays"/> tells whether the world pose was kept.</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>Called when this transform or one above it has moved.</summary>
    protected virtual void OnMoved() { }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? SceneObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.ChildrenReordered();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Called when a child came, went, or changed its place among its siblings.</summary>
    protected internal virtual void ChildrenReordered() { }

    /// <summary>Called when this object's own active flag changed.</summary>
    internal virtual void ActiveSelfChanged() { }

    /// <summary>Finds a descendant by a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>The path of names from the root down to this transform.</summary>
    public string Path => parent == null ? SceneObject.Name : parent.Path + "/" + SceneObject.Name;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    void IStoredCallback.AfterStored() => AfterStoredValues();

    /// <summary>Called after a copy or a load wrote the stored fields.</summary>
    protected virtual void AfterStoredValues() => MarkDirty();

    internal void DetachForDestroy()
    {
        if (parent == null)
            return;
        parent.children.Remove(this);
        parent.ChildrenReordered();
    }

    private void Moved()
    {
        if (worldDirty && version != 0)
        {
            version++;
            return;
        }
        MarkDirty();
    }

    private void MarkDirty()
    {
        worldDirty = true;
        version++;
        OnMoved();
        foreach (var c in children)
            c.MarkDirty();
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static Vector3 Finite(Vector3 v, Vector3 fallback) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : fallback;
}
