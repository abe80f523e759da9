using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Set 5, the snow knight: a silver breastplate over a white skirt with a fur collar and a blue cape, platinum hair
/// under a winged circlet, and a sword of ice.</summary>
public static class SnowOutfit
{
    private static readonly Vector4 Snow = Hex("F4F8FF");
    private static readonly Vector4 Frost = Hex("A9DCFF");
    private static readonly Vector4 Royal = Hex("3A6FD8");
    private static readonly Vector4 RoyalDark = Hex("2A4FA8");
    private static readonly Vector4 Plate = Hex("C9D6EE");
    private static readonly Vector4 PlateLight = Hex("EEF3FF");
    private static readonly Vector4 Platinum = Hex("FFE6A0");
    private static readonly Vector4 PlatinumLight = Hex("FFF6D8");
    private static readonly Vector4 Ice = Hex("8FD8FF");
    private static readonly Vector4 IceLight = Hex("E0F6FF");

    public static ToyModel Body()
    {
        var m = Heroine.Rig(OutfitSet.NameOf(5, "Body"));
        var s = m.Skeleton;
        var mesh = new MeshBuilder().Append(Heroine.Head(s));
        mesh.Append(OutfitKit.Skirt(s,
            [new(0, 0.28f), new(0.39f, 0.26f), new(0.42f, 0.32f), new(0.34f, 0.48f), new(0.24f, 0.6f), new(0.2f, 0.7f), new(0.2f, 0.84f), new(0, 0.9f)],
            p => p.Y < 0.34f ? Royal : p.Y < 0.56f ? Snow : p.Y < 0.62f ? RoyalDark : p.Z > 0.05f && p.Y > 0.64f ? PlateLight : Plate, 24));
        // A snowflake crest on the breastplate, a fluffy fur collar and a plated fauld over the hips.
        var crest = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            crest.Append(Shapes.Ellipsoid(new Vector3(0.012f, 0.07f, 0.01f), Ice, 6, 4), Place.Turn(0, 0, i * 60));
        crest.Append(Shapes.Sphere(0.025f, IceLight, 8, 4));
        mesh.Append(OutfitKit.On(s, "spine", crest, Place.Turn(-15, 0, 0) * Place.At(0, 0.74f, 0.22f)));
        var fur = new MeshBuilder();
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12;
            fur.Append(Shapes.Sphere(0.075f, i % 2 == 0 ? Snow : White, 10, 6), Place.At(MathF.Sin(a) * 0.19f, 0.9f + 0.015f * (i % 2), MathF.Cos(a) * 0.17f));
        }
        mesh.Append(OutfitKit.On(s, "spine", fur));
        foreach (float sx in new[] { -1f, 1f })
        {
            string side = sx < 0 ? "L" : "R";
            mesh.Append(Heroine.Leg(s, sx, Plate, Royal));
            mesh.Append(Heroine.Arm(s, sx, p => p.Y > 0.02f ? PlateLight : Plate, Royal));
            // Fur cuffs at the wrists, and the two halves of her cape lifting behind her.
            mesh.Append(OutfitKit.On(s, "arm_" + side, Shapes.Ellipsoid(new Vector3(0.07f, 0.035f, 0.07f), Snow, 10, 4), Place.At(0.29f * sx, 0.64f, 0.02f)));
            mesh.Append(Heroine.Trail(s, sx, new Vector3(0.16f * sx, 0.98f, -0.2f), new Vector3(0.46f * sx, 0.8f, -0.42f), new Vector3(0.36f * sx, 0.3f, -0.36f),
                t => 0.08f + 0.07f * t, p => p.Y < 0.38f ? Snow : p.X * sx > 0.3f ? Royal : RoyalDark, 10));
        }
        return Heroine.Finish(m, mesh);
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(OutfitSet.NameOf(5, "Hair"), ModelRole.HeroHair);
        var c = Heroine.HairCentre;
        var hair = Heroine.HairCap(Platinum, PlatinumLight);
        // A rounded bob, turned up at the ends.
        foreach (float sx in new[] { -1f, 1f })
        {
            hair.Append(Shapes.Ellipsoid(new Vector3(0.16f, 0.22f, 0.2f), p => p.Y > 0 ? PlatinumLight : Platinum, 12, 8), Place.Turn(0, 0, 10 * sx) * Place.At(c + new Vector3(0.36f * sx, -0.2f, 0.02f)));
            hair.Append(Shapes.Ellipsoid(new Vector3(0.1f, 0.07f, 0.12f), Platinum, 10, 6), Place.Turn(0, 0, -30 * sx) * Place.At(c + new Vector3(0.46f * sx, -0.36f, 0.04f)));
        }
        hair.Append(Shapes.Ellipsoid(new Vector3(0.42f, 0.26f, 0.2f), Platinum, 16, 8), Place.At(c + new Vector3(0, -0.24f, -0.3f)));
        // The circlet: a silver band, an ice gem at the brow and a white wing at each temple.
        var band = new List<Vector3>();
        for (int i = 0; i <= 18; i++)
        {
            float a = MathF.Tau * i / 18;
            band.Add(c + new Vector3(MathF.Sin(a) * 0.49f, 0.16f + 0.05f * MathF.Cos(a), MathF.Cos(a) * 0.49f));
        }
        hair.Append(Shapes.Tube(band, _ => 0.03f, Plate, 6));
        hair.Append(OutfitKit.Gem(new Vector3(0.055f, 0.08f, 0.035f), Ice, IceLight), Place.At(c + new Vector3(0, 0.24f, 0.5f)));
        foreach (float sx in new[] { -1f, 1f })
        {
            // Three feathers fanned up and back from the band.
            foreach (var (tilt, length) in new[] { (15f, 0.2f), (40f, 0.17f), (65f, 0.13f) })
            {
                var feather = Shapes.Ellipsoid(new Vector3(0.055f, length, 0.025f), p => p.Y > length * 0.3f ? IceLight : White, 10, 6);
                hair.Append(feather, Place.At(0, length * 0.8f, 0) * Place.Turn(0, 70 * sx, -tilt * sx) * Place.At(c + new Vector3(0.47f * sx, 0.16f, 0.02f)));
            }
        }
        m.Parts.Add(new ToyPart("hair", hair, Skinned: false));
        return m;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(OutfitSet.NameOf(5, "Weapon"), ModelRole.HeroWeapon);
        var blade = new List<Vector2> { new(-0.07f, 0.12f), new(0.07f, 0.12f), new(0.085f, 0.8f), new(0.05f, 1.05f), new(0f, 1.2f), new(-0.05f, 1.05f), new(-0.085f, 0.8f) };
        var w = new MeshBuilder();
        w.Append(OutfitKit.Blade(blade, 0.05f, p => p.X > 0.015f ? IceLight : MathF.Abs(p.X) <= 0.015f ? White : Ice));
        // A cross guard of silver with ice knobs, a blue grip and a snowflake pommel.
        w.Append(Shapes.Tube([new Vector3(-0.2f, 0, 0.09f), new Vector3(0, 0, 0.12f), new Vector3(0.2f, 0, 0.09f)], t => 0.035f, Plate, 8));
        foreach (float sx in new[] { -1f, 1f })
            w.Append(OutfitKit.Gem(new Vector3(0.04f, 0.05f, 0.04f), Ice, IceLight), Place.At(0.22f * sx, 0, 0.08f));
        w.Append(OutfitKit.Grip(-0.11f, 0.09f, 0.032f, Royal));
        w.Append(OutfitKit.Gem(new Vector3(0.05f, 0.05f, 0.05f), Ice, IceLight), Place.At(0, 0, -0.14f));
        m.Parts.Add(new ToyPart("weapon", w, Skinned: false));
        return m;
    }
}
