/*
 * Checks which actors one box skill hits by comparing hit points before and after. The fact passes
 * ClonesInTheBox by name to FreshStatics.Run; that method fixes the hero's power and the row's
 * bonus, places three actors around her check box, then dispatches the skill's animation event by
 * hand. The blow lands inside that dispatch, so no frame has to run before the assertion.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Hero;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.HeroKinds;

/// <summary>Her box-shaped skill hit takes every fighter of the stage's monster list in the box, a boss's clone as much as a
/// monster, and nothing else that stands there.</summary>
public sealed class SkillBoxHitTests
{
    private const int BoxSkill = 503001;
    private const float Power = 100f;
    private const float Bonus = 2f;
    private const float Health = 1000f;

    [Fact]
    public void ABoxSkillHitsTheClonesInHerBoxLikeTheMonsters() => FreshStatics.Run(typeof(SkillBoxHitTests), nameof(ClonesInTheBox));

    internal static void ClonesInTheBox()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        hero.SetProperty(Property.AbilityPower, Power);
        hero.SetProperty(Property.AbilityPowerAddRatio, 0f);
        SkillConfig.Get(BoxSkill).damageBonus = Bonus;
        var box = hero.baseModelRef!.m_HitSkillCheckBox!;
        box.LocalPosition = new Vector3(0f, 0f, 2f);
        box.LocalScale = Vector3.One;

        T Stand<T>(string name, Vector3 at, bool listed) where T : Actor, new()
        {
            var obj = new SceneObject(name, world.StageObject.Transform);
            obj.Transform.Position = at;
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            var actor = obj.AddComponent<T>();
            actor.Join2BaseProperties(Property.HealthPoint, Health);
            actor.hp = Health;
            // Membership of the stage list is what separates the two summons: the unlisted one
            // stands at the very position given to the box and must still keep its health.
            if (listed)
                world.Stage.monsters.Add(actor);
            return actor;
        }
        var monster = Stand<Monster>("Struck", new Vector3(0.5f, 0f, 2.5f), listed: true);
        var clone = Stand<Summon>("Clone", new Vector3(-0.5f, 0f, 2.5f), listed: true);
        var stranger = Stand<Summon>("Stranger", new Vector3(0f, 0f, 2f), listed: false);

        hero.currentSkillVO = new SkillVO(BoxSkill);
        hero.animDispatcher!.Dispatch(nameof(AnimationEvent.Skill03));
        // With the added ratio at 0, a blow is 100 x 2 = 200, so the listed pair end at 800 and
        // the stranger stays at 1000.
        float struck = Health - Power * Bonus;
        Assert.Equal([struck, struck, Health], new Actor[] { monster, clone, stranger }.Select(a => a.hp));
    }
}
