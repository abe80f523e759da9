/*
 * Adds five clips to a blob model by keying offsets and turns on its bones over time. The top bone
 * does the squashing: the mesh follows it more the higher it sits, so lowering it flattens the
 * blob instead of shifting it. The looping clips have keys only up to half their length and leave
 * the rest to Clip, while the one-shot clips end on a key at their full length.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>The blob's clips: a squashing idle, a hopping walk, a lunge, a flinch and a death that flattens it.</summary>
public static class HornedBlobClips
{
    /// <summary>
    /// Belongs to the attack clip, at the moment of the strike; the flinch clip named Hit carries
    /// no event.
    /// </summary>
    public const string HitEvent = "AttackFrame_01";
    public const string AttackOverEvent = "AttackOver";
    public const string DeathEvent = "DeathFrame";

    public static void AddAll(ToyModel m)
    {
        // Scaled by each vertex's weight: the crown sinks the full 0.06, the body's middle 0.45 of
        // that, about 0.027, and the underside stays put.
        var squash = new Vector3(0, -0.06f, 0);
        m.Clips.Add(new Clip(HornedBlob.Idle, 1.6f, loop: true)
            .Move("top", (0, Vector3.Zero), (0.8f, squash))
            .Rotate("top", (0, new Vector3(0, 0, 3)), (0.8f, new Vector3(0, 0, -3))));

        // The feet hang from the root, not the body, so this hop leaves them on the ground and
        // they only rock in opposite directions. The top bone is a child of the body, so its
        // offset adds up: at 0.12 the crown is raised by 0.16 + 0.06 = 0.22.
        var hop = new Clip(HornedBlob.Walk, 0.5f, loop: true)
            .Move("body", (0, Vector3.Zero), (0.12f, new Vector3(0, 0.16f, 0)), (0.25f, Vector3.Zero))
            .Move("top", (0, new Vector3(0, -0.08f, 0)), (0.12f, new Vector3(0, 0.06f, 0)), (0.25f, new Vector3(0, -0.08f, 0)))
            .Rotate("body", (0, new Vector3(8, 0, 0)), (0.25f, new Vector3(-4, 0, 0)));
        hop.Rotate("foot_L", (0, new Vector3(-20, 0, 0)), (0.25f, new Vector3(20, 0, 0)));
        hop.Rotate("foot_R", (0, new Vector3(20, 0, 0)), (0.25f, new Vector3(-20, 0, 0)));
        m.Clips.Add(hop);

        // Winds back until 0.35, then snaps forward within 0.1 seconds. The hit event shares its
        // time, 0.45, with the furthest reach of top, body and root, so retime them together; the
        // closing event sits at the clip's length.
        m.Clips.Add(new Clip(HornedBlob.Attack, 0.9f, loop: false)
            .Move("top", (0, Vector3.Zero), (0.35f, new Vector3(0, -0.14f, -0.1f)), (0.45f, new Vector3(0, 0.1f, 0.25f)), (0.9f, Vector3.Zero))
            .Rotate("body", (0, Vector3.Zero), (0.35f, new Vector3(-14, 0, 0)), (0.45f, new Vector3(22, 0, 0)), (0.65f, new Vector3(10, 0, 0)), (0.9f, Vector3.Zero))
            .Move("root", (0, Vector3.Zero), (0.45f, new Vector3(0, 0, 0.3f)), (0.9f, Vector3.Zero))
            .Event(0.45f, HitEvent)
            .Event(0.9f, AttackOverEvent));

        m.Clips.Add(new Clip(HornedBlob.Hit, 0.4f, loop: false)
            .Move("top", (0, Vector3.Zero), (0.08f, new Vector3(0, -0.12f, -0.08f)), (0.4f, Vector3.Zero))
            .Rotate("body", (0, Vector3.Zero), (0.08f, new Vector3(-18, 0, 6)), (0.4f, Vector3.Zero)));

        // Death: a jolt up, then it tips back and melts flat into the ground.
        m.Clips.Add(new Clip(HornedBlob.Death, 1.2f, loop: false)
            .Rotate("body", (0, Vector3.Zero), (0.15f, new Vector3(-12, 0, 6)), (0.5f, new Vector3(-35, 0, 10)), (1.2f, new Vector3(-40, 0, 12)))
            .Move("top", (0, Vector3.Zero), (0.15f, new Vector3(0, 0.15f, 0)), (0.6f, new Vector3(0, -0.3f, -0.05f)), (1.2f, new Vector3(0, -0.42f, -0.05f)))
            .Move("root", (0, Vector3.Zero), (0.15f, new Vector3(0, 0.15f, 0)), (0.5f, Vector3.Zero), (1.2f, new Vector3(0, -0.08f, 0)))
            .Event(1.2f, DeathEvent));
    }
}
