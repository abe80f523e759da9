using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The meadow walk's cameras and HUD: a camera that follows the heroine, and the baked HUD under a canvas.</summary>
public sealed class ShowcaseRig
{
    /// <summary>The follow camera's turn and offset from the heroine, and its field of view.</summary>
    public static readonly Vector3 CameraEuler = new(48, 60, 0);
    public static readonly Vector3 CameraOffset = new(-9.5f, 12.8f, -5.5f);
    public const float FieldOfView = 50f;

    public const string HudBundle = "ui/meadowhud.ab";
    public const string HudTemplate = "MeadowHud";

    private const float UiDepth = 10f;

    private ShowcaseRig(Camera camera, MeadowHudView? hud)
    {
        Camera = camera;
        Hud = hud;
    }

    public Camera Camera { get; }

    /// <summary>The HUD's view, or null when its template could not be had (that is logged).</summary>
    public MeadowHudView? Hud { get; }

    public static ShowcaseRig Build(Transform heroine, BundleCatalog catalog)
    {
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.5f;
        camera.Far = 200f;
        camera.CullingMask = ~(1 << Layers.UI);
        eye.Transform.Rotation = Rotations.Euler(CameraEuler);
        eye.AddComponent<Follow>().Target = heroine;

        var uiEye = new SceneObject("UICamera") { Layer = Layers.UI };
        var uiCamera = uiEye.AddComponent<Camera>();
        uiCamera.Orthographic = true;
        uiCamera.Depth = UiDepth;
        uiCamera.Clear = ClearMode.DepthOnly;
        uiCamera.CullingMask = 1 << Layers.UI;
        uiCamera.Near = 0.3f;
        uiCamera.Far = 1000f;
        uiEye.Transform.Position = new Vector3(0, 0, -10000f);

        var root = new SceneObject("Canvas", rect: true) { Layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = uiCamera;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<HitTester>();
        Runtime.Current.System<EventSystem>();

        var template = catalog.Load(HudBundle).LoadAsset<SceneObject>(HudTemplate);
        if (template == null)
        {
            Log.Error($"{HudBundle} has no template {HudTemplate}");
            return new ShowcaseRig(camera, null);
        }
        var hud = SceneObject.Instantiate(template, root.Transform);
        var view = hud.GetComponent<MeadowHudView>();
        if (view == null)
            Log.Error($"template {HudTemplate} has no {nameof(MeadowHudView)}");
        return new ShowcaseRig(camera, view);
    }

    /// <summary>Keeps the camera at its offset from the target, smoothly.</summary>
    private sealed class Follow : Component
    {
        private const float Smoothing = 6f;

        [NotStored] public Transform? Target;

        protected override void OnStarted()
        {
            if (Target != null)
                Transform.Position = Target.Position + CameraOffset;
        }

        protected override void OnLateFrame()
        {
            if (Target == null || !Target.Exists)
                return;
            var goal = Target.Position + CameraOffset;
            float t = 1f - MathF.Exp(-Smoothing * Time.DeltaTime);
            Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
        }
    }
}
