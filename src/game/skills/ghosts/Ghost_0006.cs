using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 6: the puppet heals a share of its maximum health at once and every half second, for five seconds.</summary>
public sealed class Ghost_0006 : Ghost
{
    public const string EffectName = "Buff9003A";
    public const float _duration = 5f;
    public const float _recovery = 0.2f;
    public const float _interval = 0.5f;

    public SceneObject? _effect;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        Invoke(nameof(Kill), _duration);
        Recovery();
        InvokeRepeating(nameof(Recovery), _interval, _interval);
        _effect = NewEffect(EffectName);
        if (_effect != null)
            _effect.Transform.Position = puppet!.Transform.Position;
    }

    protected override void OnFrame() => PuppetLost();

    /// <summary>One heal; the setter caps it at the maximum.</summary>
    public void Recovery()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        p.HP = p.HP + _recovery * p.HealthPoint;
    }

    public override void Kill() => End();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_effect != null)
            ObjectPool.global.Push(_effect);
        _effect = null;
    }
}
