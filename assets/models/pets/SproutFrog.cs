using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The sprout frog: a wide green frog with its eyes on two bumps, a seedling growing from its head and a wide smile;
/// it spits seeds.</summary>
/// <remarks>Its ear bones carry the eye bumps, so its eyes blink about as other pets twitch their ears.</remarks>
public static class SproutFrog
{
    public const string Name = "31003";

    private static readonly Vector4 Skin = Hex("86DB5E");
    private static readonly Vector4 SkinDark = Hex("4FAE45");
    private static readonly Vector4 Belly = Hex("F4F8C8");

    public static readonly Motion Moves = new() { Breath = 0.05f, Hop = 0.3f, Stride = 0.55f, Lunge = 0.2f, WindUp = 0.3f, ArmRest = 28, ArmSwing = 18, LegSwing = 28 };

    private static readonly PetKit.Plan Body = new(Head: new(0.4f, 0.25f, 0.32f), Body: new(0.27f, 0.19f, 0.25f), Legs: 0.03f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.2f, 0.08f));
        var head = Body.Head;
        var mesh = PetKit.Figure(s, Body, p => p.Y < -head.Y * 0.35f && p.Z > 0 ? Belly : p.Y > head.Y * 0.5f ? Mix(Skin, SkinDark, 0.25f) : Skin,
            PetKit.Belly(Body.Body, Skin, Belly, 0.2f), SkinDark, eyeSize: 0, eyeSpacing: 0, feet: false, face: false);
        foreach (var (ear, sx) in new[] { (PetClips.EarL, -1f), (PetClips.EarR, 1f) })
        {
            // An eye bump: a green dome with the big eye and its highlights looking out ahead.
            var bump = new MeshBuilder();
            bump.Append(Shapes.Sphere(0.12f, Skin, 14, 8));
            bump.Append(Shapes.Ellipsoid(new Vector3(0.085f, 0.09f, 0.05f), White, 12, 6), Place.At(0, 0.01f, 0.085f));
            bump.Append(Shapes.Ellipsoid(new Vector3(0.055f, 0.065f, 0.03f), p => p.Y < -0.03f ? Hex("5FB0E8") : EyeDark, 10, 6), Place.At(0, 0, 0.125f));
            bump.Append(Shapes.Sphere(0.02f, White, 6, 4), Place.At(0.02f * sx, 0.03f, 0.15f));
            bump.Append(Shapes.Sphere(0.01f, White, 5, 3), Place.At(-0.015f * sx, -0.025f, 0.15f));
            mesh.Append(PetKit.Hang(s, ear, bump, Place.At(0, -0.02f, 0)));
        }
        int top = s.IndexOf("top");
        var face = new MeshBuilder();
        // The wide smile and blush.
        var smile = Enumerable.Range(0, 9).Select(i =>
        {
            float x = -0.16f + 0.04f * i;
            return MonsterKit.OnFront(Body.HeadCentre, head, x, -0.04f - 0.05f * (1 - (x / 0.16f) * (x / 0.16f)), 0.005f);
        }).ToList();
        face.Append(Shapes.Tube(smile, _ => 0.012f, EyeDark, 5));
        foreach (float sx in new[] { -1f, 1f })
            face.Append(Shapes.Ellipsoid(new Vector3(0.06f, 0.03f, 0.02f), Blush, 8, 4), Place.At(MonsterKit.OnFront(Body.HeadCentre, head, 0.25f * sx, -0.06f, -0.01f)));
        // The seedling: a stem and two leaves.
        var crown = new Vector3(0, Body.Top - 0.02f, Body.HeadCentre.Z - 0.04f);
        face.Append(Shapes.Tube([crown, crown + new Vector3(0.01f, 0.1f, 0), crown + new Vector3(0, 0.16f, 0.01f)], _ => 0.02f, LeafGreenDark, 6));
        foreach (float sx in new[] { -1f, 1f })
            face.Append(Shapes.Ellipsoid(new Vector3(0.1f, 0.025f, 0.055f), LeafGreen, 10, 5), Place.Turn(0, 0, 28 * sx) * Place.At(crown + new Vector3(0.09f * sx, 0.19f, 0.01f)));
        mesh.Append(face.Bind(top));
        // Wide webbed hind feet.
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            var foot = s.BindPosition(s.IndexOf("foot_" + side));
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.1f, 0.035f, 0.13f), SkinDark, 10, 5).Bind(s.IndexOf("foot_" + side)), Place.Turn(0, 20 * sx, 0) * Place.At(foot.X * 1.4f, 0.035f, 0.08f));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
