/*
 * Follows clip events from a model's dispatcher into the actor's steps, and checks what the actor
 * does with targets, materials and the navigation agent. Most tests build a Fighter bound to its
 * own model, then either dispatch an event name directly or step frames so that the engine plays
 * the clip. Fighter records the steps it ran in Calls, and the fixture collects logged errors in
 * f.Errors. Tests that expect an error compare that list and then empty it.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>Clips and their events reaching the actor, ranges, the sector test and temporary looks.</summary>
public sealed class ActorFlowTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A row with an empty step expects the event to be accepted without running any recorded step
    /// and without logging an error.
    /// </summary>
    [Theory]
    [InlineData("AttackFrame_01", "KeyAttack")]
    [InlineData("PetAttackFrame_01", "KeyAttack")]
    [InlineData("PetAttackFrame_02", "KeyAttack")]
    [InlineData("AttackOver", "OnAttackOver")]
    [InlineData("PetAttackOver", "OnAttackOver")]
    // Without a heroine casting a skill of the "501" family, both skill events hit a box.
    [InlineData("Skill01", "SkillAttackBox")]
    [InlineData("Skill02", "SkillAttackBox")]
    [InlineData("Skill03", "SkillAttackBox")]
    [InlineData("AttackFrame_02", "")]
    [InlineData("AttackFrame_03", "")]
    [InlineData("PetMagicOver", "")]
    [InlineData("PetMagic01L", "")]
    [InlineData("PetMagic01R", "")]
    public void EachEventNameRoutesToItsStep(string evt, string step)
    {
        // Hero.ins is static and could still hold a heroine from another test, so it is cleared
        // before the skill events are routed.
        Pinebrake.Game.Hero.ins = null;
        var a = Models.OnOwnModel("A", Models.Standard());
        a.animDispatcher!.Dispatch(evt);
        Assert.Equal(step.Length == 0 ? [] : [step], a.Calls);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Names must match exactly. The first row differs from AttackOver only in case, and the second
    /// is a bare number, which .NET's enum parsing would accept as a value.
    /// </summary>
    [Theory]
    [InlineData("attackover")]
    [InlineData("3")]
    [InlineData("Jump")]
    public void ANameThatIsNoEventIsReportedAndIgnored(string evt)
    {
        var a = Models.OnOwnModel("A", Models.Standard());
        var warnings = new List<string>();
        // The handler is kept in a variable so that the same delegate can be removed in the
        // finally block. Log.Logged is static and would otherwise keep calling it during later
        // tests.
        Action<LogKind, string, string> onLog = (kind, text, _) =>
        {
            if (kind == LogKind.Warning)
                warnings.Add(text);
        };
        Log.Logged += onLog;
        try
        {
            a.animDispatcher!.Dispatch(evt);
        }
        finally
        {
            Log.Logged -= onLog;
        }
        Assert.Empty(a.Calls);
        Assert.Contains(warnings, w => w.Contains(evt, StringComparison.Ordinal));
    }

    [Fact]
    public void ADeadActorThatStillSwingsIsReported()
    {
        var a = Models.OnOwnModel("A", Models.Standard());
        a.isDead = true;
        a.animDispatcher!.Dispatch(nameof(AnimationEvent.AttackFrame_01));
        // The actor's name leads the message, which says that it goes on attacking after death.
        Assert.Equal(["A死亡还继续攻击~"], f.Errors);
        f.Errors.Clear();
    }

    [Fact]
    public void TheClipsOwnEventsReachTheActorThroughTheEngine()
    {
        // The second event sits exactly on the clip's end at 0.5 s, so this also checks that an
        // event on the last frame is not lost.
        var swing = Models.Clip(AnimationName.Attack01, 0.5f, (0.2f, nameof(AnimationEvent.AttackFrame_01)), (0.5f, nameof(AnimationEvent.AttackOver)));
        var a = Models.OnOwnModel("A", swing);
        a.SwitchAnimation(AnimationName.Attack01, true);
        f.Frames(20);
        Assert.Equal(["KeyAttack", "OnAttackOver"], a.Calls);
    }

    [Fact]
    public void AfterASecondModelOnlyItsEventsReachTheActorOnceEach()
    {
        var first = Models.Model("First", Models.Standard());
        var second = Models.Model("Second", Models.Standard());
        // The actor lives on its own object here, apart from both models, so its model can be
        // exchanged.
        var a = new SceneObject("Actor").AddComponent<Fighter>();
        a.SetDisplayObject(first);
        a.SetDisplayObject(second);
        Assert.Same(second, a.displayObject);
        Assert.Same(second.GetComponent<Pinebrake.Engine.Animation>(), a.animation);

        // The first model's dispatcher still works, but binding the second model must have ended
        // the actor's subscription to it.
        first.GetComponent<AnimationEventDispatcher>()!.Dispatch(nameof(AnimationEvent.AttackFrame_01));
        Assert.Empty(a.Calls);
        second.GetComponent<AnimationEventDispatcher>()!.Dispatch(nameof(AnimationEvent.AttackFrame_01));
        Assert.Equal(["KeyAttack"], a.Calls);

        // Binding the same model again does not double its subscription.
        a.SetDisplayObject(second);
        second.GetComponent<AnimationEventDispatcher>()!.Dispatch(nameof(AnimationEvent.AttackOver));
        Assert.Equal(["KeyAttack", "OnAttackOver"], a.Calls);
    }

    [Fact]
    public void AClipTheModelLacksIsOnlyRemembered()
    {
        var a = Models.OnOwnModel("A", Models.Clip(AnimationName.Idle01, 1f), Models.Clip(AnimationName.SingSkill01, 1f));
        var changes = new List<(string, string)>();
        a.onAnimationChanged += (from, to) => changes.Add((from, to));
        a.SwitchAnimation(AnimationName.Idle01, true);
        // The model has no Death01 clip: the name is stored, Idle01 goes on playing and no change
        // is raised.
        a.SwitchAnimation(AnimationName.Death01, true);
        Assert.Equal(AnimationName.Death01, a.animationName);
        Assert.True(a.animation!.IsPlaying(AnimationName.Idle01));
        Assert.Equal([("", AnimationName.Idle01)], changes);

        a.SwitchAnimation(AnimationName.SingSkill01, false);
        Assert.True(a.animation.IsPlaying("Singskill01"));
        // The change reports the remembered Death01 as the clip it came from, although that clip
        // never played.
        Assert.Equal((AnimationName.Death01, "Singskill01"), changes[^1]);
    }

    [Fact]
    public void TheTargetIsInRangeOnlyStrictlyInsideItOnTheGround()
    {
        var a = Models.OnOwnModel("A");
        var b = Models.OnOwnModel("B");
        // Without a target the answer is false rather than an exception.
        Assert.False(a.CheckTargetInAttackRange());
        a.SetAttackTarget(b);
        // A distance equal to the range is still outside. The next position is 0.01 closer but 50
        // higher, and counts as inside because height is ignored.
        b.Transform.Position = new Vector3(GameConstant.MELEE_RANGE, 0, 0);
        Assert.False(a.CheckTargetInAttackRange());
        b.Transform.Position = new Vector3(GameConstant.MELEE_RANGE - 0.01f, 50, 0);
        Assert.True(a.CheckTargetInAttackRange());

        // In range the actor attacks. At distance 3, beyond its reach, the same call sends it
        // towards the target instead.
        a.DecideAttackOrMoveTo();
        Assert.Equal(["Attack"], a.Calls);
        b.Transform.Position = new Vector3(0, 0, 3);
        a.DecideAttackOrMoveTo();
        Assert.Equal(ActorStatus.MoveToAtkTarget, a.status);
    }

    /// <summary>
    /// The power falls linearly with the angle from straight ahead, 1 - 0.5 * degrees / 180, so 60
    /// degrees gives 0.833. The sector reaches 90 degrees to the side, and a miss sets the power to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1f)]
    [InlineData(60f, true, 1f - 0.5f * 60f / 180f)]
    [InlineData(90f, true, 0.75f)]
    [InlineData(100f, false, 0f)]
    public void TheSectorTestWeighsByAngle(float degrees, bool inside, float power)
    {
        var a = Models.OnOwnModel("A");
        float rad = degrees * MathF.PI / 180f;
        // Angle 0 points along +Z, the actor's forward direction. The length 1.5 keeps the target
        // within melee range, so only the angle decides.
        var target = new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * 1.5f;
        Assert.Equal(inside, a.SectorHitTest(target, out float got));
        Assert.Equal(power, got, 3);
    }

    [Fact]
    public void TheSectorTestReachesOnlyWithinMeleeRange()
    {
        var a = Models.OnOwnModel("A");
        Assert.False(a.SectorHitTest(new Vector3(0, 0, GameConstant.MELEE_RANGE), out float power));
        Assert.Equal(0f, power);
    }

    [Fact]
    public void ALookGivesEachRendererItsOwnCopyWithItsTextureAndRevertsToTheDefaults()
    {
        var a = Models.OnOwnModel("A");
        // Each part gets a texture of its own, so a copy shared by both renderers or a swapped
        // texture would be noticed.
        var skins = new Texture[] { new(1, 1), new(1, 1) };
        var defaults = skins.Select(t => new Material("Toon") { MainTexture = t }).ToArray();
        a.Looks = defaults.Select((m, i) =>
        {
            var r = new SceneObject("Part" + i, a.Transform).AddComponent<MeshRenderer>();
            r.Material = m;
            return (Renderer)r;
        }).ToArray();
        a.LookDefaults = defaults;

        a.RevertMaterial();
        Assert.Equal(defaults, a.Looks.Select(r => r.Material));

        var clone = new Material("Clone") { Name = "M_Fenshen" };
        a.material = ActorMaterial.fenshen;
        // Each renderer gets a separate copy of the clone, with the main texture of its own
        // default material placed in _ModTex.
        a.SetMaterial(clone, "_ModTex");
        Assert.NotSame(a.Looks[0].Material, a.Looks[1].Material);
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal("Clone", a.Looks[i].Material!.Shader);
            Assert.Same(skins[i], a.Looks[i].Material!.GetTexture("_ModTex"));
        }
        // The template itself must stay untouched, or one actor's texture would show on the next
        // one that uses it.
        Assert.Null(clone.GetTexture("_ModTex"));

        a.RevertMaterial();
        Assert.Equal(defaults, a.Looks.Select(r => r.Material));
        Assert.Equal(ActorMaterial.None, a.material);

        a.SetMaterial(clone, "");
        // This time both renderers hold the given material itself, not copies of it.
        Assert.All(a.Looks, r => Assert.Same(clone, r.Material));
    }

    [Fact]
    public void TheAgentWalksStopsAndResumesAndTheForwardPointStaysOnTheMesh()
    {
        // The mesh has to be loaded before the agent walks, since both movement and the forward
        // point are resolved on it.
        Pinebrake.Tests.Engine.Navigation.GridMesh.Load(Pinebrake.Tests.Engine.Navigation.GridMesh.Make(10, 10));
        var model = Models.Model("Walker", Models.Standard());
        model.Transform.Position = new Vector3(1, 0, 1);
        var agent = model.AddComponent<NavAgent>();
        agent.Acceleration = 60f;
        var a = model.AddComponent<Fighter>();
        a.SetDisplayObject(model);
        Assert.Same(agent, a.navMeshAgent);
        Assert.Equal(5f, a.m_SlerpRotationSpeed);

        a.DoMoveDestination(new Vector3(8, 0, 1));
        Assert.Equal(ActorStatus.MoveToDestination, a.status);
        Assert.True(a.IsMoving);
        f.Frames(10);
        // The position at the stop is kept to measure how far the agent still slides before it
        // halts.
        float x = a.Transform.Position.X;
        Assert.True(x > 1.5f);
        a.StopAction();
        Assert.False(a.IsMoving);
        f.Frames(10);
        Assert.True(a.Transform.Position.X - x < 0.5f, "a stopped agent slows to a halt");
        a.MoveTo(new Vector3(8, 0, 1));
        f.Frames(60);
        Assert.True(a.Transform.Position.X > 7.9f);

        a.isDead = true;
        // A dead actor ignores the order: the agent's destination does not change to x = 1.
        a.DoMoveDestination(new Vector3(1, 0, 1));
        Assert.Equal(ActorStatus.MoveToDestination, a.status);
        Assert.False(agent.Destination.X < 2f);

        // A yaw of 90 degrees turns forward to +X. From about x = 8, four units ahead would be x =
        // 12.
        a.Transform.Rotation = Rotations.Euler(0, 90, 0);
        // Ahead lies off the mesh's edge at x = 10: the nearest mesh point within reach.
        var ahead = a.GetForwardPosition(4);
        Assert.True(ahead.X <= 10.01f && ahead.X > 9.5f, $"{ahead}");
        // This far from the mesh no point is within reach, so the actor's own position comes back.
        a.Transform.Position = new Vector3(5, 0, -30);
        Assert.Equal(a.Transform.Position, a.GetForwardPosition(2));
    }

    [Fact]
    public void TheBaseLooksAreAFault()
    {
        var plain = new SceneObject("Plain").AddComponent<PlainFighter>();
        var e = Assert.Throws<NotImplementedException>(() => plain.GetRenderers());
        Assert.Equal("Plain未实现SetMaterial(Material mat)方法！", e.Message);
        Assert.Throws<NotImplementedException>(() => plain.GetDefaultMaterials());
        // Unlike the look methods, the base attack only logs an error and returns.
        plain.Attack();
        Assert.Equal(["Plain未重写Attack()方法！"], f.Errors);
        f.Errors.Clear();
    }

    /// <summary>
    /// Overrides neither the look methods nor Attack, so calls to them land on Actor's own
    /// versions.
    /// </summary>
    private sealed class PlainFighter : Actor
    {
        public override List<Actor> enemies => [];

        public override string modelName => "";

        public override Vector3 headPosition => Vector3.Zero;

        public override float visionRange => 0;

        public override float attackRange => 0;
    }
}
