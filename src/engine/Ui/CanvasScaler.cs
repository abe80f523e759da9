namespace Pinebrake.Engine;

/// <summary>Chooses a root canvas's size from the target's pixels: scales with the screen, matching width, height or between.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The design size in canvas units.</summary>
    public System.Numerics.Vector2 ReferenceResolution = new(1080f, 2248f);

    /// <summary>0 keeps the reference width, 1 the reference height; between mixes them logarithmically.</summary>
    public float MatchWidthOrHeight = 1f;

    /// <summary>Target pixels per canvas unit for a target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float ScaleFactorFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1f;
        float logWidth = MathF.Log2(width / ReferenceResolution.X);
        float logHeight = MathF.Log2(height / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void OnActivated() => GetComponent<Canvas>()?.Fit();
}
