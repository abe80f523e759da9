/*
 * Plays scripted fights in the real game and checks how each of the heroine's skill kinds runs,
 * how it ends, and what is left of it after an interruption. A theory passes its scenario by name
 * to FreshStatics.Run; the scenario plays inside InGame, which starts a fight, runs the body and
 * disposes the driver. The scenarios share Cast to launch a skill and record its callbacks, and
 * two of them use Collect to keep hold of effects that the heroine's own list drops. Each check
 * that holds adds a phrase, and the theory compares the phrases in order, so a missing one shows
 * which check failed.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.HeroKinds;

/// <summary>The real game on the baked bundles: each of the heroine's skill kinds, cast in a fight, deals the damage its row
/// gives and ends its cast cleanly; and each one cut short by each of the stage's interruptions leaves her sane, with none of
/// its steps running afterwards.</summary>
public sealed class HeroKindsInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double FightTimeout = 300;
    /// <summary>
    /// Seconds between the launch and the cut. It has to stay shorter than the skill pose of each
    /// kind but the shield, since CutShort asserts that the pose is still held at that point.
    /// </summary>
    private const double IntoTheCast = 0.2;
    /// <summary>
    /// Seconds run after a cut, in which a timer left alive has time to tick and show itself in the
    /// fields or the effects.
    /// </summary>
    private const double Afterwards = 3;
    private const double CastTimeout = 20;
    private const double Settle = 0.2;
    /// <summary>
    /// Seconds that one tick adds to the transformation's age. Transformation divides by it to turn
    /// the age back into a tick number, so it has to match the step of the effect's timer.
    /// </summary>
    private const float HeroSkillEffectsTick = 0.1f;
    private const int BossLevel = 3;
    private const string ShippedSound = "1002";

    // Near enough that her round hit and her hit box both reach the monster.
    private const float InReach = 1.6f;

    /// <summary>
    /// These strings are also keys: CastInterruptions.Cut acts on them, Expected maps them to a
    /// status, and CutShort compares with "boss call" to choose the starting floor. A renamed or
    /// added one has to be followed in those places.
    /// </summary>
    private static readonly string[] Interruptions = ["death", "pass", "boss call", "crazy mode", "rebirth"];

    private static readonly int[] FirstVariants = [501001, 502001, 503001, 504001, 505001, 506001];

    private readonly StockroomBakedTests.Baked baked;

    public HeroKindsInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// Pairs each skill with each interruption, 6 by 5, so 30 cases, each played in a fight of its
    /// own.
    /// </summary>
    public static TheoryData<int, string> KindsByInterruption()
    {
        var data = new TheoryData<int, string>();
        foreach (int id in FirstVariants)
        {
            foreach (string interruption in Interruptions)
                data.Add(id, interruption);
        }
        return data;
    }

    public static TheoryData<int> Kinds() => new(FirstVariants);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKindCastInAFightDealsItsRowsDamageAndEndsItsCast(int skillId)
    {
        var seen = FreshStatics.Run(typeof(HeroKindsInBattleTests), nameof(CastInFight), baked.App, skillId) as string[];
        Assert.NotNull(seen);
        // Integer division drops the variant, so 503001 gives 503, which is compared with 500 plus
        // the number of the shield kind. Only the shield is expected to deal no damage.
        bool damages = skillId / 1000 != SkillTypeEnum.SHIELD + 500;
        // The phrases have to stand in the order in which CastInFight adds them, because the
        // comparison is by position.
        Assert.Equal([damages ? "every hit is her ability power times the row's bonus, and lands" : "no hit, her buff on her",
            "called back once, not cut short", "effects gone", "agent on", "own look", "not held by a skill"], seen);
    }

    /// <summary>
    /// At 1.5 s, fifteen ticks age the effect and the sixteenth gives her look back. At 1 s the
    /// look goes back on tick 11, and as the age stops at ten ticks, the walk due at eleven does
    /// not come.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "second 3, shake 6, walk 11, look back 16")]
    [InlineData(1f, "second 3, shake 6, look back 11")]
    public void TheTransformationRunsItsStepsOnItsTicks(float destroyTime, string expected)
    {
        var seen = FreshStatics.Run(typeof(HeroKindsInBattleTests), nameof(Transformation), baked.App, destroyTime) as string;
        Assert.Equal(expected, seen);
    }

    [Theory]
    [MemberData(nameof(KindsByInterruption))]
    public void AKindCutShortLeavesHerSaneAndRunsNoFurtherStep(int skillId, string interruption)
    {
        var seen = FreshStatics.Run(typeof(HeroKindsInBattleTests), nameof(CutShort), baked.App, skillId, interruption) as string[];
        Assert.NotNull(seen);
        Assert.Equal(["called back once", "agent on", "no move", "own look", "status " + Expected(interruption), "effects gone",
            "no later step", "not held by a skill"], seen);
    }

    /// <summary>
    /// The last arm stands for "rebirth" but catches any other string too, so a new interruption
    /// without an arm of its own would be expected to end in Guide.
    /// </summary>
    private static ActorStatus Expected(string interruption) => interruption switch
    {
        "death" => ActorStatus.Dead,
        "pass" => ActorStatus.PassLevel,
        "boss call" => ActorStatus.Idle,
        "crazy mode" => ActorStatus.Transfer,
        _ => ActorStatus.Guide,
    };

    private static string[] CastInFight(string app, int skillId) => InGame(app, false, (driver, map, hero) =>
    {
        var row = SkillConfig.Get(skillId);
        driver.RunUntil(() => hero.canReleaseSkill && !map.passRunning && MonsterInReach(map, hero), FightTimeout, "a monster in her reach");
        var hits = new List<(float dealt, float expected)>();
        var landed = new List<float>();
        // The expected amount is worked out inside the handler, from her ability power at the
        // moment of the hit, so a change of power during the cast does not upset the comparison.
        hero.onSetAbilityPower += d => hits.Add((d, hero.AbilityPower * row.damageBonus));
        var watched = new HashSet<Actor>();
        var buffs = hero.GetComponent<BuffableEntity>()!.CurrentBuffs;
        int buffsBefore = buffs.Count, mostBuffs = buffsBefore;
        // Every monster that could take a hit, also those of a group that comes during the cast.
        void Watch()
        {
            foreach (var monster in map.monsters)
            {
                // Add returns false for a monster already known, which keeps it to one handler. A
                // second one would record each landed hit twice and could push the landed count
                // above the dealt count.
                if (watched.Add(monster))
                    monster.onGetAbilityPower += (d, _) => landed.Add(d);
            }
            // The peak is kept rather than the final count, because a buff may have run out by the
            // time the cast and its effects have ended.
            mostBuffs = Math.Max(mostBuffs, buffs.Count);
        }
        // Called once ahead of the cast, so that hits dealt while the launcher is still running
        // are recorded as well.
        Watch();
        var (cast, calls) = Cast(map, hero, skillId);
        var effects = new List<SceneObject>();
        // The condition also does the recording: whenever it is checked it hooks up new monsters
        // and collects new effects before it tests for the end.
        driver.RunUntil(() =>
        {
            Watch();
            Collect(hero, effects);
            return calls.Count > 0 && hero.skillObj.Count == 0 && hero.status != ActorStatus.Skill;
        }, CastTimeout, "the end of the cast and of its effects");
        // Her last timers and objects go at the next frame.
        driver.Run(Settle);

        var seen = new List<string>();
        bool damages = row.damageBonus > 0f;
        // Dealt hits may be off by a thousandth of the expected amount, for instance 0.5 at 500. A
        // landed amount must equal a dealt one exactly, and fewer hits may land than were dealt,
        // but not more. The counts are checked first because TrueForAll holds on an empty list.
        if (damages && hits.Count > 0 && hits.TrueForAll(h => MathF.Abs(h.dealt - h.expected) <= 1e-3f * h.expected)
            && landed.Count > 0 && landed.Count <= hits.Count && landed.TrueForAll(l => hits.Exists(h => h.dealt == l)))
            seen.Add("every hit is her ability power times the row's bonus, and lands");
        if (!damages && hits.Count == 0 && mostBuffs == buffsBefore + 1)
            seen.Add("no hit, her buff on her");
        if (calls.Count == 1 && calls[0] == cast && !cast.cutShort && cast.stageType == SkillStageTypeEnum.END)
            seen.Add("called back once, not cut short");
        if (effects.Count > 0 && effects.TrueForAll(e => !e.Exists && !TimerManager.timerList.ContainsKey(e)))
            seen.Add("effects gone");
        if (hero.navMeshAgent!.Enabled)
            seen.Add("agent on");
        if (hero.material == ActorMaterial.None)
            seen.Add("own look");
        if (hero.status != ActorStatus.Skill && !MoveManager.moveList.ContainsKey(hero.SceneObject))
            seen.Add("not held by a skill");
        return seen.ToArray();
    });

    private static string[] CutShort(string app, int skillId, string interruption) => InGame(app, interruption == "boss call", (driver, map, hero) =>
    {
        driver.RunUntil(() => hero.canReleaseSkill && !map.passRunning, FightTimeout, "a moment she may cast");
        var (cast, calls) = Cast(map, hero, skillId);
        var effects = new List<SceneObject>();
        driver.Run(IntoTheCast);
        // The effects are gathered before the cut, while her list still holds them; afterwards
        // these references are the only way to ask whether they are gone.
        Collect(hero, effects);
        // The shield plays no clip: what a cut ends is its effect on her.
        if (cast is ShieldSkillItem)
            Assert.Single(effects, e => e.Exists);
        else
            Assert.Equal(ActorStatus.Skill, hero.status);

        CastInterruptions.Cut(driver, map, hero, interruption);
        var seen = new List<string>();
        if (calls.Count == 1 && calls[0] == cast && cast.stageType == SkillStageTypeEnum.END)
            seen.Add("called back once");
        if (hero.navMeshAgent!.Enabled)
            seen.Add("agent on");
        if (!MoveManager.moveList.ContainsKey(hero.SceneObject) && !RotationManager.rotationList.ContainsKey(hero.SceneObject))
            seen.Add("no move");
        if (hero.material == ActorMaterial.None)
            seen.Add("own look");
        // Read as soon as the cut returns, before the further seconds run, because her status may
        // move on by itself later.
        seen.Add("status " + hero.status);

        // Fields gives a string, so this snapshot stays as it was while the cast object lives on.
        // A step that ran later would change a time or swap an object, and the comparison below
        // would differ.
        var cutAt = (cast.stageType, Fields(cast));
        driver.Run(Afterwards);
        if (effects.TrueForAll(e => !e.Exists && !TimerManager.timerList.ContainsKey(e)))
            seen.Add("effects gone");
        // Nothing of the cast comes back: no effect object, no look, no new step of its own.
        if (hero.skillObj.Count == 0 && hero.material == ActorMaterial.None && calls.Count == 1 && Fields(cast) == cutAt.Item2)
            seen.Add("no later step");
        if (hero.status != ActorStatus.Skill && hero.navMeshAgent.Enabled)
            seen.Add("not held by a skill");
        return seen.ToArray();
    });

    // Frame by frame, the tick of the transformation's timer at which each of its steps shows.
    private static string Transformation(string app, float destroyTime) => string.Join(", ", InGame(app, false, (driver, map, hero) =>
    {
        const int TurnedId = 506001;
        // The length under test goes into the table row before the cast, since Cast is given only
        // the id and looks the row up itself.
        SkillConfig.Get(TurnedId).destroyTime = destroyTime;
        driver.RunUntil(() => hero.canReleaseSkill && !map.passRunning, FightTimeout, "a moment she may cast");
        var (cast, _) = Cast(map, hero, TurnedId);
        var turned = Assert.IsType<TurnedSkillItem>(cast);
        Assert.Equal(ActorMaterial.bianshen, hero.material);
        var steps = new List<string>();
        bool shaken = false, walked = false;
        float lastShake = CameraController.shakeTime;
        int ticks = 0;
        double waited = 0;
        // The time limit ends the loop if her look never returns; the steps then fail to match the
        // expected text instead of the test hanging.
        while (hero.material != ActorMaterial.None && waited < CastTimeout)
        {
            driver.Step();
            waited += GameDriver.FrameSeconds;
            // Each tick while time is left adds 0.1 to the effect's age; the one that finds none left gives her look back.
            int k = (int)MathF.Round(turned.timeShake / HeroSkillEffectsTick);
            // Noted only while the list is empty, so the second effect has to be the first step
            // seen; if another came before it, it would be missing from the result.
            if (turned.BuffObj != null && steps.Count == 0)
                steps.Add("second " + k);
            // A shake counts when the time left has risen since the previous frame and both values
            // are exactly the transformation's. This leaves out a shake that is merely running
            // down and those of other strengths.
            if (!shaken && CameraController.shakeTime > lastShake && CameraController.shakeTime == TurnedSkillItem.ShakeTime
                && CameraController.shakeAmout == TurnedSkillItem.ShakeAmount)
            {
                shaken = true;
                steps.Add("shake " + k);
            }
            lastShake = CameraController.shakeTime;
            if (!walked && hero.status == ActorStatus.MoveToDestination)
            {
                walked = true;
                steps.Add("walk " + k);
            }
            ticks = k;
        }
        // The tick that gives her look back adds no age, so the last number read is one short:
        // with 1.5 s the age stops at tick 15 and the look returns on 16.
        steps.Add("look back " + (ticks + 1));
        return steps.ToArray();
    }));

    /// <summary>
    /// The driver is disposed once the body returns, so the bodies hand back plain strings and no
    /// game objects.
    /// </summary>
    private static string[] InGame(string app, bool atTheBossFloor, Func<GameDriver, Map, Hero, string[]> body)
    {
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        if (atTheBossFloor)
        {
            map.PassLevel(BossLevel);
            // The body may start only when the floor has changed, the passage to it is over and
            // the boss call is on offer, as the "boss call" cut needs that offer.
            driver.RunUntil(() => map.level == BossLevel && !map.passRunning && HudStageLinks.State() is { Offered: true },
                FightTimeout, "the boss call of floor 3");
        }
        return body(driver, map, map.hero!);
    }

    // Casts as her battle button does: the row becomes her current skill, then the launcher runs it.
    private static (HeroBaseSkillItem cast, List<HeroBaseSkillItem> calls) Cast(Map map, Hero hero, int skillId)
    {
        var row = SkillConfig.Get(skillId);
        // A sound the bundles do not hold yet is swapped for a shipped one.
        if (!Stockroom.HasAsset(row.sound))
            row.sound = SoundConfig.Get(ShippedSound).name;
        foreach (string asset in new[] { row.effect, CatRainSkillItem.RainEffect, TurnedSkillItem.SecondEffect })
        {
            // Effects the bundles do not hold yet stand as empty objects of their names.
            if (!Stockroom.HasAsset(asset))
                ObjectPool.global.Push(new SceneObject(asset));
        }
        var vo = new SkillVO(skillId);
        hero.currentSkillVO = vo;
        // The list's Add serves as the callback, so its count tells how often the cast called back
        // and its entries tell which cast did.
        var calls = new List<HeroBaseSkillItem>();
        var fight = HeroFightItem.ins!;
        var cast = HeroSkillManager.Execute(vo, fight, fight, null, map.monsters, calls.Add);
        Assert.NotNull(cast);
        return (cast, calls);
    }

    /// <summary>
    /// Measures on the ground plane only, leaving height out: a target 1 away in both X and Z is
    /// about 1.41 off and in reach. A missing or dead target, or one no longer on the map, gives
    /// false.
    /// </summary>
    private static bool MonsterInReach(Map map, Hero hero) =>
        hero.attackTarget is { isDead: false } target && map.monsters.Contains(target)
        && Vector2.Distance(new(hero.Transform.Position.X, hero.Transform.Position.Z), new(target.Transform.Position.X, target.Transform.Position.Z)) < InReach;

    /// <summary>
    /// Adds the effects now on her to the caller's list, each once, and removes none, so effects
    /// that come and go between calls stay known.
    /// </summary>
    private static void Collect(Hero hero, List<SceneObject> effects)
    {
        foreach (var effect in hero.skillObj)
        {
            if (!effects.Contains(effect))
                effects.Add(effect);
        }
    }

    // The fields a kind's later steps would change.
    private static string Fields(HeroBaseSkillItem cast) => cast switch
    {
        ThreeBatterSkillItem k => $"{k.magicObj?.GetHashCode()} {k.time}",
        HitSkillItem k => $"{k.magicObj?.GetHashCode()} {k.time} {k.timeShake}",
        ShieldSkillItem k => $"{k.magicObj?.GetHashCode()} {k.time}",
        FlashHitSkillItem k => $"{k.magicObj?.GetHashCode()}",
        CatRainSkillItem k => $"{k.magicObj?.GetHashCode()} {k.time}",
        TurnedSkillItem k => $"{k.magicObj?.GetHashCode()} {k.BuffObj?.GetHashCode()} {k.magicTime} {k.buttTime} {k.timeShake}",
        _ => "",
    };
}
