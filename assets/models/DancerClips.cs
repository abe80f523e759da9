using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>The crazy-mode figure's three dances, each a loop: side steps with waving arms, a spin and hop, and a bouncing clap.</summary>
public static class DancerClips
{
    public static readonly string[] Names = RoleNeeds.Dances;

    private static readonly Vector3 ArmDownR = new(-10, 0, 18);
    private static readonly Vector3 ArmDownL = new(-10, 0, -18);

    /// <summary>Steps left and right on the beat, arms waving overhead the other way.</summary>
    public static Clip SideStep()
    {
        const float length = 1.2f, q = length / 4;
        var c = new Clip(Names[0], length, loop: true);
        c.Move("root", (0, new Vector3(-0.12f, 0, 0)), (q, new Vector3(0, 0.08f, 0)), (2 * q, new Vector3(0.12f, 0, 0)), (3 * q, new Vector3(0, 0.08f, 0)));
        c.Rotate("spine", (0, new Vector3(0, 0, 8)), (2 * q, new Vector3(0, 0, -8)));
        // Arms wave out at her sides: overhead they would vanish behind her big head.
        c.Rotate("arm_R", (0, new Vector3(-20, 0, 105)), (2 * q, new Vector3(-20, 0, 65)));
        c.Rotate("arm_L", (0, new Vector3(-20, 0, -65)), (2 * q, new Vector3(-20, 0, -105)));
        c.Rotate("leg_L", (0, new Vector3(0, 0, -14)), (2 * q, Vector3.Zero));
        c.Rotate("leg_R", (0, Vector3.Zero), (2 * q, new Vector3(0, 0, 14)));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(0, 0, 8)), (2 * q, new Vector3(0, 0, -8)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, new Vector3(0, 0, -20)), (2 * q, new Vector3(0, 0, 20)));
        return c;
    }

    /// <summary>A full turn on her toes with arms out, then a hop with a kick.</summary>
    public static Clip SpinHop()
    {
        const float length = 1.6f;
        var c = new Clip(Names[1], length, loop: true);
        c.Rotate("root", (0, Vector3.Zero), (0.2f, new Vector3(0, 120, 0)), (0.4f, new Vector3(0, 240, 0)), (0.6f, new Vector3(0, 360, 0)));
        c.Move("root", (0, Vector3.Zero), (0.6f, Vector3.Zero), (0.75f, new Vector3(0, -0.06f, 0)), (1.0f, new Vector3(0, 0.35f, 0)), (1.25f, Vector3.Zero));
        c.Rotate("arm_R", (0, ArmDownR), (0.15f, new Vector3(0, 0, 90)), (0.6f, new Vector3(0, 0, 90)), (1.0f, new Vector3(-40, 0, 110)), (1.3f, ArmDownR));
        c.Rotate("arm_L", (0, ArmDownL), (0.15f, new Vector3(0, 0, -90)), (0.6f, new Vector3(0, 0, -90)), (1.0f, new Vector3(-40, 0, -110)), (1.3f, ArmDownL));
        c.Rotate("leg_R", (0, Vector3.Zero), (0.75f, Vector3.Zero), (1.0f, new Vector3(-50, 0, 0)), (1.25f, Vector3.Zero));
        foreach (var side in new[] { "L", "R" })
        {
            float sx = side == "L" ? -1 : 1;
            c.Rotate($"tail_{side}1", (0, Vector3.Zero), (0.3f, new Vector3(10, 0, 45 * sx)), (0.6f, new Vector3(10, 0, 45 * sx)), (1.0f, new Vector3(-30, 0, 0)), (1.25f, new Vector3(25, 0, 0)));
        }
        return c;
    }

    /// <summary>Bouncing on the spot, clapping her hands before her chest on every other bounce.</summary>
    public static Clip BounceClap()
    {
        const float length = 1.0f, q = length / 4;
        var c = new Clip(Names[2], length, loop: true);
        c.Move("hips", (0, Vector3.Zero), (q, new Vector3(0, -0.06f, 0)), (2 * q, Vector3.Zero), (3 * q, new Vector3(0, -0.06f, 0)));
        c.Move("root", (0, Vector3.Zero), (q, Vector3.Zero), (1.5f * q, new Vector3(0, 0.12f, 0)), (2 * q, Vector3.Zero));
        c.Rotate("arm_R", (0, new Vector3(-60, 0, 60)), (q, new Vector3(-85, -35, 10)), (2 * q, new Vector3(-60, 0, 60)), (3 * q, new Vector3(-20, 0, 40)));
        c.Rotate("arm_L", (0, new Vector3(-60, 0, -60)), (q, new Vector3(-85, 35, -10)), (2 * q, new Vector3(-60, 0, -60)), (3 * q, new Vector3(-20, 0, -40)));
        c.Rotate(Heroine.HeadBone, (0, new Vector3(-8, 0, 0)), (2 * q, new Vector3(4, 0, 0)));
        foreach (var side in new[] { "L", "R" })
            c.Rotate($"tail_{side}1", (0, new Vector3(20, 0, 0)), (q, new Vector3(-10, 0, 0)), (2 * q, new Vector3(20, 0, 0)), (3 * q, new Vector3(-10, 0, 0)));
        return c;
    }
}
