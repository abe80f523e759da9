/*
 * Builds the thunder cub's skinned model from a PetKit figure, stripe strips, a muzzle, round ears
 * and extruded bolts. Build rigs the skeleton first, then appends each piece to one mesh, tied to
 * the bone it must follow. Head stripes go to "top" and back bands to "body", so each set moves
 * with the surface it lies on. BoltPiece serves both the brow mark and the tail tip at different
 * sizes, and the clips come last.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The thunder cub: a sturdy golden tiger cub with dark stripes, round ears, a lightning mark on its brow and a
/// tail that ends in a bolt.</summary>
public static class ThunderCub
{
    public const string Name = "31009";

    private static readonly Vector4 Fur = Hex("FFC93C");
    private static readonly Vector4 FurDark = Hex("E08A1E");
    private static readonly Vector4 FurLight = Hex("FFF6DC");
    private static readonly Vector4 Stripe = Hex("4A2F5E");
    private static readonly Vector4 Bolt = Hex("FFE84A");
    private static readonly Vector4 BoltCore = Hex("FFFBD0");

    public static readonly Motion Moves = new() { Breath = 0.045f, Hop = 0.16f, Stride = 0.42f, Lunge = 0.45f, WindUp = 0.34f, ArmRest = 18, ArmSwing = 30, LegSwing = 28 };

    private static readonly PetKit.Plan Body = new(Head: new(0.37f, 0.31f, 0.32f), Body: new(0.25f, 0.23f, 0.23f), Legs: 0.07f);

    /// <summary>
    /// The seven corners run clockwise round the edge from the top left. Keep them in that order,
    /// or the outline crosses itself.
    /// </summary>
    private static readonly List<Vector2> BoltShape = [new(-0.02f, 0.12f), new(0.06f, 0.12f), new(0.02f, 0.03f), new(0.07f, 0.03f), new(-0.04f, -0.12f), new(-0.005f, -0.01f), new(-0.05f, -0.01f)];

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.24f, -0.04f));
        var head = Body.Head;
        var body = Body.Body;
        Vector4 HeadCoat(Vector3 p) => p.Z > head.Z * 0.35f && p.Y < -head.Y * 0.2f ? FurLight : Fur;
        // The light belly covers z above 0.23 * 0.35 = 0.0805 with x within 0.15 of the middle;
        // everything else is golden.
        Vector4 BodyCoat(Vector3 p) => p.Z > body.Z * 0.35f && MathF.Abs(p.X) < body.X * 0.6f ? FurLight : Fur;
        var mesh = PetKit.Figure(s, Body, HeadCoat, BodyCoat, FurDark, eyeSize: 0.09f, eyeSpacing: 0.14f, eyeDrop: 0.01f, iris: Hex("45B8F0"));
        // Stripes: three down the crown behind the bolt, two on each cheek-side, and bands over the back.
        var stripes = new MeshBuilder();
        // The outer two stripes fan outwards as they descend: for x = 0.45 the first coordinate
        // goes from 0.54 to 0.72, while the middle one stays at 0.
        foreach (float x in new[] { -0.45f, 0f, 0.45f })
            stripes.Append(PetKit.Stripe(Body.HeadCentre, head, new(x * 1.2f, 1.1f), new(x * 1.6f, 0.75f), 0.02f, Stripe));
        foreach (float sx in new[] { -1f, 1f })
            foreach (float y in new[] { 0.15f, -0.12f })
                stripes.Append(PetKit.Stripe(Body.HeadCentre, head, new(1.75f * sx, y), new(1.25f * sx, y - 0.05f), 0.02f, Stripe));
        mesh.Append(stripes.Bind(s.IndexOf("top")));
        var bands = new MeshBuilder();
        // Three heights on two sides make six bands. Each starts at 0.98 of a half turn, just
        // short of the middle of the back, so the left and right bands nearly meet there.
        foreach (float y in new[] { 0.45f, 0.05f, -0.35f })
            foreach (float sx in new[] { -1f, 1f })
                bands.Append(PetKit.Stripe(Body.BodyCentre, body, new(MathF.PI * 0.98f * sx, y), new(MathF.PI * 0.45f * sx, y - 0.12f), 0.022f, Stripe));
        mesh.Append(bands.Bind(s.IndexOf("body")));
        mesh.Append(PetKit.Muzzle(s, Body, new Vector3(0.12f, 0.075f, 0.07f), FurLight, Hex("E0607A"), drop: 0.13f));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.RoundEar(s, ear, 0.09f, Fur, Hex("FFE8C0"), lean: 25));
        int top = s.IndexOf("top");
        var brow = MonsterKit.OnFront(Body.HeadCentre, head, 0, 0.16f, -0.01f);
        mesh.Append(BoltPiece(0.9f).Bind(top), Place.Turn(-25, 0, 0) * Place.At(brow));
        // The tail rises in an S and ends in a bolt.
        var curve = PetKit.Smooth(new(0, 0, 0), new(0.05f, 0.0f, -0.22f), new(0.16f, 0.18f, -0.3f), new(0.14f, 0.36f, -0.26f));
        // Stripes follow height, not length along the tail: one comes every pi / 40, about 0.079,
        // and is about 0.015 high.
        mesh.Append(PetKit.TailTube(s, curve, t => 0.05f * (1 - 0.3f * t), Fur, 8).Paint(p => MathF.Abs(MathF.Sin(p.Y * 40)) < 0.3f ? Stripe : Fur));
        // The bolt's lowest corner is 0.12 * 1.4 = 0.168 below its centre, at 0.332, under the
        // curve's last point at 0.36, so the two overlap in height. Move this offset if the curve
        // or the size changes.
        mesh.Append(PetKit.Hang(s, PetClips.Tail, BoltPiece(1.4f), Place.Turn(0, 90, 0) * Place.At(0.14f, 0.5f, -0.26f)));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }

    /// <summary>
    /// Outline, depth and core width all scale with size, so the bolt keeps its proportions. The
    /// core is painted before placement, while x = 0 is still the bolt's own middle line.
    /// </summary>
    private static MeshBuilder BoltPiece(float size) =>
        Shapes.Extrude(BoltShape.Select(p => p * size).ToList(), 0.04f * size, Bolt).Paint(p => MathF.Abs(p.X) < 0.015f * size ? BoltCore : Bolt);
}
