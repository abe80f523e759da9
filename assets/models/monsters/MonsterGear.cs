using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>What monsters wear: the club every monster carries and the pine meadow's leaf mask.</summary>
public static class MonsterGear
{
    public const string WeaponName = "320601_weapon01";
    public const string MeadowMaskName = "210000";

    /// <summary>A short wooden club, grip at the origin and the head along +Z, as the hand turns it upright.</summary>
    public static ToyModel Weapon()
    {
        var m = new ToyModel(WeaponName, ModelRole.MonsterWeapon);
        var club = new MeshBuilder();
        club.Append(Shapes.Tube([new Vector3(0, 0, -0.08f), new Vector3(0, 0, 0.25f)], t => 0.035f + 0.015f * t, WoodLight, 8));
        club.Append(Shapes.Ellipsoid(new Vector3(0.09f, 0.09f, 0.16f), p => p.Z > 0.06f ? WoodLight : Bark, 12, 8), Place.At(0, 0, 0.34f));
        club.Append(Shapes.Sphere(0.04f, Bark, 8, 5), Place.At(0, 0, -0.1f));
        foreach (var (x, y, z) in new[] { (0.08f, 0.02f, 0.36f), (-0.06f, 0.06f, 0.3f), (0.0f, -0.08f, 0.4f) })
            club.Append(Shapes.Cone(0.025f, 0.05f, Cream, 6), Place.Turn(0, 0, MathF.Atan2(-x, y) * 57.3f) * Place.At(x, y, z));
        m.Parts.Add(new ToyPart("weapon", club, Skinned: false));
        return m;
    }

    /// <summary>A cream leaf mask with red marks, facing +Z (the game turns it to look out from the side of the head).</summary>
    public static ToyModel MeadowMask()
    {
        var m = new ToyModel(MeadowMaskName, ModelRole.MonsterMask);
        var outline = new List<Vector2>();
        for (int i = 0; i < 18; i++)
        {
            float a = MathF.Tau * i / 18;
            float r = 0.15f + 0.03f * MathF.Cos(2 * a) + (i == 4 || i == 5 ? 0.05f : 0);
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 1.1f));
        }
        var mask = Shapes.Extrude(outline, 0.04f, White)
            .Paint(p => MathF.Abs(p.Y - 0.05f) < 0.025f || MathF.Abs(p.X) < 0.02f && p.Y < -0.02f ? MaskRed : p.Z < 0 ? CreamShade : Cream);
        foreach (float sx in new[] { -1f, 1f })
            mask.Append(Shapes.Ellipsoid(new Vector3(0.035f, 0.022f, 0.01f), EyeDark, 8, 4), Place.At(0.06f * sx, 0.0f, 0.022f));
        // The string that ties it on, towards the head.
        mask.Append(Shapes.Tube([new Vector3(-0.15f, 0.04f, -0.01f), new Vector3(-0.02f, 0.06f, -0.12f), new Vector3(0.15f, 0.04f, -0.01f)], _ => 0.012f, MaskRed, 5));
        m.Parts.Add(new ToyPart("mask", mask, Skinned: false));
        return m;
    }
}
