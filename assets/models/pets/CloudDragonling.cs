using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The cloud dragonling: a sky-blue baby dragon with a tuft of cloud on its head and at its tail, cream horn nubs and
/// little wings that keep it afloat; it breathes puffs of cloud.</summary>
public static class CloudDragonling
{
    public const string Name = "31008";

    private static readonly Vector4 Scale = Hex("8FD3FF");
    private static readonly Vector4 ScaleDark = Hex("4E9FE0");
    private static readonly Vector4 Belly = Hex("F2FAFF");
    private static readonly Vector4 Cloud = Hex("FFFFFF");
    private static readonly Vector4 HornCream = Hex("FFF1C8");
    private static readonly Vector4 WingLight = Hex("D8F0FF");

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.16f, Stride = 0.8f, Lunge = 0.2f, WindUp = 0.32f, Floats = true, Hover = 0.3f, ArmRest = 22, ArmSwing = 20 };

    private static readonly PetKit.Plan Body = new(Head: new(0.34f, 0.3f, 0.31f), Body: new(0.23f, 0.23f, 0.22f), Legs: 0.05f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.16f, -0.04f));
        PetKit.AddWings(s, Body);
        var head = Body.Head;
        var mesh = PetKit.Figure(s, Body, p => p.Y > head.Y * 0.6f ? Mix(Scale, ScaleDark, 0.3f) : Scale, PetKit.Belly(Body.Body, Scale, Belly, 0.25f), ScaleDark,
            eyeSize: 0.09f, eyeSpacing: 0.13f, eyeDrop: 0.0f, iris: Hex("5A7BFF"), hovers: true);
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.12f, 0.07f, 0.07f), Hex("EAF7FF"), ScaleDark, drop: 0.13f));
        // Horn nubs on the ear bones, and a cloud tuft between them.
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.Hang(s, ear, Shapes.Lathe([new(0, 0), new(0.055f, 0), new(0, 0.16f)], p => p.Y > 0.1f ? White : HornCream, 10), Place.Turn(-20, 0, ear == PetClips.EarL ? 14 : -14)));
        var tuft = new MeshBuilder();
        foreach (var (x, y, z, r) in new[] { (0f, 0.02f, 0f, 0.09f), (-0.08f, 0f, -0.03f, 0.07f), (0.08f, 0f, -0.02f, 0.07f), (0f, -0.01f, -0.1f, 0.08f), (0.02f, 0.06f, -0.06f, 0.06f) })
            tuft.Append(Shapes.Sphere(r, Cloud, 10, 6), Place.At(x, y, z));
        mesh.Append(tuft.Bind(s.IndexOf("top")), Place.At(0, Body.Top - 0.03f, Body.HeadCentre.Z - 0.08f));
        // Wings: two rounded membranes on the back, each bound to its wing bone.
        foreach (var (wing, sx) in new[] { (PetClips.WingL, -1f), (PetClips.WingR, 1f) })
        {
            var membrane = new MeshBuilder();
            membrane.Append(Shapes.Ellipsoid(new Vector3(0.2f, 0.13f, 0.025f), p => p.Y > 0.05f ? WingLight : Scale, 12, 6), Place.At(0.16f * sx, 0.08f, 0));
            membrane.Append(Shapes.Tube([new Vector3(0, 0, 0), new Vector3(0.16f * sx, 0.2f, 0), new Vector3(0.34f * sx, 0.12f, 0)], _ => 0.02f, ScaleDark, 6));
            mesh.Append(PetKit.Hang(s, wing, membrane, Place.Turn(0, 25 * sx, 10 * sx)));
        }
        // The tail curls up behind, ending in a little cloud.
        var curve = PetKit.Smooth(new(0, 0, 0), new(0, -0.05f, -0.2f), new(0.08f, 0.05f, -0.38f), new(0.1f, 0.2f, -0.42f));
        mesh.Append(PetKit.TailTube(s, curve, t => 0.08f * (1 - 0.7f * t), Scale, 10));
        var puff = new MeshBuilder();
        foreach (var (x, y, z, r) in new[] { (0f, 0f, 0f, 0.07f), (0.05f, 0.03f, 0.02f, 0.05f), (-0.04f, 0.04f, -0.01f, 0.05f) })
            puff.Append(Shapes.Sphere(r, Cloud, 10, 6), Place.At(x, y, z));
        mesh.Append(PetKit.Hang(s, PetClips.Tail, puff, Place.At(0.1f, 0.22f, -0.42f)));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
