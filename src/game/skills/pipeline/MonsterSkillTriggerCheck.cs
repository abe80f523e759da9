using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A monster skill's volume: the heroine, on entering it, takes its damage once.</summary>
[BundleType]
public sealed class MonsterSkillTriggerCheck : Component, ITriggerHandler
{
    public float damage;

    /// <summary>Each heroine it has struck.</summary>
    public List<Hero> heroList = new();

    public void OnTriggerEnter(Collider other)
    {
        Log.Info("碰撞到的英雄：" + other.Name + "    数量：" + heroList.Count.ToString(CultureInfo.InvariantCulture)
            + "英雄受到的伤害：" + damage.ToString(CultureInfo.InvariantCulture));
        if (other.GetComponent<Hero>() is not { } hero || heroList.Contains(hero))
            return;
        hero.TakeSkillDamage((int)damage);
        heroList.Add(hero);
    }
}
