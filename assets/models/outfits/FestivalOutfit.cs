/*
 * Builds the three models of outfit set 6, with one independent method for each. Body dresses the
 * heroine's shared rig, binds each ornament to the bone that carries the cloth beneath it and ends
 * in Heroine.Finish. Hair adds mirrored buns, bands and flowers to the shared cap. Weapon
 * assembles a fan from flat ring pieces, whose outlines come from Sector and are laid along Z by
 * OutfitKit.Blade. Hair and Weapon are unskinned.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Set 6, the festival: a red dress with gold trim, knot buttons and ribbons ending in tassels, blue-black twin buns with
/// red bands and gold flowers, and a big folding fan.</summary>
public static class FestivalOutfit
{
    private static readonly Vector4 Red = Hex("E8413C");
    private static readonly Vector4 RedDark = Hex("B82A34");
    private static readonly Vector4 Pink = Hex("FF9BB5");
    private static readonly Vector4 GoldLight = Hex("FFE27A");
    private static readonly Vector4 Ink = Hex("4E3A78");
    private static readonly Vector4 InkLight = Hex("8C74C4");
    private static readonly Vector4 Paper = Hex("FFF4E0");

    public static ToyModel Body()
    {
        var m = Heroine.Rig(OutfitSet.NameOf(6, "Body"));
        var s = m.Skeleton;
        var mesh = new MeshBuilder().Append(Heroine.Head(s));
        mesh.Append(OutfitKit.Skirt(s,
            [new(0, 0.26f), new(0.4f, 0.24f), new(0.43f, 0.3f), new(0.35f, 0.46f), new(0.23f, 0.64f), new(0.18f, 0.8f), new(0.17f, 0.86f), new(0, 0.9f)],
            p => p.Y < 0.31f ? Gold : p.Y < 0.36f ? Pink : p.Y is > 0.58f and < 0.63f ? Gold : p.Y > 0.8f ? Gold : Red, 24));
        // Gold knot buttons down the front, a big bow at the back and a gold cloud on each side of the skirt.
        var front = new MeshBuilder();
        foreach (float y in new[] { 0.78f, 0.71f })
            front.Append(Shapes.Ellipsoid(new Vector3(0.05f, 0.02f, 0.02f), Gold, 8, 4), Place.At(0.02f, y, 0.2f));
        mesh.Append(OutfitKit.On(s, "spine", front));
        var bow = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
            bow.Append(Shapes.Ellipsoid(new Vector3(0.14f, 0.09f, 0.05f), Pink, 12, 6), Place.Turn(0, 0, 20 * sx) * Place.At(0.13f * sx, 0.62f, -0.25f));
        // The knot covers the place where the two loops meet at X 0.
        bow.Append(Shapes.Sphere(0.055f, RedDark, 10, 6), Place.At(0, 0.61f, -0.27f));
        mesh.Append(OutfitKit.On(s, "hips", bow));
        var clouds = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
            foreach (var (dx, dy, r) in new[] { (0f, 0f, 0.045f), (0.05f, 0.015f, 0.035f), (-0.05f, 0.01f, 0.035f) })
                clouds.Append(Shapes.Ellipsoid(new Vector3(r, r, 0.012f), GoldLight, 8, 4), Place.Turn(0, 50 * sx, 0) * Place.At(0.29f * sx + dx * 0.6f, 0.42f + dy, 0.25f + dx * sx * 0.3f));
        // The clouds lie near Y 0.42, where the skirt follows the hips alone, so they stay in
        // place when the chest bends.
        mesh.Append(OutfitKit.On(s, "hips", clouds));
        // The ribbon's radius swells from 0.05 to 0.07 halfway. Past t 0.9 another 0.04 is added
        // at once, which makes the tassel: 0.09 at the very end.
        foreach (float sx in new[] { -1f, 1f })
        {
            mesh.Append(Heroine.Leg(s, sx, White, RedDark));
            mesh.Append(Heroine.Arm(s, sx, p => p.Y < -0.04f ? Gold : Red, Skin));
            // The bow's ribbons flutter behind her, each ending in a gold tassel.
            mesh.Append(Heroine.Trail(s, sx, new Vector3(0.14f * sx, 0.98f, -0.24f), new Vector3(0.48f * sx, 0.85f, -0.42f), new Vector3(0.38f * sx, 0.38f, -0.36f),
                t => 0.05f + 0.02f * MathF.Sin(MathF.PI * t) + (t > 0.9f ? 0.04f : 0f), p => p.Y < 0.45f ? Gold : Red, 8));
        }
        return Heroine.Finish(m, mesh);
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(OutfitSet.NameOf(6, "Hair"), ModelRole.HeroHair);
        var c = Heroine.HairCentre;
        var hair = Heroine.HairCap(Ink, InkLight);
        foreach (float sx in new[] { -1f, 1f })
        {
            // A round bun on each side of the crown, wrapped in a red band, a gold flower pinned in front.
            var bun = c + new Vector3(0.3f * sx, 0.36f, -0.04f);
            hair.Append(Shapes.Ellipsoid(new Vector3(0.2f, 0.19f, 0.19f), p => p.Y > 0.06f ? InkLight : Ink, 14, 8), Place.At(bun));
            var band = new List<Vector3>();
            // Fifteen points for fourteen steps: the last falls on the first, which closes the
            // ring.
            for (int i = 0; i <= 14; i++)
            {
                float a = MathF.Tau * i / 14;
                band.Add(bun + new Vector3(MathF.Sin(a) * 0.19f, -0.07f, MathF.Cos(a) * 0.19f));
            }
            // The bun is about 0.186 wide at this height, so a tube of radius 0.035 on a ring of
            // 0.19 stands out around it.
            hair.Append(Shapes.Tube(band, _ => 0.035f, Red, 6));
            var flower = bun + new Vector3(0.05f * sx, -0.02f, 0.18f);
            for (int i = 0; i < 5; i++)
            {
                // Petals sit 72 degrees apart. Neighbouring centres are about 0.053 apart and each
                // petal is 0.08 across, so they overlap without gaps.
                float a = MathF.Tau * i / 5;
                hair.Append(Shapes.Ellipsoid(new Vector3(0.04f, 0.04f, 0.015f), GoldLight, 8, 4), Place.At(flower + new Vector3(MathF.Cos(a) * 0.045f, MathF.Sin(a) * 0.045f, 0)));
            }
            hair.Append(Shapes.Sphere(0.03f, Red, 8, 4), Place.At(flower + new Vector3(0, 0, 0.015f)));
            // Short locks framing the cheeks.
            hair.Append(Shapes.Tube([new Vector3(0.33f * sx, c.Y + 0.1f, 0.16f), new Vector3(0.38f * sx, c.Y - 0.1f, 0.18f), new Vector3(0.34f * sx, c.Y - 0.26f, 0.15f)], t => 0.07f * (1 - 0.6f * t), Ink, 8));
        }
        m.Parts.Add(new ToyPart("hair", hair, Skinned: false));
        return m;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(OutfitSet.NameOf(6, "Weapon"), ModelRole.HeroWeapon);
        var w = new MeshBuilder();
        // The fan opens 100 degrees from its rivet; its paper is striped red and cream, its edge gold.
        const float spread = 100f, inner = 0.14f, outer = 0.6f;
        // Each fold covers 100 / 7, about 14.3 degrees, and its arcs are drawn in three straight
        // pieces.
        const int folds = 7, steps = 3;
        const float edge = 0.06f;
        for (int f = 0; f < folds; f++)
        {
            // Angles are centred on 90, which points along +Z once the blade is laid down. The
            // first fold runs from 40 to about 54.3 degrees and the last ends at 140.
            float from = 90 - spread / 2 + spread * f / folds, to = from + spread / folds;
            // Even folds are red, so both outer folds are. The lambda captures the loop's single
            // f, so the colours have to be worked out before f moves on; run after the loop, it
            // would read 7 and give paper for every fold.
            w.Append(OutfitKit.Blade(Sector(from, to, inner, outer - edge, steps), 0.03f, _ => f % 2 == 0 ? Red : Paper));
            // The rim starts at 0.54, exactly where the paper stops, and is slightly thicker than
            // the paper.
            w.Append(OutfitKit.Blade(Sector(from, to, outer - edge, outer, steps), 0.034f, _ => Gold));
        }
        // Eight ribs, one at each fold boundary, reach from the rivet to the paper's inner radius.
        // The 7 here is written out, so it has to change along with folds.
        for (int i = 0; i <= 7; i++)
        {
            // Ribs are not turned by Blade, so the sine goes straight into Z to match the folds.
            float a = (90 - spread / 2 + spread * i / 7) * MathF.PI / 180;
            w.Append(Shapes.Tube([new Vector3(0, 0, 0), new Vector3(MathF.Cos(a) * inner, 0, MathF.Sin(a) * inner)], _ => 0.018f, WoodLight, 5));
        }
        w.Append(Shapes.Sphere(0.05f, Gold, 10, 6));
        w.Append(Shapes.Tube([new Vector3(0, 0, 0), new Vector3(0, -0.02f, -0.1f), new Vector3(0, -0.06f, -0.2f)], t => 0.015f + 0.03f * t * t, Red, 6));
        m.Parts.Add(new ToyPart("weapon", w, Skinned: false));
        return m;
    }

    /// <summary>The outline of a ring's piece between two angles (degrees from +X) and two radii.</summary>
    private static List<Vector2> Sector(float from, float to, float inner, float outer, int steps)
    {
        // Walks the outer arc forwards and the inner arc backwards, so the points form one loop
        // that does not cross itself. Three steps give eight points. The steps must be at least 1,
        // because 0 would divide zero by zero and yield NaN.
        var outline = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
        }
        for (int i = steps; i >= 0; i--)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180;
            outline.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner);
        }
        return outline;
    }
}
