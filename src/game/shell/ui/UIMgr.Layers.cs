using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class UIMgr
{
    private const int LayerCount = 8;
    private const float _layerDinstanceInterval = 5.0f;
    private const float LayerDepthScale = 100f;
    private const float FarPlaneMargin = 0.3f;
    private const float OrthographicPerHeight = 0.005f;

    // Drawn after the world's cameras, which are made later in the run and would otherwise cover the UI.
    private const float UiCameraDepth = 10f;
    private static readonly Vector2 ReferenceResolution = new(1080f, 2248f);
    private static readonly Vector3 RootPosition = new(1000f, 0f, 0f);

    /// <summary>The UI root, the object this component sits on.</summary>
    public static RectTransform? root;

    public static Canvas? canvas;
    public static CanvasScaler? scaler;

    /// <summary>The hit tester of the root canvas.</summary>
    public static HitTester? raycaster;

    public static Camera? uiCamera;

    /// <summary>The layer objects, index = layer number.</summary>
    public static readonly RectTransform?[] layers = new RectTransform?[LayerCount];

    private static readonly int[] _layerOrders = [0, 8, 16, 24, 32, 40, 48, 56];

    /// <summary>Builds the root, its camera and its layers, then starts the run's first screen.</summary>
    protected override void OnCreated()
    {
        instance = this;
        var go = SceneObject;
        root = go.RectTransform;
        go.Layer = Layers.UI;
        canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        scaler = go.GetComponent<CanvasScaler>() ?? go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;
        raycaster = go.GetComponent<HitTester>() ?? go.AddComponent<HitTester>();

        var cameraObject = new SceneObject("UICamera") { Layer = Layers.UI };
        uiCamera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.SetParent(root, false);
        uiCamera.Clear = ClearMode.DepthOnly;
        uiCamera.Depth = UiCameraDepth;
        uiCamera.CullingMask = 1 << Layers.UI;
        uiCamera.Orthographic = true;
        uiCamera.Near = 0f;
        uiCamera.Far = LayerCount * _layerDinstanceInterval + FarPlaneMargin;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, LayerDepth(LayerCount));
        canvas.Camera = uiCamera;

        for (int i = 0; i < LayerCount; i++)
        {
            var layer = new SceneObject("Layer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), rect: true) { Layer = Layers.UI };
            var rect = layer.RectTransform;
            rect.SetParent(root, false);
            rect.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            rect.LocalPosition = new Vector3(0, 0, LayerDepth(i));
            layers[i] = rect;
            if (i == 0)
                continue;
            var layerCanvas = layer.AddComponent<Canvas>();
            layerCanvas.OverrideSorting = true;
            layerCanvas.SortingOrder = _layerOrders[i];
            layer.AddComponent<HitTester>();
        }

        scaler.ReferenceResolution = ReferenceResolution;
        uiCamera.OrthographicSize = ReferenceResolution.Y * OrthographicPerHeight;
        root.Position = RootPosition;
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW);
    }

    private static float LayerDepth(int index) => index * -_layerDinstanceInterval * LayerDepthScale;

    /// <summary>Parents an object under a layer, optionally giving its renderers the layer's sorting order first.</summary>
    public static void AddChild(SceneObject go, UILayerType layer, bool worldPositionStays = false, bool setChildrenOrders = false)
    {
        if (setChildrenOrders)
            SetRendererOrders(go, _layerOrders[(int)layer]);
        go.Transform.SetParent(layers[(int)layer], worldPositionStays);
    }

    /// <summary>Parents an object under a layer, keeping its world position.</summary>
    public static void setViewLayer(SceneObject go, UILayerType uiLayer) => go.Transform.SetParent(layers[(int)uiLayer], true);

    /// <summary>Gives the view the sibling index of the layer's number.</summary>
    public static void setViewLayer(BaseUIView baseUIView, UILayerType uiLayer) => baseUIView.Transform.SetSiblingIndex((int)uiLayer);

    /// <summary>The layer's own canvas; null for Layer0, which the root canvas draws.</summary>
    public static Canvas? getUICanvasByLayer(UILayerType uiLayer) =>
        uiLayer == UILayerType.Layer0 ? null : layers[(int)uiLayer]?.SceneObject.GetComponent<Canvas>();

    /// <summary>Switches a layer that has its own canvas on or off.</summary>
    public static void setUILayerActive(bool bol, UILayerType uiLayer)
    {
        if (getUICanvasByLayer(uiLayer) != null)
            layers[(int)uiLayer]!.SceneObject.SetActive(bol);
    }

    /// <summary>Switches the layers of flying currency and floating numbers on or off.</summary>
    public static void SetFightUILayerActive(bool isActive)
    {
        setUILayerActive(isActive, UILayerType.Layer4);
        setUILayerActive(isActive, UILayerType.Layer6);
    }

    /// <summary>Deactivates every object on a layer, last first, except those named <paramref name="ignoreView"/>.</summary>
    public static void hideViewByLayer(UILayerType uiLayer, string? ignoreView = null)
    {
        var layer = layers[(int)uiLayer];
        if (layer == null)
            return;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i).SceneObject;
            if (child.Name != ignoreView)
                child.SetActive(false);
        }
    }

    /// <summary>Whether the root canvas takes input; the layers' own hit testers are left alone.</summary>
    public static bool interactable
    {
        get => raycaster?.Enabled ?? false;
        set
        {
            if (raycaster != null)
                raycaster.Enabled = value;
        }
    }

    internal static int LayerOrder(int layer) => _layerOrders[layer];

    internal static void SetRendererOrders(SceneObject go, int order)
    {
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = order;
    }
}
