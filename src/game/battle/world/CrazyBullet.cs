using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A note of crazy mode: flies from the tap to its target on a curve and strikes it with the heroine's attack.</summary>
[BundleType]
public sealed class CrazyBullet : Component
{
    /// <summary>Seconds of flight.</summary>
    public const float _duration = 0.25f;

    public const string HitAsset = "yinfuhit";

    /// <summary>The monster the note flies to, or none when it flies to the heroine.</summary>
    [NotStored] public Monster? _target;

    public void Emit(Monster target)
    {
        _target = target;
        Emit(target.Transform.Position);
    }

    /// <summary>Flies to the canvas point over <paramref name="worldPosition"/>, then <see cref="OnMoveComplete"/>.</summary>
    public void Emit(Vector3 worldPosition)
    {
        var goal2 = UIMgr.MainCamera2Canvas(worldPosition);
        var goal = new Vector3(goal2.X, goal2.Y, 0f);
        var path = CoinMover.CalcBezierPath(Transform.LocalPosition, goal);
        Transform.MoveAlong(path, _duration, PathKind.Linear, local: true).SetEase(Ease.Flash).OnComplete(OnMoveComplete);
    }

    /// <summary>Strikes a target still alive and shows the hit; the note goes back to the pool either way.</summary>
    public void OnMoveComplete()
    {
        if (_target != null && _target.Exists && !_target.isDead && Hero.ins is { } hero)
        {
            _target.GetAttackDamage(hero.AttackDamage, hero);
            if (Map.TryInstance(HitAsset) is { } hit)
            {
                UIManager.AddChild(hit, UILayer.BelowPanel);
                hit.Transform.Position = Transform.Position;
            }
        }
        _target = null;
        ObjectPool.global.Push(SceneObject);
    }
}
