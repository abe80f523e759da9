using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    public const uint BuffOnSelf = 1;
    public const uint BuffOnHit = 2;
    public const uint BuffOnEveryMonster = 3;
    public const uint BuffOnPet = 4;

    /// <summary>Her buff list, found on her object at first use.</summary>
    private BuffableEntity? _buffEntify;

    public BuffableEntity? buffEntify => _buffEntify ??= GetComponent<BuffableEntity>();

    /// <summary>The buff row of her current skill; none when the skill has none.</summary>
    private BuffConfig? SkillBuff => currentSkillVO?.cfg is { skillBuff: not 0 } c ? BuffConfig.Get(c.skillBuff) : null;

    /// <summary>Applies her current skill's buff, with her as source, by its target code: 2 the monster hit, 3 every monster of the stage, 4 the last pet placed.</summary>
    /// <remarks>Code 1, on herself, is applied once per hit round before the monsters are struck.</remarks>
    public void BuffLoad(Actor hit)
    {
        if (SkillBuff is not { } row)
            return;
        switch (row.target)
        {
            case BuffOnHit:
                HandleBuff.Show(row, this, hit.SceneObject);
                break;
            case BuffOnEveryMonster:
                foreach (var monster in enemies.ToArray())
                    HandleBuff.Show(row, this, monster.SceneObject);
                break;
            case BuffOnPet when Pet.ins is { Exists: true } pet:
                HandleBuff.Show(row, this, pet.SceneObject);
                break;
        }
    }

    /// <summary>Before a skill's hits: her current skill's buff on herself, when its target code is 1.</summary>
    private void SkillBuffOnSelf()
    {
        if (SkillBuff is { target: BuffOnSelf } row)
            HandleBuff.Show(row, this, SceneObject);
    }
}
