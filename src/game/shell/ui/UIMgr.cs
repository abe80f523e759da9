using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The screen manager: builds the UI root with its eight layers and opens, caches and closes views by asset name.</summary>
[BundleType]
public sealed partial class UIMgr : Component
{
    private const string CloneSuffix = "(Clone)";
    private const string MainViewName = "MainView";

    /// <summary>The live manager; set on wake-up, cleared when it is destroyed.</summary>
    public static UIMgr? instance;

    /// <summary>The views opened so far and not destroyed, by view name.</summary>
    public readonly Dictionary<string, BaseUIView> uiViewCache = new();

    private static Dictionary<string, BaseUIView> Cache =>
        instance?.uiViewCache ?? throw new InvalidOperationException("the screen manager is not awake");

    /// <summary>Opens a view by asset name on a layer; a cached view is shown again instead of being rebuilt.</summary>
    public static BaseUIView showUI(string panelName, UILayerType uiLayer = UILayerType.Layer3, bool isHideMainView = false)
    {
        var cache = Cache;
        var name = FileName(panelName);
        if (!cache.TryGetValue(name, out var view) || !StillExists(view))
        {
            view = LoadUIViewSync<BaseUIView>(panelName)
                ?? throw new InvalidOperationException($"view asset {panelName} has no view component on its root");
            view.uiLayer = uiLayer;
        }
        view.uiViewName = name;

        var layer = layers[(int)uiLayer];
        if (layer == null)
            return view;
        if (view.Transform.Parent != layer)
            view.Transform.SetParent(layer, false);
        // A view that died outside hideUI leaves its entry behind; its successor takes the entry over, so that
        // closing by name reaches the view on screen.
        if (!cache.TryGetValue(name, out var cached) || cached != view)
            cache[name] = view;
        view.show();
        UIDataModelManager.ShowDataModel(view);
        if (isHideMainView)
            hideUI(MainViewName);
        return view;
    }

    /// <summary>Closes the cached view of that name, telling its mediator first unless it is destroyed.</summary>
    public static void hideUI(string uiName, bool destroyed = false, bool isShowMainView = false)
    {
        var cache = Cache;
        if (!cache.TryGetValue(uiName, out var view) || !StillExists(view))
            return;
        if (!destroyed)
            UIDataModelManager.HideDataModel(view);
        if (isShowMainView)
            GameFacade.Instance.SendNotification(NotificationConstant.SHOW_MAIN_VIEW);
        view.hide(destroyed);
        if (destroyed)
            cache.Remove(view.uiViewName);
    }

    /// <summary>The cached view of that name, or null.</summary>
    public static BaseUIView? getUI(string uiName) => Cache.TryGetValue(uiName, out var view) ? view : null;

    /// <summary>Whether the cache holds that view name.</summary>
    public bool isCacheUIByViewName(string uiViewName) => uiViewCache.ContainsKey(uiViewName);

    /// <summary>Empties the view cache.</summary>
    public static void clearUIViewCache() => Cache.Clear();

    /// <summary>Empties the cache, destroys every view on the layers with a canvas, and lets go of unused memory.</summary>
    public static void clearAllUI()
    {
        Cache.Clear();
        for (int i = 1; i < LayerCount; i++)
        {
            var layer = layers[i];
            if (layer == null)
                continue;
            foreach (var child in layer.Children.ToList())
            {
                if (child.SceneObject.GetComponent<BaseUIView>() != null)
                    child.SceneObject.Destroy();
            }
        }
        GC.Collect();
    }

    /// <summary>A ready instance of a view asset and its component of type <typeparamref name="T"/>, named as the asset.</summary>
    public static T? LoadUIViewSync<T>(string panelName) where T : class
    {
        var go = ViewInstances(panelName);
        var name = go.Name;
        int clone = name.IndexOf(CloneSuffix, StringComparison.Ordinal);
        if (clone >= 0)
            go.Name = name.Remove(clone, CloneSuffix.Length);
        return go.GetComponent<T>();
    }

    /// <summary>Where view instances come from: a ready copy of the view asset of that name, from the asset manager.</summary>
    internal static Func<string, SceneObject> ViewInstances { get; set; } = Stockroom.GetInstance;

    private static string FileName(string panelName)
    {
        int slash = panelName.LastIndexOfAny(['/', '\\']);
        return slash < 0 ? panelName : panelName[(slash + 1)..];
    }

    private static bool StillExists(BaseUIView view) => view.Exists && !view.SceneObject.IsDestroying;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
