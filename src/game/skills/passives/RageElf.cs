using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A rage passive: the first time its owner is hurt below a quarter of its HP it flares up and its clips speed up, until the passive goes.</summary>
public abstract class RageElf : Elf
{
    public const float HpLimit = 0.25f;
    public const string RageEffect = "bossskill03";

    /// <summary>Clip speed when the passive goes.</summary>
    private const float NormalSpeed = 1f;

    private readonly float speed;
    private readonly Property? bonus;

    /// <summary>The attack damage before the rage; nothing reads it.</summary>
    public float oldAD;

    /// <summary>Set once the rage has flared.</summary>
    public bool trigger;

    public SceneObject? effect;

    protected RageElf(uint id, Actor owner, object? args, float speed, Property? bonus)
        : base(id, owner, args)
    {
        this.speed = speed;
        this.bonus = bonus;
        owner.OnHurt += OnHurt;
    }

    private void OnHurt(object? sender, EventArgs e)
    {
        if (trigger || owner.HP / owner.HealthPoint >= HpLimit)
            return;
        // Set first: the stat rebuild below sets HP again, which must not flare a second time.
        trigger = true;
        oldAD = owner.AttackDamage;
        effect = Effect(RageEffect);
        effect?.Transform.SetParent(owner.Transform, false);
        owner.SetAnimationSpeed(speed);
        if (bonus != null)
        {
            addProperties = [bonus];
            owner.CalcProperties();
        }
    }

    public override void Destory()
    {
        base.Destory();
        if (effect != null && effect.Exists)
            effect.Destroy();
        effect = null;
        owner.OnHurt -= OnHurt;
        owner.SetAnimationSpeed(NormalSpeed);
    }
}
