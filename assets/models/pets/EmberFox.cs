/*
 * Builds the fox pet as one skinned mesh with its animation clips. Build has PetKit.Rig set up the
 * skeleton from the Body plan first, because the later steps look up bones by name; it then
 * gathers the figure, muzzle, ears, tail and flames into one mesh, adds that as a part and passes
 * Moves to PetClips.Add.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The ember fox: a bright orange fox with tall dark-tipped ears, a white muzzle and a big tail that ends in a flame.</summary>
public static class EmberFox
{
    public const string Name = "31004";

    private static readonly Vector4 Fur = Hex("FF8A3D");
    private static readonly Vector4 FurDark = Hex("C9512A");
    private static readonly Vector4 FurLight = Hex("FFF3E6");
    private static readonly Vector4 Flame = Hex("FFD54A");
    private static readonly Vector4 FlameCore = Hex("FFF6B0");

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.18f, Stride = 0.38f, Lunge = 0.45f, WindUp = 0.28f, ArmRest = 14, ArmSwing = 32, LegSwing = 34 };

    /// <summary>
    /// The rig, figure, muzzle and brow ember all read these proportions, but the tail and ear
    /// offsets in Build are fixed numbers and need checking by eye after a change.
    /// </summary>
    private static readonly PetKit.Plan Body = new(Head: new(0.34f, 0.29f, 0.3f), Body: new(0.21f, 0.22f, 0.21f), Legs: 0.08f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.17f, -0.02f));
        var head = Body.Head;
        // The white of the cheeks sweeps up from the chin to below the eyes.
        var mesh = PetKit.Figure(s, Body, p => p.Z > head.Z * 0.3f && p.Y < -head.Y * 0.15f - MathF.Abs(p.X) * 0.3f ? FurLight : Fur,
            PetKit.Belly(Body.Body, Fur, FurLight), Hex("8A3A22"), eyeSize: 0.085f, eyeSpacing: 0.13f, eyeDrop: 0.0f, iris: Gold);
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.08f, 0.06f, 0.08f), FurLight, EyeDark, drop: 0.12f));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
        {
            mesh.Append(PetKit.PointedEar(s, ear, 0.11f, 0.27f, Fur, Hex("FFE2CF"), lean: 16));
            // Halving Z flattens the round cone to suit a thin ear.
            mesh.Append(PetKit.Hang(s, ear, Shapes.Cone(0.045f, 0.09f, Hex("5A2C3A"), 8), Place.Scale(1, 1, 0.5f) * Place.At(0, 0.2f, 0)));
        }
        // The tail sweeps out behind and up; its end burns.
        var curve = PetKit.Smooth(new(0, 0, 0), new(0.05f, 0.05f, -0.25f), new(0.16f, 0.3f, -0.42f), new(0.2f, 0.6f, -0.4f));
        // Paint is given model-space points while the curve is relative to the tail bone, hence
        // the bone's height is added. The curve ends at 0.6, so roughly its top 0.18 takes the
        // flame colour.
        float tipFrom = s.BindPosition(s.IndexOf(PetClips.Tail)).Y + 0.42f;
        // The radius swells from 0.06 to 0.16 near t = 0.45 and returns to 0.06 by t = 0.91.
        // Without the Min the sine would turn negative and pinch the end to about 0.03.
        mesh.Append(PetKit.TailTube(s, curve, t => 0.06f + 0.1f * MathF.Sin(MathF.PI * MathF.Min(t * 1.1f, 1)), Fur, 12).Paint(p => p.Y > tipFrom ? Flame : Fur));
        var flame = new MeshBuilder();
        flame.Append(Shapes.Lathe([new(0.0f, -0.05f), new(0.09f, 0.02f), new(0.07f, 0.12f), new(0.0f, 0.26f)], p => p.Y > 0.1f ? FlameCore : Flame, 10));
        // Uses the same offset as the curve's last point, so move both together; the flame's base
        // starts 0.05 below it, sunk into the tail.
        mesh.Append(PetKit.Hang(s, PetClips.Tail, flame, Place.Turn(-20, 0, -15) * Place.At(0.2f, 0.6f, -0.4f)));
        // A small ember on the brow.
        int top = s.IndexOf("top");
        var brow = MonsterKit.OnFront(Body.HeadCentre, head, 0, 0.17f, -0.02f);
        mesh.Append(Shapes.Lathe([new(0.0f, 0f), new(0.04f, 0.02f), new(0.0f, 0.08f)], Flame, 8).Bind(top), Place.Turn(20, 0, 0) * Place.At(brow));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
