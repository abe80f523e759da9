using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The root of every fighter: the scene object whose model it shows.</summary>
public abstract class MapObject : Component
{
    /// <summary>The model the actor shows.</summary>
    public SceneObject? displayObject;

    /// <summary>Binds <paramref name="model"/> as the shown model; the layers above bind its clips and their events.</summary>
    public virtual void SetDisplayObject(SceneObject model) => displayObject = model;
}
