/*
 * Builds meshes by sweeping a profile of radius, height and normal around the Y axis. Ball, Pine
 * and Disc choose the profile and the colours; Lathe turns each profile point into a ring of
 * vertices and joins neighbouring rings with triangles. AddFacingOut then winds each triangle by
 * its vertex normals, so a profile normal pointing inward would turn the surface inside out.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Round, vertex-coloured shapes made by turning a profile about the Y axis.</summary>
internal static class ShowcaseMeshes
{
    private const int Sides = 32;

    /// <summary>A ball of <paramref name="radius"/> shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Mesh Ball(float radius, Colour top, Colour bottom, int rings = 16)
    {
        var profile = new List<(float Radius, float Height, Vector2 Normal)>();
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(a), MathF.Cos(a));
            profile.Add((radius * n.X, radius * n.Y, n));
        }
        // Maps heights from -radius to radius onto 0 to 1, so the equator gets an even mix.
        return Lathe(profile, h => Colour.Lerp(bottom, top, (h / radius + 1f) * 0.5f));
    }

    /// <summary>A stack of cones on a trunk: a toy pine.</summary>
    public static Mesh Pine(float height, Colour needles, Colour trunk)
    {
        float trunkTop = height * 0.2f, trunkRadius = height * 0.07f;
        var profile = new List<(float Radius, float Height, Vector2 Normal)>
        {
            (0f, 0f, -Vector2.UnitY),
            (trunkRadius, 0f, Vector2.UnitX),
            (trunkRadius, trunkTop, Vector2.UnitX),
        };
        const int Tiers = 3;
        float tierHeight = (height - trunkTop) / Tiers;
        for (int t = 0; t < Tiers; t++)
        {
            // Tiers rise by 0.8 of a tier height but are 1.2 tall, so each cone hides the foot of
            // the next. For height 4 the bases sit at 0.8, 1.65 and 2.51, with radii 1.52, 1.2 and
            // 0.88.
            float baseY = trunkTop + t * tierHeight * 0.8f, r = height * (0.38f - t * 0.08f);
            var slope = Vector2.Normalize(new Vector2(tierHeight * 1.2f, r));
            profile.Add((trunkRadius, baseY, -Vector2.UnitY));
            profile.Add((r, baseY, Vector2.Normalize(new Vector2(0.3f, -1f))));
            // Repeats the previous point with another normal to get a crisp edge between underside
            // and slope; the flat band between the two rings has no area and is dropped later.
            profile.Add((r, baseY, slope));
            profile.Add((t == Tiers - 1 ? 0f : r * 0.35f, baseY + tierHeight * 1.2f, slope));
        }
        return Lathe(profile, h => h < trunkTop ? trunk : Colour.Lerp(needles, Colour.White, 0.25f * h / height));
    }

    /// <summary>A flat round patch of ground facing up.</summary>
    public static Mesh Disc(float radius, Colour centre, Colour rim) =>
        Lathe([(0f, 0f, Vector2.UnitY), (radius * 0.5f, 0f, Vector2.UnitY), (radius, 0f, Vector2.UnitY)],
            _ => centre, (r, _) => Colour.Lerp(centre, rim, r / radius));

    private static Mesh Lathe(IReadOnlyList<(float Radius, float Height, Vector2 Normal)> profile, Func<float, Colour> colourAt,
        Func<float, float, Colour>? colourAtRadius = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<uint>();
        var uvs = new List<Vector2>();
        for (int p = 0; p < profile.Count; p++)
        {
            var (r, h, n) = profile[p];
            uint colour = (colourAtRadius?.Invoke(r, h) ?? colourAt(h)).ToRgba32();
            // Runs to Sides inclusive, giving 33 vertices a ring: the last sits on the first but
            // has U = 1 instead of 0, so a texture doesn't run backwards across the seam. The
            // index step between rings must count it too.
            for (int s = 0; s <= Sides; s++)
            {
                float a = 2f * MathF.PI * s / Sides;
                var around = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                positions.Add(around * r + new Vector3(0, h, 0));
                normals.Add(Vector3.Normalize(around * n.X + new Vector3(0, n.Y, 0)));
                colours.Add(colour);
                // V runs from 0 to 1 along the profile, which needs at least two points for this
                // division.
                uvs.Add(new Vector2(s / (float)Sides, p / (float)(profile.Count - 1)));
            }
        }
        var indices = new List<int>();
        int row = Sides + 1;
        for (int p = 0; p + 1 < profile.Count; p++)
        {
            for (int s = 0; s < Sides; s++)
            {
                int a = p * row + s, b = a + 1, c = a + row, d = c + 1;
                AddFacingOut(positions, normals, indices, a, c, b);
                AddFacingOut(positions, normals, indices, b, c, d);
            }
        }
        var mesh = new Mesh
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colours = colours.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its normals face (the engine's front side).</summary>
    private static void AddFacingOut(List<Vector3> positions, List<Vector3> normals, List<int> indices, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // Where a ring shrinks to a point, one triangle of each quad collapses and is skipped
        // here.
        if (face.LengthSquared() < 1e-12f)
            return;
        var outward = normals[a] + normals[b] + normals[c];
        // On Disc, the order a, c, b from Lathe gives a cross product pointing down against
        // normals pointing up, so two corners are swapped.
        if (Vector3.Dot(face, outward) < 0)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
