/*
 * Flattens a path into sample points when the first pass begins, then places the transform by
 * distance travelled instead of by point index, which keeps the speed even under a linear ease.
 * Begin puts the transform's current position ahead of the given points and builds two parallel
 * arrays, samples and running lengths, that Render reads through PointAt. The pass number is
 * ignored, so incremental loops retrace the same path.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Moves a transform from where it stands through a list of points at an even speed.</summary>
internal sealed class PathTween : Tween
{
    private const int CurveSamplesPerSegment = 10;

    private readonly Transform transform;
    private readonly Vector3[] points;
    private readonly PathKind kind;
    private readonly bool local;
    private Vector3[] samples = [];
    private float[] lengths = [];

    public PathTween(Transform transform, Vector3[] points, float seconds, PathKind kind, bool local)
        : base(seconds)
    {
        this.transform = transform;
        this.points = points.ToArray();
        this.kind = kind;
        this.local = local;
        SetTarget(transform);
    }

    protected override void Begin()
    {
        var all = new List<Vector3> { local ? transform.LocalPosition : transform.Position };
        all.AddRange(points);
        samples = kind == PathKind.CatmullRom ? Curve(all) : all.ToArray();
        // Entry i holds the distance from the start to sample i, so the array never decreases, as
        // the binary search in PointAt requires.
        lengths = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    protected override void Render(float progress, int pass)
    {
        if (TargetGone || samples.Length == 0)
            return;
        var p = PointAt(progress);
        if (local)
            transform.LocalPosition = p;
        else
            transform.Position = p;
    }

    /// <summary>The point at <paramref name="progress"/> of the path's length.</summary>
    internal Vector3 PointAt(float progress)
    {
        float total = lengths[^1];
        // A path without length would otherwise divide zero by zero below.
        if (total <= 0f)
            return samples[^1];
        float want = Math.Clamp(progress, 0f, 1f) * total;
        int i = Array.BinarySearch(lengths, want);
        if (i >= 0)
            return samples[i];
        // A missed search returns the complement of the first larger entry's index. With lengths
        // 0, 3, 7 and progress 0.5, want is 3.5, i becomes 2 and t is 0.5 / 4 = 0.125.
        i = ~i;
        if (i >= samples.Length)
            return samples[^1];
        float span = lengths[i] - lengths[i - 1];
        float t = span <= 0f ? 1f : (want - lengths[i - 1]) / span;
        return Vector3.Lerp(samples[i - 1], samples[i], t);
    }

    private static Vector3[] Curve(List<Vector3> p)
    {
        if (p.Count < 2)
            return p.ToArray();
        var result = new List<Vector3> { p[0] };
        for (int i = 0; i < p.Count - 1; i++)
        {
            // The ends are mirrored so the curve starts and stops on the path.
            var p0 = i == 0 ? 2 * p[0] - p[1] : p[i - 1];
            var p3 = i + 2 < p.Count ? p[i + 2] : 2 * p[i + 1] - p[i];
            // Starts at 1 because the segment's first point is already in the list; three points
            // give 1 + 2 * 10 = 21 samples.
            for (int s = 1; s <= CurveSamplesPerSegment; s++)
                result.Add(CatmullRom(p0, p[i], p[i + 1], p3, s / (float)CurveSamplesPerSegment));
        }
        return result.ToArray();
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
