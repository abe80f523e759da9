using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Pieces the outfits share: a skirt that follows hips and chest, parts fixed to one bone, and a flat blade along +Z.</summary>
public static class OutfitKit
{
    /// <summary>A lathed garment on the hips that bends with the chest above the waist, as her dress does.</summary>
    public static MeshBuilder Skirt(Skeleton s, IReadOnlyList<Vector2> profile, Func<Vector3, Vector4> colour, int segments = 20)
    {
        var skirt = Shapes.Lathe(profile, colour, segments);
        int hips = s.IndexOf("hips"), spine = s.IndexOf("spine");
        return skirt.Bind(hips, (hips, _ => 1), (spine, p => Math.Clamp((p.Y - 0.55f) / 0.25f, 0, 1) * 2));
    }

    /// <summary><paramref name="mesh"/> placed by <paramref name="place"/> and bound to one bone.</summary>
    public static MeshBuilder On(Skeleton s, string bone, MeshBuilder mesh, Matrix4x4 place) =>
        new MeshBuilder().Append(mesh, place).Bind(s.IndexOf(bone));

    public static MeshBuilder On(Skeleton s, string bone, MeshBuilder mesh) => On(s, bone, mesh, Matrix4x4.Identity);

    /// <summary>A flat outline drawn up +Y, laid along +Z the way a weapon points from its grip.</summary>
    public static MeshBuilder Blade(IReadOnlyList<Vector2> outline, float depth, Func<Vector3, Vector4> colour) =>
        new MeshBuilder().Append(Shapes.Extrude(outline, depth, Palette.White).Paint(colour), Place.Turn(90, 0, 0));

    /// <summary>A grip along Z from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static MeshBuilder Grip(float from, float to, float radius, Vector4 colour) =>
        Shapes.Tube([new Vector3(0, 0, from), new Vector3(0, 0, to)], _ => radius, colour, 8);

    /// <summary>A faceted gem stretched along Y.</summary>
    public static MeshBuilder Gem(Vector3 radii, Vector4 colour, Vector4 shine) =>
        Shapes.Ellipsoid(radii, p => p.X + p.Y > 0 ? shine : colour, 6, 4, flat: true);

    /// <summary>A five-pointed star in the XY plane, <paramref name="depth"/> thick.</summary>
    public static MeshBuilder Star(float radius, float depth, Vector4 colour)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        return Shapes.Extrude(points, depth, colour);
    }

}
