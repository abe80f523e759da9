using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The heroine in outfit set 4: a skinned body with her clips, a hair piece for the head bone and a sword for the hand.</summary>
public static class Heroine
{
    public const string BodyName = "Role04_Body";
    public const string HairName = "Role04_Hair";
    public const string WeaponName = "Role04_Weapon";
    public const string HeadBone = "head01";
    public const string HandBone = "weapon_handR_01";

    /// <summary>The fixed turn of every weapon in the hand, as the game hangs it.</summary>
    public static readonly Vector3 WeaponTurn = new(-90, 0, 0);

    public static readonly Vector3 HeadCentre = new(0, 1.32f, 0.02f);
    public static readonly Vector3 HeadRadii = new(0.45f, 0.41f, 0.42f);
    public static readonly Vector3 HeadBonePosition = new(0, 0.95f, 0);

    public static ToyModel Body()
    {
        var m = Rig(BodyName);
        var s = m.Skeleton;
        var mesh = new MeshBuilder();
        mesh.Append(Head(s));
        mesh.Append(Dress(s));
        foreach (float sx in new[] { -1f, 1f })
        {
            mesh.Append(Leg(s, sx, Skin, ShoeBrown));
            mesh.Append(Arm(s, sx, p => p.Y < -0.04f ? White : DressBlue, Skin));
        }
        return Finish(m, mesh);
    }

    /// <summary>Her twin tails bound down the trailing bone chains, so that they sway: for a figure whose hair is part of its body.</summary>
    /// <remarks>The body she fights in leaves them to her hair piece, so that another set's hair never shows them.</remarks>
    public static MeshBuilder SwayingTails(Skeleton s)
    {
        var mesh = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
            mesh.Append(Trail(s, sx, TailStart(sx), TailBend(sx), TailEnd(sx), TailRadius, TailColour(0)));
        return mesh;
    }

    /// <summary>A body model with the heroine's skeleton: every hang point the game reads, the limbs and the two trailing bone chains.</summary>
    public static ToyModel Rig(string name)
    {
        var m = new ToyModel(name, ModelRole.HeroBody);
        var s = m.Skeleton;
        s.Add("root", null, Vector3.Zero);
        s.Add("0RefBox", "root", new Vector3(0, 0.9f, 0));
        s.Add("Sk_Particle_001", "root", new Vector3(0, 0.05f, 0));
        s.Add("hips", "root", new Vector3(0, 0.45f, 0));
        s.Add("spine", "hips", new Vector3(0, 0.62f, 0));
        s.Add("Sk_Particle_Basic", "spine", new Vector3(0, 0.8f, 0));
        s.Add(HeadBone, "spine", HeadBonePosition);
        s.Add("Mask_Reference01", HeadBone, new Vector3(0.34f, 1.5f, 0));
        s.Add("Mask01_root", HeadBone, new Vector3(0.3f, 1.52f, 0));
        s.Add("Mask01_bone01", "Mask01_root", new Vector3(0.34f, 1.56f, 0));
        foreach (var (side, sx) in new[] { ("L", -1f), ("R", 1f) })
        {
            s.Add("leg_" + side, "hips", new Vector3(0.1f * sx, 0.42f, 0));
            s.Add("foot_" + side, "leg_" + side, new Vector3(0.1f * sx, 0.1f, 0));
            s.Add("arm_" + side, "spine", new Vector3(0.2f * sx, 0.87f, 0));
            s.Add($"weapon_hand{side}_01", "arm_" + side, new Vector3(0.3f * sx, 0.58f, 0.02f));
            s.Add($"tail_{side}1", HeadBone, new Vector3(0.36f * sx, 1.44f, -0.12f));
            s.Add($"tail_{side}2", $"tail_{side}1", new Vector3(0.55f * sx, 1.12f, -0.2f));
            s.Add($"tail_{side}3", $"tail_{side}2", new Vector3(0.52f * sx, 0.72f, -0.22f));
        }
        return m;
    }

    /// <summary>Adds the skinned mesh as the body part and gives the model all of her clips.</summary>
    public static ToyModel Finish(ToyModel m, MeshBuilder mesh)
    {
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        HeroineClips.AddAll(m);
        return m;
    }

    /// <summary>The middle of the hair cap in the head bone's space.</summary>
    public static readonly Vector3 HairCentre = HeadCentre - HeadBonePosition + new Vector3(0, 0.03f, -0.02f);

    /// <summary>The hair over her head in the head bone's space: a cap that leaves the face bare below a scalloped fringe, and four rounded bangs.</summary>
    public static MeshBuilder HairCap(Vector4 hairColour, Vector4 shine)
    {
        var centre = HairCentre;
        var radii = HeadRadii + new Vector3(0.04f, 0.05f, 0.05f);
        var cap = Shapes.Ellipsoid(radii, p => p.Y > 0.25f ? shine : hairColour, 24, 14);
        for (int i = 0; i < cap.Vertices.Count; i++)
        {
            var v = cap.Vertices[i];
            var p = v.Position;
            // The face shows below a scalloped fringe; what lies there sinks inside the head.
            float fringe = 0.02f + 0.07f * MathF.Abs(MathF.Cos(p.X * 11f));
            bool face = p.Z > 0.05f && p.Y < fringe && MathF.Abs(p.X) < 0.4f;
            bool belowNape = p.Y < -0.3f;
            if (face || belowNape)
                v = v with { Position = p * 0.82f };
            cap.Vertices[i] = v with { Position = v.Position + centre };
        }
        var hair = new MeshBuilder().Append(cap);
        // Rounded bangs over the forehead, a little apart so the fringe reads as locks.
        foreach (var (x, drop) in new[] { (-0.22f, 0.0f), (-0.09f, 0.05f), (0.05f, 0.03f), (0.19f, 0.0f) })
        {
            var lockAt = centre + new Vector3(x, 0.16f - drop, 0.36f - MathF.Abs(x) * 0.35f);
            hair.Append(Shapes.Ellipsoid(new Vector3(0.1f, 0.13f, 0.07f), p => p.Y > 0.04f ? shine : hairColour, 10, 6), Place.Turn(-20, 0, x * 40) * Place.At(lockAt));
        }
        return hair;
    }

    public static ToyModel Hair()
    {
        var m = new ToyModel(HairName, ModelRole.HeroHair);
        m.Parts.Add(new ToyPart("hair", HairPiece(withTails: true), Skinned: false));
        return m;
    }

    /// <summary>The set's hair in the head bone's space: the cap with its cat ears, gold beads and side locks, and the twin tails
    /// unless the wearer's body carries them swaying.</summary>
    public static MeshBuilder HairPiece(bool withTails)
    {
        var centre = HairCentre;
        var hair = HairCap(HairPink, HairPinkLight);
        foreach (float sx in new[] { -1f, 1f })
        {
            var ear = Shapes.Cone(0.14f, 0.24f, HairPink, 10);
            var inner = Shapes.Cone(0.08f, 0.16f, HairPinkLight, 8);
            var earPlace = Place.Scale(1, 1, 0.45f) * Place.Turn(0, 0, -22 * sx) * Place.At(0.25f * sx, centre.Y + 0.34f, -0.02f);
            hair.Append(ear, earPlace);
            hair.Append(inner, Place.Scale(1, 1, 0.3f) * Place.Turn(0, 0, -22 * sx) * Place.At(0.25f * sx, centre.Y + 0.35f, 0.03f));
            hair.Append(Shapes.Sphere(0.075f, Gold, 10, 6), Place.At(0.36f * sx, 0.49f, -0.12f));
            // Side locks frame the face.
            var lockCurve = new[] { new Vector3(0.33f * sx, centre.Y + 0.1f, 0.16f), new Vector3(0.38f * sx, centre.Y - 0.12f, 0.18f), new Vector3(0.33f * sx, centre.Y - 0.32f, 0.15f) };
            hair.Append(Shapes.Tube(lockCurve, t => 0.07f * (1 - 0.7f * t), HairPink, 8));
            if (withTails)
            {
                var tail = TrailCurve(TailStart(sx) - HeadBonePosition, TailBend(sx) - HeadBonePosition, TailEnd(sx) - HeadBonePosition);
                hair.Append(Shapes.Tube(tail, TailRadius, White, TailSides).Paint(TailColour(HeadBonePosition.Y)));
            }
        }
        return hair;
    }

    public static ToyModel Weapon()
    {
        var m = new ToyModel(WeaponName, ModelRole.HeroWeapon);
        var blade = new List<Vector2>
        {
            new(-0.06f, 0.12f), new(0.06f, 0.12f), new(0.07f, 0.7f), new(0.04f, 0.95f), new(0f, 1.05f), new(-0.05f, 0.9f), new(-0.065f, 0.6f),
        };
        var sword = new MeshBuilder();
        var steel = Shapes.Extrude(blade, 0.035f, Steel).Paint(p => p.X > 0.02f ? Hex("E8EEFA") : Steel);
        sword.Append(steel, Place.Turn(90, 0, 0));
        sword.Append(Shapes.Ellipsoid(new Vector3(0.17f, 0.045f, 0.05f), Gold, 12, 6), Place.At(0, 0, 0.11f));
        sword.Append(Shapes.Tube([new Vector3(0, 0, -0.1f), new Vector3(0, 0, 0.1f)], _ => 0.03f, DressBlueDark, 8));
        sword.Append(Shapes.Sphere(0.045f, Gold, 10, 6), Place.At(0, 0, -0.12f));
        m.Parts.Add(new ToyPart("weapon", sword, Skinned: false));
        return m;
    }

    /// <summary>Her head and face, the same in every outfit, bound to the head bone.</summary>
    public static MeshBuilder Head(Skeleton s)
    {
        int head = s.IndexOf(HeadBone);
        var mesh = new MeshBuilder();
        mesh.Append(Shapes.Ellipsoid(HeadRadii, Skin, 24, 14), Place.At(HeadCentre));
        mesh.Append(Shapes.Tube([new Vector3(0, 0.86f, 0), new Vector3(0, 1.0f, 0)], _ => 0.06f, Skin, 8));
        foreach (float sx in new[] { -1f, 1f })
        {
            var eyeAt = OnFace(0.15f * sx, -0.06f, -0.015f);
            var eye = Shapes.Ellipsoid(new Vector3(0.085f, 0.115f, 0.045f), p => p.Y < -0.025f ? EyeBlue : EyeDark, 12, 8);
            mesh.Append(eye, Place.At(eyeAt));
            mesh.Append(Shapes.Sphere(0.035f, White, 8, 6), Place.At(eyeAt + new Vector3(0.028f * sx, 0.045f, 0.04f)));
            mesh.Append(Shapes.Sphere(0.016f, White, 6, 4), Place.At(eyeAt + new Vector3(-0.025f * sx, -0.05f, 0.04f)));
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.06f, 0.03f, 0.015f), Blush, 10, 6), Place.At(OnFace(0.26f * sx, -0.16f, -0.01f)));
        }
        mesh.Append(Shapes.Ellipsoid(new Vector3(0.03f, 0.018f, 0.015f), BowRed, 8, 6), Place.At(OnFace(0, -0.2f, -0.005f)));
        return mesh.Bind(head);
    }

    private static Vector3 OnFace(float x, float dy, float sink)
    {
        float k = 1 - (x / HeadRadii.X) * (x / HeadRadii.X) - (dy / HeadRadii.Y) * (dy / HeadRadii.Y);
        float z = HeadRadii.Z * MathF.Sqrt(MathF.Max(k, 0));
        return new Vector3(x, HeadCentre.Y + dy, HeadCentre.Z + z + sink);
    }

    private static MeshBuilder Dress(Skeleton s)
    {
        var profile = new List<Vector2>
        {
            new(0, 0.3f), new(0.38f, 0.28f), new(0.41f, 0.34f), new(0.34f, 0.5f), new(0.22f, 0.68f), new(0.17f, 0.84f), new(0, 0.9f),
        };
        var dress = Shapes.Lathe(profile, p =>
            p.Y < 0.36f ? White : p.Y > 0.66f ? DressBlueDark : DressBlue, 20);
        dress.Bind(s.IndexOf("hips"), (s.IndexOf("hips"), p => 1), (s.IndexOf("spine"), p => Math.Clamp((p.Y - 0.55f) / 0.25f, 0, 1) * 2));
        var top = new MeshBuilder();
        top.Append(Shapes.Ellipsoid(new Vector3(0.21f, 0.05f, 0.18f), White, 16, 6), Place.At(0, 0.9f, 0));
        top.Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.05f, 0.03f), BowRed, 10, 6), Place.Turn(0, 0, 25) * Place.At(0.07f, 0.85f, 0.19f));
        top.Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.05f, 0.03f), BowRed, 10, 6), Place.Turn(0, 0, -25) * Place.At(-0.07f, 0.85f, 0.19f));
        top.Append(Shapes.Sphere(0.03f, BowRed, 8, 6), Place.At(0, 0.85f, 0.21f));
        top.Bind(s.IndexOf("spine"));
        return new MeshBuilder().Append(dress).Append(top);
    }

    /// <summary>A leg on side <paramref name="sx"/> (−1 left, 1 right) and its shoe.</summary>
    public static MeshBuilder Leg(Skeleton s, float sx, Vector4 leg, Vector4 shoe)
    {
        string side = sx < 0 ? "L" : "R";
        var mesh = new MeshBuilder();
        mesh.Append(Shapes.Tube([new Vector3(0.1f * sx, 0.42f, 0), new Vector3(0.1f * sx, 0.1f, 0)], _ => 0.06f, leg, 8));
        mesh.Append(Shapes.Ellipsoid(new Vector3(0.08f, 0.06f, 0.12f), shoe, 10, 6), Place.At(0.1f * sx, 0.06f, 0.03f));
        return mesh.Bind(s.IndexOf("leg_" + side));
    }

    /// <summary>An arm on side <paramref name="sx"/>: the sleeve's puff painted by <paramref name="puff"/> (centred on the shoulder), the arm and the hand.</summary>
    public static MeshBuilder Arm(Skeleton s, float sx, Func<Vector3, Vector4> puff, Vector4 limb)
    {
        string side = sx < 0 ? "L" : "R";
        int arm = s.IndexOf("arm_" + side);
        int hand = s.IndexOf($"weapon_hand{side}_01");
        var mesh = new MeshBuilder();
        mesh.Append(Shapes.Tube([new Vector3(0.2f * sx, 0.86f, 0), new Vector3(0.3f * sx, 0.6f, 0.02f)], _ => 0.05f, limb, 8));
        mesh.Bind(arm);
        mesh.Append(Shapes.Ellipsoid(new Vector3(0.11f, 0.1f, 0.1f), puff, 12, 8).Bind(arm), Place.At(0.22f * sx, 0.84f, 0));
        mesh.Append(Shapes.Sphere(0.065f, Skin, 10, 6).Bind(hand), Place.At(0.3f * sx, 0.57f, 0.02f));
        return mesh;
    }

    // The twin tails in the model's space: from above the ears out and down to her shoulders, the upper part lit.
    private const int TailSides = 12;
    private const float TailLitAbove = 1.2f;

    private static Vector3 TailStart(float sx) => new(0.36f * sx, 1.44f, -0.12f);

    private static Vector3 TailBend(float sx) => new(0.85f * sx, 1.35f, -0.22f);

    private static Vector3 TailEnd(float sx) => new(0.58f * sx, 0.62f, -0.2f);

    private static float TailRadius(float t) => 0.05f + 0.14f * MathF.Sin(MathF.PI * MathF.Min(t * 1.2f, 1)) + 0.02f * (1 - t);

    /// <summary>The tails' colours for a mesh whose origin lies <paramref name="originHeight"/> above the model's.</summary>
    private static Func<Vector3, Vector4> TailColour(float originHeight) => p => p.Y + originHeight > TailLitAbove ? HairPinkLight : HairPink;

    /// <summary>The bent curve from <paramref name="a"/> towards <paramref name="b"/> to <paramref name="c"/>.</summary>
    private static List<Vector3> TrailCurve(Vector3 a, Vector3 b, Vector3 c)
    {
        var curve = new List<Vector3>();
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            curve.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c);
        }
        return curve;
    }

    /// <summary>A tube on side <paramref name="sx"/> along the curve from <paramref name="a"/> towards <paramref name="b"/> to <paramref name="c"/>,
    /// bound down the trailing bone chain so that it sways and lags as she moves.</summary>
    public static MeshBuilder Trail(Skeleton s, float sx, Vector3 a, Vector3 b, Vector3 c, Func<float, float> radius, Func<Vector3, Vector4> colour, int sides = 12)
    {
        string side = sx < 0 ? "L" : "R";
        var tube = Shapes.Tube(TrailCurve(a, b, c), radius, White, sides);
        tube.Paint(colour);
        int t1 = s.IndexOf($"tail_{side}1"), t2 = s.IndexOf($"tail_{side}2"), t3 = s.IndexOf($"tail_{side}3");
        tube.Bind(t1,
            (t1, p => Math.Clamp((p.Y - 1.12f) / 0.3f, 0, 1)),
            (t2, p => 1 - MathF.Abs(p.Y - 1.05f) / 0.35f),
            (t3, p => Math.Clamp((0.95f - p.Y) / 0.3f, 0, 1)));
        return tube;
    }
}
