/*
 * Builds the puff bunny's skinned model in code from ellipsoids, spheres and tubes. Build rigs the
 * skeleton from the Body plan first, since later steps look bones up by name and read their bind
 * positions. PetKit supplies the basic figure and the ears, while the face, scarf and tail are
 * gathered in builders of their own and appended to the same mesh. That mesh becomes the model's
 * one part, and the clips driven by Moves are added last.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The puff bunny: a snow-white bunny with tall pink-lined ears, fluffy cheeks, a pink scarf, a cotton tail and a
/// flower on one ear.</summary>
public static class PuffBunny
{
    /// <summary>
    /// PetCatalogue forms the icon names from this id, PetIcon_31002 and PetHead_31002, so a new id
    /// needs sprites renamed to match.
    /// </summary>
    public const string Name = "31002";

    private static readonly Vector4 Fur = Hex("FFFFFF");
    private static readonly Vector4 FurShade = Hex("EEDDF2");
    private static readonly Vector4 Belly = Hex("FFF1F6");
    private static readonly Vector4 Scarf = Hex("FF7FAE");
    private static readonly Vector4 ScarfDark = Hex("E8588E");

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.28f, Stride = 0.45f, Lunge = 0.3f, WindUp = 0.32f, ArmRest = 16, ArmSwing = 20, LegSwing = 36 };

    private static readonly PetKit.Plan Body = new(Head: new(0.33f, 0.29f, 0.29f), Body: new(0.22f, 0.22f, 0.21f), Legs: 0.05f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Pet);
        var s = m.Skeleton;
        PetKit.Rig(s, Body, PetKit.EarPoint(Body, 0.12f, -0.04f));
        // The head takes the shaded colour where p.Y is below -0.29 * 0.6 = -0.174, so only its
        // underside darkens.
        var mesh = PetKit.Figure(s, Body, p => p.Y < -Body.Head.Y * 0.6f ? FurShade : Fur, PetKit.Belly(Body.Body, Fur, Belly), FurShade,
            eyeSize: 0.085f, eyeSpacing: 0.12f, eyeDrop: 0.01f, iris: Hex("E86FA0"));
        foreach (var ear in new[] { PetClips.EarL, PetClips.EarR })
            mesh.Append(PetKit.LongEar(s, ear, 0.075f, 0.24f, Fur, PetKit.InnerPink, lean: 10));
        int top = s.IndexOf("top");
        var face = new MeshBuilder();
        // Fluffy cheeks either side of a little pink nose.
        foreach (float sx in new[] { -1f, 1f })
            face.Append(Shapes.Ellipsoid(new Vector3(0.09f, 0.07f, 0.07f), Fur, 10, 6), Place.At(MonsterKit.OnFront(Body.HeadCentre, Body.Head, 0.15f * sx, -0.13f, -0.05f)));
        face.Append(Shapes.Ellipsoid(new Vector3(0.035f, 0.025f, 0.02f), Hex("FF8FB0"), 8, 5), Place.At(MonsterKit.OnFront(Body.HeadCentre, Body.Head, 0, -0.09f, 0)));
        // A flower tucked at the root of the left ear.
        var earRoot = s.BindPosition(s.IndexOf(PetClips.EarL));
        // The petals stand 72 degrees apart on a circle of radius 0.04. Neighbouring centres are
        // about 0.047 apart, less than two petal radii (0.07), so the petals overlap without gaps.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5;
            face.Append(Shapes.Sphere(0.035f, FlowerPink, 8, 5), Place.At(earRoot + new Vector3(-0.06f + MathF.Cos(a) * 0.04f, MathF.Sin(a) * 0.04f, 0.08f)));
        }
        // The centre reaches z 0.1 + 0.028 = 0.128 from the ear root against the petals' 0.115, so
        // it shows in front of them.
        face.Append(Shapes.Sphere(0.028f, FlowerYellow, 8, 5), Place.At(earRoot + new Vector3(-0.06f, 0, 0.1f)));
        mesh.Append(face.Bind(top));
        // A pink scarf round the neck, its knot to one side and its ends fluttering behind.
        var neck = new Vector3(0, Body.BodyCentre.Y + Body.Body.Y * 0.8f, 0);
        var scarf = new MeshBuilder();
        // Seventeen points cover sixteen steps: the last, at a full turn, lands on the first and
        // closes the loop.
        var ring = Enumerable.Range(0, 17).Select(i =>
        {
            float a = MathF.Tau * i / 16;
            return neck + new Vector3(MathF.Sin(a) * Body.Body.X * 0.95f, -0.01f * MathF.Cos(a), MathF.Cos(a) * Body.Body.Z * 0.95f);
        }).ToList();
        scarf.Append(Shapes.Tube(ring, _ => 0.045f, Scarf, 8));
        var knot = neck + new Vector3(0.12f, -0.02f, Body.Body.Z * 0.85f);
        scarf.Append(Shapes.Sphere(0.05f, Scarf, 10, 6), Place.At(knot));
        scarf.Append(Shapes.Tube([knot, knot + new Vector3(0.05f, -0.08f, 0.03f), knot + new Vector3(0.07f, -0.15f, 0.02f)], t => 0.035f * (1 - 0.3f * t), ScarfDark, 6));
        mesh.Append(scarf.Bind(s.IndexOf("body")));
        // The cotton tail: a cluster of puffs.
        var tail = new MeshBuilder();
        foreach (var (x, y, z, r) in new[] { (0f, 0f, -0.04f, 0.09f), (0.05f, 0.04f, -0.06f, 0.06f), (-0.05f, 0.03f, -0.07f, 0.06f), (0f, -0.04f, -0.08f, 0.05f) })
            tail.Append(Shapes.Sphere(r, Fur, 10, 6), Place.At(x, y, z));
        // The puffs are placed relative to the tail bone, whereas the face and scarf are laid out
        // in model space and then bound.
        mesh.Append(PetKit.Hang(s, PetClips.Tail, tail, Matrix4x4.Identity));
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        PetClips.Add(m, Moves);
        return m;
    }
}
