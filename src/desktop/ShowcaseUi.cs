/*
 * Builds two camera setups that meet in one texture: a perspective camera films the subject into a
 * render target, and a RawImage on the canvas shows that target. The canvas has its own
 * orthographic camera, and layers keep the two apart. Build runs once and leaves nothing to update
 * here.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>The showcase's widgets: a scaled canvas with its own camera, a picture of the ball filmed into a texture, and a caption.</summary>
internal static class ShowcaseUi
{
    private const int PictureSize = 256;
    private const float PictureCanvasSize = 300f, CaptionHeight = 60f, Margin = 40f;
    private static readonly Colour Ink = Colour.Hex("#43285A");

    /// <summary>Builds the canvas; the picture camera films <paramref name="subject"/> from the front.</summary>
    public static void Build(Transform subject)
    {
        var root = new SceneObject("UiRoot", rect: true) { Layer = Layers.UI };
        root.AddComponent<CanvasScaler>();
        var eye = new SceneObject("UICamera", root.Transform) { Layer = Layers.UI };
        eye.Transform.LocalPosition = new Vector3(0, 0, -4000);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = GameWindow.DesignHeight / 200f;
        camera.Near = 0f;
        camera.Far = 40.3f;
        camera.Depth = 10f;
        camera.CullingMask = 1 << Layers.UI;
        camera.Clear = ClearMode.DepthOnly;
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = camera;
        // Moves the canvas away from the scene; the UI camera is a child of the root, so it goes
        // along and keeps its offset.
        root.Transform.Position = new Vector3(1000, 0, 0);

        var target = Texture.RenderTarget(PictureSize, PictureSize);
        target.Name = "BallPicture";
        var filming = new SceneObject("PictureCamera").AddComponent<Camera>();
        filming.TargetTexture = target;
        filming.Depth = -1f;
        filming.FieldOfView = 30f;
        filming.Background = new Colour(1f, 0.95f, 0.85f);
        // The exact complement of the UI camera's mask, so the picture never films the canvas it
        // is shown on.
        filming.CullingMask = ~(1 << Layers.UI);
        // Reads the subject's position once, so the camera stays put while the ball hops. At about
        // 6.1 away, 30 degrees shows some 1.6 to each side of the centre, enough for radius 0.9
        // plus a hop of 0.35.
        filming.Transform.Position = subject.Position + new Vector3(0f, 1.2f, -6f);
        filming.Transform.LookAt(subject.Position);

        var frame = Widget("PictureFrame", canvas.RectTransform, new Vector2(PictureCanvasSize + 16f, PictureCanvasSize + CaptionHeight + 16f));
        var rt = frame.RectTransform;
        // Anchors and pivot share the bottom right corner, so the negative X and positive Y below
        // are insets from it.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(-Margin, Margin);
        frame.AddComponent<Image>().Colour = Ink;

        var picture = Widget("Picture", frame.Transform, new Vector2(PictureCanvasSize, PictureCanvasSize), new Vector2(0f, CaptionHeight * 0.5f));
        picture.AddComponent<RawImage>().Texture = target;

        // From the frame's centre, the picture spans -120 to 180 and the caption -180 to -120; the
        // frame's 376 units of height leave a border of 8.
        var caption = Widget("Caption", frame.Transform, new Vector2(PictureCanvasSize, CaptionHeight),
            new Vector2(0f, -(PictureCanvasSize * 0.5f)));
        var text = caption.AddComponent<Text>();
        text.Value = "画中的球";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Colour = Colour.White;
    }

    private static SceneObject Widget(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        // A widget needs the UI layer, or the UI camera's mask leaves it out.
        var o = new SceneObject(name, parent, rect: true) { Layer = Layers.UI };
        o.RectTransform.SizeDelta = size;
        o.RectTransform.AnchoredPosition = position;
        return o;
    }
}
