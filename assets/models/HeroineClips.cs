using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>The heroine's clips: a breathing idle, a bouncing walk and a sword swing with wind-up, strike and follow-through.</summary>
public static class HeroineClips
{
    public const string Idle = "Idle01";
    public const string ScreenIdle = "Attack_idle01";
    public const string Walk = "Move01";
    public const string Swing = "Attack01";
    public const string HitEvent = "AttackFrame_01";
    public const string SwingOverEvent = "AttackOver";

    private const float IdleLength = 2f;
    private const float WalkLength = 0.6f;
    private const float SwingLength = 0.8f;
    private const float StrikeTime = 0.38f;

    // The sword rests low at her side: the arm a little out, the blade pointing out, down and forward.
    private static readonly Vector3 ArmRest = new(-15, 0, 22);
    private static readonly Vector3 HandRest = new(130, 0, -30);
    private static readonly Vector3 LeftArmRest = new(-10, 0, -12);

    public static void AddAll(ToyModel m)
    {
        m.Clips.Add(IdleClip(Idle));
        m.Clips.Add(IdleClip(ScreenIdle));
        m.Clips.Add(WalkClip());
        m.Clips.Add(SwingClip());
    }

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
        TailSway(c, 0, h, 4, lag: 0.25f);
        return c;
    }

    private static Clip WalkClip()
    {
        float q = WalkLength / 4;
        var c = new Clip(Walk, WalkLength, loop: true);
        var up = new Vector3(0, 0.07f, 0);
        c.Move("hips", (0, Vector3.Zero), (q, up), (2 * q, Vector3.Zero), (3 * q, up));
        c.Rotate("hips", (0, new Vector3(0, 6, 0)), (2 * q, new Vector3(0, -6, 0)));
        c.Rotate("spine", (0, new Vector3(6, -4, 0)), (2 * q, new Vector3(6, 4, 0)));
        c.Rotate("leg_L", (0, new Vector3(-30, 0, 0)), (2 * q, new Vector3(30, 0, 0)));
        c.Rotate("leg_R", (0, new Vector3(30, 0, 0)), (2 * q, new Vector3(-30, 0, 0)));
        c.Rotate("arm_L", (0, LeftArmRest + new Vector3(25, 0, 0)), (2 * q, LeftArmRest + new Vector3(-25, 0, 0)));
        c.Rotate("arm_R", (0, ArmRest + new Vector3(-12, 0, 0)), (2 * q, ArmRest + new Vector3(12, 0, 0)));
        c.Rotate(Heroine.HandBone, (0, HandRest));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(-3, 3, 0)), (q, new Vector3(2, 0, 0)), (2 * q, new Vector3(-3, -3, 0)), (3 * q, new Vector3(2, 0, 0)));
        // Twin tails trail behind and bob a quarter step late.
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            c.Rotate($"tail_{side}1", (0, new Vector3(18, 0, 6 * sx)), (q, new Vector3(26, 0, 2 * sx)), (2 * q, new Vector3(18, 0, 6 * sx)), (3 * q, new Vector3(26, 0, 2 * sx)));
            c.Rotate($"tail_{side}2", (0, new Vector3(20, 0, 0)), (q, new Vector3(12, 0, 0)), (2 * q, new Vector3(24, 0, 0)), (3 * q, new Vector3(12, 0, 0)));
        }
        return c;
    }

    private static Clip SwingClip()
    {
        const float windUp = 0.26f;
        const float follow = 0.55f;
        var c = new Clip(Swing, SwingLength, loop: false);
        // A flat sweep from behind her right shoulder to in front of her left: the arm out to the side turns about the
        // vertical, the blade held straight out along it.
        c.Rotate("spine", (0, Vector3.Zero), (windUp, new Vector3(-4, 32, 0)), (StrikeTime, new Vector3(6, -28, 0)), (follow, new Vector3(8, -42, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("hips", (0, Vector3.Zero), (windUp, new Vector3(0, 12, 0)), (StrikeTime, new Vector3(0, -12, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("arm_R", (0, ArmRest), (windUp, new Vector3(0, 70, 70)), (StrikeTime, new Vector3(0, -25, 80)), (follow, new Vector3(0, -95, 72)), (SwingLength, ArmRest));
        c.Rotate(Heroine.HandBone, (0, HandRest), (windUp, new Vector3(150, 0, 0)), (StrikeTime, new Vector3(180, 0, 0)), (follow, new Vector3(175, 0, 0)), (SwingLength, HandRest));
        c.Rotate("arm_L", (0, LeftArmRest), (windUp, new Vector3(-30, 0, -40)), (StrikeTime, new Vector3(20, 0, -30)), (SwingLength, LeftArmRest));
        c.Move("root", (0, Vector3.Zero), (windUp, new Vector3(0, 0, -0.05f)), (StrikeTime, new Vector3(0, 0, 0.14f)), (follow, new Vector3(0, 0, 0.16f)), (SwingLength, Vector3.Zero));
        c.Move("hips", (0, Vector3.Zero), (windUp, new Vector3(0, -0.04f, 0)), (StrikeTime, new Vector3(0, 0.03f, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("leg_L", (0, Vector3.Zero), (StrikeTime, new Vector3(-20, 0, 0)), (SwingLength, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (StrikeTime, new Vector3(15, 0, 0)), (SwingLength, Vector3.Zero));
        // The tails lag the turn of the body: they swing out the other way, then catch up.
        foreach (var side in new[] { "L", "R" })
        {
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (windUp + 0.06f, new Vector3(8, 0, 16)), (StrikeTime + 0.1f, new Vector3(14, 0, -20)), (follow + 0.1f, new Vector3(6, 0, -8)), (SwingLength, Vector3.Zero));
            c.Rotate($"tail_{side}2", (0, Vector3.Zero), (windUp + 0.1f, new Vector3(0, 0, 14)), (StrikeTime + 0.16f, new Vector3(10, 0, -18)), (SwingLength, Vector3.Zero));
        }
        c.Event(StrikeTime, HitEvent);
        c.Event(SwingLength, SwingOverEvent);
        return c;
    }

    private static void TailSway(Clip c, float start, float half, float degrees, float lag)
    {
        foreach (var side in new[] { "L", "R" })
        {
            c.Rotate($"tail_{side}1", (start, new Vector3(0, 0, -degrees)), (start + half, new Vector3(3, 0, degrees)));
            c.Rotate($"tail_{side}2", (start + lag, new Vector3(0, 0, -degrees)), (start + half + lag, new Vector3(2, 0, degrees)));
        }
    }
}
