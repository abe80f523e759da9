/*
 * Builds a UI tree whose buttons each meet a tap under different conditions, and counts the clicks
 * that get through. Build ties the button listeners to the counters of the TapScene it returns, so
 * every built scene counts from zero on its own. Widget makes a button on top of what Panel makes,
 * a plain image. Build asks Runtime.Current for the event system, so a runtime must exist before
 * the call.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Playtest;

/// <summary>A small screen to tap on: a visible button, one under a cover, one on a hidden panel, a label that takes no hits and one off screen.</summary>
internal sealed class TapScene
{
    public int OpenClicks;
    public int CoveredClicks;
    public int HiddenClicks;

    public static TapScene Build()
    {
        var scene = new TapScene();
        var eye = new SceneObject("UICamera") { Layer = Layers.UI };
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        // The mask has one bit per layer, so the layer number is shifted into place; an object
        // left off this layer would fall outside it.
        camera.CullingMask = 1 << Layers.UI;
        camera.Near = 0.3f;
        camera.Far = 1000f;
        eye.Transform.Position = new Vector3(0, 0, -10000f);

        var root = new SceneObject("Canvas", rect: true) { Layer = Layers.UI };
        root.AddComponent<Canvas>().Camera = camera;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<HitTester>();
        Runtime.Current.System<EventSystem>();

        Widget(root.Transform, "Open", new Vector2(0, 300), () => scene.OpenClicks++);
        Widget(root.Transform, "Covered", new Vector2(0, 0), () => scene.CoveredClicks++);
        // Drawn after the button, so it lies over it.
        Panel(root.Transform, "Cover", new Vector2(0, 0), new Vector2(600, 300));
        var menu = new SceneObject("Menu", root.Transform, rect: true) { Layer = Layers.UI };
        menu.RectTransform.Stretch();
        Widget(menu.Transform, "Hidden", new Vector2(0, -300), () => scene.HiddenClicks++);
        // Only the parent is switched off: the button's own object stays active, so its hidden
        // state shows only through its ancestors.
        menu.SetActive(false);
        var caption = Panel(root.Transform, "Caption", new Vector2(0, -600), new Vector2(400, 100));
        caption.RaycastTarget = false;
        Widget(root.Transform, "Away", new Vector2(0, 3000), () => { });
        return scene;
    }

    private static void Widget(Transform parent, string name, Vector2 position, Action click)
    {
        var image = Panel(parent, name, position, new Vector2(400, 150));
        var label = new SceneObject("Label", image.Transform, rect: true) { Layer = Layers.UI };
        label.RectTransform.Stretch();
        var text = label.AddComponent<Text>();
        text.Value = name;
        // The label lies over the image, so it must take no hits or it would catch the taps meant
        // for the button.
        text.RaycastTarget = false;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
    }

    private static Image Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, rect: true) { Layer = Layers.UI };
        var middle = new Vector2(0.5f, 0.5f);
        o.RectTransform.SetLayout(middle, middle, position, size);
        return o.AddComponent<Image>();
    }
}
