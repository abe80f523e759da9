namespace Pinebrake.Game;

/// <summary>Which mediator looks after which view object; the first registration of a view wins.</summary>
public static class UIDataModelManager
{
    /// <summary>Mediators by view object: a view destroyed and loaded again is a new key.</summary>
    public static readonly Dictionary<BaseUIView, IUIDataModel> targetsDic = new();

    public static void RegisterDataModel(IUIDataModel target, BaseUIView uiView) => targetsDic.TryAdd(uiView, target);

    public static void UnregisterDataModel(BaseUIView uiView) => targetsDic.Remove(uiView);

    public static void ShowDataModel(BaseUIView uiView)
    {
        if (targetsDic.TryGetValue(uiView, out var model))
            model.ShowUI(uiView);
    }

    public static void HideDataModel(BaseUIView uiView)
    {
        if (targetsDic.TryGetValue(uiView, out var model))
            model.HideUI(uiView);
    }
}
