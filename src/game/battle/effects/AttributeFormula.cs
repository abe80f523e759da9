namespace Pinebrake.Game;

/// <summary>An empty holder kept beside the projectile code; nothing uses it.</summary>
public sealed class AttributeFormula
{
}
