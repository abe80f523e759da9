using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>The hit triggers of skill effects: the damage area's series of hits, and the monster skill volume that strikes the
/// heroine once.</summary>
public sealed class HitTriggerTests
{
    [Fact]
    public void AMonsterStayingInADamageAreaTakesSevenHitsASecondApartThenANewSeries() => Fresh(nameof(Area));

    [Fact]
    public void AMonsterSkillVolumeStrikesEachHeroineOnceWithItsDamageCutToWhole() => Fresh(nameof(Volume));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(HitTriggerTests), scenario);

    internal static void Area()
    {
        using var world = new SkillWorld();
        world.Hero();
        var monster = world.World.Monster(Vector3.Zero, hp: 1000f);
        var body = monster.SceneObject.AddComponent<BoxCollider>();
        var area = new SceneObject("Area").AddComponent<RangSkillItem>();
        area.damage = 10f;
        double t = 0;

        // The physics step reports the stay every frame; a frame is an eighth of a second.
        void StayUntil(double until)
        {
            for (; t < until - 1e-9; t += SkillWorld.Step)
            {
                area.OnTriggerStay(body);
                world.Frame();
            }
        }

        StayUntil(1);
        Assert.Equal(1000f, monster.hp);
        StayUntil(7.5);
        Assert.Equal(930f, monster.hp);
        // The series ends with its eighth tick; the monster, still inside, starts another a second after that.
        StayUntil(9);
        Assert.Equal(930f, monster.hp);
        StayUntil(9.5);
        Assert.Equal(920f, monster.hp);

        // The effect gone, the series goes on with its last damage; a monster that died ends it.
        area.damage = 20f;
        area.SceneObject.Destroy();
        world.Run(1);
        Assert.Equal(900f, monster.hp);
        monster.isDead = true;
        world.Run(2);
        Assert.False(TimerManager.timerList.ContainsKey(monster));
    }

    internal static void Volume()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var heroBody = hero.SceneObject.AddComponent<BoxCollider>();
        var monsterBody = world.World.Monster(Vector3.Zero).SceneObject.AddComponent<BoxCollider>();
        float hp = hero.hp;
        var volume = new SceneObject("Volume").AddComponent<MonsterSkillTriggerCheck>();
        volume.damage = 12.9f;

        volume.OnTriggerEnter(monsterBody);
        volume.OnTriggerEnter(heroBody);
        volume.OnTriggerEnter(heroBody);
        Assert.Equal(hp - 12f, hero.hp);
        Assert.Equal([hero], volume.heroList);
    }
}
