using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Moves a scene object and all its descendants to one render layer.</summary>
public static class SceneObjectExtension
{
    public static void SetLayers(this SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            child.SceneObject.SetLayers(layer);
    }
}
