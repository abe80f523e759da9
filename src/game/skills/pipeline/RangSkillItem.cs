using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The area of a damage-over-time skill: a monster that stays inside takes a series of hits in the heroine's name.</summary>
[BundleType]
public sealed class RangSkillItem : Component, ITriggerHandler
{
    /// <summary>The count a series starts at; it hits while the count is above 1, so once fewer than this.</summary>
    public const int SeriesCount = 8;

    /// <summary>Seconds between the hits of a series.</summary>
    public const float HitPeriod = 1f;

    public float damage;

    public void OnTriggerStay(Collider other)
    {
        Log.Info("碰撞到的怪物：" + other.Name + "怪物受到的伤害：" + damage.ToString(CultureInfo.InvariantCulture));
        if (other.GetComponent<Monster>() is not { } monster)
            return;
        int count = SeriesCount;
        TimerManager.Register(monster, HitPeriod, () =>
        {
            // A monster that died (and may come back from the pool as another) ends its series.
            if (count <= 1 || monster.isDead || !monster.Exists)
            {
                TimerManager.UnRegister(monster);
                return;
            }
            count--;
            Hero.ins?.SetAbilityPower(monster, damage, true);
        });
    }
}
