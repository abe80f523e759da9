/*
 * Builds the heroine from the baked base object and checks that the shipped models, clips and clip
 * events carry a real fight. Shipped sets up the stock, the tables, the player, the screen and the
 * stage before it adds the Hero component, since she is built from them. It then goes through
 * three phases on the same hero: her parts after Initialize, normal and critical swings at a
 * monster, and crazy mode opened and closed. The monster's list of blows runs through both kinds
 * of swing, so its counts depend on their order.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>The heroine built on the baked base object and outfit set 4: hang points, clips, effects, and swings whose clip events land.</summary>
public sealed class HeroShippedModelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public HeroShippedModelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void SheIsBuiltOnTheShippedModelsAndHerSwingsLandThroughTheirClipEvents() =>
        FreshStatics.Run(typeof(HeroShippedModelTests), nameof(Shipped), baked.App);

    private static void Shipped(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        PlayerWorld.Fill(HeroWorld.AddRows);
        PlayerWorld.Boot();
        HeroWorld.MakeScreen();
        var field = new TestStage();
        var stageObject = new SceneObject("Stage");
        field.Transform = stageObject.Transform;
        Actor.stage = field;
        try
        {
            var obj = Stockroom.GetInstance("HeroBaseModel");
            obj.Transform.SetParent(stageObject.Transform, false);
            var hero = obj.AddComponent<Pinebrake.Game.Hero>();
            // The record goes in before Initialize, which builds her body, hair, weapon and
            // effects from it.
            hero.SetVO(Global.HeroVO);
            hero.Initialize();

            Assert.NotNull(hero.baseModelRef!.m_HitSkillCheckBox);
            Assert.Equal("Role04_Body", hero.bodyGO!.Name);
            Assert.Same(hero.modelRef!.m_Head01, hero.hairGO!.Transform.Parent);
            Assert.Same(hero.modelRef.m_Weapon_HandR_01, hero.weaponGO!.Transform.Parent);
            Assert.NotNull(hero.Skin);
            string[] clips =
            [
                AnimationName.Attack01, AnimationName.Attack02, AnimationName.Attack03, AnimationName.Attack_idle01, AnimationName.Move01,
                AnimationName.Pass01, AnimationName.Pass02, AnimationName.Win01, AnimationName.Guide01, AnimationName.Revive01, AnimationName.Death01,
            ];
            // The clip name is passed as the message, so a failure names the missing clip.
            Assert.All(clips, c => Assert.True(hero.HasAnimation(c), c));
            Assert.Equal(["model0004a1", "model0004a2", "model0004a3"], new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }.Select(e => e!.Name));
            Assert.Equal(["model0004b", "model0004c"], new[] { hero.modelEffect, hero.moveEffect }.Select(e => e!.Name));
            // One renderer each for weapon, body and hair.
            Assert.Equal(3, hero.GetRenderers().Length);

            // A normal swing lands at its clip's hit event, and its end event starts the next swing.
            var monster = new SceneObject("Monster", stageObject.Transform).AddComponent<Dummy>();
            monster.Transform.Position = new Vector3(0f, 0f, 1f);
            monster.Join2BaseProperties(Property.HealthPoint, 1e6f);
            monster.hp = 1e6f;
            field.monsters.Add(monster);
            hero.attackTarget = monster;
            // The flag covers only the next swing; odds of zero keep the one after it from turning
            // critical too.
            hero.nextAttackCrit = false;
            hero.SetProperty(Property.CritOdds, 0f);
            hero.Attack();
            var steps = 0;
            // Attack is called once but two blows are awaited: the second can come only if the end
            // event of the first swing starts another.
            while (monster.Taken.Count < 2 && steps++ < 120)
                stage.Frame();
            Assert.Equal(2, monster.Taken.Count);
            Assert.Equal(ActorStatus.Attack, hero.status);

            // A critical swing lands at its own event, with the weapon set's effect on the field.
            hero.nextAttackCrit = true;
            hero.Attack();
            Assert.Equal(AnimationName.Attack03, hero.animationName);
            steps = 0;
            // Two blows are already on the list, so the critical one is the third, at index 2.
            while (monster.Taken.Count < 3 && steps++ < 120)
                stage.Frame();
            Assert.Equal(hero.AttackDamage * hero.CritDamage, monster.Taken[2].Damage, 0.01f);
            // The effect hangs on the stage, not on the hero, so it is looked for among the
            // stage's children.
            Assert.Contains(stageObject.Transform.Children, c => c.SceneObject.Name == "model0004a302");

            // Crazy mode near the destination: the dancing figure dances in her place with the crazy passive on; closing brings her back.
            field.destinationPosition = hero.Transform.Position + new Vector3(0f, 0f, 2f);
            // Taken before the mode opens, this value serves twice: the passive must double it,
            // and closing must bring it back.
            float attack = hero.AttackDamage;
            hero.OpenCrazy();
            Assert.Equal(ActorStatus.Idle, hero.status);
            Assert.False(hero.bodyGO.ActiveSelf);
            Assert.Contains(hero.elfs, e => e.id == 14);
            Assert.Equal(attack * 2f, hero.AttackDamage, 0.01f);
            var figure = hero._crazyModel!;
            // Any of the three dances will do, so the check does not depend on which one is
            // picked.
            Assert.Contains(new[] { "Dance01", "Dance02", "Dance03" }, d => hero._crazyAnimation!.IsPlaying(d));
            // While the figure stands in for her, the pose must reach the figure's own animation.
            // Pass01 follows only after a delay, which the nine frames cover.
            hero.PassLevelUp();
            stage.Frame();
            for (int i = 0; i < 8; i++)
                stage.Frame();
            Assert.True(hero._crazyAnimation!.IsPlaying(AnimationName.Pass01));
            hero.CloseCrazy();
            // The figure is gone only once the frame has ended, so a frame runs before Exists is
            // read.
            stage.Frame();
            Assert.False(figure.Exists);
            Assert.True(hero.bodyGO.ActiveSelf);
            Assert.DoesNotContain(hero.elfs, e => e.id == 14);
            Assert.Equal(attack, hero.AttackDamage, 0.01f);
            Assert.Empty(stage.Errors);
        }
        finally
        {
            // Clears the static stage even after a failed assertion, so that no later code meets
            // this field.
            Actor.stage = null;
        }
    }
}
