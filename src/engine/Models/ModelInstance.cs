namespace Pinebrake.Engine;

/// <summary>Builds an instance of its model under its own object when created, so scenes can place models by reference.</summary>
public sealed class ModelInstance : Component
{
    public Model? Model;

    protected internal override void OnCreated()
    {
        if (Model != null)
            Model.CreateInstance(Transform);
    }
}
