using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An older poison kind that no flow makes: each second it takes a share of the target's HP and, through it, of its attack target's.</summary>
public sealed class PoisoningBuffItem : TimedBuff
{
    /// <summary>Suffix of the tick effect on a monster.</summary>
    public const string MonsterEffectSuffix = "B";

    public Actor? target;
    public SceneObject? go;

    /// <summary>Seconds of ticks left.</summary>
    public float time;

    public PoisoningBuffItem(string buffName, float duration, float Increase, BuffConfig cfg, SceneObject obj)
        : base(buffName, duration, Increase, cfg, obj)
    {
        target = obj.GetComponent<Actor>();
        time = duration;
    }

    public override void Activate()
    {
        Log.Info("中毒持续时间：" + duration.ToString(CultureInfo.InvariantCulture));
        TimerManager.Register(this, CommonAddBuff.TickInterval, PoisonTick);
    }

    public override void End()
    {
        if (target is Hero)
            Hero.ins?.CalcProperties();
        Log.Info("Buff执行结束！！！" + obj.Name);
    }

    private void PoisonTick()
    {
        // Unlike its kin it keeps no timer once its time is up.
        if (target == null || time <= 0f)
        {
            TimerManager.UnRegister(this);
            return;
        }
        time -= CommonAddBuff.TickInterval;
        target.HP = target.HP - BuffPara.Number(cfg.para) * target.HP;
        go = target is Hero
            ? CommonAddBuff.Effect(cfg.effect, CommonAddBuff.HeroEffectSuffix)
            : CommonAddBuff.Effect(cfg.effect, MonsterEffectSuffix);
        if (target.attackTarget is { } other)
        {
            go?.Transform.SetParent(target.Transform, false);
            other.HP = other.HP - Increase * other.HP;
        }
        else
        {
            duration = 0f;
            time = 0f;
        }
    }
}
