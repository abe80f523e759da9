using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

// Floating texts: damage and heal numbers over the battle.
public sealed partial class UIMgr
{
    /// <summary>How far above its target's point a floating text starts, in canvas units.</summary>
    private const float HUDLift = 100f;

    /// <summary>Shows one floating text over the world point <paramref name="target"/>, on the layer of floating numbers.</summary>
    public static void HUD(string content, int fontSize, Colour color, Vector3 target, HUDSettings settings)
    {
        // A rectangle transform is made with the object, so a new element is made here rather than by the asset manager.
        var obj = ObjectPool.global.Pull(HUDText.NAME) ?? new SceneObject(HUDText.NAME, rect: true);
        var text = obj.GetComponent<HUDText>() ?? obj.AddComponent<HUDText>();
        var p = MainCamera2Canvas(target) + new Vector2(0f, HUDLift);
        obj.Transform.SetParent(layers[(int)UILayerType.Layer6], false);
        // Placed by its anchored position, which is what a later layout pass keeps; the anchors sit at the layer's centre.
        var rect = obj.RectTransform;
        rect.AnchoredPosition = p;
        rect.LocalPosition = new Vector3(p.X, p.Y, 0f);
        text.Set(content, fontSize, color, target, settings);
        text.Play(settings);
    }
}
