/*
 * Builds the blob from a body of its own plus the shared MonsterKit rig, face, arms and feet.
 * Build rigs the skeleton from Bones, joins body, horns and face, and weights them together
 * between the body and top bones by height. The limbs are appended only after that, and ActorClips
 * then adds the clips from Moves.
 */
using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The meadow's common melee monster: a horned purple blob with nub hands; it squashes as it breathes and hops.</summary>
public static class HornedBlob
{
    public const string Name = "211001";
    public const string Idle = AnimationName.Idle01;
    public const string Walk = AnimationName.Move01;
    public const string Attack = AnimationName.Attack01R;
    public const string Death = AnimationName.Death01;
    public const string HeadPoint = "Head_FX01";

    private const float BodyRadius = 0.55f;
    private static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    /// <summary>
    /// WindUp and LegSwing are not set here, so they keep the defaults of Motion.
    /// </summary>
    public static readonly Motion Moves = new() { Breath = 0.06f, Hop = 0.16f, Stride = 0.5f, Lunge = 0.3f, ArmRest = 30, ArmSwing = 25 };

    /// <summary>
    /// The mask point is just outside the body on the -X side: at height 0.72 the surface is at
    /// 0.49, the mask at 0.52. A wider body needs it moved out, and the shoulders with it.
    /// </summary>
    private static readonly MonsterKit.Frame Bones = new(
        Body: new(0, 0.3f, 0), Top: new(0, 0.85f, 0), HeadPoint: new(0, 1.1f, 0.1f), Mask: new(-0.52f, 0.72f, 0.02f),
        Shoulder: new(0.42f, 0.42f, 0.12f), Hand: new(0.62f, 0.32f, 0.2f), Foot: new(0.22f, 0.14f, 0.08f));

    public static ToyModel Build()
    {
        var m = new ToyModel(Name, ModelRole.Monster);
        var s = m.Skeleton;
        MonsterKit.Rig(s, Bones);
        int body = s.IndexOf("body"), top = s.IndexOf("top");

        var mesh = new MeshBuilder();
        var blob = Shapes.Ellipsoid(new Vector3(BodyRadius, 0.48f, BodyRadius), p => p.Z > 0.3f && p.Y < -0.05f ? BlobPurpleLight : BlobPurple, 18, 10);
        mesh.Append(blob, Place.At(BodyCentre));
        foreach (float sx in new[] { -1f, 1f })
            mesh.Append(Shapes.Cone(0.12f, 0.28f, Horn, 10), Place.Turn(0, 0, -28 * sx) * Place.At(0.26f * sx, 0.88f, 0.02f));
        // Face takes the centre and radii of the ellipsoid it sits on, so these radii must match
        // those of the blob above; the centre is raised by 0.02 to lift the features.
        mesh.Append(MonsterKit.Face(BodyCentre + new Vector3(0, 0.02f, 0), new Vector3(BodyRadius, 0.48f, BodyRadius), 0.1f, 0.17f, eyeDrop: -0.02f, iris: BlobPurpleLight));
        // Everything follows the top bone more the higher it sits, so moving that bone squashes and stretches the blob
        // and its face rides on the surface.
        mesh.Bind(body, (body, p => 1 - TopWeight(p)), (top, TopWeight));
        // The limbs join after the Bind above, so the height weights are not applied to them.
        foreach (var side in new[] { "L", "R" })
        {
            mesh.Append(MonsterKit.Arm(s, side, 0.07f, 0.1f, BlobPurple, BlobPurpleLight));
            mesh.Append(MonsterKit.Foot(s, side, new Vector3(0.12f, 0.08f, 0.15f), BlobPurple));
        }
        m.Parts.Add(new ToyPart("body", mesh, Skinned: true));
        ActorClips.AddMonster(m, Moves, ranged: false);
        return m;
    }

    /// <summary>
    /// At the horns' height of 0.88 this gives about 0.98, so they ride almost fully on the top
    /// bone; at 0.2 it gives 0.03, so the underside hardly moves.
    /// </summary>
    private static float TopWeight(Vector3 p) => Math.Clamp(0.45f + (p.Y - BodyCentre.Y) * 1.4f, 0, 1);
}
