using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The acorn squirrel: a russet squirrel in an acorn-cup cap, with a huge bushy tail curled up over its back.</summary>
public static class AcornSquirrel
{
    public const string Name = "31001";

    private static readonly Vector4 Fur = Hex("DE8A4A");
    private static readonly Vector4 FurDark = Hex("B0642F");
    private static readonly Vector4 FurLight = Hex("FFE7C7");
    private static readonly Vector4 CapBrown = Hex("8A5530");
    private static readonly Vector4 CapLight = Hex("B97A45");

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.2f, Stride = 0.4f, Lunge = 0.35f, WindUp = 0.3f, ArmRest = 20, ArmSwing = 30, LegSwing = 30 };

    private static readonly PetKit.Plan Body = new(Head: new(0.34f, 0.3f, 0.3f), Body: new(0.22f, 0.22f, 0.2f), Legs: 0.06f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.2f, -0.04f));
        var head = Body.Head;
        var mesh = PetKit.Figure(s, Body, p => p.Z > head.Z * 0.45f && p.Y < -head.Y * 0.1f ? FurLight : Fur, PetKit.Belly(Body.Body, Fur, FurLight), FurDark,
            eyeSize: 0.085f, eyeSpacing: 0.13f, eyeDrop: 0.0f, iris: Hex("6B3E1F"));
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.1f, 0.065f, 0.06f), FurLight, Hex("5A3420"), drop: 0.11f));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
        {
            mesh.Append(PetKit.PointedEar(s, ear, 0.09f, 0.17f, Fur, PetKit.InnerPink, lean: 12));
            // A tuft at the ear's tip.
            mesh.Append(PetKit.Hang(s, ear, Shapes.Cone(0.035f, 0.09f, FurDark, 6), Place.At(0, 0.14f, 0)));
        }
        // The acorn-cup cap: a scaly dome with a little stalk, set back on the head between the ears.
        var cap = new MeshBuilder();
        cap.Append(Shapes.Ellipsoid(new Vector3(0.2f, 0.1f, 0.2f), p => MathF.Sin(p.X * 60) * MathF.Sin(p.Z * 60) > 0.2f ? CapLight : CapBrown, 16, 8), Place.At(0, 0, 0));
        cap.Append(Shapes.Ellipsoid(new Vector3(0.22f, 0.03f, 0.22f), CapLight, 16, 4), Place.At(0, -0.03f, 0));
        cap.Append(Shapes.Tube([new Vector3(0, 0.08f, 0), new Vector3(0.02f, 0.16f, -0.01f), new Vector3(0.06f, 0.19f, 0)], _ => 0.025f, CapBrown, 6));
        mesh.Append(cap.Bind(s.IndexOf("top")), Place.Turn(-12, 0, 8) * Place.At(0.02f, Body.Top - 0.04f, Body.HeadCentre.Z - 0.05f));
        // The tail: thick and bushy, rising behind the back and curling forward over the head, lighter at its tip.
        var tail = PetKit.TailTube(s, PetKit.Smooth(new(0, 0, 0), new(0, 0.1f, -0.22f), new(0, 0.45f, -0.38f), new(0, 0.85f, -0.3f), new(0, 1.0f, -0.1f), new(0, 0.92f, 0.02f)),
            t => 0.07f + 0.14f * MathF.Sin(MathF.PI * MathF.Min(t * 1.15f, 1)), Fur, 12);
        float tipFrom = s.BindPosition(s.IndexOf(PetClips.Tail)).Y + 0.82f;
        mesh.Append(tail.Paint(p => p.Y > tipFrom ? FurLight : p.Z < -0.45f ? FurDark : Fur));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
