using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Up to four bone indices with weights that sum to one.</summary>
public readonly record struct BoneWeights(int B0, int B1, int B2, int B3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new(bone, 0, 0, 0, new Vector4(1, 0, 0, 0));

    /// <summary>The four strongest of the given weights, normalised; no weight at all binds to <paramref name="fallback"/>.</summary>
    public static BoneWeights From(IEnumerable<(int Bone, float Weight)> weights, int fallback)
    {
        var best = weights.Where(w => w.Weight > 0).OrderByDescending(w => w.Weight).ThenBy(w => w.Bone).Take(4).ToArray();
        float total = best.Sum(w => w.Weight);
        if (best.Length == 0 || total <= 0)
            return Rigid(fallback);
        float W(int i) => i < best.Length ? best[i].Weight / total : 0f;
        int B(int i) => i < best.Length ? best[i].Bone : 0;
        return new BoneWeights(B(0), B(1), B(2), B(3), new Vector4(W(0), W(1), W(2), W(3)));
    }

    public IEnumerable<(int Bone, float Weight)> Pairs()
    {
        yield return (B0, Weights.X);
        yield return (B1, Weights.Y);
        yield return (B2, Weights.Z);
        yield return (B3, Weights.W);
    }
}
