namespace Pinebrake.Engine;

/// <summary>Scene-wide look: fog in the sky's colour and the light's direction.</summary>
public sealed class RenderSettings : Component
{
    public Colour FogColour = new(0.78f, 0.9f, 0.95f);
    public float FogStart = 25f;
    public float FogEnd = 70f;
    public bool FogEnabled = true;
    public System.Numerics.Vector3 LightDirection = new(-0.4f, -1f, 0.6f);

    /// <summary>The settings of the active scenes (the last one made wins), if any.</summary>
    public static RenderSettings? Current { get; private set; }

    protected internal override void OnActivated() => Current = this;

    protected internal override void OnDeactivated()
    {
        if (Current == this)
            Current = null;
    }
}
