using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Passive 13, the aura's mark over a monster's head: it removes itself one second after it was last made or refreshed.</summary>
public sealed class Elf_13 : Elf
{
    public const uint Id = 13;
    public const float DURATION = 1f;
    public const string MarkEffect = "huiyaoX";

    /// <summary>Seconds of frame time since it was made or last refreshed.</summary>
    public float destoryTimer;

    public SceneObject? effect;

    public Elf_13(Actor owner, object? args)
        : base(Id, owner, args)
    {
        effect = Effect(MarkEffect);
        if (effect != null)
        {
            effect.Transform.SetParent(owner.Transform, true);
            effect.Transform.Position = owner.headPosition;
        }
    }

    public override void OnUpdated()
    {
        destoryTimer += Time.DeltaTime;
        if (destoryTimer > DURATION)
            owner.RemoveElf(this);
    }

    public override void Reactivate() => destoryTimer = 0f;

    public override void Destory()
    {
        if (effect != null)
            ObjectPool.global.Push(effect);
        effect = null;
        base.Destory();
    }
}
