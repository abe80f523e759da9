namespace Pinebrake.Engine;

/// <summary>Loads its navigation mesh, placed by its object's transform, while it is active.</summary>
public sealed class NavMeshSurface : Component
{
    public NavMeshData? Data;

    protected internal override void OnActivated()
    {
        if (Data != null)
            Runtime.Current.System<NavigationSystem>().AddMesh(this, Data, Transform.LocalToWorld);
    }

    protected internal override void OnDeactivated() => Runtime.Current.FindSystem<NavigationSystem>()?.RemoveMesh(this);

    protected internal override void OnDestroyed() => Runtime.Current.FindSystem<NavigationSystem>()?.RemoveMesh(this);

    /// <summary>Loads the mesh again, after <see cref="Data"/> changed or the object moved.</summary>
    public void Rebuild()
    {
        if (IsActiveAndEnabled)
            OnActivated();
    }
}
