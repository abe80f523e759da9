/*
 * Builds the heroine's clips outside her attacks and skills: death and revive, the win, the two
 * halves of the level pass, the tutorial wave and the cheer. AddPoses, called from AddAll, hands
 * them to the model. A clip is a set of bone tracks whose keys pair a time in seconds with a turn
 * in degrees or an offset. Death and revive form a pair, as do PassUp and PassDown: the second
 * opens on values the first ended with, some shared as fields and some repeated as literals, so a
 * change to one must be carried to the other.
 */
using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

public static partial class HeroineClips
{
    /// <summary>Seconds of the revive clip; the stage waits as long after starting it.</summary>
    public const float ReviveLength = 0.667f;

    /// <summary>
    /// Must stay above 1.0, the time of the last inner keys in DeathClip. The 0.3 s between them
    /// and this end are a still hold of the fallen pose.
    /// </summary>
    private const float DeathLength = 1.3f;

    /// <summary>Lying on her back: the pose the death ends in and the revive starts from.</summary>
    private static readonly Vector3 Fallen = new(-84, 0, 6);
    /// <summary>
    /// The root's offset that goes with Fallen. The two are used together, as the death's last root
    /// keys and the revive's first, so they have to change together or she floats above the ground
    /// or sinks into it.
    /// </summary>
    private static readonly Vector3 FallenDrop = new(0, 0.12f, -0.5f);

    /// <summary>
    /// Reached through AddAll. PassUp and PassDown are internal where the other builders are
    /// private, so their signatures may matter beyond this class.
    /// </summary>
    private static void AddPoses(ToyModel m)
    {
        m.Clips.Add(DeathClip());
        m.Clips.Add(ReviveClip());
        m.Clips.Add(WinClip());
        m.Clips.Add(PassUp());
        m.Clips.Add(PassDown());
        m.Clips.Add(GuideClip());
        m.Clips.Add(CheerClip());
    }

    /// <summary>Death: she is knocked back, staggers, her sword arm flies out and she falls on her back.</summary>
    private static Clip DeathClip()
    {
        var c = new Clip(Death01, DeathLength, loop: false);
        // She is nearly down at 0.9 s, 6 degrees short of Fallen (−78 against −84), and settles
        // over the last 0.1 s. The equal keys at 1.0 and DeathLength keep her still until the clip
        // ends.
        c.Rotate("root", (0, Vector3.Zero), (0.15f, new Vector3(-10, 0, 0)), (0.45f, new Vector3(-14, 0, 4)), (0.9f, Fallen + new Vector3(6, 0, 0)), (1.0f, Fallen), (DeathLength, Fallen));
        // Settles in step with the turn above: 0.04 too high at 0.9 s, then down onto FallenDrop
        // at 1.0 s.
        c.Move("root", (0, Vector3.Zero), (0.15f, new Vector3(0, 0.05f, -0.12f)), (0.45f, new Vector3(0, -0.05f, -0.22f)), (0.9f, FallenDrop + new Vector3(0, 0.04f, 0)), (1.0f, FallenDrop), (DeathLength, FallenDrop));
        // The chest is thrown back at 0.15 s, then folds forward at 0.45 s for the stagger. The
        // final values of spine, arms, sword hand and legs are typed again as the first keys of
        // ReviveClip.
        c.Rotate("spine", (0, Vector3.Zero), (0.15f, new Vector3(-18, 0, 0)), (0.45f, new Vector3(20, 0, -6)), (1.0f, new Vector3(-6, 0, 0)), (DeathLength, new Vector3(-6, 0, 0)));
        c.Rotate(Heroine.HeadBone, (0, Vector3.Zero), (0.15f, new Vector3(-20, 0, 0)), (0.45f, new Vector3(15, 0, 8)), (1.0f, new Vector3(0, 25, 0)), (DeathLength, new Vector3(0, 25, 0)));
        c.Rotate("arm_R", (0, ArmRest), (0.15f, new Vector3(-40, 0, 70)), (0.45f, new Vector3(-10, 0, 45)), (1.0f, new Vector3(0, 0, 85)), (DeathLength, new Vector3(0, 0, 85)));
        c.Rotate(Heroine.HandBone, (0, HandRest), (1.0f, new Vector3(90, 0, 0)));
        c.Rotate("arm_L", (0, LeftArmRest), (0.15f, new Vector3(-40, 0, -70)), (1.0f, new Vector3(0, 0, -80)), (DeathLength, new Vector3(0, 0, -80)));
        c.Rotate("leg_L", (0, Vector3.Zero), (0.45f, new Vector3(-25, 0, 0)), (1.0f, new Vector3(-10, 0, -6)), (DeathLength, new Vector3(-10, 0, -6)));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.45f, new Vector3(20, 0, 0)), (1.0f, new Vector3(-30, 0, 8)), (DeathLength, new Vector3(-30, 0, 8)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.3f, new Vector3(30, 0, 0)), (0.9f, new Vector3(-40, 0, 0)), (DeathLength, new Vector3(-30, 0, 0)));
        // Fired at the very end, after the hold, so whoever waits for it has seen the whole fall
        // and 0.3 s of her lying still.
        c.Event(DeathLength, nameof(AnimationEvent.DeathFrame));
        return c;
    }

    /// <summary>Revive: from lying on her back she springs up onto her feet, with a little bounce at the end.</summary>
    private static Clip ReviveClip()
    {
        // The closing keys follow ReviveLength, but the inner ones stand at fixed times up to 0.5
        // s, so the length must stay above 0.5 or the keys run out of order. No event marks the
        // end; the length itself is what a caller can wait for.
        const float end = ReviveLength;
        var c = new Clip(Revive01, end, loop: false);
        // Tips 4 degrees past upright at 0.5 s before coming to rest, which together with the
        // height still held in the track below gives the landing its bounce.
        c.Rotate("root", (0, Fallen), (0.3f, new Vector3(-30, 0, 0)), (0.5f, new Vector3(4, 0, 0)), (end, Vector3.Zero));
        c.Move("root", (0, FallenDrop), (0.3f, new Vector3(0, 0.15f, -0.2f)), (0.5f, new Vector3(0, 0.12f, 0)), (end, Vector3.Zero));
        c.Rotate("spine", (0, new Vector3(-6, 0, 0)), (0.3f, new Vector3(25, 0, 0)), (end, Vector3.Zero));
        // Opens on the arm's last death key, swings up to −150 for balance as she leaves the
        // ground, and ends in ArmRest so that an idle can follow without a jump.
        c.Rotate("arm_R", (0, new Vector3(0, 0, 85)), (0.3f, new Vector3(-60, 0, 40)), (0.5f, new Vector3(-150, 0, 20)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, new Vector3(90, 0, 0)), (end, HandRest));
        c.Rotate("arm_L", (0, new Vector3(0, 0, -80)), (0.3f, new Vector3(-60, 0, -40)), (0.5f, new Vector3(-150, 0, -20)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, new Vector3(-10, 0, -6)), (0.3f, new Vector3(-50, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, new Vector3(-30, 0, 8)), (0.3f, new Vector3(-40, 0, 0)), (end, Vector3.Zero));
        return c;
    }

    /// <summary>Win: two happy hops with the sword thrust up to the sky and the other hand waving.</summary>
    private static Clip WinClip()
    {
        const float end = 1.6f;
        var c = new Clip(Win01, end, loop: false);
        // The top of both hops, shared so they stay equally high.
        var up = new Vector3(0, 0.28f, 0);
        // Two hops of the same timing, the second 0.48 s after the first: tops at 0.3 and 0.78 s,
        // landings at 0.48 and 0.96 s. The spine, leg and tail tracks below are keyed to these
        // times and have to move with them.
        c.Move("root", (0, Vector3.Zero), (0.12f, new Vector3(0, -0.05f, 0)), (0.3f, up), (0.48f, Vector3.Zero), (0.6f, new Vector3(0, -0.04f, 0)), (0.78f, up), (0.96f, Vector3.Zero), (end, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (0.3f, new Vector3(-10, 0, 0)), (0.48f, new Vector3(4, 0, 0)), (0.78f, new Vector3(-10, 0, 0)), (1.1f, new Vector3(-4, 0, 0)), (end, new Vector3(-4, 0, 0)));
        c.Rotate(Heroine.HeadBone, (0, Vector3.Zero), (0.3f, new Vector3(-14, 0, 6)), (0.78f, new Vector3(-14, 0, -6)), (end, new Vector3(-8, 0, 6)));
        // The repeated value keeps the sword up to the end. This clip does not return to rest:
        // spine, head and both arms finish in the victory pose.
        c.Rotate("arm_R", (0, ArmRest), (0.25f, new Vector3(-170, 0, 15)), (end, new Vector3(-170, 0, 15)));
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.25f, BladeAlong));
        // The wave is the roll going between about −130 and −100, a change of direction every 0.25
        // s from 0.3 s on, independent of the hops.
        c.Rotate("arm_L", (0, LeftArmRest), (0.3f, new Vector3(-20, 0, -130)), (0.55f, new Vector3(-20, 0, -100)), (0.8f, new Vector3(-20, 0, -135)), (1.05f, new Vector3(-20, 0, -100)), (1.3f, new Vector3(-20, 0, -130)), (end, new Vector3(-20, 0, -110)));
        c.Rotate("leg_L", (0, Vector3.Zero), (0.3f, new Vector3(-30, 0, 0)), (0.48f, Vector3.Zero), (0.78f, new Vector3(-30, 0, 0)), (0.96f, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.3f, new Vector3(20, 0, 0)), (0.48f, Vector3.Zero), (0.78f, new Vector3(20, 0, 0)), (0.96f, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.3f, new Vector3(35, 0, 0)), (0.48f, new Vector3(-15, 0, 0)), (0.78f, new Vector3(35, 0, 0)), (0.96f, new Vector3(-15, 0, 0)), (end, Vector3.Zero));
        return c;
    }

    /// <summary>Level pass, going up: she raises her sword and turns a full circle on her toes, rising off the ground.</summary>
    internal static Clip PassUp()
    {
        const float end = 1.0f;
        var c = new Clip(Pass01, end, loop: false);
        // The turn goes in steps of 120 degrees because 0 and 360 are the same heading: keyed
        // directly from one to the other, a blend of orientations would not turn her at all. Steps
        // under 180 also settle which way round she goes.
        c.Rotate("root", (0, Vector3.Zero), (0.25f, new Vector3(0, 120, 0)), (0.5f, new Vector3(0, 240, 0)), (0.75f, new Vector3(0, 360, 0)), (end, new Vector3(0, 360, 0)));
        // Ends 0.4 up, the height at which PassDown begins.
        c.Move("root", (0, Vector3.Zero), (0.5f, new Vector3(0, 0.25f, 0)), (end, new Vector3(0, 0.4f, 0)));
        // The last key, like those of the left arm and the tails, is the first key of the same
        // track in PassDown.
        c.Rotate("arm_R", (0, ArmRest), (0.2f, new Vector3(-170, 0, 10)), (end, new Vector3(-172, 0, 10)));
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.2f, BladeAlong));
        c.Rotate("arm_L", (0, LeftArmRest), (0.2f, new Vector3(0, 0, -70)), (end, new Vector3(0, 0, -75)));
        c.Rotate("leg_L", (0, Vector3.Zero), (0.3f, new Vector3(-12, 0, 0)));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.3f, new Vector3(25, 0, 0)));
        // The signs differ so that the tails fly out to opposite sides, as if flung by the spin;
        // negative roll is the left side.
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.3f, new Vector3(0, 0, side == "L" ? -45 : 45)), (end, new Vector3(0, 0, side == "L" ? -40 : 40)));
        return c;
    }

    /// <summary>Level pass, coming down: she drops back to the ground, lands in a crouch and stands up ready.</summary>
    internal static Clip PassDown()
    {
        const float end = 0.8f;
        var c = new Clip(Pass02, end, loop: false);
        // Falls the 0.4 in 0.2 s, sinks 0.1 below standing height at 0.35 s and rises again by 0.8
        // s. The other tracks have their crouch keys at the same 0.35 s.
        c.Move("root", (0, new Vector3(0, 0.4f, 0)), (0.2f, Vector3.Zero), (0.35f, new Vector3(0, -0.1f, 0)), (end, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (0.35f, new Vector3(22, 0, 0)), (end, Vector3.Zero));
        c.Rotate("arm_R", (0, new Vector3(-172, 0, 10)), (0.35f, new Vector3(-40, 0, 50)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, new Vector3(0, 0, -75)), (0.35f, new Vector3(-30, 0, -45)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, Vector3.Zero), (0.35f, new Vector3(-30, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.35f, new Vector3(20, 0, 0)), (end, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, new Vector3(0, 0, side == "L" ? -40 : 40)), (0.35f, new Vector3(30, 0, 0)), (end, Vector3.Zero));
        return c;
    }

    /// <summary>The tutorial pose: she faces the camera and waves with her free hand, bobbing.</summary>
    private static Clip GuideClip()
    {
        // q is a quarter of the loop, 0.4 s. Keys are placed in multiples of it, so a new length
        // rescales the body's motion evenly.
        const float end = 1.6f, q = end / 4;
        var c = new Clip(Guide01, end, loop: true);
        // Keyed at the start and the middle, with none at the end: the second half of the loop is
        // the way back to the first key.
        c.Move("hips", (0, Vector3.Zero), (2 * q, new Vector3(0, 0.03f, 0)));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(-4, 0, 8)), (2 * q, new Vector3(-4, 0, -4)));
        // Two waves a loop, −140 at 0 and 0.8 s and −110 at 0.4 and 1.2 s, while body and head go
        // through one cycle.
        c.Rotate("arm_L", (0, new Vector3(-20, 0, -140)), (q, new Vector3(-20, 0, -110)), (2 * q, new Vector3(-20, 0, -140)), (3 * q, new Vector3(-20, 0, -110)));
        c.Rotate("arm_R", (0, ArmRest), (2 * q, ArmRest + new Vector3(-4, 0, 4)));
        // A single key gives a constant pose: the sword hand stays at rest while the arm moves a
        // little.
        c.Rotate(Heroine.HandBone, (0, HandRest));
        TailSway(c, 0, 2 * q, 6, lag: 0.2f);
        return c;
    }

    /// <summary>A cheer: both arms flung wide and up with a bounce (not overhead, where her head would hide them), then back to rest.</summary>
    private static Clip CheerClip()
    {
        const float end = 1.0f;
        var c = new Clip(Bing01, end, loop: false);
        c.Move("root", (0, Vector3.Zero), (0.15f, new Vector3(0, -0.05f, 0)), (0.35f, new Vector3(0, 0.22f, 0)), (0.55f, Vector3.Zero), (end, Vector3.Zero));
        // Roll 120 lifts the arm 30 degrees above level. It is held from 0.3 to 0.7 s, past the
        // landing at 0.55 s, and the left arm mirrors it with −120.
        c.Rotate("arm_R", (0, ArmRest), (0.3f, new Vector3(-30, 0, 120)), (0.7f, new Vector3(-30, 0, 120)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.3f, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (0.3f, new Vector3(-30, 0, -120)), (0.7f, new Vector3(-30, 0, -120)), (end, LeftArmRest));
        c.Rotate(Heroine.HeadBone, (0, Vector3.Zero), (0.35f, new Vector3(-14, 0, 0)), (end, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.35f, new Vector3(30, 0, 0)), (0.55f, new Vector3(-15, 0, 0)), (end, Vector3.Zero));
        return c;
    }
}
