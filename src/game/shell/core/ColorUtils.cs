using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Colours the materials of an object, or of its children when it draws nothing itself.</summary>
public static class ColorUtils
{
    public static void SetObjectColor(SceneObject? o, string property, Colour colour)
    {
        if (o == null)
            return;
        var renderer = o.GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.Material?.SetColour(property, colour);
            return;
        }
        foreach (var child in o.Transform.Children)
            SetObjectColor(child.SceneObject, property, colour);
    }
}
