using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine.Navigation;
using Pinebrake.Tests.Game.Battle.World;

namespace Pinebrake.Tests.Game.Skills.Ghosts;

/// <summary>A fight on the stage rig: a boss of the shipped tables facing the heroine, with every ability hit she takes recorded.
/// The effect assets of the boss skills are stocked in the pool as plain objects, so that where they go can be seen.</summary>
internal sealed class GhostFight : IDisposable
{
    public const uint BossId = 212001;
    public const float HerHealth = 1e6f;

    /// <summary>How many of each effect the pool starts with.</summary>
    private const int Stock = 4;

    public static readonly string[] Effects =
        [Ghost_0001.EffectName, Ghost_0006.EffectName, Ghost_0007.EffectName, Ghost_0009.EffectName, Ghost_0010.EffectName,
            Ghost_0011.EffectName, Ghost_0012.EffectName, FixtureEffect, Monster.HitEffect];

    /// <summary>The effect that the fixture row of kind 8 names.</summary>
    public const string FixtureEffect = "skboss_area";

    public readonly StageRig Rig;
    public readonly Monster Boss;

    /// <summary>Each ability hit on the heroine: its amount and its attacker.</summary>
    public readonly List<(float Amount, Actor From)> HerHits = new();

    public GhostFight(string app, bool shippedGroups = false, bool ground = false)
    {
        Rig = new StageRig(app, shippedGroups: shippedGroups);
        if (ground)
            GridMesh.Load(GridMesh.Make(40, 40), new Vector3(-20, 0, -20));
        // The frame callbacks and interval timers run as in the game.
        new SceneObject("UpdateItem").AddComponent<UpdateItem>();
        // Health bars, floating numbers and marks need the UI root, its layers and a camera; no screen runs here.
        var canvas = new SceneObject("Canvas(UIManager)", rect: true);
        canvas.RectTransform.SizeDelta = new Vector2(1080, 2248);
        UIMgr.root = canvas.RectTransform;
        for (int i = 0; i < UIMgr.layers.Length; i++)
            UIMgr.layers[i] = new SceneObject("Layer" + i, canvas.Transform, rect: true).RectTransform;
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        foreach (var name in Effects)
        {
            for (int i = 0; i < Stock; i++)
                ObjectPool.global.Push(new SceneObject(name));
        }
        var hero = Rig.Hero;
        hero.baseProperties[Property.HealthPoint].value = HerHealth;
        hero.RebaseProperties();
        hero.HP = hero.HealthPoint;
        hero.Transform.Position = new Vector3(0, 0, 2);
        hero.onGetAbilityPower += (amount, from) => HerHits.Add((amount, from));
        Boss = Rig.Map.GenerateMonster(BossId, 1, Vector3.Zero)!;
        Boss.isBoss = true;
        Rig.Engine.Frame();
        Boss.Transform.Position = Vector3.Zero;
        Boss.Transform.Rotation = Quaternion.Identity;
        Boss.SetAttackTarget(hero);
    }

    public Pinebrake.Game.Hero Hero => Rig.Hero;

    /// <summary>Adds the kind to the boss as its cast does: created, then handed the parameters.</summary>
    public Ghost Cast(uint kind, params string[] parameters)
    {
        var ghost = GhostManager.Create(kind, Boss.SceneObject)!;
        ghost.SetParameters(parameters);
        return ghost;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Rig.Engine.Frame();
    }

    public void Seconds(double seconds) => Rig.Run(seconds);

    /// <summary>Runs frames for <paramref name="seconds"/>, recording the actor's status after each, with the seconds since
    /// <paramref name="origin"/> (by default the trace's own start).</summary>
    public List<(double At, ActorStatus Status)> Trace(Actor actor, double seconds, double? origin = null)
    {
        var trace = new List<(double, ActorStatus)>();
        double start = Time.Elapsed, zero = origin ?? start;
        while (Time.Elapsed - start < seconds - 1e-6)
        {
            Rig.Engine.Frame();
            trace.Add((Time.Elapsed - zero, actor.status));
        }
        return trace;
    }

    /// <summary>The first status past <paramref name="after"/> seconds that matches.</summary>
    public static ActorStatus? FirstAfter(List<(double At, ActorStatus Status)> trace, double after, Func<ActorStatus, bool> match) =>
        trace.Where(t => t.At > after && match(t.Status)).Select(t => (ActorStatus?)t.Status).FirstOrDefault();

    /// <summary>Fails unless the actor held its skill pose until about <paramref name="end"/> seconds into the trace and then stood.</summary>
    public static void HeldUntil(List<(double At, ActorStatus Status)> trace, double end)
    {
        const double Slack = 0.1;
        Xunit.Assert.All(trace.Where(t => t.At < end - Slack), t => Xunit.Assert.Equal(ActorStatus.HoldSkill, t.Status));
        var next = trace.First(t => t.At > end - Slack && t.Status != ActorStatus.HoldSkill);
        Xunit.Assert.True(next.At < end + Slack, "still held at " + next.At);
        Xunit.Assert.Equal(ActorStatus.Idle, next.Status);
    }

    /// <summary>The floating texts shown so far, in order, with their colours.</summary>
    public static List<(string Text, Colour Colour)> Numbers() =>
        UIMgr.layers[(int)UILayerType.Layer6]!.Children.Select(c => c.SceneObject.GetComponent<HUDText>())
            .Select(t => (t?.text?.Value ?? "", t?.text?.Colour ?? default)).ToList();

    /// <summary>How many objects of that name wait in the pool.</summary>
    public static int Pooled(string name) => ObjectPool.global[name].Count(o => o.Exists && !o.ActiveSelf);

    public static bool Has<T>(Actor actor) where T : Ghost => actor.Exists && actor.SceneObject.GetComponent<T>() != null;

    public void Dispose() => Rig.Dispose();
}
