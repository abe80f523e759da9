namespace Pinebrake.Engine;

/// <summary>How a 2D body moves: under forces, only where its transform puts it, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
