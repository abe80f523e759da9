using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Equips the heroine with her fight item when it is added to her object.</summary>
[BundleType]
public sealed class SkillInit : Component
{
    /// <summary>The fight item that the latest set-up equipped.</summary>
    public static HeroFightItem? mosterRole;

    public Hero? heroItem;

    protected override void OnCreated()
    {
        base.OnCreated();
        heroItem = GetComponent<Hero>();
        if (heroItem == null)
        {
            Log.Warning("找不到英雄！！！");
            return;
        }
        mosterRole = GetComponent<HeroFightItem>() ?? AddComponent<HeroFightItem>();
        if (mosterRole == null)
            Log.Warning("heroSkillItem为空！！！！！！！");
    }
}
