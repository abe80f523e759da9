using System.Collections;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Ui;

/// <summary>A hero kind for the button tests: it counts its casts and ends each one <see cref="Length"/> seconds after it starts.</summary>
internal sealed class ButtonProbeSkill : HeroBaseSkillItem
{
    public const int Type = 96;
    public const float Length = 0.5f;

    public static int casts;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        casts++;
        StartRoutine(sourceItem!, End(callback));
    }

    private static IEnumerator End(Action callback)
    {
        yield return Wait.Seconds(Length);
        callback();
    }
}
