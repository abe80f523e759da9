using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The pebble hedgehog: a cream-faced hedgehog under a coat of brown spines with smooth river pebbles caught in it.</summary>
public static class PebbleHedgehog
{
    public const string Name = "31006";

    private static readonly Vector4 Spine = Hex("9C8470");
    private static readonly Vector4 SpineTip = Hex("D8C6B0");
    private static readonly Vector4 FaceCream = Hex("FFE6CC");
    private static readonly Vector4 Paw = Hex("E9B894");
    private static readonly Vector4[] Pebbles = [Hex("C7CEDA"), Hex("E8D8C0"), Hex("B6C2D4"), Hex("E6DCCB")];

    public static readonly Motion Moves = new() { Breath = 0.03f, Hop = 0.12f, Stride = 0.32f, Lunge = 0.4f, WindUp = 0.35f, ArmRest = 18, ArmSwing = 26, LegSwing = 30 };

    private static readonly PetKit.Plan Body = new(Head: new(0.35f, 0.3f, 0.31f), Body: new(0.26f, 0.21f, 0.24f), Legs: 0.04f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.24f, 0.1f));
        var head = Body.Head;
        // Cream in front, spiny brown over the crown and back.
        bool Spiny(Vector3 p, Vector3 r) => p.Z < r.Z * 0.5f - p.Y * 0.9f;
        var mesh = PetKit.Figure(s, Body, p => Spiny(p, head) ? Spine : FaceCream, p => Spiny(p, Body.Body) ? Spine : FaceCream, Paw,
            eyeSize: 0.08f, eyeSpacing: 0.12f, eyeDrop: 0.03f, iris: ShoeBrown);
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.08f, 0.06f, 0.09f), FaceCream, EyeDark, drop: 0.12f));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.RoundEar(s, ear, 0.06f, Paw, PetKit.InnerPink, lean: 40));
        // Spines on rings over the back of the head and of the body, pointing out and back; a few pebbles among them.
        mesh.Append(Spines(Body.HeadCentre, head, 0.75f, 7, 13, s.IndexOf("top"), pebbleAt: 3));
        mesh.Append(Spines(Body.BodyCentre, Body.Body, 0.5f, 4, 10, s.IndexOf("body"), pebbleAt: 2));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }

    /// <summary>Spines over the back half of an ellipsoid: rings from over the top (b near 0) to behind and below (b past a
    /// quarter turn), each spine going round from one side over to the other; every ninth is a pebble instead.</summary>
    private static MeshBuilder Spines(Vector3 centre, Vector3 radii, float length, int rings, int around, int bone, int pebbleAt)
    {
        var spines = new MeshBuilder();
        int pebble = 0;
        for (int ring = 0; ring < rings; ring++)
        {
            float b = -0.35f + 1.85f * ring / Math.Max(rings - 1, 1);
            for (int i = 0; i < around; i++)
            {
                float a = MathF.PI * (0.02f + 0.96f * (i + 0.5f * (ring % 2)) / around);
                var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a) * MathF.Cos(b), -MathF.Sin(a) * MathF.Sin(b)));
                var at = centre + dir * radii * 0.92f;
                var aim = Rotate(Vector3.UnitY, Vector3.Normalize(dir - Vector3.UnitZ * 0.3f));
                if ((ring * around + i) % 9 == pebbleAt && pebble < Pebbles.Length)
                {
                    spines.Append(Shapes.Ellipsoid(new Vector3(0.06f, 0.045f, 0.055f), Pebbles[pebble++], 10, 6), aim * Place.At(at + dir * 0.03f));
                    continue;
                }
                spines.Append(Shapes.Lathe([new(0, 0), new(0.045f, 0), new(0, 0.26f * length)], p => p.Y > 0.08f ? SpineTip : Spine, 6), aim * Place.At(at));
            }
        }
        return spines.Bind(bone);
    }

    /// <summary>The turn that carries <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Matrix4x4 Rotate(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0 ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI);
        return Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
