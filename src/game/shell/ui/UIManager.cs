using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older entry points of the screen manager, with the layer given by its older name.</summary>
public static class UIManager
{
    /// <summary>Exactly <see cref="UIMgr.AddChild"/> on the layer of the same number.</summary>
    public static void AddChild(SceneObject go, UILayer layer, bool worldPositionStays = false, bool setChildrenOrders = false) =>
        UIMgr.AddChild(go, (UILayerType)layer, worldPositionStays, setChildrenOrders);

    /// <summary>Gives every renderer in the object the layer's sorting order, leaving its parent alone.</summary>
    public static void SetOrders(SceneObject go, UILayer layer) => UIMgr.SetRendererOrders(go, UIMgr.LayerOrder((int)layer));

    /// <summary>Exactly <see cref="UIMgr.interactable"/>.</summary>
    public static bool interactable { get => UIMgr.interactable; set => UIMgr.interactable = value; }
}
