/*
 * Builds the mesh of a filled image by cutting its rectangle down in unit coordinates, where (0,
 * 0) is the lower left corner and (1, 1) the upper right. Straight fills become one cropped quad
 * through AddUnitQuad. Radial fills take a pivot and an angle range from RadialRange, find both
 * ends of the sweep with Hit, and append a fan of triangles around the pivot. Position and texture
 * coordinate come from the same unit point, so a fill uncovers the sprite without squeezing it.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public partial class Image
{
    private const float FullTurn = 360f;
    /// <summary>
    /// One tolerance serves three measures: squared unit distance, degrees, and the components of a
    /// direction.
    /// </summary>
    private const float Epsilon = 1e-5f;

    /// <summary>The part of the rectangle that <see cref="FillAmount"/> uncovers.</summary>
    /// <remarks>Radial fills work in the unit square of the rectangle, so half of a quarter turn ends on the diagonal.</remarks>
    private void AddFilled(List<UiVertex> stream, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        float amount = fillAmount;
        if (amount <= 0f)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                // An origin other than Right counts as left. With an amount of 0.25, a fill from
                // the right spans x from 0.75 to 1.
                bool fromLeft = (OriginHorizontal)fillOrigin != OriginHorizontal.Right;
                AddUnitQuad(stream, rect, uvMin, uvMax, fromLeft ? new Vector2(0, 0) : new Vector2(1 - amount, 0),
                    fromLeft ? new Vector2(amount, 1) : new Vector2(1, 1));
                return;
            case FillMethod.Vertical:
                bool fromBottom = (OriginVertical)fillOrigin != OriginVertical.Top;
                AddUnitQuad(stream, rect, uvMin, uvMax, fromBottom ? new Vector2(0, 0) : new Vector2(0, 1 - amount),
                    fromBottom ? new Vector2(1, amount) : new Vector2(1, 1));
                return;
        }
        var (pivot, low, high) = RadialRange();
        float sweep = (high - low) * amount;
        float dir = fillClockwise ? -1f : 1f;
        // A clockwise fill starts at the high end and runs down. Radial90 from the lower left with
        // an amount of 0.5 goes from 90 to 45 degrees, which gives the single triangle (0, 0), (0,
        // 1), (1, 1).
        float start = fillClockwise ? high : low;
        var points = new List<Vector2> { pivot, Hit(pivot, start) };
        var corners = new List<(float Delta, Vector2 Point)>();
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
        {
            if (Vector2.DistanceSquared(corner, pivot) < Epsilon)
                continue;
            float angle = MathF.Atan2(corner.Y - pivot.Y, corner.X - pivot.X) * 180f / MathF.PI;
            // The % operator keeps the sign of its left operand, so a full turn is added to bring
            // the result into 0 to 360. For a clockwise start at 270, the corner at -135 gives
            // 405, then 45.
            float delta = ((angle - start) * dir % FullTurn + FullTurn) % FullTurn;
            // Corners at either end of the sweep are left out: Hit supplies those points, and a
            // repeat would add an empty triangle.
            if (delta > Epsilon && delta < sweep - Epsilon)
                corners.Add((delta, corner));
        }
        // The fan must meet the corners in sweep order, not in the fixed order of the loop above.
        corners.Sort((a, b) => a.Delta.CompareTo(b.Delta));
        points.AddRange(corners.Select(c => c.Point));
        points.Add(Hit(pivot, start + dir * sweep));
        for (int i = 1; i + 1 < points.Count; i++)
        {
            stream.Add(Corner(rect, uvMin, uvMax, points[0]));
            stream.Add(Corner(rect, uvMin, uvMax, points[i]));
            stream.Add(Corner(rect, uvMin, uvMax, points[i + 1]));
        }
    }

    /// <summary>The point a radial fill turns around and the range of directions (degrees, counter-clockwise from +x) it sweeps.</summary>
    private (Vector2 Pivot, float Low, float High) RadialRange() => fillMethod switch
    {
        FillMethod.Radial90 => (Origin90)fillOrigin switch
        {
            Origin90.TopLeft => (new Vector2(0, 1), -90f, 0f),
            Origin90.TopRight => (new Vector2(1, 1), 180f, 270f),
            Origin90.BottomRight => (new Vector2(1, 0), 90f, 180f),
            _ => (new Vector2(0, 0), 0f, 90f),
        },
        FillMethod.Radial180 => (Origin180)fillOrigin switch
        {
            Origin180.Left => (new Vector2(0, 0.5f), -90f, 90f),
            Origin180.Top => (new Vector2(0.5f, 1), -180f, 0f),
            Origin180.Right => (new Vector2(1, 0.5f), 90f, 270f),
            _ => (new Vector2(0.5f, 0), 0f, 180f),
        },
        _ => (Origin360)fillOrigin switch
        {
            Origin360.Right => (new Vector2(0.5f, 0.5f), 0f, FullTurn),
            Origin360.Top => (new Vector2(0.5f, 0.5f), 90f, 90f + FullTurn),
            Origin360.Left => (new Vector2(0.5f, 0.5f), 180f, 180f + FullTurn),
            _ => (new Vector2(0.5f, 0.5f), -90f, -90f + FullTurn),
        },
    };

    /// <summary>Where the ray from <paramref name="from"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 Hit(Vector2 from, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.MaxValue;
        // The nearest edge ahead wins. A component near zero is skipped, because from (0, 0) at 90
        // degrees a rounding error in d.X could give t = 0 and collapse the point onto the pivot.
        if (d.X > Epsilon)
            t = MathF.Min(t, (1 - from.X) / d.X);
        else if (d.X < -Epsilon)
            t = MathF.Min(t, -from.X / d.X);
        if (d.Y > Epsilon)
            t = MathF.Min(t, (1 - from.Y) / d.Y);
        else if (d.Y < -Epsilon)
            t = MathF.Min(t, -from.Y / d.Y);
        return Vector2.Clamp(from + d * t, Vector2.Zero, Vector2.One);
    }

    private void AddUnitQuad(List<UiVertex> stream, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 a, Vector2 b)
    {
        var min = rect.Min + rect.Size * a;
        var max = rect.Min + rect.Size * b;
        AddQuad(stream, min, max, Vector2.Lerp(uvMin, uvMax, a), Vector2.Lerp(uvMin, uvMax, b), Colour);
    }

    private UiVertex Corner(Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 unit) =>
        new(new Vector3(rect.Min + rect.Size * unit, 0), uvMin + (uvMax - uvMin) * unit, Colour);
}
