using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 1: a monster shows its effect and makes copies of itself around it, which fight in its likeness.</summary>
public sealed class AvatarShieldSkillItem : CommonBaseSkillItem
{
    public const float AvatarRadius = 2.5f;
    public const float LifetimeStep = 1f;
    public const string AvatarName = "Monster(Avatar)";

    /// <summary>The last avatar made.</summary>
    public Monster? monster;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        Log.Info("释放分身Fall");
        caster.AvatarShield(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            Monster.ins?.StopMove();
            var row = SkillKindParts.Row(this);
            if (SkillKindParts.Effect(row.effect) is { } effect)
            {
                var anchor = SkillKindParts.Attach(this, effect, row.targetType);
                SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, this, anchor);
            }
            MakeAvatars(row);
            callback();
        }));
    }

    /// <summary>A point within <paramref name="radius"/> of <paramref name="center"/> on the navigation mesh; the centre itself
    /// when no mesh point is near. Avatars are placed as the stage places its own spawns.</summary>
    public static Vector3 RandomPosition(Vector3 center, float radius) => Map.RandomPosition(center, radius);

    private void MakeAvatars(MonsterSkillConfig row)
    {
        if (SkillKindParts.MonsterCaster(this) is not { cfg: { } cfg } caster)
            return;
        int count = string.IsNullOrWhiteSpace(row.para1) ? 0 : int.Parse(row.para1, CultureInfo.InvariantCulture);
        for (int i = 0; i < count; i++)
        {
            var point = RandomPosition(caster.Transform.Position, AvatarRadius);
            var model = MonsterConfig.Get(cfg.id).modelID;
            var obj = Stockroom.GetInstance(model);
            obj.SetActive(true);
            obj.Layer = GameConstant.MonsterLayer;
            obj.Name = AvatarName;
            var avatar = obj.AddComponent<Monster>();
            obj.AddComponent<AvatarDestroy>();
            obj.Transform.SetParent(caster.Transform.Parent, false);
            avatar.Initialize(cfg.id);
            avatar.bornPosition = point;
            avatar.SetMaterial(ActorMaterial.fenshen);
            monster = avatar;
        }
    }
}
