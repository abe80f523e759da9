using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>A plain fighter that records which of its virtual steps ran, in order.</summary>
internal sealed class Fighter : Actor
{
    public readonly List<string> Calls = new();
    public readonly List<Actor> Foes = new();
    public float Reach = GameConstant.MELEE_RANGE;
    public Renderer[] Looks = [];
    public Material?[] LookDefaults = [];

    public override List<Actor> enemies => Foes;

    public override string modelName => "Fighter";

    public override Vector3 headPosition => Transform.Position + Vector3.UnitY;

    public override float visionRange => 8f;

    public override float attackRange => Reach;

    public override void KeyAttack()
    {
        base.KeyAttack();
        Calls.Add(nameof(KeyAttack));
    }

    public override void SkillAttackBox()
    {
        base.SkillAttackBox();
        Calls.Add(nameof(SkillAttackBox));
    }

    public override void SkillAttackRound()
    {
        base.SkillAttackRound();
        Calls.Add(nameof(SkillAttackRound));
    }

    public override void OnAttackOver() => Calls.Add(nameof(OnAttackOver));

    public override void Attack() => Calls.Add(nameof(Attack));

    public override void StopAction()
    {
        Calls.Add(nameof(StopAction) + ":" + status);
        base.StopAction();
    }

    public override void StopSingSkill() => Calls.Add(nameof(StopSingSkill) + ":" + status);

    public override void Die(bool dispatch)
    {
        Calls.Add(nameof(Die) + ":" + dispatch);
        base.Die(dispatch);
    }

    public override void Death(bool dispatch)
    {
        Calls.Add(nameof(Death) + ":" + dispatch);
        base.Death(dispatch);
    }

    public override Renderer[] GetRenderers() => Looks;

    public override Material?[] GetDefaultMaterials() => LookDefaults;

    /// <summary>Base stats of a fresh fighter: <paramref name="maxHp"/> hit points, full.</summary>
    public Fighter WithHp(float maxHp)
    {
        Join2BaseProperties(Property.HealthPoint, maxHp);
        hp = maxHp;
        return this;
    }
}

/// <summary>Actor models for tests: an object with a clip player and a clip-event dispatcher.</summary>
internal static class Models
{
    /// <summary>A one-shot clip of <paramref name="length"/> seconds with events at the given times.</summary>
    public static AnimationClip Clip(string name, float length, params (float Time, string Event)[] events)
    {
        var clip = new AnimationClip { Name = name, Length = length, Wrap = ClipWrap.Once };
        foreach (var (time, evt) in events)
            clip.AddEvent(new ClipEvent(time, evt));
        return clip;
    }

    public static SceneObject Model(string name, params AnimationClip[] clips)
    {
        var model = new SceneObject(name);
        var player = model.AddComponent<Pinebrake.Engine.Animation>();
        foreach (var clip in clips)
            player.AddClip(clip);
        model.AddComponent<AnimationEventDispatcher>();
        return model;
    }

    /// <summary>The clips every fighter in these tests has, with a death clip that ends at its last frame.</summary>
    public static AnimationClip[] Standard() =>
    [
        Clip(AnimationName.Idle01, 1f),
        Clip(AnimationName.Move01, 1f),
        Clip(AnimationName.Death01, 0.5f, (0.5f, nameof(AnimationEvent.DeathFrame))),
    ];

    /// <summary>A fighter on its own model, as monsters are, with its model bound.</summary>
    public static Fighter OnOwnModel(string name, params AnimationClip[] clips)
    {
        var model = Model(name, clips);
        var fighter = model.AddComponent<Fighter>();
        fighter.SetDisplayObject(model);
        return fighter;
    }
}
