/*
 * Builds each shape as a fresh MeshBuilder by laying down vertices with normals first and then
 * joining them by index. MeshBuilder.Triangle turns each face to agree with its normals, so the
 * quads here may list corners in either direction, but a normal pointing inwards would turn its
 * face inwards too. Round solids go through the lathe, with ellipsoids made as a unit sphere and
 * then stretched. Tubes sweep a ring along frames computed from the curve, and extrusions take
 * their faces from Polygon.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Low-poly toy shapes: ellipsoids, cones, lathed profiles, tubes along curves and extruded outlines.</summary>
public static class Shapes
{
    private const int DefaultSegments = 16;

    /// <summary>A lathed surface around Y: the profile gives (radius, height) from bottom to top.</summary>
    public static MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Vector4 colour, int segments = DefaultSegments, bool flat = false) =>
        Lathe(profile, _ => colour, segments, flat);

    /// <summary>
    /// Sweeps the profile into one ring per point, joins neighbouring rings, then closes the open
    /// ends. The profile must run bottom to top, because its direction decides which side the
    /// normals face. The colour function receives the finished position of each vertex.
    /// </summary>
    public static MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Func<Vector3, Vector4> colour, int segments = DefaultSegments, bool flat = false)
    {
        var mesh = new MeshBuilder();
        var normals2D = ProfileNormals(profile);
        for (int i = 0; i < profile.Count; i++)
        {
            // The inclusive bound repeats the first vertex at the seam, so a row holds segments +
            // 1 vertices and the quads below need no wrap-around.
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.Tau * s / segments;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var p = dir * profile[i].X + Vector3.UnitY * profile[i].Y;
                var n = Vector3.Normalize(dir * normals2D[i].X + Vector3.UnitY * normals2D[i].Y);
                mesh.Add(new Vertex(p, n, colour(p)));
            }
        }
        int row = segments + 1;
        // At a pole a whole ring shares one point, so one triangle of each quad has no area and
        // MeshBuilder drops it.
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int s = 0; s < segments; s++)
                mesh.Quad(i * row + s, i * row + s + 1, (i + 1) * row + s + 1, (i + 1) * row + s);
        // Caps come after the rings because they copy ring vertices by index, and before Flat so
        // that they are faceted too.
        CapEnds(mesh, profile, colour, segments);
        return flat ? mesh.Flat() : mesh;
    }

    /// <summary>An ellipsoid centred on the origin.</summary>
    public static MeshBuilder Ellipsoid(Vector3 radii, Vector4 colour, int segments = DefaultSegments, int rings = 10, bool flat = false) =>
        Ellipsoid(radii, _ => colour, segments, rings, flat);

    /// <summary>
    /// Stretches a unit sphere to the radii. Winding is settled before the stretch and not checked
    /// again, so the radii must be positive.
    /// </summary>
    public static MeshBuilder Ellipsoid(Vector3 radii, Func<Vector3, Vector4> colour, int segments = DefaultSegments, int rings = 10, bool flat = false)
    {
        var profile = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            // Half a turn from the bottom pole to the top: with 10 rings, r = 0 gives (0, -1) and
            // r = 5 gives about (1, 0).
            float t = MathF.PI * r / rings;
            profile.Add(new Vector2(MathF.Sin(t), -MathF.Cos(t)));
        }
        var unit = Lathe(profile, Vector4.One, segments, flat);
        for (int i = 0; i < unit.Vertices.Count; i++)
        {
            var v = unit.Vertices[i];
            var p = v.Position * radii;
            // Normals divide by the radii where positions multiply, which keeps them perpendicular
            // to the stretched surface. With radii (2, 1, 1), the normal (0.6, 0.8, 0) becomes
            // about (0.35, 0.94, 0).
            var n = Vector3.Normalize(v.Normal / radii);
            // Colour is chosen only now, from the stretched position; the white given to the lathe
            // is overwritten.
            unit.Vertices[i] = v with { Position = p, Normal = n, Colour = colour(p) };
        }
        return unit;
    }

    public static MeshBuilder Sphere(float radius, Vector4 colour, int segments = DefaultSegments, int rings = 10) =>
        Ellipsoid(new Vector3(radius), colour, segments, rings);

    /// <summary>A cone standing on the XZ plane with its tip at <paramref name="height"/>.</summary>
    public static MeshBuilder Cone(float radius, float height, Vector4 colour, int segments = DefaultSegments, bool flat = false) =>
        Lathe([new Vector2(0, 0), new Vector2(radius, 0), new Vector2(0, height)], colour, segments, flat);

    /// <summary>A tube along a curve; the radius may change along its length (0 to 1).</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> curve, Func<float, float> radius, Vector4 colour, int sides = 8)
    {
        var mesh = new MeshBuilder();
        var frames = Frames(curve);
        for (int i = 0; i < curve.Count; i++)
        {
            // Five points give 0, 0.25, 0.5, 0.75 and 1; a single point is handled apart to avoid
            // 0 / 0.
            float t = curve.Count == 1 ? 0 : i / (float)(curve.Count - 1);
            var (side, up) = frames[i];
            for (int s = 0; s <= sides; s++)
            {
                float a = MathF.Tau * s / sides;
                // The normal points straight out from the curve and ignores any change of radius
                // along it.
                var n = side * MathF.Cos(a) + up * MathF.Sin(a);
                mesh.Add(new Vertex(curve[i] + n * radius(t), n, colour));
            }
        }
        int row = sides + 1;
        // Only the wall is built, so an end stays open unless its radius shrinks to zero.
        for (int i = 0; i + 1 < curve.Count; i++)
            for (int s = 0; s < sides; s++)
                mesh.Quad(i * row + s, i * row + s + 1, (i + 1) * row + s + 1, (i + 1) * row + s);
        return mesh;
    }

    /// <summary>An outline in the XY plane pushed out along Z by <paramref name="depth"/>, centred on Z = 0, with faceted sides.</summary>
    public static MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Vector4 colour)
    {
        // The side normals below point outwards only for a counter-clockwise outline.
        var pts = Polygon.CounterClockwise(outline);
        var mesh = new MeshBuilder();
        float half = depth / 2;
        foreach (float z in new[] { half, -half })
        {
            // Both faces use the same triangle list; the opposite normal makes MeshBuilder turn
            // the triangles at the back.
            var n = new Vector3(0, 0, MathF.Sign(z));
            int start = mesh.Vertices.Count;
            foreach (var p in pts)
                mesh.Add(new Vertex(new Vector3(p, z), n, colour));
            foreach (var (a, b, c) in Polygon.Triangulate(pts))
                mesh.Triangle(start + a, start + b, start + c);
        }
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            var edge = b - a;
            // The edge turned a quarter clockwise: a bottom edge (1, 0) gives (0, -1), away from
            // the shape.
            var n = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            // Each side gets four vertices of its own, so normals are not shared across corners
            // and the edges stay sharp.
            int s = mesh.Add(new Vertex(new Vector3(a, half), n, colour));
            mesh.Add(new Vertex(new Vector3(b, half), n, colour));
            mesh.Add(new Vertex(new Vector3(b, -half), n, colour));
            mesh.Add(new Vertex(new Vector3(a, -half), n, colour));
            mesh.Quad(s, s + 1, s + 2, s + 3);
        }
        return mesh;
    }

    /// <summary>A flat disc on the XZ plane facing up, with an optional colour by distance from the centre (0 to 1).</summary>
    public static MeshBuilder Disc(float radius, Func<float, Vector4> colour, int segments = 24, int rings = 3)
    {
        // Vertex 0 is the centre and ring r starts at 1 + (r - 1) * segments. Unlike the lathe,
        // rings have no repeated seam vertex, so the joins wrap with a modulo. The inner fan needs
        // ring 1, so rings must be at least 1.
        var mesh = new MeshBuilder();
        mesh.Add(new Vertex(Vector3.Zero, Vector3.UnitY, colour(0)));
        for (int r = 1; r <= rings; r++)
        {
            float t = r / (float)rings;
            for (int s = 0; s < segments; s++)
            {
                float a = MathF.Tau * s / segments;
                var p = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius * t;
                mesh.Add(new Vertex(p, Vector3.UnitY, colour(t)));
            }
        }
        for (int s = 0; s < segments; s++)
            mesh.Triangle(0, 1 + s, 1 + (s + 1) % segments);
        for (int r = 1; r < rings; r++)
        {
            int inner = 1 + (r - 1) * segments;
            int outer = 1 + r * segments;
            for (int s = 0; s < segments; s++)
                mesh.Quad(inner + s, inner + (s + 1) % segments, outer + (s + 1) % segments, outer + s);
        }
        return mesh;
    }

    /// <summary>
    /// Takes the direction between both neighbours, or the one neighbour at an end, and turns it a
    /// quarter clockwise. A vertical wall (0, 1) gives (1, 0), outwards. Corners are smoothed: the
    /// middle of (1,0), (1,1), (0,1) gets about (0.71, 0.71).
    /// </summary>
    private static Vector2[] ProfileNormals(IReadOnlyList<Vector2> profile)
    {
        var normals = new Vector2[profile.Count];
        for (int i = 0; i < profile.Count; i++)
        {
            var prev = profile[Math.Max(i - 1, 0)];
            var next = profile[Math.Min(i + 1, profile.Count - 1)];
            var tangent = next - prev;
            var n = new Vector2(tangent.Y, -tangent.X);
            normals[i] = n.LengthSquared() > 0 ? Vector2.Normalize(n) : Vector2.UnitX;
        }
        return normals;
    }

    private static void CapEnds(MeshBuilder mesh, IReadOnlyList<Vector2> profile, Func<Vector3, Vector4> colour, int segments)
    {
        int row = segments + 1;
        foreach (var (index, ny) in new[] { (0, -1f), (profile.Count - 1, 1f) })
        {
            // A zero radius means the profile already closes on the axis, as at both ends of a
            // cone.
            if (profile[index].X <= 0)
                continue;
            var n = new Vector3(0, ny, 0);
            var centre = new Vector3(0, profile[index].Y, 0);
            int c = mesh.Add(new Vertex(centre, n, colour(centre)));
            int start = mesh.Vertices.Count;
            for (int s = 0; s <= segments; s++)
                mesh.Add(mesh.Vertices[index * row + s] with { Normal = n });
            for (int s = 0; s < segments; s++)
                mesh.Triangle(c, start + s, start + s + 1);
        }
    }

    /// <summary>
    /// Gives each curve point two unit vectors at right angles to the curve. Each frame starts from
    /// the previous up vector, so the ring turns gradually along bends rather than jumping.
    /// </summary>
    private static (Vector3 Side, Vector3 Up)[] Frames(IReadOnlyList<Vector3> curve)
    {
        var frames = new (Vector3, Vector3)[curve.Count];
        var reference = Vector3.UnitY;
        for (int i = 0; i < curve.Count; i++)
        {
            var tangent = curve[Math.Min(i + 1, curve.Count - 1)] - curve[Math.Max(i - 1, 0)];
            // Coinciding neighbours leave no direction, so Z stands in and Normalize never sees a
            // zero vector.
            tangent = tangent.LengthSquared() > 0 ? Vector3.Normalize(tangent) : Vector3.UnitZ;
            // Within about 18 degrees of the reference the cross product becomes unreliable, so
            // another axis is taken. A vertical curve starts with X as reference, giving side Z
            // and up X, and later points keep that frame.
            if (MathF.Abs(Vector3.Dot(tangent, reference)) > 0.95f)
                reference = MathF.Abs(tangent.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            var side = Vector3.Normalize(Vector3.Cross(reference, tangent));
            var up = Vector3.Cross(tangent, side);
            reference = up;
            frames[i] = (side, up);
        }
        return frames;
    }
}
