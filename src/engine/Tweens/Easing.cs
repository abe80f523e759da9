/*
 * Computes tween curves as pure functions of progress. Evaluate pins both ends, then picks a
 * formula by ease; shapes needing several steps go to the helpers below. In curves start slowly,
 * Out curves mirror them as 1 - f(1 - t), and InOut curves join a half-size copy of each at t =
 * 0.5. Back and Elastic curves leave the range 0 to 1 on the way, so callers must tolerate such
 * results.
 */
namespace Pinebrake.Engine;

/// <summary>Evaluates an <see cref="Ease"/> at a progress in [0, 1]; 0 and 1 map onto themselves.</summary>
public static class Easing
{
    /// <summary>
    /// Weight of the backward pull: InBack at 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPeriodInOut = 0.45f;
    /// <summary>
    /// Equals BounceStep squared, so the first arc of OutBounce reaches exactly 1 at t = 1 /
    /// BounceStep. Change the two together.
    /// </summary>
    private const float BounceScale = 7.5625f;
    private const float BounceStep = 2.75f;
    private const float ExpoSteepness = 10f;

    public static float Evaluate(Ease ease, float t)
    {
        // Besides clamping, this makes the ends exact: the InExpo formula alone would give 2^-10,
        // about 0.001, at 0.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // A value outside the enum falls through to linear progress instead of throwing.
        return ease switch
        {
            Ease.Linear or Ease.Flash => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, ExpoSteepness * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -ExpoSteepness * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, 2f * ExpoSteepness * t - ExpoSteepness) / 2f
                : (2f - MathF.Pow(2f, -2f * ExpoSteepness * t + ExpoSteepness)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2),
            Ease.InOutBack => t < 0.5f
                ? Pow(2f * t, 2) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (t * 2f - 2f) + BackOvershootInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, ExpoSteepness * (t - 1f)) * MathF.Sin((t - 1f - ElasticPeriod / 4f) * 2f * MathF.PI / ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -ExpoSteepness * t) * MathF.Sin((t - ElasticPeriod / 4f) * 2f * MathF.PI / ElasticPeriod) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
            r *= x;
        return r;
    }

    /// <summary>
    /// The factor 2^(power-1) makes both halves meet at 0.5. For power 2, t = 0.25 gives 2 * 0.0625
    /// = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float InOutElastic(float t)
    {
        float s = ElasticPeriodInOut / 4f;
        // Rescales progress to -1..1 so the swing grows up to the middle and decays after it. At u
        // = 0 the wave is -1, and both branches give 0.5, so the curve has no jump.
        float u = 2f * t - 1f;
        float wave = MathF.Sin((u - s) * 2f * MathF.PI / ElasticPeriodInOut);
        return u < 0f
            ? -0.5f * MathF.Pow(2f, ExpoSteepness * u) * wave
            : 0.5f * MathF.Pow(2f, -ExpoSteepness * u) * wave + 1f;
    }

    /// <summary>
    /// Four parabolas of equal curvature, each starting at height 1 where the last one ended. The
    /// tests must stay in ascending order, since each relies on the earlier ones having failed.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceStep)
            return BounceScale * t * t;
        if (t < 2f / BounceStep)
        {
            // Moves the arc's lowest point to zero: at t = 1.5 / 2.75 the result is 0.75, and at
            // either edge the square adds 0.25 to reach 1.
            t -= 1.5f / BounceStep;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceStep)
        {
            t -= 2.25f / BounceStep;
            return BounceScale * t * t + 0.9375f;
        }
        // The last arc dips to 0.984375 and returns to 1 at t = 1.
        t -= 2.625f / BounceStep;
        return BounceScale * t * t + 0.984375f;
    }
}
