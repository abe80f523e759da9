/*
 * Builds the three models of outfit set 2, each by its own method that can be called alone. Body
 * starts from the heroine's shared rig and head, binds every added piece to bones and hands the
 * mesh to Heroine.Finish. Hair grows from the shared cap and is placed around Heroine.HairCentre,
 * while Weapon is laid along Z around its grip; both are added as unskinned parts. The set number
 * in the model names has to agree with the entry in Outfits.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>Set 2, the desert dancer: a coral bodice over a long turquoise skirt hung with gold coins and a streaming veil,
/// a plum ponytail under a gold circlet, and a golden scimitar.</summary>
public static class DancerOutfit
{
    private static readonly Vector4 Turquoise = Hex("22BFB0");
    private static readonly Vector4 TurquoiseLight = Hex("6FE3D4");
    private static readonly Vector4 Coral = Hex("FF7362");
    private static readonly Vector4 CoralDark = Hex("E0504A");
    private static readonly Vector4 Veil = Hex("B9F3EC");
    private static readonly Vector4 Plum = Hex("7A48B0");
    private static readonly Vector4 PlumLight = Hex("A67AD8");
    private static readonly Vector4 GoldDeep = Hex("E0A526");
    private static readonly Vector4 BladeGold = Hex("FFE7A0");

    public static ToyModel Body()
    {
        var m = Heroine.Rig(OutfitSet.NameOf(2, "Body"));
        var s = m.Skeleton;
        var mesh = new MeshBuilder().Append(Heroine.Head(s));
        // A long skirt that flares to her ankles, a gold sash at the hips, a bare waist and a short bodice.
        mesh.Append(OutfitKit.Skirt(s,
            [new(0, 0.16f), new(0.44f, 0.14f), new(0.45f, 0.2f), new(0.34f, 0.4f), new(0.24f, 0.56f), new(0.19f, 0.64f), new(0.17f, 0.7f), new(0.19f, 0.76f), new(0.2f, 0.84f), new(0, 0.9f)],
            p => p.Y < 0.22f ? TurquoiseLight : p.Y < 0.5f ? Turquoise : p.Y < 0.58f ? Gold : p.Y < 0.74f ? Skin : Coral, 24));
        var coins = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            // Fourteen coins stand on a ring of radius 0.27. The cosine of the doubled angle lifts
            // them to Y 0.51 at front and back and lowers them to 0.47 at the sides. Each is
            // turned by its own angle, in degrees, so that its flat face looks outwards.
            float a = MathF.Tau * i / 14;
            var at = new Vector3(MathF.Sin(a) * 0.27f, 0.49f + 0.02f * MathF.Cos(a * 2), MathF.Cos(a) * 0.27f);
            coins.Append(Shapes.Ellipsoid(new Vector3(0.035f, 0.035f, 0.012f), i % 2 == 0 ? Gold : GoldDeep, 8, 4), Place.Turn(0, a * 180 / MathF.PI, 0) * Place.At(at));
        }
        // Hips alone is enough here: the skirt takes no spine weight up to Y 0.55, and the coins
        // end just below that, so both move together.
        mesh.Append(OutfitKit.On(s, "hips", coins));
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Ellipsoid(new Vector3(0.07f, 0.05f, 0.03f), TurquoiseLight, 8, 4, flat: true), Place.At(0, 0.8f, 0.2f)));
        // Spans about Y 0.725 to 0.795 and so lies over the change from skin to coral at Y 0.74.
        mesh.Append(OutfitKit.On(s, "spine", Shapes.Ellipsoid(new Vector3(0.21f, 0.035f, 0.18f), Gold, 16, 4), Place.At(0, 0.76f, 0)));
        // The sign mirrors X for each side. The veil's width grows from 0.05 to 0.12 at about t
        // 0.38 and is back at 0.05 by t 0.77; the Min holds it there, since the sine would
        // otherwise turn negative and thin the end.
        foreach (float sx in new[] { -1f, 1f })
        {
            // Bones are looked up by name, so the sign has to become the letter that ends the arm
            // bone's name.
            string side = sx < 0 ? "L" : "R";
            mesh.Append(Heroine.Leg(s, sx, Skin, Gold));
            mesh.Append(Heroine.Arm(s, sx, p => p.Y < -0.03f ? Gold : CoralDark, Skin));
            // Bangles stacked on each wrist.
            foreach (float y in new[] { 0.66f, 0.63f })
                mesh.Append(OutfitKit.On(s, "arm_" + side, Shapes.Ellipsoid(new Vector3(0.065f, 0.018f, 0.065f), Gold, 10, 4), Place.At(0.29f * sx, y, 0.02f)));
            // The veil pinned under her circlet streams out behind her.
            mesh.Append(Heroine.Trail(s, sx, new Vector3(0.22f * sx, 1.5f, -0.34f), new Vector3(0.62f * sx, 1.2f, -0.46f), new Vector3(0.5f * sx, 0.55f, -0.4f),
                t => 0.05f + 0.07f * MathF.Sin(MathF.PI * MathF.Min(t * 1.3f, 1)), p => p.Y < 0.7f ? TurquoiseLight : Veil, 8));
        }
        return Heroine.Finish(m, mesh);
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(OutfitSet.NameOf(2, "Hair"), ModelRole.HeroHair);
        var c = Heroine.HairCentre;
        var hair = Heroine.HairCap(Plum, PlumLight);
        // A high ponytail that springs up from the crown and falls down her back.
        var tail = new List<Vector3> { c + new Vector3(0, 0.4f, -0.25f), c + new Vector3(0, 0.52f, -0.45f), c + new Vector3(0, 0.34f, -0.62f), c + new Vector3(0, 0.0f, -0.66f), c + new Vector3(0, -0.36f, -0.58f) };
        // The radius starts at 0.1, is about 0.14 halfway and ends at 0.03. Paint then recolours
        // the finished tube by height, replacing the plum it was built with.
        hair.Append(Shapes.Tube(tail, t => 0.1f + 0.06f * MathF.Sin(MathF.PI * t) - 0.07f * t * t, Plum, 10).Paint(p => p.Y > c.Y + 0.3f ? PlumLight : Plum));
        hair.Append(Shapes.Ellipsoid(new Vector3(0.1f, 0.06f, 0.1f), Gold, 12, 6), Place.At(c + new Vector3(0, 0.42f, -0.3f)));
        foreach (float sx in new[] { -1f, 1f })
            hair.Append(Shapes.Tube([new Vector3(0.33f * sx, c.Y + 0.1f, 0.16f), new Vector3(0.39f * sx, c.Y - 0.16f, 0.16f), new Vector3(0.34f * sx, c.Y - 0.38f, 0.12f)], t => 0.075f * (1 - 0.6f * t), Plum, 8));
        // The circlet across the brow, a teardrop jewel at its middle and coins hanging at her temples.
        var band = new List<Vector3>();
        for (int i = 0; i <= 16; i++)
        {
            // Runs from about -112 to 112 degrees, with 0 at the front (i = 8), and leaves the
            // back open. The band lies 0.11 above the hair centre at the brow and 0.17 at the
            // sides, so it dips towards the jewel.
            float a = -MathF.PI * 0.62f + MathF.PI * 1.24f * i / 16;
            band.Add(c + new Vector3(MathF.Sin(a) * 0.47f, 0.17f - 0.06f * MathF.Cos(a), MathF.Cos(a) * 0.47f));
        }
        hair.Append(Shapes.Tube(band, _ => 0.025f, Gold, 6));
        hair.Append(OutfitKit.Gem(new Vector3(0.05f, 0.07f, 0.03f), Turquoise, TurquoiseLight), Place.At(c + new Vector3(0, 0.07f, 0.48f)));
        foreach (float sx in new[] { -1f, 1f })
            hair.Append(Shapes.Ellipsoid(new Vector3(0.035f, 0.035f, 0.012f), Gold, 8, 4), Place.Turn(0, 60 * sx, 0) * Place.At(c + new Vector3(0.42f * sx, 0.02f, 0.2f)));
        m.Parts.Add(new ToyPart("hair", hair, Skinned: false));
        return m;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(OutfitSet.NameOf(2, "Weapon"), ModelRole.HeroWeapon);
        // The blade widens and sweeps back towards its point.
        var outline = new List<Vector2>();
        // First edge of the outline, from (0.05, 0.12) at the guard to the point at (0.21, 1.0).
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            outline.Add(new Vector2(0.05f + 0.18f * t * t - 0.02f * t, 0.12f + 0.88f * t));
        }
        // The second edge is walked backwards, from (0.10, 0.84) down to (-0.05, 0.12), so the
        // points form one loop. Counting upwards here would make the outline cross itself.
        for (int i = 8; i >= 0; i--)
        {
            float t = i / 8f;
            outline.Add(new Vector2(-0.05f + 0.12f * t * t * t + 0.03f * t, 0.12f + 0.72f * t));
        }
        var w = new MeshBuilder();
        // Painted before Blade turns the outline, so Y is still the length of the blade. At Y 1.0
        // the limit is X 0.16 and the edge at 0.21 is white; at Y 0.12 the limit of 0.061 lies
        // beyond the edge at 0.05, so the base stays gold.
        w.Append(OutfitKit.Blade(outline, 0.035f, p => p.X > 0.06f + 0.1f * p.Y * p.Y ? White : BladeGold));
        // Reaches from Z 0.06 to 0.16 and hides the gap between the grip's end at 0.1 and the
        // blade's start at 0.12.
        w.Append(Shapes.Ellipsoid(new Vector3(0.16f, 0.05f, 0.05f), Gold, 12, 6), Place.At(0, 0, 0.11f));
        w.Append(OutfitKit.Gem(new Vector3(0.04f, 0.04f, 0.04f), Turquoise, TurquoiseLight), Place.At(0, 0.04f, 0.11f));
        w.Append(OutfitKit.Grip(-0.1f, 0.1f, 0.03f, CoralDark));
        w.Append(OutfitKit.Gem(new Vector3(0.05f, 0.05f, 0.05f), Turquoise, TurquoiseLight), Place.At(0, 0, -0.13f));
        m.Parts.Add(new ToyPart("weapon", w, Skinned: false));
        return m;
    }
}
