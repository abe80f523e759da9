namespace Pinebrake.Engine;

/// <summary>Base of mesh effects: tells the graphic on its object to rebuild when the effect changes.</summary>
public abstract class MeshEffect : Component, IMeshEffect, IStoredCallback
{
    /// <summary>The graphic on the same object, if any.</summary>
    protected Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(List<UiVertex> stream);

    /// <summary>Marks the graphic's mesh out of date.</summary>
    protected void SetGraphicDirty() => Graphic?.SetDirty();

    protected internal override void OnActivated() => SetGraphicDirty();

    protected internal override void OnDeactivated() => SetGraphicDirty();

    void IStoredCallback.AfterStored() => SetGraphicDirty();
}
