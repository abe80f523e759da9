using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The temporary looks an actor can take: frozen in ice, a translucent clone, and the flashing transformation.</summary>
/// <remarks>Each fills its texture slot (_ModTex or _Bianshen) with the look underneath when the game puts it on a renderer.</remarks>
public static class Looks
{
    public const string Ice = "M_Ice";
    public const string Clone = "M_Fenshen";
    public const string Transform = "M_Bianshen";

    private static readonly Colour CloneTint = new(0.62f, 0.8f, 1f, 0.55f);
    private static readonly Colour CloneRim = new(0.75f, 0.92f, 1f);
    private static readonly Colour TransformFlash = new(1f, 0.85f, 0.4f);
    private const float TransformFlashAmount = 0.35f;

    public static IEnumerable<Material> All()
    {
        var ice = Shaders.Create(Shaders.Ice, Ice);
        ice.Outline = Shaders.DefaultOutline;
        yield return ice;
        var clone = Shaders.Create(Shaders.Clone, Clone);
        clone.Colour = CloneTint;
        clone.SetColour(Shaders.RimColour, CloneRim);
        yield return clone;
        var transform = Shaders.Create(Shaders.Transform, Transform);
        transform.SetColour(Shaders.FlashColour, TransformFlash);
        transform.SetFloat(Shaders.Flash, TransformFlashAmount);
        transform.Outline = Shaders.DefaultOutline;
        yield return transform;
    }
}
