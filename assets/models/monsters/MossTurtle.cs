/*
 * Builds the turtle from rigid pieces in one skinned mesh: the shell with its moss and tail is
 * bound wholly to the body bone, the neck and head wholly to the top bone. No weights are blended
 * between them, so the neck has to start inside the shell for the joint to stay hidden. MonsterKit
 * supplies the rig, face and legs, and ActorClips makes the clips from Moves once the mesh is
 * done.
 */
using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's second boss: a four-legged turtle under a mossy shell; its front legs strike and hold the weapon.</summary>
/// <remarks>The kit's arms are its front legs and its feet the hind legs; its top bone is the neck, so the head bobs.</remarks>
public static class MossTurtle
{
    public const string Name = "212002";

    public static readonly Motion Moves = new() { Breath = 0.04f, Hop = 0.05f, Stride = 0.9f, Lunge = 0.45f, WindUp = 0.45f, ArmRest = 8, LegSwing = 25, ArmSwing = 28 };

    /// <summary>
    /// Top lies at the base of the neck, so the head turns about that point. Hand is almost on the
    /// ground because it ends a front leg, and Foot is high and behind the body, with the Foot call
    /// below adding a leg to it.
    /// </summary>
    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.3f, 0), Top: new(0, 0.7f, 0.55f), HeadPoint: new(0, 1.35f, 0.8f), Mask: new(-0.36f, 1.0f, 0.8f),
        Shoulder: new(0.42f, 0.45f, 0.42f), Hand: new(0.5f, 0.12f, 0.55f), Foot: new(0.42f, 0.42f, -0.42f));

    private static readonly Vector3 HeadCentre = new(0, 0.98f, 0.86f);
    private static readonly Vector3 HeadRadii = new(0.3f, 0.27f, 0.28f);

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Boss);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        int body = s.IndexOf("body"), top = s.IndexOf("top");
        var mesh = new MeshBuilder();
        var shell = new MeshBuilder();
        shell.Append(Shapes.Ellipsoid(new Vector3(0.72f, 0.5f, 0.78f), p =>
        {
            // Heights are relative to the shell's centre at 0.62, so the cream belly begins at
            // 0.62 - 0.12 = 0.5, the height of the rim added below, which covers the change of
            // colour.
            if (p.Y < -0.12f)
                return Cream;
            // Plates: lighter cells split by darker seams.
            float a = MathF.Atan2(p.X, p.Z) * 3, b = p.Y * 9;
            // Seams run where a sine is near zero. The angle is tripled, so upright seams come
            // every 60 degrees, six in all; height times 9 puts level seams at 0 and about 0.35
            // above the centre.
            bool seam = MathF.Abs(MathF.Sin(a)) < 0.18f || MathF.Abs(MathF.Sin(b)) < 0.15f;
            return seam ? ShellGreen : ShellLight;
        }, 20, 10), Place.At(0, 0.62f, 0));
        shell.Append(Shapes.Ellipsoid(new Vector3(0.78f, 0.09f, 0.84f), CreamShade, 24, 4), Place.At(0, 0.5f, 0));
        // Moss and flowers on top of the shell.
        shell.Append(Shapes.Ellipsoid(new Vector3(0.42f, 0.12f, 0.45f), Moss, 16, 6), Place.At(0, 1.08f, -0.05f));
        // One height serves all three flowers because the moss surface is close to 1.18 at each
        // spot, leaving every flower about half buried. Moving one further out needs a lower
        // height.
        foreach (var (x, z, c) in new[] { (0.2f, 0.1f, FlowerPink), (-0.18f, -0.15f, FlowerYellow), (0.05f, -0.3f, White) })
            shell.Append(Shapes.Sphere(0.07f, c, 8, 5), Place.At(x, 1.18f, z));
        // Turning by -100 degrees lays the cone back along -Z with its tip slightly down, as a
        // tail.
        shell.Append(Shapes.Cone(0.1f, 0.25f, TurtleSkin, 8), Place.Turn(-100, 0, 0) * Place.At(0, 0.5f, -0.8f));
        mesh.Append(shell.Bind(body));
        var head = new MeshBuilder();
        // Starts at Z 0.55, well inside the shell, whose front reaches 0.78.
        head.Append(Shapes.Tube([new Vector3(0, 0.62f, 0.55f), new Vector3(0, 0.82f, 0.78f)], _ => 0.16f, TurtleSkin, 10));
        head.Append(Shapes.Ellipsoid(HeadRadii, TurtleSkin, 18, 10), Place.At(HeadCentre));
        head.Append(MonsterKit.Face(HeadCentre, HeadRadii, 0.075f, 0.12f, eyeDrop: -0.02f, iris: EyeBlue));
        // A leafy crown marks the boss.
        foreach (float sx in new[] { -1f, 0f, 1f })
            head.Append(Shapes.Ellipsoid(new Vector3(0.08f, 0.14f, 0.04f), LeafGreen, 8, 5), Place.Turn(0, 0, -30 * sx) * Place.At(0.12f * sx, 1.25f - MathF.Abs(sx) * 0.04f, 0.84f));
        mesh.Append(head.Bind(top));
        foreach (var side in new[] { "L", "R" })
        {
            mesh.Append(MonsterKit.Arm(s, side, 0.11f, 0.13f, TurtleSkin, TurtleSkin));
            mesh.Append(MonsterKit.Foot(s, side, new Vector3(0.14f, 0.1f, 0.16f), TurtleSkin, leg: 0.11f, legColour: TurtleSkin));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: false);
        ActorClips.AddBoss(m, Moves);
        return m;
    }
}
