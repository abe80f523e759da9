/*
 * Builds the three models of outfit set 1 (body, hair with its cap, weapon) from simple shapes
 * coloured out of one shared set of constants. The three methods don't call each other or share
 * changing state, so they can run in any order. Body starts from the model of Heroine.Rig, ties
 * its pieces to named bones and hands the mesh to Heroine.Finish, while Hair and Weapon create
 * their own ToyModel and add a single unskinned part. In the placement products the left factor
 * acts first, so a piece turns about its own origin before it is moved.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Set 1, the forest ranger: a leaf-cut green tunic with a quiver and scarf, a chestnut braid under a feathered cap, and a leaf blade.</summary>
public static class RangerOutfit
{
    private static readonly Vector4 Green = Hex("4FB35A");
    private static readonly Vector4 GreenLight = Hex("7ED66F");
    private static readonly Vector4 GreenDark = Hex("2F7F45");
    private static readonly Vector4 Leather = Hex("9A6240");
    private static readonly Vector4 LeatherDark = Hex("6E4330");
    private static readonly Vector4 Chestnut = Hex("A8603A");
    private static readonly Vector4 ChestnutLight = Hex("D08A58");
    private static readonly Vector4 Feather = Hex("F0573E");
    private static readonly Vector4 FeatherTip = Hex("FFD05A");
    private static readonly Vector4 LeafSteel = Hex("BDF0A8");
    private static readonly Vector4 LeafSteelDark = Hex("7CCB6A");

    public static ToyModel Body()
    {
        var m = Heroine.Rig(OutfitSet.NameOf(1, "Body"));
        var s = m.Skeleton;
        var mesh = new MeshBuilder().Append(Heroine.Head(s));
        // The tunic's hem is cut in leaf points: the lowest ring zig-zags.
        var tunic = OutfitKit.Skirt(s,
            [new(0, 0.3f), new(0.36f, 0.3f), new(0.38f, 0.36f), new(0.31f, 0.5f), new(0.23f, 0.62f), new(0.2f, 0.7f), new(0.18f, 0.84f), new(0, 0.9f)],
            p => p.Y < 0.38f ? GreenLight : p.Y is > 0.56f and < 0.63f ? Leather : p.Y > 0.76f ? Cream : Green, 24);
        // Runs before the tunic joins the body mesh, so the test below sees tunic vertices alone.
        // The profile has two points at height 0.3, the centre at radius 0 and the rim at 0.36;
        // the radius limit leaves the centre where it is and lets the rim drop.
        for (int i = 0; i < tunic.Vertices.Count; i++)
        {
            var v = tunic.Vertices[i];
            if (v.Position.Y < 0.31f && v.Position.Y > 0.29f && new Vector2(v.Position.X, v.Position.Z).Length() > 0.3f)
            {
                float a = MathF.Atan2(v.Position.X, v.Position.Z);
                // The sine's absolute value peaks twelve times a turn: at 15 degrees it is 1 and
                // the vertex falls from 0.3 to 0.23, at 30 degrees it is 0 and the vertex stays.
                // The points show only if vertices lie near both angles, so check the hem after
                // changing the 24 passed to Skirt.
                float drop = 0.07f * MathF.Abs(MathF.Sin(a * 6));
                tunic.Vertices[i] = v with { Position = v.Position - new Vector3(0, drop, 0) };
            }
        }
        mesh.Append(tunic);
        // Belt buckle, a leaf brooch at the collar, the hood lying on her shoulders and a quiver of arrows on her back.
        mesh.Append(OutfitKit.On(s, "hips", Shapes.Ellipsoid(new Vector3(0.06f, 0.05f, 0.03f), Gold, 10, 6), Place.At(0, 0.59f, 0.22f)));
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Ellipsoid(new Vector3(0.24f, 0.07f, 0.2f), GreenDark, 16, 6), Place.At(0, 0.89f, -0.02f)));
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Ellipsoid(new Vector3(0.07f, 0.04f, 0.025f), GreenLight, 10, 6), Place.Turn(0, 0, 30) * Place.At(0.04f, 0.86f, 0.19f)));
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Ellipsoid(new Vector3(0.2f, 0.09f, 0.1f), GreenDark, 14, 6), Place.At(0, 0.95f, -0.16f)));
        // Modelled upright with its base at the origin, then tilted and moved as one piece, so the
        // arrows keep their place in it.
        var quiver = new MeshBuilder();
        quiver.Append(Shapes.Lathe([new(0, 0), new(0.07f, 0), new(0.08f, 0.36f), new(0, 0.36f)], p => p.Y > 0.3f ? LeatherDark : Leather, 10));
        foreach (var (x, z) in new[] { (-0.03f, 0f), (0.03f, 0.02f), (0f, -0.03f) })
        {
            // Shafts start at 0.3, below the rim at 0.36, which keeps their lower ends out of
            // sight.
            quiver.Append(Shapes.Tube([new Vector3(x, 0.3f, z), new Vector3(x, 0.5f, z)], _ => 0.012f, WoodLight, 5));
            quiver.Append(Shapes.Ellipsoid(new Vector3(0.012f, 0.05f, 0.035f), Feather, 6, 4), Place.At(x, 0.5f, z));
        }
        mesh.Append(OutfitKit.On(s, "spine", quiver, Place.Turn(0, 0, -28) * Place.At(0.12f, 0.5f, -0.22f)));
        // sx is -1 on the L side and 1 on the R side; multiplying X by it mirrors one set of
        // numbers.
        foreach (float sx in new[] { -1f, 1f })
        {
            mesh.Append(Heroine.Leg(s, sx, GreenDark, Leather));
            mesh.Append(Heroine.Arm(s, sx, p => p.Y < -0.05f ? GreenLight : Green, Cream));
            // Leather bracers over the wrists.
            mesh.Append(OutfitKit.On(s, "arm_" + (sx < 0 ? "L" : "R"), Shapes.Tube([new Vector3(0.28f * sx, 0.68f, 0.015f), new Vector3(0.3f * sx, 0.62f, 0.02f)], _ => 0.062f, Leather, 8)));
            // The scarf's two long ends stream out behind her.
            mesh.Append(Heroine.Trail(s, sx, new Vector3(0.16f * sx, 1.02f, -0.2f), new Vector3(0.5f * sx, 0.95f, -0.42f), new Vector3(0.42f * sx, 0.5f, -0.38f),
                t => 0.07f + 0.03f * MathF.Sin(MathF.PI * t), p => p.Y < 0.6f ? GreenLight : GreenDark, 8));
        }
        return Heroine.Finish(m, mesh);
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(OutfitSet.NameOf(1, "Hair"), ModelRole.HeroHair);
        var c = Heroine.HairCentre;
        var hair = Heroine.HairCap(Chestnut, ChestnutLight);
        // A thick braid over her right shoulder, its end tied with a leaf.
        var braid = new List<Vector3>();
        // Seven points, each 0.09 lower and slightly further out than the last. They lie about
        // 0.097 apart while the beads are 0.07 in half-height, so neighbours overlap and leave no
        // gaps. Only the height follows HairCentre; X and Z are fixed.
        for (int i = 0; i <= 6; i++)
            braid.Add(new Vector3(0.3f + 0.03f * i, c.Y - 0.15f - 0.09f * i, 0.12f - 0.02f * i));
        for (int i = 0; i < braid.Count; i++)
            hair.Append(Shapes.Ellipsoid(new Vector3(0.085f - 0.006f * i, 0.07f, 0.08f - 0.006f * i), i % 2 == 0 ? Chestnut : ChestnutLight, 10, 6), Place.At(braid[i]));
        hair.Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.03f, 0.05f), GreenLight, 10, 6), Place.Turn(0, 0, 30) * Place.At(braid[^1] + new Vector3(0, -0.05f, 0)));
        hair.Append(Shapes.Tube([new Vector3(-0.33f, c.Y + 0.08f, 0.15f), new Vector3(-0.37f, c.Y - 0.14f, 0.17f), new Vector3(-0.32f, c.Y - 0.3f, 0.14f)], t => 0.07f * (1 - 0.6f * t), Chestnut, 8));
        // The cap: a brim, and a crown whose point leans back; a long red feather in its band.
        var crown = Shapes.Lathe([new(0, 0), new(0.4f, 0), new(0.36f, 0.12f), new(0.22f, 0.3f), new(0, 0.42f)], p => p.Y < 0.05f ? GreenDark : Green, 18);
        // Leans the crown by the square of its height: the base at 0 stays on the brim, while the
        // point at 0.42 moves back by about 0.09. This has to happen before the cap is placed, as
        // the height is measured in the crown's own space.
        for (int i = 0; i < crown.Vertices.Count; i++)
        {
            var v = crown.Vertices[i];
            crown.Vertices[i] = v with { Position = v.Position + new Vector3(0, 0, -0.5f * v.Position.Y * v.Position.Y) };
        }
        // Tipped back, so that her face shows from above.
        var hat = Place.Turn(-24, 0, -6) * Place.At(0, c.Y + 0.26f, -0.07f);
        hair.Append(crown, hat);
        // Brim, band and feather are set in the cap's own space and then carried by the same
        // matrix as the crown, so changing hat moves them all together.
        hair.Append(Shapes.Ellipsoid(new Vector3(0.45f, 0.035f, 0.45f), GreenDark, 20, 4), Place.At(0, 0.0f, 0.02f) * hat);
        hair.Append(Shapes.Ellipsoid(new Vector3(0.41f, 0.04f, 0.41f), Leather, 18, 4), Place.At(0, 0.05f, 0) * hat);
        var quill = Shapes.Ellipsoid(new Vector3(0.05f, 0.26f, 0.02f), p => p.Y > 0.16f ? FeatherTip : Feather, 10, 8);
        hair.Append(quill, Place.Turn(-35, 0, -40) * Place.At(0.34f, 0.2f, -0.08f) * hat);
        m.Parts.Add(new ToyPart("hair", hair, Skinned: false));
        return m;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(OutfitSet.NameOf(1, "Weapon"), ModelRole.HeroWeapon);
        var leaf = new List<Vector2>();
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            // The power of 0.8 shifts the sine's peak from halfway to about t = 0.42, giving a
            // leaf that is fuller near the grip. The second term keeps the base 0.025 wide each
            // side and fades to nothing at the tip.
            leaf.Add(new Vector2(0.12f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) + 0.025f * (1 - t), 0.12f + 0.9f * t));
        }
        // Mirrors the right edge from tip to base, closing the outline. Reading while adding works
        // because indices 0 to 10 don't change.
        for (int i = 10; i >= 0; i--)
            leaf.Add(new Vector2(-leaf[i].X, leaf[i].Y));
        // Index 11 is the mirrored tip, which falls on the tip at index 10; dropping it leaves 21
        // points. The index depends on the step count of 10, so change both together.
        leaf.RemoveAt(11);
        var w = new MeshBuilder();
        // The dark midrib is tested first, otherwise the right half would claim part of it.
        w.Append(OutfitKit.Blade(leaf, 0.04f, p => MathF.Abs(p.X) < 0.015f ? LeafSteelDark : p.X > 0 ? LeafSteel : Mix(LeafSteel, LeafSteelDark, 0.4f)));
        foreach (float sx in new[] { -1f, 1f })
            w.Append(Shapes.Ellipsoid(new Vector3(0.09f, 0.03f, 0.045f), GreenDark, 10, 6), Place.Turn(0, 0, 20 * sx) * Place.At(0.08f * sx, 0, 0.1f));
        w.Append(OutfitKit.Grip(-0.12f, 0.1f, 0.032f, Leather));
        w.Append(Shapes.Tube([new Vector3(0.035f, 0, -0.08f), new Vector3(-0.035f, 0, -0.02f), new Vector3(0.035f, 0, 0.04f), new Vector3(-0.035f, 0, 0.09f)], _ => 0.012f, GreenLight, 5));
        w.Append(Shapes.Sphere(0.045f, Gold, 10, 6), Place.At(0, 0, -0.14f));
        m.Parts.Add(new ToyPart("weapon", w, Skinned: false));
        return m;
    }
}
