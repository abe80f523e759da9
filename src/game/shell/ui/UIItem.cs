using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The base of a list cell: it holds one data object and redraws itself from it.</summary>
[BundleType]
public class UIItem : Component
{
    /// <summary>The cell's position in a <see cref="UIList"/>.</summary>
    public int index { get; set; }

    /// <summary>The data object bound to the cell.</summary>
    public object? data { get; set; }

    public bool visible { get; set; }

    /// <summary>Shows or hides the cell's first child.</summary>
    public virtual void OnCull(bool visible)
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(visible);
    }

    /// <summary>Redraws the cell from <see cref="data"/>.</summary>
    public virtual void Refresh() { }

    public void SetData(object? data)
    {
        this.data = data;
        Refresh();
    }

    public void Cull(bool visible) => OnCull(visible);

    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    public T? Find<T>(string path) where T : class => Find(path)?.GetComponent<T>();
}
