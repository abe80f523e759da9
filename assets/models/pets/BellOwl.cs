using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The bell owl: a round violet owl with ear tufts, pale face discs, an orange beak and a golden bell on a red ribbon;
/// it hovers on its wings and sends out chimes.</summary>
/// <remarks>Its wings are its arms, so they beat as the kit swings the arms; it has no feet to walk on, only small talons.</remarks>
public static class BellOwl
{
    public const string Name = "31005";

    private static readonly Vector4 Feather = Hex("8C86F0");
    private static readonly Vector4 FeatherDark = Hex("5A52C0");
    private static readonly Vector4 FaceDisc = Hex("EEEBFF");
    private static readonly Vector4 Beak = Hex("F7A23A");
    private static readonly Vector4 Ribbon = Hex("E23B4E");

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.14f, Stride = 0.7f, Lunge = 0.2f, WindUp = 0.3f, Floats = true, Hover = 0.22f, ArmRest = 30, ArmSwing = 40 };

    private static readonly PetKit.Plan Body = new(Head: new(0.36f, 0.31f, 0.32f), Body: new(0.27f, 0.25f, 0.25f), Legs: 0.05f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.2f, -0.02f));
        var head = Body.Head;
        var mesh = PetKit.Figure(s, Body, p => p.Y > head.Y * 0.55f ? FeatherDark : Feather,
            p => p.Z > Body.Body.Z * 0.3f && MathF.Abs(p.X) < 0.16f ? (MathF.Sin(p.Y * 70) > 0.6f ? Hex("C8C2F8") : FaceDisc) : Feather,
            FeatherDark, eyeSize: 0.095f, eyeSpacing: 0.14f, eyeDrop: 0.0f, iris: Hex("FFB84A"), feet: false);
        int top = s.IndexOf("top");
        var face = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
            face.Append(Shapes.Ellipsoid(new Vector3(0.14f, 0.14f, 0.04f), FaceDisc, 14, 6), Place.At(MonsterKit.OnFront(Body.HeadCentre, head, 0.14f * sx, 0, -0.045f)));
        face.Append(Shapes.Cone(0.045f, 0.1f, Beak, 8), Place.Turn(110, 0, 0) * Place.At(MonsterKit.OnFront(Body.HeadCentre, head, 0, -0.09f, -0.01f)));
        mesh.Append(face.Bind(top));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.PointedEar(s, ear, 0.08f, 0.2f, FeatherDark, Feather, lean: 26));
        // Wings over the paws: broad flat feathers from shoulder to past the hand, bound to the arm.
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            int arm = s.IndexOf("arm_" + side);
            var shoulder = s.BindPosition(arm);
            var hand = s.BindPosition(s.IndexOf($"weapon_hand{side}_01"));
            var mid = Vector3.Lerp(shoulder, hand, 0.5f);
            var wing = Shapes.Ellipsoid(new Vector3(0.06f, 0.2f, 0.14f), p => p.Y < -0.1f ? FeatherDark : Feather, 12, 8);
            mesh.Append(wing.Bind(arm), Place.Turn(0, 0, 35 * sx) * Place.At(mid + new Vector3(0.02f * sx, -0.02f, -0.04f)));
        }
        // The bell on its ribbon, at the throat.
        var collar = new Vector3(0, Body.BodyCentre.Y + Body.Body.Y * 0.72f, Body.Body.Z * 0.72f);
        var bell = new MeshBuilder();
        bell.Append(Shapes.Tube([collar + new Vector3(-0.18f, 0.03f, -0.1f), collar + new Vector3(0, 0, 0.02f), collar + new Vector3(0.18f, 0.03f, -0.1f)], _ => 0.02f, Ribbon, 6));
        bell.Append(Shapes.Lathe([new(0.02f, -0.07f), new(0.075f, -0.07f), new(0.065f, -0.02f), new(0.045f, 0.03f), new(0.0f, 0.05f)], Gold, 14), Place.At(collar + new Vector3(0, -0.02f, 0.05f)));
        bell.Append(Shapes.Sphere(0.022f, Hex("B07A1E"), 8, 5), Place.At(collar + new Vector3(0, -0.095f, 0.06f)));
        mesh.Append(bell.Bind(s.IndexOf("body")));
        // Small talons tucked under the body, flying with it.
        foreach (var side in new[] { "L", "R" })
        {
            var foot = s.BindPosition(s.IndexOf("foot_" + side));
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.05f, 0.03f, 0.06f), Beak, 8, 5).Bind(s.IndexOf("body")), Place.At(foot.X, Body.Legs, 0.06f));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
