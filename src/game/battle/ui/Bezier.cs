using System.Numerics;

namespace Pinebrake.Game;

/// <summary>A cubic curve from <see cref="p0"/> to <see cref="p3"/>; its handles <see cref="p1"/> and <see cref="p2"/> are offsets
/// from the start and from the end point.</summary>
public sealed class Bezier
{
    private const float Three = 3f;

    public Vector3 p0;
    public Vector3 p1;
    public Vector3 p2;
    public Vector3 p3;

    // The control values the coefficients were last computed from.
    private Vector3 b0;
    private Vector3 b1;
    private Vector3 b2;
    private Vector3 b3;

    public float Ax;
    public float Ay;
    public float Az;
    public float Bx;
    public float By;
    public float Bz;
    public float Cx;
    public float Cy;
    public float Cz;

    public Bezier()
    {
    }

    public Bezier(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3)
    {
        p0 = v0;
        p1 = v1;
        p2 = v2;
        p3 = v3;
    }

    /// <summary>The point of the curve at <paramref name="t"/> (0 the start, 1 the end).</summary>
    public Vector3 GetPointAtTime(float t)
    {
        CheckConstant();
        float t2 = t * t;
        float t3 = t2 * t;
        return new Vector3(
            p0.X + Cx * t + Bx * t2 + Ax * t3,
            p0.Y + Cy * t + By * t2 + Ay * t3,
            p0.Z + Cz * t + Bz * t2 + Az * t3);
    }

    /// <summary>Recomputes the coefficients when a control value moved since the last computation.</summary>
    public void CheckConstant()
    {
        if (p0 == b0 && p1 == b1 && p2 == b2 && p3 == b3)
            return;
        SetConstant();
        b0 = p0;
        b1 = p1;
        b2 = p2;
        b3 = p3;
    }

    /// <summary>The coefficients of the curve through p0, p0 + p1, p3 + p2 and p3.</summary>
    public void SetConstant()
    {
        var first = p0 + p1;
        var second = p3 + p2;
        var c = Three * (first - p0);
        var b = Three * (second - first) - c;
        var a = p3 - p0 - c - b;
        (Cx, Cy, Cz) = (c.X, c.Y, c.Z);
        (Bx, By, Bz) = (b.X, b.Y, b.Z);
        (Ax, Ay, Az) = (a.X, a.Y, a.Z);
    }
}
