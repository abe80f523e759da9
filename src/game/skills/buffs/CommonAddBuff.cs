using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The buff kind every application makes: a stat bonus, an effect object or a temporary look on its target, or one of the statuses.</summary>
/// <remarks>
/// Statuses by name: 5003 damage and 5010 healing over time (a share of maximum HP each second of real time, while the target lives),
/// 5004 stun, and the one-shot flags 5901 (next swing critical), 5902 and 5903 (next physical or ability hit heals its damage).
/// A look buff (row shader not 0) only wears the look, whatever its name.
/// </remarks>
public sealed class CommonAddBuff : TimedBuff
{
    public const string DamageOverTime = "5003";
    public const string Stun = "5004";
    public const string HealOverTime = "5010";
    public const string NextAttackCrit = "5901";
    public const string NextAttackSuck = "5902";
    public const string NextAbilitySuck = "5903";

    /// <summary>Suffix of the effect asset on the heroine.</summary>
    public const string HeroEffectSuffix = "A";

    /// <summary>Suffix of the effect asset on a monster.</summary>
    public const string MonsterEffectSuffix = "Bm";

    /// <summary>Seconds between two over-time ticks, on real time.</summary>
    public const float TickInterval = 1f;

    private const int NumberFontSize = 50;

    /// <summary>The actor on <see cref="TimedBuff.obj"/>.</summary>
    public Actor? target;

    /// <summary>The style of the floating numbers of the over-time ticks; none where the battle shows no floating text.</summary>
    public HUDSettings? HUDRoot;

    /// <summary>Seconds of over-time ticks left.</summary>
    public float time;

    /// <summary>This entry's effect object; none for a look and for targets that are neither the heroine nor a monster.</summary>
    public SceneObject? go;

    public CommonAddBuff(string buffName, float duration, float Increase, BuffConfig cfg, SceneObject obj)
        : base(buffName, duration, Increase, cfg, obj)
    {
        target = obj.GetComponent<Actor>();
        // Floating text needs the screen manager and the main camera; without them the ticks show no number.
        HUDRoot = UIMgr.root != null && Camera.Main != null && GameFacade.Instance.RetrieveProxy(MainProxy.NAME) is MainProxy proxy
            ? proxy.HUDNormal
            : null;
    }

    public override void Activate()
    {
        if (target == null)
            return;
        if (cfg.shader != 0)
        {
            if (target.material == ActorMaterial.None)
                target.SetMaterial((ActorMaterial)cfg.shader);
            return;
        }
        go = target switch
        {
            Hero => Effect(cfg.effect, HeroEffectSuffix),
            Monster => Effect(cfg.effect, MonsterEffectSuffix),
            _ => null,
        };
        switch (buffName)
        {
            case DamageOverTime:
                time = duration;
                TimerManager.Register(this, TickInterval, DamageTick);
                break;
            case Stun:
                target.StopAction();
                target.StopAnimation();
                break;
            case HealOverTime:
                time = duration;
                TimerManager.Register(this, TickInterval, HealTick);
                break;
            case NextAttackCrit:
                Log.Info("触发下一个攻击暴击");
                target.nextAttackCrit = true;
                break;
            case NextAttackSuck:
                Log.Info("触发下一次物理攻击吸血100%");
                target.nextADSuck = true;
                break;
            case NextAbilitySuck:
                Log.Info("触发下一次法术攻击吸血100%");
                target.nextAPSuck = true;
                break;
        }
        if (go != null)
        {
            var own = target.Transform;
            go.Transform.LocalPosition = own.LocalPosition;
            go.Transform.LocalRotation = own.LocalRotation;
            go.Transform.LocalScale = own.LocalScale;
            go.Transform.SetParent(own, true);
        }
    }

    /// <summary>Ends the look or the effect and a stun; the over-time ticks are left to run out by themselves.</summary>
    public override void End()
    {
        if (target == null || target.isDead)
        {
            DropEffect();
            return;
        }
        if (cfg.shader != 0 && target.material != ActorMaterial.None)
            target.RevertMaterial();
        else
            DropEffect();
        if (buffName == Stun)
            target.DoMoveAttackTarget();
        if (target is Hero)
            Hero.ins?.CalcProperties();
        Log.Info("Buff执行结束！！！" + obj.Name);
    }

    /// <summary>The effect asset <paramref name="name"/> + <paramref name="suffix"/>; none when the row names none or the bundles lack it.</summary>
    public static SceneObject? Effect(string name, string suffix)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        try
        {
            return Stockroom.GetInstance(name + suffix);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private void DamageTick()
    {
        if (!TickOn())
            return;
        float d = MathF.Ceiling(MaxHp() * BuffPara.Number(cfg.para));
        target!.HP = target.HP - d;
        ShowNumber(NumericConversion.Convert(d), GameConstant.skillDmgColor);
    }

    private void HealTick()
    {
        if (!TickOn())
            return;
        float h = MathF.Ceiling(MaxHp() * BuffPara.Number(cfg.para));
        target!.HP = target.HP + h;
        ShowNumber("+" + NumericConversion.Convert(h), GameConstant.addHP);
    }

    /// <summary>Counts one tick down; a dead target, or no time left, removes the timer instead.</summary>
    private bool TickOn()
    {
        if (target == null || target.isDead || !target.Exists || time <= 0f)
        {
            TimerManager.UnRegister(this);
            return false;
        }
        time -= TickInterval;
        return true;
    }

    /// <summary>The target's maximum HP, from its current stats.</summary>
    private float MaxHp() => target!.GetProperty(Property.HealthPoint) * (1 + target.GetProperty(Property.HealthPointAddRatio));

    private void ShowNumber(string text, Colour colour)
    {
        if (HUDRoot is { } style)
            UIMgr.HUD(text, NumberFontSize, colour, target!.Transform.Position, style);
    }

    private void DropEffect()
    {
        if (go != null && go.Exists)
            go.Destroy();
        go = null;
    }
}
