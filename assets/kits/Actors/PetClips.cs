using System.Numerics;
using Pinebrake.Game;
using static Pinebrake.Game.AnimationName;

namespace Pinebrake.Assets;

/// <summary>The clip kit of pets: a breathing idle, a bouncing run, a pounce with either paw, a shot from either paw and the
/// shield pose. It moves the standard bones of <see cref="MonsterKit.Rig"/>, and a plan's "tail", "ear_L/R" and "wing_L/R" bones when it has them.</summary>
/// <remarks>Pitch is X (positive leans forward); an arm hanging down points ahead at X = −90 and overhead near −160.</remarks>
public static class PetClips
{
    public const string Tail = "tail";
    public const string EarL = "ear_L";
    public const string EarR = "ear_R";
    public const string WingL = "wing_L";
    public const string WingR = "wing_R";

    /// <summary>The clip a pet plays when it raises a shield (its skill item plays it by this name).</summary>
    public const string ShieldClip = CommonFightItem.MagicShieldClip;

    private const float IdleLength = 1.6f;
    private const float ShieldLength = 0.7f;
    private const float TailWag = 18f;
    private const float EarTwitch = 10f;
    private const float WingBeat = 35f;

    /// <summary>Adds every clip the pet code plays.</summary>
    public static void Add(ToyModel m, Motion motion)
    {
        var s = m.Skeleton;
        m.Clips.Add(Idle(s, motion));
        m.Clips.Add(Run(s, motion));
        m.Clips.Add(Pounce(s, motion, Attack01L, "L"));
        m.Clips.Add(Pounce(s, motion, Attack01R, "R"));
        m.Clips.Add(Shot(s, motion, Magic01L, "L", nameof(AnimationEvent.PetMagic01L)));
        m.Clips.Add(Shot(s, motion, Magic01R, "R", nameof(AnimationEvent.PetMagic01R)));
        m.Clips.Add(Shield(s, motion));
    }

    private static float Side(string side) => side == "L" ? -1 : 1;

    /// <summary>Wings, when the plan has them, beat <paramref name="beats"/> times over the clip (roll about Z, up and down).</summary>
    private static void Flap(Skeleton s, Clip c, int beats, float size)
    {
        if (!s.Has(WingL))
            return;
        var keysL = new List<(float, Vector3)>();
        var keysR = new List<(float, Vector3)>();
        for (int i = 0; i < beats * 2; i++)
        {
            float t = c.Duration * i / (beats * 2);
            float roll = i % 2 == 0 ? size : -size * 0.4f;
            keysL.Add((t, new Vector3(0, 0, -roll)));
            keysR.Add((t, new Vector3(0, 0, roll)));
        }
        if (!c.Loop)
        {
            keysL.Add((c.Duration, Vector3.Zero));
            keysR.Add((c.Duration, Vector3.Zero));
        }
        c.Rotate(WingL, [.. keysL]);
        c.Rotate(WingR, [.. keysR]);
    }

    private static Vector3 Rest(Motion motion, string side) => new(0, 0, motion.ArmRest * Side(side));

    private static Vector3 Up(Motion motion) => new(0, motion.Hover, 0);

    /// <summary>Keys the body's offsets from its hover height; the feet go along with it, so a hop lifts the whole pet off the
    /// ground and a lunge carries its feet forward (a leaning or stepping foot still turns about its own bone).</summary>
    private static void MoveBody(Clip c, Motion motion, params (float Time, Vector3 Offset)[] keys)
    {
        c.Move("body", [.. keys.Select(k => (k.Time, Up(motion) + k.Offset))]);
        // A crouch sinks only the body; the feet never go below the ground.
        var feet = keys.Select(k => (k.Time, k.Offset with { Y = MathF.Max(k.Offset.Y, 0) })).ToArray();
        c.Move("foot_L", feet);
        c.Move("foot_R", feet);
    }

    private static Clip Idle(Skeleton s, Motion motion)
    {
        const float h = IdleLength / 2, q = IdleLength / 4;
        var c = new Clip(Idle01, IdleLength, loop: true);
        c.Move("top", (0, Vector3.Zero), (h, new Vector3(0, -motion.Breath, 0)));
        c.Rotate("top", (0, new Vector3(0, 0, 4)), (h, new Vector3(-3, 0, -4)));
        c.Move("body", (0, Up(motion)), (h, Up(motion) + new Vector3(0, motion.Floats ? 0.08f : -motion.Breath * 0.3f, 0)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate("arm_" + side, (0, Rest(motion, side)), (h, Rest(motion, side) + new Vector3(-8, 0, 8 * Side(side))));
        if (s.Has(Tail))
            c.Rotate(Tail, (0, new Vector3(0, -TailWag, 0)), (q, new Vector3(6, 0, 0)), (h, new Vector3(0, TailWag, 0)), (3 * q, new Vector3(6, 0, 0)));
        if (s.Has(EarL))
        {
            // One ear flicks at the middle of the breath, the other near its end.
            c.Rotate(EarL, (0, Vector3.Zero), (h - 0.1f, Vector3.Zero), (h, new Vector3(-EarTwitch, 0, -EarTwitch)), (h + 0.12f, Vector3.Zero));
            c.Rotate(EarR, (0, Vector3.Zero), (IdleLength - 0.3f, Vector3.Zero), (IdleLength - 0.2f, new Vector3(-EarTwitch, 0, EarTwitch)), (IdleLength - 0.08f, Vector3.Zero));
        }
        Flap(s, c, 2, WingBeat * 0.6f);
        return c;
    }

    /// <summary>A bouncing run: two hops a cycle, squashed at each landing and stretched at the top, ears and tail flopping behind.</summary>
    private static Clip Run(Skeleton s, Motion motion)
    {
        float q = motion.Stride / 4;
        var c = new Clip(Move01, motion.Stride, loop: true);
        var up = new Vector3(0, motion.Floats ? motion.Hop * 0.5f : motion.Hop, 0);
        MoveBody(c, motion, (0, Vector3.Zero), (q, up), (2 * q, Vector3.Zero), (3 * q, up));
        c.Move("top", (0, new Vector3(0, -motion.Hop * 0.5f, 0)), (q, new Vector3(0, motion.Hop * 0.35f, 0)), (2 * q, new Vector3(0, -motion.Hop * 0.5f, 0)), (3 * q, new Vector3(0, motion.Hop * 0.35f, 0)));
        c.Scale("top", (0, 1f), (q * 0.5f, 0.96f), (q, 1.03f), (2 * q, 1f), (2.5f * q, 0.96f), (3 * q, 1.03f));
        c.Rotate("body", (0, new Vector3(12, 5, 0)), (2 * q, new Vector3(12, -5, 0)));
        c.Rotate("top", (0, new Vector3(-6, 0, 4)), (2 * q, new Vector3(-6, 0, -4)));
        c.Rotate("foot_L", (0, new Vector3(-motion.LegSwing, 0, 0)), (2 * q, new Vector3(motion.LegSwing, 0, 0)));
        c.Rotate("foot_R", (0, new Vector3(motion.LegSwing, 0, 0)), (2 * q, new Vector3(-motion.LegSwing, 0, 0)));
        c.Rotate("arm_L", (0, Rest(motion, "L") + new Vector3(motion.ArmSwing, 0, 0)), (2 * q, Rest(motion, "L") + new Vector3(-motion.ArmSwing, 0, 0)));
        c.Rotate("arm_R", (0, Rest(motion, "R") + new Vector3(-motion.ArmSwing, 0, 0)), (2 * q, Rest(motion, "R") + new Vector3(motion.ArmSwing, 0, 0)));
        if (s.Has(Tail))
            c.Rotate(Tail, (0, new Vector3(-12, 8, 0)), (q, new Vector3(14, 0, 0)), (2 * q, new Vector3(-12, -8, 0)), (3 * q, new Vector3(14, 0, 0)));
        if (s.Has(EarL))
        {
            c.Rotate(EarL, (0, new Vector3(-4, 0, 0)), (q, new Vector3(-22, 0, -6)), (2 * q, new Vector3(-4, 0, 0)), (3 * q, new Vector3(-22, 0, -6)));
            c.Rotate(EarR, (0, new Vector3(-4, 0, 0)), (q, new Vector3(-22, 0, 6)), (2 * q, new Vector3(-4, 0, 0)), (3 * q, new Vector3(-22, 0, 6)));
        }
        Flap(s, c, 2, WingBeat);
        return c;
    }

    /// <summary>A pounce: it crouches back with the paw drawn up, springs forward and swipes down across, overshoots and settles.</summary>
    private static Clip Pounce(Skeleton s, Motion motion, string name, string side)
    {
        float windUp = motion.WindUp, strike = windUp + 0.1f, follow = strike + 0.18f, end = follow + 0.3f;
        float sx = Side(side);
        var c = new Clip(name, end, loop: false);
        var rest = Rest(motion, side);
        c.Rotate("body", (0, Vector3.Zero), (windUp, new Vector3(-16, 18 * sx, 0)), (strike, new Vector3(16, -16 * sx, 0)), (follow, new Vector3(10, -22 * sx, 0)), (end, Vector3.Zero));
        MoveBody(c, motion, (0, Vector3.Zero), (windUp, new Vector3(0, -0.06f, -motion.Lunge * 0.35f)), (strike, new Vector3(0, 0.12f, motion.Lunge)), (follow, new Vector3(0, 0.02f, motion.Lunge * 0.85f)), (end, Vector3.Zero));
        c.Move("top", (0, Vector3.Zero), (windUp, new Vector3(0, -motion.Breath * 1.6f, 0)), (strike, new Vector3(0, motion.Breath * 1.2f, 0)), (end, Vector3.Zero));
        c.Scale("top", (0, 1f), (windUp, 0.95f), (strike, 1.05f), (follow, 1f));
        c.Rotate("top", (0, Vector3.Zero), (windUp, new Vector3(-10, 0, 0)), (strike, new Vector3(8, 0, 0)), (end, Vector3.Zero));
        c.Rotate("arm_" + side, (0, rest), (windUp, new Vector3(-165, 0, 30 * sx)), (strike, new Vector3(-70, -25 * sx, 10 * sx)), (follow, new Vector3(-20, -45 * sx, 5 * sx)), (end, rest));
        var other = side == "L" ? "R" : "L";
        c.Rotate("arm_" + other, (0, Rest(motion, other)), (windUp, Rest(motion, other) + new Vector3(30, 0, 0)), (strike, Rest(motion, other) + new Vector3(-25, 0, 0)), (end, Rest(motion, other)));
        c.Rotate("foot_L", (0, Vector3.Zero), (windUp, new Vector3(10, 0, 0)), (strike, new Vector3(-25, 0, 0)), (end, Vector3.Zero));
        c.Rotate("foot_R", (0, Vector3.Zero), (windUp, new Vector3(10, 0, 0)), (strike, new Vector3(20, 0, 0)), (end, Vector3.Zero));
        if (s.Has(Tail))
            c.Rotate(Tail, (0, Vector3.Zero), (windUp, new Vector3(-30, 0, 0)), (strike, new Vector3(25, 15 * sx, 0)), (follow, new Vector3(10, -10 * sx, 0)), (end, Vector3.Zero));
        if (s.Has(EarL))
        {
            c.Rotate(EarL, (0, Vector3.Zero), (windUp, new Vector3(20, 0, 0)), (strike, new Vector3(-30, 0, 0)), (end, Vector3.Zero));
            c.Rotate(EarR, (0, Vector3.Zero), (windUp, new Vector3(20, 0, 0)), (strike, new Vector3(-30, 0, 0)), (end, Vector3.Zero));
        }
        Flap(s, c, 2, WingBeat);
        c.Event(strike, nameof(AnimationEvent.PetAttackFrame_01));
        c.Event(end, nameof(AnimationEvent.PetAttackOver));
        return c;
    }

    /// <summary>A shot: it rears back and brings the paw up beside its mouth, then thrusts head and paw ahead; the shot leaves
    /// at the thrust, from that paw.</summary>
    private static Clip Shot(Skeleton s, Motion motion, string name, string side, string shotEvent)
    {
        float gather = motion.WindUp, thrust = gather + 0.12f, end = thrust + 0.45f;
        float sx = Side(side);
        var c = new Clip(name, end, loop: false);
        c.Rotate("body", (0, Vector3.Zero), (gather, new Vector3(-16, 14 * sx, 0)), (thrust, new Vector3(10, -8 * sx, 0)), (thrust + 0.15f, new Vector3(5, -4 * sx, 0)), (end, Vector3.Zero));
        MoveBody(c, motion, (0, Vector3.Zero), (gather, new Vector3(0, 0.06f, -0.1f)), (thrust, new Vector3(0, 0.02f, 0.14f)), (end, Vector3.Zero));
        c.Rotate("top", (0, Vector3.Zero), (gather, new Vector3(-12, 0, 0)), (thrust, new Vector3(8, 0, 0)), (end, Vector3.Zero));
        c.Scale("top", (0, 1f), (gather, 1.06f), (thrust, 0.94f), (thrust + 0.15f, 1f));
        c.Rotate("arm_" + side, (0, Rest(motion, side)), (gather, new Vector3(-140, 0, 40 * sx)), (thrust, new Vector3(-95, -10 * sx, 5 * sx)), (thrust + 0.2f, new Vector3(-85, 0, 5 * sx)), (end, Rest(motion, side)));
        var other = side == "L" ? "R" : "L";
        c.Rotate("arm_" + other, (0, Rest(motion, other)), (gather, Rest(motion, other) + new Vector3(20, 0, 10 * Side(other))), (end, Rest(motion, other)));
        if (s.Has(Tail))
            c.Rotate(Tail, (0, Vector3.Zero), (gather, new Vector3(-25, 0, 0)), (thrust, new Vector3(20, 0, 0)), (end, Vector3.Zero));
        if (s.Has(EarL))
        {
            c.Rotate(EarL, (0, Vector3.Zero), (gather, new Vector3(-15, 0, -10)), (thrust, new Vector3(15, 0, 0)), (end, Vector3.Zero));
            c.Rotate(EarR, (0, Vector3.Zero), (gather, new Vector3(-15, 0, 10)), (thrust, new Vector3(15, 0, 0)), (end, Vector3.Zero));
        }
        Flap(s, c, 2, WingBeat);
        c.Event(thrust, shotEvent);
        c.Event(end, nameof(AnimationEvent.PetMagicOver));
        return c;
    }

    /// <summary>The shield pose: a hop with both paws flung up and out, held a moment, then back to rest.</summary>
    private static Clip Shield(Skeleton s, Motion motion)
    {
        const float up = 0.2f, hold = 0.45f;
        var c = new Clip(ShieldClip, ShieldLength, loop: false);
        MoveBody(c, motion, (0, Vector3.Zero), (up, new Vector3(0, 0.18f, 0)), (hold, new Vector3(0, 0.12f, 0)), (ShieldLength, Vector3.Zero));
        c.Rotate("body", (0, Vector3.Zero), (up, new Vector3(-10, 0, 0)), (ShieldLength, Vector3.Zero));
        c.Scale("top", (0, 1f), (up, 1.06f), (hold, 1.04f), (ShieldLength, 1f));
        c.Rotate("arm_L", (0, Rest(motion, "L")), (up, new Vector3(-150, 0, -40)), (hold, new Vector3(-140, 0, -45)), (ShieldLength, Rest(motion, "L")));
        c.Rotate("arm_R", (0, Rest(motion, "R")), (up, new Vector3(-150, 0, 40)), (hold, new Vector3(-140, 0, 45)), (ShieldLength, Rest(motion, "R")));
        if (s.Has(Tail))
            c.Rotate(Tail, (0, Vector3.Zero), (up, new Vector3(-35, 0, 0)), (ShieldLength, Vector3.Zero));
        Flap(s, c, 2, WingBeat);
        return c;
    }
}
