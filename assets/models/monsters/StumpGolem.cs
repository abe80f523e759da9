/*
 * Builds the model of a boss shaped like a tree stump. Build rigs the skeleton, then makes a
 * lathed trunk that bends between two bones, a crown fixed to the upper bone, and a mirrored arm,
 * tuft and foot for each side. All of it goes into one skinned mesh. The monster clips and the
 * boss clips are both made from the same Moves.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's first boss: a walking tree stump with a mossy crown, branch arms and heavy stomping legs.</summary>
public static class StumpGolem
{
    public const string Name = "212001";

    public static readonly Motion Moves = new() { Breath = 0.05f, Hop = 0.08f, Stride = 0.8f, Lunge = 0.4f, WindUp = 0.5f, ArmRest = 18, LegSwing = 18, ArmSwing = 18 };

    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.55f, 0), Top: new(0, 1.2f, 0), HeadPoint: new(0, 2.05f, 0), Mask: new(-0.58f, 1.45f, 0),
        Shoulder: new(0.52f, 1.3f, 0), Hand: new(0.9f, 0.75f, 0.18f), Foot: new(0.24f, 0.55f, 0));

    /// <summary>
    /// Places the face and the brows together. The trunk's profile does not read these values, so
    /// reshaping the trunk leaves the face where it is.
    /// </summary>
    private static readonly Vector3 FaceCentre = new(0, 1.12f, 0);
    private static readonly Vector3 FaceRadii = new(0.5f, 0.5f, 0.46f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Boss);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        int body = s.IndexOf("body"), top = s.IndexOf("top");
        var mesh = new MeshBuilder();
        // Pairs of radius and height, from Y 0.5 to 1.66. The first and last radius are 0, which
        // closes the stump below and above.
        var profile = new List<Vector2> { new(0, 0.5f), new(0.5f, 0.5f), new(0.54f, 0.62f), new(0.5f, 0.9f), new(0.49f, 1.3f), new(0.52f, 1.6f), new(0.46f, 1.66f), new(0, 1.66f) };
        var trunk = Shapes.Lathe(profile, p =>
        {
            // Vertical grooves of bark, and the cut rings on top.
            if (p.Y > 1.64f)
                return MathF.Sqrt(p.X * p.X + p.Z * p.Z) % 0.14f < 0.05f ? Bark : BarkRing;
            // The sine's size peaks fourteen times in one turn, and bark is dark where it passes
            // 0.85. The angle is measured from +Z, so the middle of the front stays light.
            float groove = MathF.Abs(MathF.Sin(MathF.Atan2(p.X, p.Z) * 7));
            return groove > 0.85f ? BarkDark : Bark;
        }, 24);
        trunk.Append(MonsterKit.Face(FaceCentre, FaceRadii, 0.11f, 0.18f, eyeDrop: -0.04f, iris: FlowerYellow));
        // Heavy brows make it a boss: cross, but still a toy.
        foreach (float sx in new[] { -1f, 1f })
            trunk.Append(Shapes.Ellipsoid(new Vector3(0.12f, 0.035f, 0.04f), BarkDark, 8, 5), Place.Turn(0, 0, 18 * sx) * Place.At(MonsterKit.OnFront(FaceCentre, FaceRadii, 0.19f * sx, 0.15f, 0.01f)));
        // Runs after the face and brows are appended, so they bend with the bark. The weights add
        // up to 1: body alone up to Y 0.85, half each at Y 1.05, top alone from Y 1.25.
        trunk.Bind(body, (body, p => Math.Clamp((1.25f - p.Y) * 2.5f, 0, 1)), (top, p => Math.Clamp((p.Y - 0.85f) * 2.5f, 0, 1)));
        mesh.Append(trunk);
        var crown = new MeshBuilder();
        crown.Append(Shapes.Ellipsoid(new Vector3(0.5f, 0.14f, 0.5f), p => p.Y > 0.05f ? Mix(Moss, LeafGreen, 0.4f) : Moss, 18, 6), Place.At(0, 1.7f, 0));
        foreach (var (x, z, h) in new[] { (0.22f, 0.15f, 0.22f), (-0.25f, -0.1f, 0.28f), (0.05f, -0.28f, 0.18f) })
        {
            // Stalks start at Y 1.72, inside the moss, whose surface is near Y 1.82 at these three
            // spots. A stalk of height 0.22 carries its cap at Y 1.94.
            crown.Append(Shapes.Tube([new Vector3(x, 1.72f, z), new Vector3(x, 1.72f + h, z)], _ => 0.04f, Cream, 6));
            crown.Append(Shapes.Lathe([new(0, -0.02f), new(0.13f, 0), new(0.1f, 0.06f), new(0, 0.09f)], CapRed, 12), Place.At(x, 1.72f + h, z));
        }
        crown.Append(Shapes.Tube([new Vector3(0, 1.8f, 0), new Vector3(0.05f, 1.98f, 0.02f)], _ => 0.03f, LeafGreenDark, 6));
        crown.Append(Shapes.Ellipsoid(new Vector3(0.14f, 0.04f, 0.07f), LeafGreen, 10, 5), Place.Turn(0, 0, 30) * Place.At(0.14f, 2.0f, 0.02f));
        mesh.Append(crown.Bind(top));
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            mesh.Append(MonsterKit.Arm(s, side, 0.11f, 0.17f, Bark, BarkDark));
            // A leafy tuft at the shoulder.
            mesh.Append(Shapes.Ellipsoid(new Vector3(0.16f, 0.08f, 0.12f), LeafGreen, 10, 5).Bind(s.IndexOf("arm_" + side)), Place.Turn(0, 0, 25 * sx) * Place.At(0.55f * sx, 1.38f, 0));
            mesh.Append(MonsterKit.Foot(s, side, new Vector3(0.2f, 0.13f, 0.25f), BarkDark, leg: 0.13f, legColour: Bark));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: false);
        ActorClips.AddBoss(m, Moves);
        return m;
    }
}
