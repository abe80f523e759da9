using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>Monsters from set-up to pool: stats by level and kind, sight and chase, melee and ranged hits, boss casts, and the death's road.</summary>
public sealed class MonsterTests
{
    [Fact]
    public void SetUpScalesTheAttackByKindAndDerivesHealthFromIt() => Fresh(nameof(SetUp));

    [Fact]
    public void TheHeroineIsNoticedOnlyStrictlyWithinSightAndOnlyWhileSheCanBeEngaged() => Fresh(nameof(Sight));

    [Fact]
    public void AMeleeMonsterSwingsWithTheHandThatHoldsItsWeaponAndHitsAtTheSwingsFrame() => Fresh(nameof(Melee));

    [Fact]
    public void AMonsterChasesTheHeroineOverTheGroundAndStrikesOnceInReach() => Fresh(nameof(Chase));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARangedMonsterShootsFromItsHandAndTheShotLandsOnTheHeroine(bool loopingCast) => Fresh(nameof(Ranged), loopingCast);

    [Fact]
    public void ADodgedHitShowsTheDodgeTextAndChangesNoHealth() => Fresh(nameof(Dodged));

    [Fact]
    public void HitsShowTheirRoundedUpNumberAndEffectEvenWhenIgnored() => Fresh(nameof(Numbers));

    [Fact]
    public void ABossCastsOnAHurtOncePerCooldownThroughItsSkillsInOrder() => Fresh(nameof(BossCasts));

    [Fact]
    public void ABossKilledWhileCastingGetsNoSkillAndItsCastEffectGoesBack() => Fresh(nameof(KilledCasting));

    [Fact]
    public void ADeathPaysOnceAndHandsEverythingBackToThePool() => Fresh(nameof(DeathRoad));

    [Fact]
    public void DeathSoundsAndCountersTellTheCalledBossFromTheRest() => Fresh(nameof(BossDeath));

    /// <summary>
    /// The compiler cannot match args to a method given by name, so keep them in step with the
    /// scenario's parameters.
    /// </summary>
    private static void Fresh(string method, params object?[] args) => FreshStatics.Run(typeof(MonsterTests), method, args);

    /// <summary>
    /// 100 is the Attack that MonsterWorld.Row gives its rows and 1 is the test stage's starting
    /// level, which leaves only the kind's ratio to vary.
    /// </summary>
    private static float Attack(float ratio) => Formula.MonsterAttackProperty(100, 1, ratio);

    /// <summary>
    /// No frame runs after a spawn here, so the figures must be ready once Spawn has called
    /// Initialize. The world sets the ratios to 1 for normal monsters, 2 for mini bosses and 4 for
    /// bosses; type 2 is held to 2 and type 4 to 1.
    /// </summary>
    private static void SetUp()
    {
        using var w = new MonsterWorld();
        MonsterWorld.Row(1, "m", type: "2", attackRange: 2);
        MonsterWorld.Row(2, "m", type: "4", attackRange: 2);
        var mini = w.Spawn(1, Vector3.Zero);
        var other = w.Spawn(2, Vector3.Zero);
        Assert.Equal(Attack(2f), mini.GetBaseProperty(Property.AttackDamage));
        Assert.Equal(Attack(1f), other.GetBaseProperty(Property.AttackDamage));
        Assert.Equal(2f * Attack(1f), mini.GetBaseProperty(Property.AttackDamage), 3);
        // Health is three attacks (the table's ratio) plus the row's own 50.
        Assert.Equal(Attack(1f) * 3 + 50, other.HealthPoint, 3);
        Assert.Equal(other.HealthPoint, other.hp);
        Assert.True(other.IsFullHP);
        Assert.Equal(new Vector3(1.5f), other.Transform.LocalScale);
        Assert.Same(other, Monster.ins);
        Assert.Equal(GameConstant.MELEE_RANGE, other.attackRange);
        Assert.Equal(AttackMode.Melee, other.attackMode);

        w.Stage.level = 30;
        var later = w.Spawn(2, Vector3.Zero);
        Assert.Equal(Formula.MonsterAttackProperty(100, 30, 1f), later.AttackDamage);

        // The cut between melee and remote lies above 5 and no higher than 6: a range of 5 becomes
        // MELEE_RANGE, as 2 did above, while 6 is kept and makes the monster Remote.
        MonsterWorld.Row(3, "m", type: "1", attackRange: 5);
        MonsterWorld.Row(4, "m", type: "1", attackRange: 6);
        Assert.Equal(GameConstant.MELEE_RANGE, w.Spawn(3, Vector3.Zero).attackRange);
        var far = w.Spawn(4, Vector3.Zero);
        Assert.Equal(6f, far.attackRange);
        Assert.Equal(AttackMode.Remote, far.attackMode);
        // Spawn looks up the row first, so an unknown id fails before a model is made.
        Assert.Throws<KeyNotFoundException>(() => w.Spawn(99, Vector3.Zero));
    }

    private static void Sight()
    {
        using var w = new MonsterWorld();
        var m = w.Spawn(MonsterWorld.Melee, Vector3.Zero);
        // Eight units is the limit itself and must not count as within sight.
        w.Heroine.Transform.Position = new Vector3(0, 0, 8);
        w.Frames(3);
        Assert.Equal(ActorStatus.Idle, m.status);
        Assert.Null(m.attackTarget);

        w.Heroine.status = ActorStatus.Transfer;
        // Height does not count toward sight: with Y at 3 the straight distance is about 8.45, yet
        // she is noticed from this very spot once her status allows it. So it was status, not
        // distance, that kept the monster idle in the two checks before.
        w.Heroine.Transform.Position = new Vector3(0, 3, 7.9f);
        w.Frames(3);
        Assert.Equal(ActorStatus.Idle, m.status);
        w.Heroine.status = ActorStatus.Dead;
        w.Frames(3);
        Assert.Equal(ActorStatus.Idle, m.status);

        w.Heroine.status = ActorStatus.MoveToDestination;
        w.Frame();
        Assert.Same(w.Heroine, m.attackTarget);
        Assert.Equal(ActorStatus.MoveToAtkTarget, m.status);
        Assert.Equal(AnimationName.Move01, m.animationName);
    }

    private static void Melee()
    {
        using var w = new MonsterWorld();
        // The sixteen stand within 0.15 of one another, so the heroine is in reach of them all on
        // the first frame. If the hand is an even roll, a group with only one side comes up about
        // once in 32768 runs.
        var group = Enumerable.Range(0, 16).Select(i => w.Spawn(MonsterWorld.Melee, new Vector3(i * 0.01f, 0, 0))).ToList();
        w.Heroine.Transform.Position = new Vector3(0, 0, 2);
        w.Frame();
        // The hands were rolled one by one: a group of one kind holds both.
        Assert.Contains(group, m => m.holdsLeft);
        Assert.Contains(group, m => !m.holdsLeft);
        foreach (var m in group)
        {
            Assert.Equal(ActorStatus.Attack, m.status);
            Assert.Equal(m.holdsLeft ? AnimationName.Attack01L : AnimationName.Attack01R, m.animationName);
            var hand = m.holdsLeft ? m.modelRef!.m_HandL : m.modelRef!.m_HandR;
            Assert.Same(hand, m.weapon!.Transform.Parent);
            Assert.Same(m.modelRef.m_Mask, m.mask!.Transform.Parent);
            Assert.Equal(Monster.MaskAsset(1), m.mask.Name);
        }

        var one = group[0];
        // Only one attacker may be left before the first hit, or the health sums below would mix
        // the blows of the whole group.
        foreach (var m in group.Skip(1))
            m.Die(false);
        // The swing began in the first frame and hits 0.3 s in; it ends at 0.6 s and the next swing begins a frame later.
        w.Frames(7);
        Assert.Equal(1000f, w.Heroine.hp);
        // This is the ninth frame since the swing began, and nine steps of 1/30 s make 0.3 s. The
        // second hit follows 18 frames later.
        w.Frame();
        Assert.Equal(1000 - one.AttackDamage, w.Heroine.hp, 2);
        w.Frames(17);
        Assert.Equal(1000 - one.AttackDamage, w.Heroine.hp, 2);
        w.Frame();
        Assert.Equal(1000 - 2 * one.AttackDamage, w.Heroine.hp, 2);

        // Out of reach by the hit: the target is dropped, and no damage lands.
        w.Heroine.Transform.Position = new Vector3(0, 0, 20);
        // The next hit would be due 18 frames after the last one, so 20 frames are enough to show
        // that it does not come.
        w.Frames(20);
        Assert.Equal(1000 - 2 * one.AttackDamage, w.Heroine.hp, 2);
        Assert.Equal(ActorStatus.Idle, one.status);
    }

    private static void Chase()
    {
        // Walking needs both switches: ground loads the grid mesh, and agent puts a NavAgent with
        // speed 3 on the model.
        using var w = new MonsterWorld(ground: true);
        var m = w.Spawn(MonsterWorld.Melee, new Vector3(0, 0, 0), agent: true);
        w.Heroine.Transform.Position = new Vector3(0, 0, 6);
        w.Frame();
        Assert.Equal(ActorStatus.MoveToAtkTarget, m.status);
        // Six units is inside sight but out of reach. At 3 units a second the whole gap would take
        // two seconds, and 90 frames allow three.
        for (int i = 0; i < 90 && m.status != ActorStatus.Attack; i++)
            w.Frame();
        Assert.Equal(ActorStatus.Attack, m.status);
        // The lower bound catches a monster that runs on into the heroine, the upper one a swing
        // begun too far out.
        Assert.InRange(Vector3.Distance(m.Transform.Position, w.Heroine.Transform.Position), 1.5f, GameConstant.MELEE_RANGE);
        Assert.True(m.navMeshAgent!.IsStopped);
    }

    private static void Ranged(bool loopingCast)
    {
        using var w = new MonsterWorld();
        var m = w.Spawn(MonsterWorld.Ranged, Vector3.Zero, loopingCast: loopingCast);
        w.Heroine.Transform.Position = new Vector3(0, 0, 5);
        w.Frame();
        Assert.Equal(m.holdsLeft ? AnimationName.Magic01L : AnimationName.Magic01R, m.animationName);
        Assert.Equal(ActorStatus.Attack, m.status);
        // Counted when the cast has begun but its shot, due 0.4 s or 12 frames in, is still
        // pooled. At frame 14 the shot is out, and at frame 24 it has landed and is back.
        int before = w.Pooled(BulletMover.AssetName);
        w.Frames(13);
        Assert.Equal(before - 1, w.Pooled(BulletMover.AssetName));
        w.Frames(10);
        Assert.Equal(1000 - m.AttackDamage, w.Heroine.hp, 2);
        Assert.Equal(before, w.Pooled(BulletMover.AssetName));
        // The cast goes on while its target lives, one shot a pass, whether or not its clip loops.
        w.Frames(30);
        // One pass of the clip takes 1 s, or 30 frames. The shots leave near frames 42 and 72 and
        // are checked at 54 and 84, which leaves about 12 frames for the flight.
        Assert.Equal(1000 - 2 * m.AttackDamage, w.Heroine.hp, 2);
        w.Frames(30);
        Assert.Equal(1000 - 3 * m.AttackDamage, w.Heroine.hp, 2);
        Assert.Equal(ActorStatus.Attack, m.status);

        // No blow killed her, so the flag and the status are both set by hand. The 30 frames let
        // the running pass end before the monster must be idle.
        w.Heroine.isDead = true;
        w.Heroine.status = ActorStatus.Dead;
        w.Frames(30);
        Assert.Equal(ActorStatus.Idle, m.status);
    }

    private static void Dodged()
    {
        using var w = new MonsterWorld();
        var m = w.Spawn(MonsterWorld.Melee, Vector3.Zero);
        // Odds of 1 make the dodge certain. Twelve frames take in the hit of frame 9 but not the
        // one due at 27, so exactly one text appears.
        w.Heroine.Join2BaseProperties(Property.DodgeOdds, 1f);
        w.Heroine.Transform.Position = new Vector3(0, 0, 2);
        w.Frames(12);
        Assert.Equal(1000f, w.Heroine.hp);
        Assert.Equal([Monster.DodgeText], w.Numbers());
    }

    private static void Numbers()
    {
        using var w = new MonsterWorld();
        var m = w.Spawn(MonsterWorld.Melee, new Vector3(0, 0, 50));
        w.Frame();
        int hits = w.Pooled(Monster.HitEffect);
        var bar = m.hpBar!;
        Assert.Same(UIMgr.layers[(int)UILayerType.Layer1], bar.Transform.Parent);
        Assert.False(bar.SceneObject.ActiveSelf);
        // The text rounds up, 12.2 to 13 and 3.01 to 4, while the health loses the exact amounts.
        w.Heroine.SetAttackDamage(m, 12.2f);
        Assert.True(bar.SceneObject.ActiveSelf);
        // The flag makes the next attack, the 7, cost no health although its number shows; the
        // ability blow after it counts again. The three blows take two hit effects from the pool.
        m.defendNextAttackDamge = true;
        w.Heroine.SetAttackDamage(m, 7f);
        w.Heroine.SetAbilityPower(m, 3.01f);
        Assert.Equal(["13", "7", "4"], w.Numbers());
        Assert.Equal(hits - 2, w.Pooled(Monster.HitEffect));
        Assert.Equal(m.HealthPoint - 12.2f - 3.01f, m.hp, 2);
    }

    private static void BossCasts()
    {
        using var w = new MonsterWorld();
        var boss = w.Spawn(MonsterWorld.Boss, Vector3.Zero, boss: true);
        // Thirty units is out of sight, so the boss finds no target, rests in Idle between casts,
        // and casts only because it is hurt.
        w.Heroine.Transform.Position = new Vector3(0, 0, 30);
        w.Frame();
        int effects = w.Pooled(Monster.CastEffect);

        w.Heroine.SetAttackDamage(boss, 1);
        Assert.Equal(ActorStatus.SingSkill, boss.status);
        Assert.Equal(AnimationName.SingSkill01, boss.animationName);
        Assert.Equal(effects - 1, w.Pooled(Monster.CastEffect));
        w.Frames(44);
        Assert.Null(boss.lastGhostKind);
        w.Frames(2);
        Assert.Equal("Ghost_0007", boss.lastGhostKind);
        Assert.Equal(ActorStatus.Idle, boss.status);
        Assert.Equal(effects, w.Pooled(Monster.CastEffect));

        // Hurt again within the cooldown: no cast.
        w.Heroine.SetAttackDamage(boss, 1);
        Assert.Equal(ActorStatus.Idle, boss.status);
        var kinds = new List<string?> { boss.lastGhostKind };
        for (int cast = 0; cast < 3; cast++)
        {
            // 300 frames, about 10 s, outlast the cooldown, and 50 outlast the cast. With the
            // first cast this makes four casts for three skills, so the ghosts run 7, 11, 12 and
            // then start over at 7.
            w.Frames(300);
            w.Heroine.SetAttackDamage(boss, 1);
            Assert.Equal(ActorStatus.SingSkill, boss.status);
            w.Frames(50);
            kinds.Add(boss.lastGhostKind);
        }
        Assert.Equal(["Ghost_0007", "Ghost_0011", "Ghost_0012", "Ghost_0007"], kinds);
    }

    private static void KilledCasting()
    {
        using var w = new MonsterWorld();
        var boss = w.Spawn(MonsterWorld.Boss, Vector3.Zero, boss: true);
        w.Heroine.Transform.Position = new Vector3(0, 0, 30);
        w.Frame();
        int effects = w.Pooled(Monster.CastEffect);
        w.Heroine.SetAttackDamage(boss, 1);
        w.Frames(10);
        w.Heroine.SetAttackDamage(boss, boss.hp + 1);
        // No frame runs between the killing blow and this check, so the effect has to go back
        // within that call.
        Assert.Equal(effects, w.Pooled(Monster.CastEffect));
        // Ninety frames pass both the moment the skill was due and the end of the death. An index
        // still at 0 shows that the broken cast used up no turn.
        w.Frames(90);
        Assert.Null(boss.lastGhostKind);
        Assert.Equal(0, boss._nextReleaseSkillIdx);
        Assert.Equal([boss], w.Killed);
    }

    private static void DeathRoad()
    {
        using var w = new MonsterWorld();
        var m = w.Spawn(MonsterWorld.Melee, new Vector3(0, 0, 50));
        w.Frame();
        var model = m.SceneObject;
        // Kept in locals because the monster's own fields are null after its death, when the
        // objects themselves are checked.
        var (weapon, mask) = (m.weapon!, m.mask!);
        var ring = model.GetComponent<SlotManager>()!;
        // The heroine takes a place around the monster so that its death has a slot to clear.
        ring.Reserve(w.Heroine.SceneObject);
        int dieEffects = w.Pooled(Monster.DieEffect);

        w.Heroine.SetAttackDamage(m, m.hp + 10);
        // Blows that land on the dying monster neither restart nor repeat its death.
        w.Heroine.SetAbilityPower(m, 5);
        m.HP = -100;
        m.Die(false);
        Assert.All(ring.slots, s => Assert.Null(s));
        // Four steps above could each have started a death, yet only one effect leaves the pool.
        Assert.Equal(dieEffects - 1, w.Pooled(Monster.DieEffect));
        Assert.Equal(AnimationName.Death01, m.animationName);
        w.Frames(30);

        Assert.Equal([m], w.Killed);
        Assert.False(m.Exists);
        Assert.Null(model.GetComponent<Monster>());
        Assert.False(model.ActiveSelf);
        // The pool files the object under its model name, with the Monster component already gone,
        // so the next user adds a fresh one.
        Assert.Contains(model, ObjectPool.global["211001"]);
        Assert.False(weapon.ActiveSelf);
        Assert.Contains(m.hpBar!.SceneObject, ObjectPool.global[Monster.HealthBarAsset]);
        Assert.False(m.hpBar.SceneObject.ActiveSelf);
        Assert.Same(w.Stage.Transform, weapon.Transform.Parent);
        Assert.Same(w.Stage.Transform, mask.Transform.Parent);
        Assert.Null(m.weapon);
        Assert.Null(m.mask);
        Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.KILL_ENEMY_NUMBER));
        Assert.Equal(1, Global.PlayerVO.taskDataList.Single(t => t.id == 5001).number);

        // The pooled model takes a new monster, which hears its own clip events only.
        var again = ObjectPool.global.Pull("211001")!;
        var next = again.AddComponent<Monster>();
        next.Initialize(MonsterWorld.Melee);
        // This monster does not come through Spawn, so its listener is hooked up by hand.
        next.onDieEnd += w.Killed.Add;
        next.bornPosition = new Vector3(0, 0, 50);
        w.Frame();
        next.Die(true);
        w.Frames(30);
        // Each monster is listed once and the counter stands at 2: a first monster still listening
        // to the model's clip events could have added to either.
        Assert.Equal([m, next], w.Killed);
        Assert.Equal(2ul, AchieveDataManager.GetValue(AchieveEnum.KILL_ENEMY_NUMBER));
    }

    private static void BossDeath()
    {
        using var w = new MonsterWorld();
        var boss = w.Spawn(MonsterWorld.Boss, new Vector3(0, 0, 40), boss: true);
        var minion = w.Spawn(MonsterWorld.Melee, new Vector3(0, 0, 50));
        w.Frame();
        // While the stage has a current boss, the death of any other monster must ask for no death
        // sound.
        minion.Die(true);
        w.Frames(30);
        Assert.DoesNotContain(w.Sounds, s => s.StartsWith("die", StringComparison.Ordinal) || s.StartsWith("boss", StringComparison.Ordinal));

        boss.Die(true);
        w.Frames(30);
        Assert.Contains(w.Sounds, s => s is "boss1" or "boss2");
        Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.KILL_BOSS_NUMBER));
        Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.GET_EQ));
        // Still 1 after two deaths: only the minion counts here, while the boss goes to
        // KILL_BOSS_NUMBER, GET_EQ and task 5002.
        Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.KILL_ENEMY_NUMBER));
        Assert.Equal(1, Global.PlayerVO.taskDataList.Single(t => t.id == 5002).number);

        // Without a current boss an ordinary death is heard, and at once, since no frame runs
        // between Die and the check.
        w.Stage.currentBoss = null;
        var last = w.Spawn(MonsterWorld.Melee, new Vector3(0, 0, 50));
        w.Frame();
        last.Die(true);
        Assert.Contains(w.Sounds, s => s is "die1" or "die2" or "die3" or "die4" or "die5");
    }
}
