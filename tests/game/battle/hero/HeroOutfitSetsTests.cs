/*
 * Dresses the battle heroine in each shipped outfit set in turn and checks models, effects and
 * blows against the baked assets. The test hands Dress by name to FreshStatics.Run, with the path
 * of the baked app. Dress starts the asset stock, fills the tables, boots the player and sets the
 * stage before it creates the hero, then sends one hero and one monster through all the sets.
 * State thus carries over from set to set: the monster's list of blows keeps growing, and each
 * round has to put the monster back on the field for the next. Errors are checked once, after the
 * last set.
 */
using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>Each shipped outfit set dressed on the baked heroine: its parts hang on the body's points, its aura and swing
/// effects play, its critical blast lands on the field, and nothing is logged as an error.</summary>
public sealed class HeroOutfitSetsTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public HeroOutfitSetsTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EverySetDressesOnTheBattleModelWithItsEffects() =>
        FreshStatics.Run(typeof(HeroOutfitSetsTests), nameof(Dress), baked.App);

    private static void Dress(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        var shipped = CsvTableReader.Read<FashionConfig>(Path.Combine(Program.SourceRoot(), "tables", "FashionConfig.csv")).Rows.Cast<FashionConfig>().ToArray();
        // The fashion rows are assigned after AddRows, so the shipped table is the one that stands
        // when the player boots.
        PlayerWorld.Fill(set =>
        {
            HeroWorld.AddRows(set);
            set.Fashions = shipped;
        });
        PlayerWorld.Boot();
        // EquipFashion ignores an id that the pack lacks, so the sets must be in the pack before
        // the loop. Set 4 is not added here although the loop wears it too: it has to come with
        // the record.
        foreach (var row in shipped.Where(r => r.EffectNum != 4))
            Global.HeroVO.packFashions.Add(new FashionVO { id = row.FashionId });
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
            hero.SetVO(Global.HeroVO);
            hero.Initialize();
            var monster = new SceneObject("Monster", stageObject.Transform).AddComponent<Dummy>();
            monster.Transform.Position = new Vector3(0f, 0f, 1f);
            // The property sets her target's maximum and hp its current value; both are huge so
            // that one monster outlives the blows of all the sets.
            monster.Join2BaseProperties(Property.HealthPoint, 1e9f);
            monster.hp = 1e9f;
            field.monsters.Add(monster);

            // She starts out in set 4, so it goes last: by then she wears another set, and putting
            // it on is a real change like the rest.
            foreach (var outfit in Outfits.All.Where(o => o.Number != 4).Append(Outfits.Of(4)))
            {
                string set = $"model000{outfit.Number}";
                // Descending order on a bool puts true first, so the row of FashionType 2 is
                // equipped before the others; the sort is stable and leaves those in table order.
                foreach (var row in shipped.Where(r => r.EffectNum == outfit.Number).OrderByDescending(r => r.FashionType == 2))
                    hero.EquipFashion(row.FashionId);
                // A replaced model goes only at the end of the frame, so one frame passes before
                // the new parts are checked.
                stage.Frame();
                Assert.Equal(outfit.BodyName, hero.bodyGO!.Name);
                Assert.Equal(outfit.HairName, hero.hairGO!.Name);
                Assert.Equal(outfit.WeaponName, hero.weaponGO!.Name);
                Assert.Same(hero.modelRef!.m_Head01, hero.hairGO.Transform.Parent);
                Assert.Same(hero.modelRef.m_Weapon_HandR_01, hero.weaponGO.Transform.Parent);
                Assert.Same(hero.bodyGO.GetComponent<HeroModelReference>(), hero.modelRef);
                Assert.All(hero.GetRenderers(), r => Assert.NotNull(r));
                Assert.Equal([set + "a1", set + "a2", set + "a3"], new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }.Select(e => e!.Name));
                Assert.Equal(set + "b", hero.modelEffect!.Name);
                Assert.Equal(set + "c", hero.moveEffect!.Name);

                // The aura shows at once; the heel puffs while she walks; a swing shows its arc.
                for (int i = 0; i < 20; i++)
                    stage.Frame();
                Assert.True(Particles(hero.modelEffect) > 0, set + "b");
                // The monster leaves the field so that it is no target during the walk; it returns
                // before the swing below.
                field.monsters.Clear();
                hero.SwitchStatus(ActorStatus.MoveToDestination);
                stage.Frame();
                stage.Frame();
                Assert.True(hero.moveEffect.ActiveSelf && Particles(hero.moveEffect) > 0, set + "c");
                hero.Idle();
                Assert.False(hero.moveEffect.ActiveSelf);
                field.monsters.Add(monster);

                // A critical swing leaves the set's blast on the field.
                hero.attackTarget = monster;
                // Setting the flag makes this swing critical whatever her odds are.
                hero.nextAttackCrit = true;
                // The list still holds the blows of earlier sets, so only growth beyond this count
                // proves a new hit.
                int taken = monster.Taken.Count;
                hero.Attack();
                int steps = 0;
                // The blow lands some frames into the clip. The limit of 120 frames turns a swing
                // that never lands into a failed assertion instead of an endless loop.
                while (monster.Taken.Count == taken && steps++ < 120)
                    stage.Frame();
                Assert.True(monster.Taken.Count > taken, set);
                Assert.Contains(stageObject.Transform.Children, c => c.SceneObject.Name == set + "a302" && c.SceneObject.Exists);
                // With the fight over, the blast ends itself.
                field.monsters.Clear();
                hero.attackTarget = null;
                hero.Idle();
                for (int i = 0; i < 60; i++)
                    stage.Frame();
                // A blast that is destroyed and one that is merely inactive both count as ended.
                Assert.DoesNotContain(stageObject.Transform.Children, c => c.SceneObject.Name == set + "a302" && c.SceneObject.Exists && c.SceneObject.ActiveInHierarchy);
                field.monsters.Add(monster);
            }
            Assert.Empty(stage.Errors);
        }
        finally
        {
            // The stage is static, so it is cleared even when an assertion throws.
            Actor.stage = null;
        }
    }

    private static int Particles(SceneObject effect) => effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount);
}
