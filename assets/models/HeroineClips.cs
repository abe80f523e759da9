/*
 * Holds the entry point, AddAll, which builds the heroine's clips and adds them to a model, along
 * with the names and events other code uses to play and follow them. Looping clips give their keys
 * up to a point before the end and leave the way back to the loop; the three swings start and
 * finish in the rest pose, so they can follow one another or an idle. Rest angles, BladeAlong and
 * the tail helpers are shared by the whole class, so changing one alters many clips at once.
 */
using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

/// <summary>The heroine's clips: idles, the walk and the three-swing combo; poses and skills are in the other parts.</summary>
/// <remarks>Pitch is X (positive leans forward; an arm hanging down points ahead at X = −90), yaw Y turns her, roll Z lifts
/// an arm out to its side (positive for the right arm, negative for the left).</remarks>
public static partial class HeroineClips
{
    public const string Idle = Idle01;
    /// <summary>
    /// The name of the clip built by Stance, which uses Attack_idle01 directly; the two must keep
    /// naming the same clip.
    /// </summary>
    public const string ScreenIdle = Attack_idle01;
    public const string Walk = Move01;
    /// <summary>
    /// Names the first swing; the second and third are added as Attack02 and Attack03.
    /// </summary>
    public const string Swing = Attack01;
    /// <summary>
    /// Fired at the strike of the first two swings. The third fires CritEvent in its place, so a
    /// listener for blows has to handle both.
    /// </summary>
    public const string HitEvent = nameof(AnimationEvent.AttackFrame_01);
    public const string CritEvent = nameof(AnimationEvent.AttackFrame_02);
    /// <summary>
    /// Fired at the last moment of each of the three swings, when she is back at rest.
    /// </summary>
    public const string SwingOverEvent = nameof(AnimationEvent.AttackOver);

    private const float IdleLength = 2f;
    private const float WalkLength = 0.6f;
    private const float SwingLength = 0.8f;
    /// <summary>
    /// The strike of the first swing: its keys and its hit event share this time. It must lie
    /// between that clip's windUp, 0.26, and follow, 0.55. The other two swings have strike times
    /// of their own.
    /// </summary>
    private const float StrikeTime = 0.38f;

    // The sword rests low at her side: the arm a little out, the blade pointing out, down and forward.
    private static readonly Vector3 ArmRest = new(-15, 0, 22);
    /// <summary>
    /// Belongs with ArmRest: changing one alone tilts the blade in the clips that begin or end at
    /// rest. These fields are made of plain numbers, and should stay so, since C# does not define
    /// the order in which static fields in different parts of a partial class are set.
    /// </summary>
    private static readonly Vector3 HandRest = new(130, 0, -30);
    private static readonly Vector3 LeftArmRest = new(-10, 0, -12);

    /// <summary>The hand's turn that points the blade straight on along the arm: up when the arm is raised, ahead in a chop.</summary>
    private static readonly Vector3 BladeAlong = new(180, 0, 0);

    /// <summary>
    /// Meant to be called once per model, as a second call would hand it the same clips again.
    /// </summary>
    public static void AddAll(ToyModel m)
    {
        m.Clips.Add(IdleClip(Idle));
        m.Clips.Add(LookAround());
        m.Clips.Add(Stance());
        m.Clips.Add(WalkClip());
        m.Clips.Add(SwingClip());
        m.Clips.Add(BackhandClip());
        m.Clips.Add(OverheadClip());
        AddPoses(m);
        AddSkills(m);
    }

    /// <summary>
    /// One slow breath over the loop: spine, head, arms and hand move to a second pose at half time
    /// and return in the other half. Movements are added to the rest angles, so the idle follows if
    /// the rest pose is changed.
    /// </summary>
    private static Clip IdleClip(string name)
    {
        float h = IdleLength / 2;
        var c = new Clip(name, IdleLength, loop: true);
        c.Move("spine", (0, Vector3.Zero), (h, new Vector3(0, 0.018f, 0)));
        c.Rotate("spine", (0, Vector3.Zero), (h, new Vector3(-2, 0, 0)));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(0, 0, 2)), (h, new Vector3(-2, 0, -2)));
        c.Rotate("arm_R", (0, ArmRest), (h, ArmRest + new Vector3(-4, 0, 4)));
        c.Rotate(Heroine.HandBone, (0, HandRest), (h, HandRest + new Vector3(5, 0, 0)));
        c.Rotate("arm_L", (0, LeftArmRest), (h, LeftArmRest + new Vector3(0, 0, -5)));
        // The tail tips are keyed at 0.25 and 1.25 s, inside the 2 s loop.
        TailSway(c, 0, h, 4, lag: 0.25f);
        return c;
    }

    /// <summary>A second idle: she breathes, looks left, then right, and taps a foot.</summary>
    private static Clip LookAround()
    {
        const float length = 3.2f;
        var c = new Clip(Idle02, length, loop: true);
        // Pairs of equal keys hold each look: left (−28) from 0.6 to 1.3 s, right (26) from 1.7 to
        // 2.5 s. The spine below follows with 8 degrees the same way, so the turn is not in the
        // neck alone.
        c.Rotate(Heroine.HeadBone, (0, Vector3.Zero), (0.6f, new Vector3(4, -28, 6)), (1.3f, new Vector3(4, -28, 6)), (1.7f, new Vector3(4, 26, -6)), (2.5f, new Vector3(4, 26, -6)), (2.9f, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (0.6f, new Vector3(0, -8, 0)), (1.7f, new Vector3(0, 8, 0)), (2.9f, Vector3.Zero));
        // Two breaths of 1.6 s fill the 3.2 s loop exactly.
        c.Move("spine", (0, Vector3.Zero), (0.8f, new Vector3(0, 0.015f, 0)), (1.6f, Vector3.Zero), (2.4f, new Vector3(0, 0.015f, 0)));
        c.Rotate("arm_R", (0, ArmRest), (1.6f, ArmRest + new Vector3(-5, 0, 3)));
        c.Rotate(Heroine.HandBone, (0, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (0.6f, new Vector3(-20, 0, -30)), (1.3f, new Vector3(-20, 0, -30)), (1.7f, LeftArmRest));
        // The second zero key, at 2.5 s, pins the leg until then; without it the foot would creep
        // up from the start. The tap falls as the look to the right ends.
        c.Rotate("leg_L", (0, Vector3.Zero), (2.5f, Vector3.Zero), (2.65f, new Vector3(-14, 0, 0)), (2.8f, Vector3.Zero));
        TailSway(c, 0, length / 2, 6, lag: 0.3f);
        return c;
    }

    /// <summary>Her fighting stance between swings: knees bent, sword up and forward, bouncing lightly on her toes.</summary>
    private static Clip Stance()
    {
        const float length = 1.2f, h = length / 2;
        var c = new Clip(Attack_idle01, length, loop: true);
        // The hips stay below standing height at both ends of the bounce, −0.04 and −0.015, so the
        // knees never look straight.
        c.Move("hips", (0, new Vector3(0, -0.04f, 0)), (h, new Vector3(0, -0.015f, 0)));
        // Turns the hips 14 degrees to one side; spine and head yaw the other way, so she stands
        // side-on but still looks ahead.
        c.Rotate("hips", (0, new Vector3(0, 14, 0)));
        c.Rotate("spine", (0, new Vector3(8, -10, 0)), (h, new Vector3(6, -12, 0)));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(-6, -6, 0)), (h, new Vector3(-4, -6, 2)));
        // One key a leg: the feet stay planted apart while the body bounces above them.
        c.Rotate("leg_L", (0, new Vector3(-18, 0, -4)));
        c.Rotate("leg_R", (0, new Vector3(14, 0, 4)));
        c.Rotate("arm_R", (0, new Vector3(-55, 0, 30)), (h, new Vector3(-60, 0, 28)));
        c.Rotate(Heroine.HandBone, (0, new Vector3(70, 0, -20)), (h, new Vector3(75, 0, -20)));
        c.Rotate("arm_L", (0, new Vector3(-35, 0, -25)), (h, new Vector3(-38, 0, -28)));
        TailSway(c, 0, h, 5, lag: 0.15f);
        return c;
    }

    /// <summary>
    /// Two steps a loop, laid out in quarters of 0.15 s: the legs are furthest apart at 0 and 0.3 s
    /// and pass each other at 0.15 and 0.45 s. No root track moves her, so the ground she covers
    /// must come from whoever plays the clip.
    /// </summary>
    private static Clip WalkClip()
    {
        float q = WalkLength / 4;
        var c = new Clip(Walk, WalkLength, loop: true);
        var up = new Vector3(0, 0.07f, 0);
        // Highest as the legs pass, lowest as they are spread, hence two rises a loop against one
        // swing of each leg.
        c.Move("hips", (0, Vector3.Zero), (q, up), (2 * q, Vector3.Zero), (3 * q, up));
        // Hips and spine twist against each other, 6 degrees against 4, reversing with each step.
        c.Rotate("hips", (0, new Vector3(0, 6, 0)), (2 * q, new Vector3(0, -6, 0)));
        c.Rotate("spine", (0, new Vector3(6, -4, 0)), (2 * q, new Vector3(6, 4, 0)));
        c.Rotate("leg_L", (0, new Vector3(-30, 0, 0)), (2 * q, new Vector3(30, 0, 0)));
        c.Rotate("leg_R", (0, new Vector3(30, 0, 0)), (2 * q, new Vector3(-30, 0, 0)));
        // Each arm swings against the leg on its own side: the left arm is back (+25) while the
        // left leg is ahead (−30). The sword arm swings by 12 only.
        c.Rotate("arm_L", (0, LeftArmRest + new Vector3(25, 0, 0)), (2 * q, LeftArmRest + new Vector3(-25, 0, 0)));
        c.Rotate("arm_R", (0, ArmRest + new Vector3(-12, 0, 0)), (2 * q, ArmRest + new Vector3(12, 0, 0)));
        c.Rotate(Heroine.HandBone, (0, HandRest));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(-3, 3, 0)), (q, new Vector3(2, 0, 0)), (2 * q, new Vector3(-3, -3, 0)), (3 * q, new Vector3(2, 0, 0)));
        // Twin tails trail behind and bob a quarter step late.
        foreach (var side in new[] { "L", "R" })
        {
            // Mirrors the sideways spread, so both tails open outward by the same amount.
            float sx = side == "L" ? -1 : 1;
            c.Rotate($"tail_{side}1", (0, new Vector3(18, 0, 6 * sx)), (q, new Vector3(26, 0, 2 * sx)), (2 * q, new Vector3(18, 0, 6 * sx)), (3 * q, new Vector3(26, 0, 2 * sx)));
            c.Rotate($"tail_{side}2", (0, new Vector3(20, 0, 0)), (q, new Vector3(12, 0, 0)), (2 * q, new Vector3(24, 0, 0)), (3 * q, new Vector3(12, 0, 0)));
        }
        return c;
    }

    /// <summary>The first swing: a flat sweep from behind her right shoulder to in front of her left.</summary>
    private static Clip SwingClip()
    {
        // windUp, StrikeTime, follow and SwingLength must rise in this order, since the tracks
        // list their keys by them.
        const float windUp = 0.26f;
        const float follow = 0.55f;
        var c = new Clip(Swing, SwingLength, loop: false);
        c.Rotate("spine", (0, Vector3.Zero), (windUp, new Vector3(-4, 32, 0)), (StrikeTime, new Vector3(6, -28, 0)), (follow, new Vector3(8, -42, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("hips", (0, Vector3.Zero), (windUp, new Vector3(0, 12, 0)), (StrikeTime, new Vector3(0, -12, 0)), (SwingLength, Vector3.Zero));
        // The cut itself: the arm turns from 70 to −25 degrees in the 0.12 s before the strike,
        // then follows through to −95. Roll near 80 keeps it almost level, which makes the sweep
        // flat.
        c.Rotate("arm_R", (0, ArmRest), (windUp, new Vector3(0, 70, 70)), (StrikeTime, new Vector3(0, -25, 80)), (follow, new Vector3(0, -95, 72)), (SwingLength, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (windUp, new Vector3(150, 0, 0)), (StrikeTime, new Vector3(180, 0, 0)), (follow, new Vector3(175, 0, 0)), (SwingLength, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (windUp, new Vector3(-30, 0, -40)), (StrikeTime, new Vector3(20, 0, -30)), (SwingLength, LeftArmRest));
        // A short step into the blow, 0.14 at the strike, taken back by the end so that the clip
        // leaves her where she began.
        c.Move("root", (0, Vector3.Zero), (windUp, new Vector3(0, 0, -0.05f)), (StrikeTime, new Vector3(0, 0, 0.14f)), (follow, new Vector3(0, 0, 0.16f)), (SwingLength, Vector3.Zero));
        c.Move("hips", (0, Vector3.Zero), (windUp, new Vector3(0, -0.04f, 0)), (StrikeTime, new Vector3(0, 0.03f, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("leg_L", (0, Vector3.Zero), (StrikeTime, new Vector3(-20, 0, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (StrikeTime, new Vector3(15, 0, 0)), (SwingLength, Vector3.Zero));
        // Way 1 suits a body that turns from positive to negative yaw; BackhandClip turns the
        // other way and passes −1.
        TailLag(c, windUp, StrikeTime, follow, SwingLength, 1);
        c.Event(StrikeTime, HitEvent);
        c.Event(SwingLength, SwingOverEvent);
        return c;
    }

    /// <summary>The second swing: the way back, a backhand from her left to her right, stepping in with the other foot.</summary>
    private static Clip BackhandClip()
    {
        // Slightly quicker than the first swing: the strike comes at 0.36 s instead of 0.38 and
        // the end at 0.78 instead of 0.8.
        const float windUp = 0.24f, strike = 0.36f, follow = 0.52f, end = 0.78f;
        var c = new Clip(Attack02, end, loop: false);
        c.Rotate("spine", (0, Vector3.Zero), (windUp, new Vector3(-4, -38, 0)), (strike, new Vector3(6, 22, 0)), (follow, new Vector3(8, 38, 0)), (end, Vector3.Zero));
        c.Rotate("hips", (0, Vector3.Zero), (windUp, new Vector3(0, -14, 0)), (strike, new Vector3(0, 12, 0)), (end, Vector3.Zero));
        // Winds up at −100, close to the −95 where the first swing's follow-through ends, so in
        // sequence it reads as the sword coming back.
        c.Rotate("arm_R", (0, ArmRest), (windUp, new Vector3(0, -100, 68)), (strike, new Vector3(0, -10, 82)), (follow, new Vector3(0, 65, 72)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (windUp, new Vector3(175, 0, 0)), (strike, new Vector3(180, 0, 0)), (follow, new Vector3(160, 0, 0)), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (windUp, new Vector3(10, 0, -20)), (strike, new Vector3(-40, 0, -50)), (end, LeftArmRest));
        c.Move("root", (0, Vector3.Zero), (windUp, new Vector3(0, 0, -0.04f)), (strike, new Vector3(0, 0, 0.15f)), (follow, new Vector3(0, 0, 0.17f)), (end, Vector3.Zero));
        c.Move("hips", (0, Vector3.Zero), (windUp, new Vector3(0, -0.05f, 0)), (strike, new Vector3(0, 0.02f, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (strike, new Vector3(-22, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_L", (0, Vector3.Zero), (strike, new Vector3(16, 0, 0)), (end, Vector3.Zero));
        TailLag(c, windUp, strike, follow, end, -1);
        c.Event(strike, HitEvent);
        c.Event(end, SwingOverEvent);
        return c;
    }

    /// <summary>The critical swing: a hop with the sword high overhead, and a chop straight down as she lands.</summary>
    private static Clip OverheadClip()
    {
        const float crouch = 0.18f, rise = 0.4f, strike = 0.55f, settle = 0.75f, end = 1.0f;
        var c = new Clip(Attack03, end, loop: false);
        // At the top at 0.4 s and on the ground at 0.55 s, exactly at the strike, then a dip of
        // 0.05 as the knees take the weight. She lands 0.3 ahead and is drawn back by the end.
        c.Move("root", (0, Vector3.Zero), (crouch, new Vector3(0, -0.06f, -0.05f)), (rise, new Vector3(0, 0.3f, 0.1f)), (strike, new Vector3(0, 0, 0.3f)), (settle, new Vector3(0, -0.05f, 0.3f)), (end, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (crouch, new Vector3(10, 0, 0)), (rise, new Vector3(-16, 0, 0)), (strike, new Vector3(28, 0, 0)), (settle, new Vector3(22, 0, 0)), (end, Vector3.Zero));
        c.Rotate("arm_R", (0, ArmRest), (crouch, new Vector3(-40, 0, 30)), (rise, new Vector3(-175, 0, 10)), (strike, new Vector3(-60, 0, 8)), (settle, new Vector3(-40, 0, 10)), (end, ArmRest));
        // BladeAlong is held from rise to settle so the blade stays in line with the arm through
        // the whole chop; the swing comes from the arm, −175 to −60.
        c.Rotate(Heroine.HandBone, (0, HandRest), (rise, BladeAlong), (strike, BladeAlong), (settle, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (rise, new Vector3(-160, 0, -20)), (strike, new Vector3(-70, 0, -10)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, Vector3.Zero), (rise, new Vector3(-35, 0, 0)), (strike, new Vector3(-25, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (rise, new Vector3(20, 0, 0)), (strike, new Vector3(25, 0, 0)), (end, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
        {
            // The tail keys come later than the body's, 0.08 s after the strike here and 0.12 s
            // for the tips below, so the motion runs down the tail like a whip.
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (rise, new Vector3(-25, 0, 0)), (strike + 0.08f, new Vector3(35, 0, 0)), (end, Vector3.Zero));
            c.Rotate($"tail_{side}2", (0, Vector3.Zero), (rise + 0.05f, new Vector3(-20, 0, 0)), (strike + 0.12f, new Vector3(25, 0, 0)), (end, Vector3.Zero));
        }
        c.Event(strike, CritEvent);
        c.Event(end, SwingOverEvent);
        return c;
    }

    /// <summary>
    /// Sways both tails to the same side and back, the tips later by lag. For an even sway half
    /// should be half the loop, and start + half + lag must stay within the clip. In IdleClip, with
    /// half 1 and lag 0.25, the upper parts are keyed at 0 and 1 s and the tips at 0.25 and 1.25 s.
    /// </summary>
    private static void TailSway(Clip c, float start, float half, float degrees, float lag)
    {
        foreach (var side in new[] { "L", "R" })
        {
            c.Rotate($"tail_{side}1", (start, new Vector3(0, 0, -degrees)), (start + half, new Vector3(3, 0, degrees)));
            c.Rotate($"tail_{side}2", (start + lag, new Vector3(0, 0, -degrees)), (start + half + lag, new Vector3(2, 0, degrees)));
        }
    }

    /// <summary>The tails lag a turn of the body: they swing out the other way, then catch up.</summary>
    private static void TailLag(Clip c, float windUp, float strike, float follow, float end, float way)
    {
        foreach (var side in new[] { "L", "R" })
        {
            // For the first swing (way 1) the roll is 16 at 0.32 s, −20 at 0.48 s, −8 at 0.65 s
            // and 0 at 0.8 s. The delays need follow + 0.1 to come before end, or the last two
            // keys change places.
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (windUp + 0.06f, new Vector3(8, 0, 16 * way)), (strike + 0.1f, new Vector3(14, 0, -20 * way)), (follow + 0.1f, new Vector3(6, 0, -8 * way)), (end, Vector3.Zero));
            // The tips trail the upper part, 0.04 s later at the wind-up and 0.06 s later at the
            // strike, and skip the follow-through key to return in one sweep.
            c.Rotate($"tail_{side}2", (0, Vector3.Zero), (windUp + 0.1f, new Vector3(0, 0, 14 * way)), (strike + 0.16f, new Vector3(10, 0, -18 * way)), (end, Vector3.Zero));
        }
    }
}
