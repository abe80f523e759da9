using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Tweens of transforms, rectangles and fadable graphics, each targeting what it moves.</summary>
public static class TweenExtensions
{
    private static readonly Func<Vector3, Vector3, float, Vector3> Lerp3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> Lerp2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float, float> Lerp1 = static (a, b, t) => a + (b - a) * t;

    public static Tween MoveTo(this Transform t, Vector3 worldTarget, float seconds) =>
        new ValueTween<Vector3>(() => t.Position, v => t.Position = v, worldTarget, seconds, Lerp3).SetTarget(t);

    public static Tween LocalMoveTo(this Transform t, Vector3 localTarget, float seconds) =>
        new ValueTween<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, localTarget, seconds, Lerp3).SetTarget(t);

    /// <summary>Moves the local height alone.</summary>
    public static Tween LocalMoveYTo(this Transform t, float y, float seconds) =>
        new ValueTween<float>(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, seconds, Lerp1)
            .SetTarget(t);

    /// <summary>Moves from the current position through <paramref name="points"/> at an even speed.</summary>
    public static Tween MoveAlong(this Transform t, IReadOnlyList<Vector3> points, float seconds,
        PathKind kind = PathKind.Linear, bool local = false) =>
        new PathTween(t, points.ToArray(), seconds, kind, local);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float seconds) =>
        new ValueTween<Vector3>(() => t.LocalScale, v => t.LocalScale = v, scale, seconds, Lerp3).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float scale, float seconds) => t.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Turns to a world rotation by the shorter way.</summary>
    public static Tween RotateTo(this Transform t, Quaternion rotation, float seconds) =>
        new ValueTween<Quaternion>(() => t.Rotation, v => t.Rotation = v, rotation, seconds, Quaternion.Slerp).SetTarget(t);

    /// <summary>Turns to local Euler degrees by the shorter way.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float seconds) =>
        new ValueTween<Quaternion>(() => t.LocalRotation, v => t.LocalRotation = v, Rotations.Euler(eulerDegrees), seconds,
            Quaternion.Slerp).SetTarget(t);

    /// <summary>Swings the local rotation by up to <paramref name="punchDegrees"/> and back to where it was.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punchDegrees, float seconds, int vibrato = 10, float elasticity = 1f)
    {
        var rest = t.LocalRotation;
        return new PunchTween(() => Vector3.Zero, (_, offset) => t.LocalRotation = Rotations.Euler(offset) * rest,
            punchDegrees, seconds, vibrato, elasticity).SetTarget(t);
    }

    public static Tween AnchorPosTo(this RectTransform t, Vector2 position, float seconds) =>
        new ValueTween<Vector2>(() => t.AnchoredPosition, v => t.AnchoredPosition = v, position, seconds, Lerp2).SetTarget(t);

    public static Tween AnchorPosXTo(this RectTransform t, float x, float seconds) =>
        new ValueTween<float>(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, seconds,
            Lerp1).SetTarget(t);

    public static Tween SizeTo(this RectTransform t, Vector2 size, float seconds) =>
        new ValueTween<Vector2>(() => t.SizeDelta, v => t.SizeDelta = v, size, seconds, Lerp2).SetTarget(t);

    /// <summary>Fades to <paramref name="alpha"/>; the graphic is the target.</summary>
    public static Tween FadeTo(this IFadable graphic, float alpha, float seconds) =>
        new ValueTween<float>(() => graphic.Alpha, v => graphic.Alpha = v, alpha, seconds, Lerp1).SetTarget(graphic);

    /// <summary>Kills the tweens of this transform (and of other components of its object).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t.SceneObject, complete);
}
