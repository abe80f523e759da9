using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 2: two clones of the puppet, one to each side, fight for it; the puppet steps back.</summary>
public sealed class Ghost_0002 : Ghost
{
    /// <summary>The share of the puppet's attack and health a clone gets.</summary>
    public const float Share = 0.33f;

    /// <summary>How far to each side the clones stand.</summary>
    public const float Side = 1f;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        var at = p.Transform.Position;
        var right = p.Transform.Right;
        var first = MakeClone(p, at - Side * right);
        var second = MakeClone(p, at + Side * right);
        foreach (var clone in new[] { first, second })
        {
            if (clone != null)
                Arm(p, clone);
        }
        StepBackFrom(p);
        End();
    }

    /// <summary>A clone on a model like the puppet's, under the stage, warped to <paramref name="place"/>; none when the model cannot be had.</summary>
    private static Summon? MakeClone(Actor p, Vector3 place)
    {
        var model = PooledEffect(p.modelName);
        if (model == null)
        {
            Log.Error(p.Name + " 分身模型缺失: " + p.modelName);
            return null;
        }
        if (StageTransform is { } stage)
            model.Transform.SetParent(stage, true);
        var clone = model.AddComponent<Summon>();
        model.Transform.Position = place;
        clone.SetPosition(place);
        return clone;
    }

    /// <summary>Gives the clone its owner, its look and its stats, and lists it with the stage.</summary>
    private static void Arm(Actor p, Summon clone)
    {
        clone.owner = p;
        clone.SetMaterial(ActorMaterial.fenshen);
        clone.SetProperty(Property.AttackDamage, Share * p.AttackDamage);
        clone.SetProperty(Property.HealthPoint, Share * p.HealthPoint);
        clone.SetProperty(Property.RecoveryRatio, p.RecoveryRatio);
        clone.SetProperty(Property.AbilityPower, p.AbilityPower);
        clone.SetProperty(Property.AttackSpeed, p.AttackSpeed);
        clone.SetProperty(Property.AttackRange, p.AttackRange);
        clone.SetProperty(Property.CritOdds, p.CritOdds);
        clone.SetProperty(Property.CritDamage, p.CritDamage);
        clone.SetProperty(Property.SplashDamageRatio, p.SplashDamageRatio);
        clone.SetProperty(Property.DodgeOdds, p.DodgeOdds);
        clone.SetProperty(Property.MoveSpeed, p.MoveSpeed);
        Map.ins?.AddSummon(p, clone);
    }
}
