using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Pet and monster skill kind 2: imps, ordinary monsters of the row's monster id, come up around the caster and fight as
/// monsters of the stage.</summary>
public sealed class SummonSkillItem : CommonBaseSkillItem
{
    /// <summary>The name every imp's object takes.</summary>
    public const string ImpName = "Monster(imp)";

    /// <summary>The effect each imp comes up in.</summary>
    public const string ImpEffect = "Bosszhaohuanxiao";

    public const float ImpEffectSeconds = 0.5f;

    /// <summary>How far from the caster the imps' spots are drawn.</summary>
    public const float Spread = 2.5f;

    /// <summary>Seconds between the ticks that count the cast effect's time down.</summary>
    public const float EffectTick = 1f;

    /// <summary>Nothing uses it.</summary>
    public SceneObject? magicObj;

    /// <summary>The latest imp made.</summary>
    public Monster? monster;

    /// <summary>Nothing uses it: the effect's time left lives with its timer.</summary>
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var row = monsterSkillData!.skillConfig;
        Log.Info("召唤小怪！" + row.id.ToString(CultureInfo.InvariantCulture));
        sourceItem!.Summon(scope.Guard(() => Summoned(callback)));
    }

    /// <summary>The second stage: the cast effect, the imps, then the chain goes on.</summary>
    private void Summoned(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_END;
        var row = monsterSkillData!.skillConfig;
        var caster = sourceItem!.source ?? sourceItem.GetComponent<Actor>();
        if (caster == null || caster.isDead)
        {
            callback();
            return;
        }
        ShowEffect(row, caster.Transform);
        int count = int.TryParse(row.para1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        for (int i = 0; i < count; i++)
            monster = MakeImp(row.skillBuff, caster);
        callback();
    }

    /// <summary>The row's effect on the caster, counted down once a second from the row's destroy time, then destroyed.</summary>
    private void ShowEffect(MonsterSkillConfig row, Transform at)
    {
        if (CommonAddBuff.Effect(row.effect, "") is not { } effect)
            return;
        effect.Transform.SetParent(at, false);
        effect.Transform.Position = at.Position;
        effect.Transform.Rotation = at.Rotation;
        // A cast cut short takes the effect with it, so that it rides no pooled model.
        OwnEffect(effect);
        float left = row.destroyTime;
        StartTimer(this, EffectTick, () =>
        {
            if (left > 0f)
            {
                left--;
                return;
            }
            if (effect.Exists)
                effect.Destroy();
            StopTimer(this);
        });
    }

    /// <summary>One imp of the monster row <paramref name="id"/> at a spot near the caster, listed with the stage like any monster.</summary>
    private Monster? MakeImp(int id, Actor caster)
    {
        var point = RandomPosition(caster.Transform.Position, Spread);
        var row = MonsterConfig.Get((uint)id);
        var model = Stockroom.GetInstance(row.modelID);
        model.Layer = GameConstant.MonsterLayer;
        model.Name = ImpName;
        var imp = model.AddComponent<Monster>();
        model.Transform.SetParent(caster.Transform.Parent, true);
        imp.Initialize(row.id);
        if (Map.ins is { } map)
        {
            imp.onDieEnd += map.OnMonsterDeath;
            map.monsters.Add(imp);
        }
        imp.bornPosition = point;
        if (CommonAddBuff.Effect(ImpEffect, "") is { } rise)
        {
            rise.AddComponent<DestroyForTime>().duration = ImpEffectSeconds;
            rise.Transform.SetParent(model.Transform, false);
            rise.Transform.Position = model.Transform.Position;
            rise.Transform.Rotation = model.Transform.Rotation;
        }
        return imp;
    }

    /// <summary>A point of the navigation mesh near a random spot within <paramref name="radius"/> of <paramref name="center"/>; the
    /// centre when none is within reach.</summary>
    public static Vector3 RandomPosition(Vector3 center, float radius) => Map.RandomPosition(center, radius);
}
