using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 7: one heavy strike on the puppet's target, shown on the UI over it, the moment it is added.</summary>
public sealed class Ghost_0007 : Ghost
{
    public const string EffectName = "591120Z";
    public const float Share = 5f;
    public const float EffectScale = 100f;

    /// <summary>How long the mark stays on the UI before it goes back to the pool.</summary>
    public const float MarkSeconds = 2f;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (puppet is { isDead: false } p && p.attackTarget is { isDead: false } target && target.Exists)
        {
            if (PooledEffect(EffectName) is { } mark)
            {
                UIManager.AddChild(mark, UILayer.BelowMainUI);
                mark.Transform.LocalPosition = Global.World2Canvas(target.Transform.Position);
                mark.Transform.LocalScale = new Vector3(EffectScale);
                ObjectPool.global.Push(mark, MarkSeconds);
            }
            Strike(p, [target], Share);
        }
        End();
    }
}
