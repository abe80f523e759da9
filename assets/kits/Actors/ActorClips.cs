using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

/// <summary>The clip kit of monsters (pets have theirs in <see cref="PetClips"/>). Every plan has the bones root, body, top, arm_L/R with the hands
/// weapon_handL/R_01 below them and foot_L/R; the kit moves those, scaled by the plan's <see cref="Motion"/>.</summary>
/// <remarks>Bones: body tilts and lifts the whole figure, top squashes the upper half (head), the arms swing and the feet
/// step. Pitch is X (positive leans forward), so an arm hanging down points ahead at X = −90 and overhead near −160.</remarks>
public static class ActorClips
{
    private const float IdleLength = 1.6f;
    private const float DeathLength = 1.2f;
    private const float CastLength = 0.5f;
    private const float HoldLength = 0.8f;

    /// <summary>Idle, walk, a swing for each hand (melee events), a cast for each hand (shot events) and a death.</summary>
    public static void AddMonster(ToyModel m, Motion motion, bool ranged)
    {
        m.Clips.Add(Idle(motion));
        m.Clips.Add(Walk(motion));
        m.Clips.Add(Swing(motion, Attack01L, "L", nameof(AnimationEvent.AttackFrame_01), nameof(AnimationEvent.AttackOver)));
        m.Clips.Add(Swing(motion, Attack01R, "R", nameof(AnimationEvent.AttackFrame_01), nameof(AnimationEvent.AttackOver)));
        if (ranged)
            AddMagic(m, motion);
        m.Clips.Add(Death(motion));
    }

    /// <summary>What a boss adds: the casting loop and the held-skill loop.</summary>
    public static void AddBoss(ToyModel m, Motion motion)
    {
        m.Clips.Add(Cast(motion));
        m.Clips.Add(Hold(motion));
    }

    private static void AddMagic(ToyModel m, Motion motion)
    {
        m.Clips.Add(Shot(motion, Magic01L, "L", nameof(AnimationEvent.PetMagic01L)));
        m.Clips.Add(Shot(motion, Magic01R, "R", nameof(AnimationEvent.PetMagic01R)));
    }

    private static float Side(string side) => side == "L" ? -1 : 1;

    private static Vector3 Rest(Motion motion, string side) => new(0, 0, motion.ArmRest * Side(side));

    private static Vector3 Up(Motion motion) => new(0, motion.Hover, 0);

    private static Clip Idle(Motion motion)
    {
        const float h = IdleLength / 2;
        var c = new Clip(Idle01, IdleLength, loop: true);
        c.Move("top", (0, Vector3.Zero), (h, new Vector3(0, -motion.Breath, 0)));
        c.Rotate("top", (0, new Vector3(0, 0, 3)), (h, new Vector3(-2, 0, -3)));
        c.Move("body", (0, Up(motion)), (h, Up(motion) + new Vector3(0, motion.Floats ? 0.08f : -motion.Breath * 0.3f, 0)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate("arm_" + side, (0, Rest(motion, side)), (h, Rest(motion, side) + new Vector3(-6, 0, 6 * Side(side))));
        return c;
    }

    private static Clip Walk(Motion motion)
    {
        float q = motion.Stride / 4;
        var c = new Clip(Move01, motion.Stride, loop: true);
        var up = Up(motion) + new Vector3(0, motion.Floats ? motion.Hop * 0.5f : motion.Hop, 0);
        c.Move("body", (0, Up(motion)), (q, up), (2 * q, Up(motion)), (3 * q, up));
        // Squash on landing, stretch at the top of the hop.
        c.Move("top", (0, new Vector3(0, -motion.Hop * 0.5f, 0)), (q, new Vector3(0, motion.Hop * 0.35f, 0)), (2 * q, new Vector3(0, -motion.Hop * 0.5f, 0)), (3 * q, new Vector3(0, motion.Hop * 0.35f, 0)));
        c.Rotate("body", (0, new Vector3(8, 4, 0)), (2 * q, new Vector3(8, -4, 0)));
        c.Rotate("top", (0, new Vector3(-4, 0, 3)), (2 * q, new Vector3(-4, 0, -3)));
        c.Rotate("foot_L", (0, new Vector3(-motion.LegSwing, 0, 0)), (2 * q, new Vector3(motion.LegSwing, 0, 0)));
        c.Rotate("foot_R", (0, new Vector3(motion.LegSwing, 0, 0)), (2 * q, new Vector3(-motion.LegSwing, 0, 0)));
        c.Rotate("arm_L", (0, Rest(motion, "L") + new Vector3(motion.ArmSwing, 0, 0)), (2 * q, Rest(motion, "L") + new Vector3(-motion.ArmSwing, 0, 0)));
        c.Rotate("arm_R", (0, Rest(motion, "R") + new Vector3(-motion.ArmSwing, 0, 0)), (2 * q, Rest(motion, "R") + new Vector3(motion.ArmSwing, 0, 0)));
        return c;
    }

    /// <summary>A swing with one hand: it draws back and raises the arm, lunges and chops down across, then settles.</summary>
    private static Clip Swing(Motion motion, string name, string side, string hitEvent, string overEvent)
    {
        float windUp = motion.WindUp, strike = windUp + 0.1f, follow = strike + 0.2f, end = follow + 0.3f;
        float sx = Side(side);
        var c = new Clip(name, end, loop: false);
        var rest = Rest(motion, side);
        c.Rotate("body", (0, Vector3.Zero), (windUp, new Vector3(-12, 22 * sx, 0)), (strike, new Vector3(18, -18 * sx, 0)), (follow, new Vector3(12, -24 * sx, 0)), (end, Vector3.Zero));
        c.Move("body", (0, Up(motion)), (windUp, Up(motion) + new Vector3(0, -0.04f, -motion.Lunge * 0.3f)), (strike, Up(motion) + new Vector3(0, 0.05f, motion.Lunge)), (follow, Up(motion) + new Vector3(0, 0, motion.Lunge * 0.8f)), (end, Up(motion)));
        c.Move("top", (0, Vector3.Zero), (windUp, new Vector3(0, -motion.Breath * 1.5f, 0)), (strike, new Vector3(0, motion.Breath, 0)), (end, Vector3.Zero));
        c.Rotate("arm_" + side, (0, rest), (windUp, new Vector3(-160, 0, 25 * sx)), (strike, new Vector3(-60, -30 * sx, 10 * sx)), (follow, new Vector3(-25, -40 * sx, 5 * sx)), (end, rest));
        // The hand turns the club on along the arm: cocked back overhead at the wind-up, chopping ahead at the strike.
        c.Rotate($"weapon_hand{side}_01", (0, Vector3.Zero), (windUp, new Vector3(150, 0, 0)), (strike, new Vector3(180, 0, 0)), (follow, new Vector3(170, 0, 0)), (end, Vector3.Zero));
        var other = side == "L" ? "R" : "L";
        c.Rotate("arm_" + other, (0, Rest(motion, other)), (windUp, Rest(motion, other) + new Vector3(30, 0, 0)), (strike, Rest(motion, other) + new Vector3(-20, 0, 0)), (end, Rest(motion, other)));
        c.Rotate("foot_L", (0, Vector3.Zero), (strike, new Vector3(-15, 0, 0)), (end, Vector3.Zero));
        c.Rotate("foot_R", (0, Vector3.Zero), (strike, new Vector3(12, 0, 0)), (end, Vector3.Zero));
        c.Event(strike, hitEvent);
        c.Event(end, overEvent);
        return c;
    }

    /// <summary>A shot from one hand: the hand draws back and gathers, then thrusts ahead; the shot leaves at the thrust.</summary>
    private static Clip Shot(Motion motion, string name, string side, string shotEvent)
    {
        float gather = motion.WindUp, thrust = gather + 0.12f, end = thrust + 0.45f;
        float sx = Side(side);
        var c = new Clip(name, end, loop: false);
        c.Rotate("body", (0, Vector3.Zero), (gather, new Vector3(-14, 18 * sx, 0)), (thrust, new Vector3(12, -10 * sx, 0)), (end, Vector3.Zero));
        c.Move("body", (0, Up(motion)), (gather, Up(motion) + new Vector3(0, 0.08f, -0.08f)), (thrust, Up(motion) + new Vector3(0, 0, 0.12f)), (end, Up(motion)));
        c.Rotate("arm_" + side, (0, Rest(motion, side)), (gather, new Vector3(-130, 0, 50 * sx)), (thrust, new Vector3(-95, -10 * sx, 5 * sx)), (thrust + 0.2f, new Vector3(-85, 0, 5 * sx)), (end, Rest(motion, side)));
        c.Move("top", (0, Vector3.Zero), (gather, new Vector3(0, motion.Breath, 0)), (thrust, new Vector3(0, -motion.Breath, 0)), (end, Vector3.Zero));
        c.Event(thrust, shotEvent);
        c.Event(end, nameof(AnimationEvent.PetMagicOver));
        return c;
    }

    /// <summary>Death: a jolt up, then it tips back, squashes and sinks flat; the death ends at the last frame.</summary>
    private static Clip Death(Motion motion)
    {
        var c = new Clip(Death01, DeathLength, loop: false);
        c.Rotate("body", (0, Vector3.Zero), (0.15f, new Vector3(-12, 0, 8)), (0.55f, new Vector3(-70, 0, 12)), (DeathLength, new Vector3(-82, 0, 14)));
        c.Move("body", (0, Up(motion)), (0.15f, Up(motion) + new Vector3(0, 0.2f, 0)), (0.55f, new Vector3(0, 0.05f, -0.2f)), (DeathLength, new Vector3(0, -0.1f, -0.3f)));
        c.Move("top", (0, Vector3.Zero), (0.15f, new Vector3(0, 0.08f, 0)), (0.6f, new Vector3(0, -motion.Breath * 3, 0)), (DeathLength, new Vector3(0, -motion.Breath * 4, 0)));
        c.Rotate("arm_L", (0, Rest(motion, "L")), (0.15f, new Vector3(-20, 0, -80)), (0.6f, new Vector3(-60, 0, -40)), (DeathLength, new Vector3(-70, 0, -30)));
        c.Rotate("arm_R", (0, Rest(motion, "R")), (0.15f, new Vector3(-20, 0, 80)), (0.6f, new Vector3(-60, 0, 40)), (DeathLength, new Vector3(-70, 0, 30)));
        c.Rotate("foot_L", (0, Vector3.Zero), (0.55f, new Vector3(-40, 0, 0)), (DeathLength, new Vector3(-50, 0, 0)));
        c.Rotate("foot_R", (0, Vector3.Zero), (0.55f, new Vector3(-30, 0, 0)), (DeathLength, new Vector3(-45, 0, 0)));
        c.Event(DeathLength, nameof(AnimationEvent.DeathFrame));
        return c;
    }

    /// <summary>Casting: both arms flung wide and high (out to the sides, where a big head cannot hide them), the body
    /// trembling and rising a little; loops for as long as the cast lasts.</summary>
    private static Clip Cast(Motion motion)
    {
        const float h = CastLength / 2;
        var c = new Clip(SingSkill01, CastLength, loop: true);
        c.Rotate("arm_L", (0, new Vector3(-25, 0, -65)), (h, new Vector3(-15, 0, -85)));
        c.Rotate("arm_R", (0, new Vector3(-25, 0, 65)), (h, new Vector3(-15, 0, 85)));
        c.Move("body", (0, Up(motion) + new Vector3(0, 0.06f, 0)), (h, Up(motion) + new Vector3(0, 0.12f, 0)));
        c.Rotate("body", (0, new Vector3(-10, 0, 3)), (h, new Vector3(-10, 0, -3)));
        c.Move("top", (0, new Vector3(0, motion.Breath, 0)), (h, new Vector3(0, -motion.Breath, 0)));
        return c;
    }

    /// <summary>Holding a skill: crouched low, arms braced ahead, a steady shake.</summary>
    private static Clip Hold(Motion motion)
    {
        const float h = HoldLength / 2;
        var c = new Clip(Boss01, HoldLength, loop: true);
        c.Rotate("body", (0, new Vector3(16, 0, 2)), (h, new Vector3(18, 0, -2)));
        c.Move("body", (0, Up(motion) + new Vector3(0, -0.08f, 0)), (h, Up(motion) + new Vector3(0, -0.05f, 0)));
        c.Move("top", (0, new Vector3(0, -motion.Breath, 0)), (h, new Vector3(0, -motion.Breath * 2, 0)));
        c.Rotate("arm_L", (0, new Vector3(-80, 20, -20)), (h, new Vector3(-90, 20, -25)));
        c.Rotate("arm_R", (0, new Vector3(-80, -20, 20)), (h, new Vector3(-90, -20, 25)));
        c.Rotate("foot_L", (0, new Vector3(-10, 0, -10)));
        c.Rotate("foot_R", (0, new Vector3(-10, 0, 10)));
        return c;
    }
}
