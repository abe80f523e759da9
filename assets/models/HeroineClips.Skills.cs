/*
 * Builds the clips of the heroine's skills and places in them the events that tell the game when a
 * hit lands and when the skill is over. AddSkills, called last by AddAll, adds them to the model.
 * Hits are timed to the keys of the motion, so timings and events have to be changed together. The
 * dash is cut into four clips, from DashReady to DashEnd, that carry no end event; the spins, the
 * chop, the shield and the cat call fire SkillOverEvent at their last moment, and TurnInto does so
 * on request.
 */
using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

public static partial class HeroineClips
{
    /// <summary>
    /// Fired by the first of the three spins; the later two fire RoundHitAgainEvent, so a listener
    /// can tell the opening hit from the repeats. The names come from nameof, so renaming a member
    /// of AnimationEvent carries through at compile time.
    /// </summary>
    public const string RoundHitEvent = nameof(AnimationEvent.Skill01);
    public const string RoundHitAgainEvent = nameof(AnimationEvent.Skill02);
    /// <summary>
    /// Shared by the chop, the dash, the cat call and the transformation. It may come more than
    /// once in a clip: twice in DashSlash, three times in CatCall.
    /// </summary>
    public const string BoxHitEvent = nameof(AnimationEvent.Skill03);
    public const string SkillOverEvent = nameof(AnimationEvent.SkillOver);

    /// <summary>The sword held straight out to her right side, blade level: the arm of a spin.</summary>
    private static readonly Vector3 ArmOut = new(0, 0, 88);
    /// <summary>
    /// Equal to BladeAlong in value: the blade continues the line of the arm, which with ArmOut
    /// means straight out to her side.
    /// </summary>
    private static readonly Vector3 BladeOut = new(180, 0, 0);

    /// <summary>
    /// The last two entries are one motion under two names; they differ in whether the end event is
    /// fired.
    /// </summary>
    private static void AddSkills(ToyModel m)
    {
        m.Clips.Add(ThreeSpins());
        m.Clips.Add(HeavyChop());
        m.Clips.Add(ShieldRaise());
        m.Clips.Add(DashReady());
        m.Clips.Add(DashStart());
        m.Clips.Add(DashSlash());
        m.Clips.Add(DashEnd());
        m.Clips.Add(CatCall());
        m.Clips.Add(TurnInto(Skill_506001, withOver: true));
        m.Clips.Add(TurnInto(Skill_506002, withOver: false));
    }

    /// <summary>Three spins with the sword held out: each turn is a round hit about her.</summary>
    private static Clip ThreeSpins()
    {
        // The spins fill 0.2 to 1.1 s (windUp + 3 × turn), which leaves 0.3 s to return to rest. A
        // longer turn needs a later end, or the closing keys fall before the spins finish.
        const float windUp = 0.2f, turn = 0.3f, end = 1.4f;
        var c = new Clip(Skill_501001, end, loop: false);
        // Winds up 40 degrees against the direction of the spin. The loop below counts its turns
        // from this 40.
        var yaw = new List<(float, Vector3)> { (0, Vector3.Zero), (windUp, new Vector3(0, 40, 0)) };
        // Three keys a turn, 120 degrees and 0.1 s apart. The first spin gives −80 at 0.3 s, −200
        // at 0.4 s and −320 at 0.5 s. As a heading −320 equals 40, so the next spin can start
        // again at −80 and still go on the same way round. That relies on keys being blended as
        // orientations by the shorter way, which is why no step may reach 180 degrees.
        for (int spin = 0; spin < 3; spin++)
            for (int third = 1; third <= 3; third++)
                yaw.Add((windUp + spin * turn + third * turn / 3, new Vector3(0, 40 - 120 * third, 0)));
        // The last spin ends at a heading of 40, so 40 degrees remain to be turned back to face
        // ahead.
        yaw.Add((end, Vector3.Zero));
        c.Rotate("root", [.. yaw]);
        c.Move("root", (0, Vector3.Zero), (windUp, new Vector3(0, -0.05f, 0)), (windUp + 0.15f, new Vector3(0, 0.12f, 0)), (windUp + 3 * turn, new Vector3(0, 0.06f, 0)), (end, Vector3.Zero));
        // The sword reaches ArmOut 0.05 s into the first turn, well before the first hit at 0.35
        // s, and stays there until the last turn is done.
        c.Rotate("arm_R", (0, ArmRest), (windUp, new Vector3(0, 40, 80)), (windUp + 0.05f, ArmOut), (windUp + 3 * turn, ArmOut), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (windUp, BladeOut), (windUp + 3 * turn, BladeOut), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (windUp, new Vector3(0, 0, -70)), (windUp + 3 * turn, new Vector3(0, 0, -70)), (end, LeftArmRest));
        c.Rotate("spine", (0, Vector3.Zero), (windUp, new Vector3(10, 0, 0)), (windUp + 3 * turn, new Vector3(6, 0, 0)), (end, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
        {
            // Mirrors the roll: −1 swings the left tail out to the left, 1 the right tail to the
            // right.
            float sx = side == "L" ? -1 : 1;
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (windUp + 0.1f, new Vector3(20, 0, 40 * sx)), (windUp + 3 * turn, new Vector3(20, 0, 50 * sx)), (end, Vector3.Zero));
        }
        // A hit falls in the middle of each turn: 0.2 + 0.5 × 0.3 = 0.35 s, then 0.65 and 0.95 s.
        for (int spin = 0; spin < 3; spin++)
            c.Event(windUp + (spin + 0.5f) * turn, spin == 0 ? RoundHitEvent : RoundHitAgainEvent);
        c.Event(end, SkillOverEvent);
        return c;
    }

    /// <summary>The heavy hit: a high leap, the sword swung up behind her head, and a slam into the ground ahead.</summary>
    private static Clip HeavyChop()
    {
        // The times must keep this order, and slam must stay below 0.8, the fixed time at which
        // several tracks end their hold after the blow.
        const float crouch = 0.2f, top = 0.42f, slam = 0.55f, end = 1.0f;
        var c = new Clip(Skill_502001, end, loop: false);
        // Most of the way forward is covered on the way down: 0.15 ahead at the top, 0.4 at the
        // slam. She drops from 0.5 to −0.08 in 0.13 s, then slides back to her starting point by
        // the end.
        c.Move("root", (0, Vector3.Zero), (crouch, new Vector3(0, -0.1f, 0)), (top, new Vector3(0, 0.5f, 0.15f)), (slam, new Vector3(0, -0.08f, 0.4f)), (0.8f, new Vector3(0, -0.04f, 0.4f)), (end, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (crouch, new Vector3(14, 0, 0)), (top, new Vector3(-20, 0, 0)), (slam, new Vector3(35, 0, 0)), (0.8f, new Vector3(30, 0, 0)), (end, Vector3.Zero));
        // Straight up is −180, so −200 puts the sword 20 degrees behind her head. The chop then
        // sweeps 150 degrees forward to −50 in 0.13 s.
        c.Rotate("arm_R", (0, ArmRest), (crouch, new Vector3(-30, 0, 30)), (top, new Vector3(-200, 0, 5)), (slam, new Vector3(-50, 0, 5)), (0.8f, new Vector3(-45, 0, 8)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (top, BladeAlong), (slam, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (top, new Vector3(-190, 0, -10)), (slam, new Vector3(-55, 0, -5)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, Vector3.Zero), (top, new Vector3(-45, 0, 0)), (slam, new Vector3(-35, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (top, new Vector3(10, 0, 0)), (slam, new Vector3(30, 0, 0)), (end, Vector3.Zero));
        // The tails stream down behind the leap and whip over 0.06 s after the slam, so they look
        // dragged along by the body.
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (top, new Vector3(-35, 0, 0)), (slam + 0.06f, new Vector3(45, 0, 0)), (end, Vector3.Zero));
        // Uses the same constant as the keys of the blow, so the hit follows if the slam is
        // retimed.
        c.Event(slam, BoxHitEvent);
        c.Event(end, SkillOverEvent);
        return c;
    }

    /// <summary>The shield: sword held upright before her, free hand pushed out, a firm stance as the shield rises.</summary>
    private static Clip ShieldRaise()
    {
        const float end = 0.8f;
        var c = new Clip(Skill_503001, end, loop: false);
        // She sinks at 0.2 s and holds until 0.6 s; the sword arm, hand and legs are keyed to the
        // same two times to make one firm pose.
        c.Move("hips", (0, Vector3.Zero), (0.2f, new Vector3(0, -0.07f, 0)), (0.6f, new Vector3(0, -0.07f, 0)), (end, Vector3.Zero));
        c.Rotate("arm_R", (0, ArmRest), (0.2f, new Vector3(-80, 0, 10)), (0.6f, new Vector3(-80, 0, 10)), (end, ArmRest));
        // Blade upright before her: the arm points ahead, so the hand turns the blade a quarter up from along it.
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.2f, new Vector3(80, 0, 0)), (0.6f, new Vector3(80, 0, 0)), (end, HandRest));
        // The free hand goes on pushing during the hold, 5 degrees from −90 to −95, so she is not
        // quite frozen.
        c.Rotate("arm_L", (0, LeftArmRest), (0.2f, new Vector3(-90, 0, -5)), (0.6f, new Vector3(-95, 0, -5)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, Vector3.Zero), (0.2f, new Vector3(-20, 0, -8)), (0.6f, new Vector3(-20, 0, -8)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.2f, new Vector3(18, 0, 8)), (0.6f, new Vector3(18, 0, 8)), (end, Vector3.Zero));
        c.Event(end, SkillOverEvent);
        return c;
    }

    /// <summary>Before the dash: she crouches low and draws the sword back, eyes on the point ahead.</summary>
    private static Clip DashReady()
    {
        const float end = 0.5f;
        var c = new Clip(Skill_504001, end, loop: false);
        // At depth 0.7 the crouch is shallower than in DashStart: the spine leans 24.5 degrees
        // instead of 35 and the hips sink 0.084 instead of 0.12.
        Lunge(c, 0, end, 0.7f);
        return c;
    }

    /// <summary>The dash leaves: flat forward lean, sword trailing low behind.</summary>
    private static Clip DashStart()
    {
        const float end = 0.3f;
        var c = new Clip(Skill_504001_1, end, loop: false);
        Lunge(c, 0, end, 1f);
        return c;
    }

    /// <summary>The dash: she flies forward slashing across; the hits land on the way.</summary>
    private static Clip DashSlash()
    {
        const float end = 0.35f;
        var c = new Clip(Skill_504001_2, end, loop: false);
        // Spine and sword arm sweep from right to left by 0.15 s, then drift on a little. There is
        // no root track, so the distance she flies is not part of this clip.
        c.Rotate("spine", (0, new Vector3(30, 20, 0)), (0.15f, new Vector3(25, -30, 0)), (end, new Vector3(25, -35, 0)));
        c.Rotate("arm_R", (0, new Vector3(30, 60, 60)), (0.15f, new Vector3(0, -60, 85)), (end, new Vector3(0, -80, 80)));
        // Single keys hold hand, left arm, legs and tails fixed: in so short a flight the slash
        // alone moves.
        c.Rotate(Heroine.HandBone, (0, BladeOut));
        c.Rotate("arm_L", (0, new Vector3(40, 0, -40)));
        c.Rotate("leg_L", (0, new Vector3(-40, 0, 0)));
        c.Rotate("leg_R", (0, new Vector3(40, 0, 0)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, new Vector3(60, 0, 0)));
        // Two hits from one slash, one as the sweep starts and one just after it has crossed.
        c.Event(0.05f, BoxHitEvent);
        c.Event(0.2f, BoxHitEvent);
        return c;
    }

    /// <summary>The dash ends: she skids to a stop, the sword swept out to the side.</summary>
    private static Clip DashEnd()
    {
        const float end = 0.4f;
        var c = new Clip(Skill_504001_3, end, loop: false);
        // Spine, arms and sword hand open on the values DashSlash closes with, so the cut between
        // the clips does not show. Changing the end of the slash means changing these keys too.
        c.Rotate("spine", (0, new Vector3(25, -35, 0)), (0.15f, new Vector3(-6, -20, 0)), (end, Vector3.Zero));
        c.Move("hips", (0, new Vector3(0, -0.08f, 0)), (end, Vector3.Zero));
        c.Rotate("arm_R", (0, new Vector3(0, -80, 80)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, BladeOut), (end, HandRest));
        c.Rotate("arm_L", (0, new Vector3(40, 0, -40)), (end, LeftArmRest));
        c.Rotate("leg_L", (0, new Vector3(-30, 0, 0)), (end, Vector3.Zero));
        c.Rotate("leg_R", (0, new Vector3(30, 0, 0)), (end, Vector3.Zero));
        return c;
    }

    /// <summary>
    /// Keys a move from the rest pose at start into a forward lunge at end; start must be before
    /// end. Depth scales the sink of the hips and the pitch of spine, head, legs and tails, with 1
    /// as the full lunge. Arms, sword and the sideways turns are the same at any depth, so the
    /// sword is drawn back fully even in a shallow crouch.
    /// </summary>
    private static void Lunge(Clip c, float start, float end, float depth)
    {
        c.Move("hips", (start, Vector3.Zero), (end, new Vector3(0, -0.12f * depth, 0)));
        c.Rotate("spine", (start, Vector3.Zero), (end, new Vector3(35 * depth, 20, 0)));
        // The head turns against the spine in pitch and yaw, which keeps her looking ahead while
        // the body leans and twists.
        c.Rotate(Heroine.HeadBone, (start, Vector3.Zero), (end, new Vector3(-25 * depth, -10, 0)));
        // This end value is also the first sword arm key in DashSlash, so the slash starts from
        // the drawn-back sword.
        c.Rotate("arm_R", (start, ArmRest), (end, new Vector3(30, 60, 60)));
        c.Rotate(Heroine.HandBone, (start, HandRest), (end, BladeOut));
        c.Rotate("arm_L", (start, LeftArmRest), (end, new Vector3(-50, 0, -30)));
        c.Rotate("leg_L", (start, Vector3.Zero), (end, new Vector3(-35 * depth, 0, 0)));
        c.Rotate("leg_R", (start, Vector3.Zero), (end, new Vector3(30 * depth, 0, 0)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (start, Vector3.Zero), (end, new Vector3(45 * depth, 0, 0)));
    }

    /// <summary>The cat rain: she points her sword at the sky and calls; the cats land where her hits fall.</summary>
    private static Clip CatCall()
    {
        const float end = 1.5f;
        var c = new Clip(Skill_505001, end, loop: false);
        c.Rotate("arm_R", (0, ArmRest), (0.25f, new Vector3(-178, 0, 12)), (1.3f, new Vector3(-175, 0, 14)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.25f, BladeAlong), (1.3f, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (0.3f, new Vector3(-40, 0, -60)), (1.3f, new Vector3(-40, 0, -60)), (end, LeftArmRest));
        c.Rotate("spine", (0, Vector3.Zero), (0.25f, new Vector3(-12, 0, 0)), (1.3f, new Vector3(-12, 0, 0)), (end, Vector3.Zero));
        c.Rotate(Heroine.HeadBone, (0, Vector3.Zero), (0.25f, new Vector3(-25, 0, 0)), (1.3f, new Vector3(-25, 0, 0)), (end, Vector3.Zero));
        // Shared top of three small hops, at 0.25, 0.75 and 1.05 s.
        var bob = new Vector3(0, 0.1f, 0);
        c.Move("root", (0, Vector3.Zero), (0.25f, bob), (0.45f, Vector3.Zero), (0.75f, bob), (0.95f, Vector3.Zero), (1.05f, bob), (1.25f, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.25f, new Vector3(25, 0, 0)), (0.45f, new Vector3(-10, 0, 0)), (0.75f, new Vector3(25, 0, 0)), (0.95f, new Vector3(-10, 0, 0)), (end, Vector3.Zero));
        // Three hits 0.3 s apart, all while the sword is held up between 0.25 and 1.3 s. The times
        // are their own and do not follow the hops.
        foreach (float t in new[] { 0.6f, 0.9f, 1.2f })
            c.Event(t, BoxHitEvent);
        c.Event(end, SkillOverEvent);
        return c;
    }

    /// <summary>The transformation: a twirl with arms wide, then a stamp that shakes the ground ahead.</summary>
    private static Clip TurnInto(string name, bool withOver)
    {
        const float stamp = 0.6f, end = 1.2f;
        var c = new Clip(name, end, loop: false);
        // One full turn by 0.45 s, in 120-degree steps for the reason given in PassUp. The yaw
        // then stays at 360, the same heading as 0, so the stamp faces ahead.
        c.Rotate("root", (0, Vector3.Zero), (0.15f, new Vector3(0, 120, 0)), (0.3f, new Vector3(0, 240, 0)), (0.45f, new Vector3(0, 360, 0)), (end, new Vector3(0, 360, 0)));
        c.Move("root", (0, Vector3.Zero), (0.3f, new Vector3(0, 0.3f, 0)), (stamp, new Vector3(0, -0.06f, 0)), (end, Vector3.Zero));
        c.Rotate("arm_R", (0, ArmRest), (0.2f, ArmOut), (0.45f, ArmOut), (stamp, new Vector3(-60, 0, 40)), (end, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (0.2f, BladeOut), (stamp, BladeAlong), (end, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (0.2f, new Vector3(0, 0, -88)), (0.45f, new Vector3(0, 0, -88)), (stamp, new Vector3(-60, 0, -40)), (end, LeftArmRest));
        // The right leg is lifted to −50 as the twirl ends and comes down at stamp, the moment the
        // body is lowest and the hit is fired.
        c.Rotate("leg_R", (0, Vector3.Zero), (0.45f, new Vector3(-50, 0, 0)), (stamp, new Vector3(5, 0, 0)), (end, Vector3.Zero));
        c.Rotate("spine", (0, Vector3.Zero), (stamp, new Vector3(20, 0, 0)), (end, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.3f, new Vector3(10, 0, 50 * sx)), (stamp + 0.05f, new Vector3(30, 0, 0)), (end, Vector3.Zero));
        }
        c.Event(stamp, BoxHitEvent);
        // Without this event the clip still hits but reports no end, so a caller that waits for
        // SkillOverEvent must not wait on that variant.
        if (withOver)
            c.Event(end, SkillOverEvent);
        return c;
    }
}
