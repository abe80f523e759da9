using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Set 3, the crystal mage: a starry violet robe with a high collar and a crystal brooch, silver-lilac hair under a
/// tall pointed hat, and a staff crowned with a crystal cluster.</summary>
public static class CrystalOutfit
{
    private static readonly Vector4 Violet = Hex("7B5CE0");
    private static readonly Vector4 Indigo = Hex("4A3AA8");
    private static readonly Vector4 Lilac = Hex("C9B8FF");
    private static readonly Vector4 Silver = Hex("E2DAFF");
    private static readonly Vector4 SilverLight = Hex("F6F2FF");
    private static readonly Vector4 Crystal = Hex("5ED8F5");
    private static readonly Vector4 CrystalLight = Hex("C4F6FF");
    private static readonly Vector4 Wood = Hex("6B4A8A");

    public static ToyModel Body()
    {
        var m = Heroine.Rig(OutfitSet.NameOf(3, "Body"));
        var s = m.Skeleton;
        var mesh = new MeshBuilder().Append(Heroine.Head(s));
        mesh.Append(OutfitKit.Skirt(s,
            [new(0, 0.12f), new(0.43f, 0.1f), new(0.45f, 0.17f), new(0.36f, 0.36f), new(0.26f, 0.56f), new(0.19f, 0.72f), new(0.17f, 0.84f), new(0, 0.9f)],
            p => p.Y < 0.19f ? Lilac : p.Y is > 0.55f and < 0.6f ? Gold : p.Y > 0.6f ? Indigo : Violet, 24));
        // Gold stars scattered over the robe, a high collar and the crystal brooch at her throat.
        var stars = new MeshBuilder();
        foreach (var (a, y) in new[] { (20f, 0.3f), (75f, 0.45f), (130f, 0.26f), (-30f, 0.42f), (-85f, 0.28f), (-140f, 0.4f), (180f, 0.32f) })
        {
            float r = 0.45f - (y - 0.1f) * 0.42f + 0.012f;
            var at = new Vector3(MathF.Sin(a * MathF.PI / 180) * r, y, MathF.Cos(a * MathF.PI / 180) * r);
            stars.Append(OutfitKit.Star(0.045f, 0.015f, Gold), Place.Turn(-20, a, 0) * Place.At(at));
        }
        mesh.Append(OutfitKit.On(s, "hips", stars));
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Lathe([new(0.18f, 0.84f), new(0.23f, 0.9f), new(0.26f, 1.0f), new(0.24f, 1.02f), new(0.19f, 0.92f)], Lilac, 18)));
        mesh.Append(OutfitKit.On(s, "spine", OutfitKit.Gem(new Vector3(0.05f, 0.075f, 0.04f), Crystal, CrystalLight), Place.At(0, 0.81f, 0.19f)));
        foreach (float sx in new[] { -1f, 1f })
        {
            string side = sx < 0 ? "L" : "R";
            mesh.Append(Heroine.Leg(s, sx, Indigo, Violet));
            mesh.Append(Heroine.Arm(s, sx, p => p.Y < -0.04f ? Lilac : Violet, Violet));
            // Wide bell cuffs at the wrists.
            mesh.Append(OutfitKit.On(s, "arm_" + side, Shapes.Lathe([new(0.05f, 0.09f), new(0.1f, 0f), new(0.09f, -0.02f), new(0.04f, 0.07f)], Lilac, 12), Place.Turn(0, 0, 20 * sx) * Place.At(0.29f * sx, 0.6f, 0.02f)));
            // Two ribbons of her cape, each ending in a little crystal.
            mesh.Append(Heroine.Trail(s, sx, new Vector3(0.18f * sx, 1.0f, -0.22f), new Vector3(0.52f * sx, 0.92f, -0.4f), new Vector3(0.44f * sx, 0.42f, -0.36f),
                t => 0.06f + 0.05f * t, p => p.Y < 0.5f ? Lilac : Indigo, 8));
        }
        return Heroine.Finish(m, mesh);
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(OutfitSet.NameOf(3, "Hair"), ModelRole.HeroHair);
        var c = Heroine.HairCentre;
        var hair = Heroine.HairCap(Silver, SilverLight);
        // Long straight locks down her back and at her cheeks.
        hair.Append(Shapes.Ellipsoid(new Vector3(0.5f, 0.52f, 0.26f), p => p.Y > 0 ? SilverLight : Silver, 16, 8), Place.At(c + new Vector3(0, -0.25f, -0.26f)));
        foreach (float sx in new[] { -1f, 1f })
            hair.Append(Shapes.Tube([new Vector3(0.34f * sx, c.Y + 0.1f, 0.14f), new Vector3(0.4f * sx, c.Y - 0.2f, 0.14f), new Vector3(0.36f * sx, c.Y - 0.46f, 0.08f)], t => 0.08f * (1 - 0.5f * t), Silver, 8));
        // The hat: a wide brim, a tall cone whose tip bends back, a gold band with a crystal.
        var cone = Shapes.Lathe([new(0, 0), new(0.3f, 0), new(0.24f, 0.15f), new(0.15f, 0.4f), new(0.07f, 0.66f), new(0, 0.8f)], p => p.Y < 0.07f ? Gold : p.Y > 0.45f ? Lilac : Violet, 18);
        for (int i = 0; i < cone.Vertices.Count; i++)
        {
            var v = cone.Vertices[i];
            float y = v.Position.Y;
            cone.Vertices[i] = v with { Position = v.Position + new Vector3(0.1f * y * y, 0, -0.55f * y * y) };
        }
        // Tipped back, so that her face shows from above.
        var hat = Place.Turn(-26, 0, 8) * Place.At(0.04f, c.Y + 0.34f, -0.1f);
        hair.Append(cone, hat);
        hair.Append(Shapes.Ellipsoid(new Vector3(0.42f, 0.03f, 0.42f), p => new Vector2(p.X, p.Z).Length() > 0.34f ? Indigo : Violet, 24, 4), Place.At(0, 0.01f, 0.02f) * hat);
        hair.Append(OutfitKit.Gem(new Vector3(0.05f, 0.08f, 0.035f), Crystal, CrystalLight), Place.At(0, 0.09f, 0.29f) * hat);
        hair.Append(OutfitKit.Star(0.06f, 0.02f, Gold), Place.Turn(0, 90, 0) * Place.At(0.24f, 0.18f, -0.06f) * hat);
        m.Parts.Add(new ToyPart("hair", hair, Skinned: false));
        return m;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(OutfitSet.NameOf(3, "Weapon"), ModelRole.HeroWeapon);
        var w = new MeshBuilder();
        w.Append(OutfitKit.Grip(-0.2f, 0.78f, 0.032f, Wood));
        foreach (float z in new[] { -0.05f, 0.05f, 0.7f })
            w.Append(Shapes.Ellipsoid(new Vector3(0.045f, 0.045f, 0.02f), Gold, 10, 4), Place.At(0, 0, z));
        // A gold crescent cradles the cluster: one tall crystal and two small ones.
        var moon = new List<Vector3>();
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 10f);
            moon.Add(new Vector3(MathF.Cos(a) * 0.16f, 0, 0.86f - MathF.Sin(a) * 0.12f + 0.1f));
        }
        w.Append(Shapes.Tube(moon, t => 0.02f + 0.015f * MathF.Sin(MathF.PI * t), Gold, 6));
        w.Append(OutfitKit.Gem(new Vector3(0.1f, 0.22f, 0.1f), Crystal, CrystalLight), Place.Turn(90, 0, 0) * Place.At(0, 0, 1.02f));
        foreach (float sx in new[] { -1f, 1f })
            w.Append(OutfitKit.Gem(new Vector3(0.055f, 0.12f, 0.055f), Violet, Lilac), Place.Turn(90, 0, 25 * sx) * Place.At(0.12f * sx, 0, 0.92f));
        m.Parts.Add(new ToyPart("weapon", w, Skinned: false));
        return m;
    }
}
