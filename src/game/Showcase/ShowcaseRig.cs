/*
 * Builds the showcase's cameras and interface in code. Build makes a main camera for the world and
 * a second, orthographic one for the UI layer, then hangs the banner, swing button and counter on
 * a canvas drawn by the latter. Panel and Label create the widgets, and Place positions them. The
 * returned rig keeps only the main camera and the counter text; from then on Follow moves the
 * camera each late frame.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The meadow walk's cameras and widgets: a camera that follows the heroine, a title, a counter and the swing button.</summary>
public sealed class ShowcaseRig
{
    /// <summary>The follow camera's turn and offset from the heroine, and its field of view.</summary>
    public static readonly Vector3 CameraEuler = new(48, 60, 0);
    /// <summary>
    /// Added along world axes, so her turning does not swing the camera: with her at (10, 0, 4) it
    /// heads for (0.5, 12.8, -1.5). The level part matches the 60 degree turn (11 × sin 60° ≈ 9.5,
    /// 11 × cos 60° = 5.5), so change the two together or she leaves the middle of the picture.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(-9.5f, 12.8f, -5.5f);
    public const float FieldOfView = 50f;

    private static readonly Colour Ink = Colour.Hex("#43285A");
    private const int TitleSize = 56;
    private const int LabelSize = 40;
    private const float UiDepth = 10f;

    private ShowcaseRig(Camera camera, Text counter)
    {
        Camera = camera;
        Counter = counter;
    }

    public Camera Camera { get; }

    public Text Counter { get; }

    public static ShowcaseRig Build(Transform heroine, SpriteAtlas atlas, Action swing)
    {
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.5f;
        camera.Far = 200f;
        // Every layer but UI; the UI camera's mask is the exact complement, so no object is drawn
        // by both.
        camera.CullingMask = ~(1 << Layers.UI);
        eye.Transform.Rotation = Rotations.Euler(CameraEuler);
        eye.AddComponent<Follow>().Target = heroine;

        var uiEye = new SceneObject("UICamera") { Layer = Layers.UI };
        var uiCamera = uiEye.AddComponent<Camera>();
        uiCamera.Orthographic = true;
        uiCamera.Depth = UiDepth;
        // Clearing depth alone keeps the meadow's picture, and the widgets are drawn over it.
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

        // Anchor (0.5, 1) is the top centre, so the negative offset moves down. The button and
        // counter use (0.5, 0), the bottom centre, where positive offsets move up.
        var banner = Panel(root.Transform, "Banner", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(560, 130), atlas.GetSprite("Frame_Panel"));
        Label(banner.Transform, "Title", "松果草地", TitleSize, Ink, outline: false);

        var button = Panel(root.Transform, "SwingButton", new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(420, 170), atlas.GetSprite("Button_Orange"));
        Label(button.Transform, "Label", "挥剑", TitleSize, Colour.White, outline: true);
        var widget = button.SceneObject.AddComponent<Button>();
        widget.TargetGraphic = button;
        widget.OnClick.AddListener(swing);

        var counterPanel = new SceneObject("Counter", root.Transform, rect: true) { Layer = Layers.UI };
        Place(counterPanel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(600, 70));
        var counter = Label(counterPanel.Transform, "Text", "挥剑 0 次", LabelSize, Colour.White, outline: true);
        return new ShowcaseRig(camera, counter);
    }

    private static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite)
    {
        // The layer is given to each widget object explicitly; one left off it would be missed by
        // the UI camera.
        var o = new SceneObject(name, parent, rect: true) { Layer = Layers.UI };
        Place(o.RectTransform, anchor, position, size);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        // A missing sprite is only logged; the panel is still returned, so its label and button
        // are built all the same.
        if (sprite == null)
            Log.Error($"the UI atlas lacks the sprite of {name}");
        return image;
    }

    private static Text Label(Transform parent, string name, string value, int size, Colour colour, bool outline)
    {
        var o = new SceneObject(name, parent, rect: true) { Layer = Layers.UI };
        // Fills the parent, so the centred text sits in the middle of its panel whatever the
        // panel's size.
        o.RectTransform.Stretch();
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Colour = colour;
        text.Alignment = TextAnchor.MiddleCenter;
        // Lets a press on the lettering reach the panel behind it, which carries the button.
        text.RaycastTarget = false;
        if (outline)
            o.AddComponent<Outline>().EffectColour = Ink;
        return text;
    }

    /// <summary>
    /// Giving one anchor for both corners pins the rectangle to a point, so its size is the one
    /// passed and does not stretch with the parent.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        rect.SetLayout(anchor, anchor, position, size);

    /// <summary>Keeps the camera at its offset from the target, smoothly.</summary>
    private sealed class Follow : Component
    {
        /// <summary>
        /// Rate per second at which the remaining gap closes; higher follows more tightly.
        /// </summary>
        private const float Smoothing = 6f;

        [NotStored] public Transform? Target;

        protected override void OnStarted()
        {
            // Begins at the goal, so the first view does not glide in from the origin.
            if (Target != null)
                Transform.Position = Target.Position + CameraOffset;
        }

        protected override void OnLateFrame()
        {
            // She can be destroyed before the camera is; it then stays where it was.
            if (Target == null || !Target.Exists)
                return;
            var goal = Target.Position + CameraOffset;
            // Makes the glide independent of frame rate. One step of 1/30 s closes 1 - e^-0.2 ≈
            // 18% of the gap; two of 1/60 s close about 9.5% each, which also leaves 82%. The
            // share stays below 1, so the camera does not overshoot.
            float t = 1f - MathF.Exp(-Smoothing * Time.DeltaTime);
            Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
        }
    }
}
