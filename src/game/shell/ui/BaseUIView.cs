using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The root component of every view asset: its cache key, its first layer, and how it shows and hides.</summary>
[BundleType]
public class BaseUIView : Component
{
    /// <summary>The cache key, set by <see cref="UIMgr.showUI"/> on every show.</summary>
    public string uiViewName { get; set; } = "";

    /// <summary>The layer the view was loaded for.</summary>
    public UILayerType uiLayer { get; set; }

    /// <summary>Draws the view over its siblings and activates it, unless it is already active.</summary>
    public virtual void show()
    {
        if (SceneObject.ActiveInHierarchy)
            return;
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    /// <summary>Deactivates the view, and destroys it when asked.</summary>
    public virtual void hide(bool destroyed = false)
    {
        if (SceneObject.ActiveInHierarchy)
            SceneObject.SetActive(false);
        if (destroyed)
            SceneObject.Destroy();
    }

    /// <summary>The object at <paramref name="path"/> below the view, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>The component of type <typeparamref name="T"/> on the object at <paramref name="path"/>, or null.</summary>
    public T? Find<T>(string path) where T : class => Find(path)?.GetComponent<T>();
}
