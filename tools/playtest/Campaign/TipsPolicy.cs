using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>The tips board of the battle HUD: a lit badge with something behind it is pressed while the fight is quiet; the
/// achievements badge claims every achievement ready.</summary>
public sealed class TipsPolicy : IScreenPolicy
{
    public string Name => "tips board";

    public string? Choose()
    {
        if (Widgets.Showing<MainView>(MainView.ViewName) is not { } hud || !Quiet() || Covered())
            return null;
        if (hud.SceneObject.GetComponentInChildren<TipsUI>() is not { tipsObj.ActiveInHierarchy: true } tips)
            return null;
        return Badge(tips.AchieveObj, Claimable())
            ?? Badge(tips.ExpObj, Hero.ins!.level > Global.PlayerVO.heroLevel)
            ?? Badge(tips.SkillTipsObj, NewSkills())
            ?? Badge(tips.LevelTipsObj, Global.PlayerVO.rebornStatus)
            ?? Badge(tips.RankTipsObj, tips.rankData != null);
    }

    /// <summary>The badge's button when the badge shows and has something to give.</summary>
    private static string? Badge(Pinebrake.Engine.SceneObject? badge, bool gives) =>
        gives && badge is { ActiveInHierarchy: true } ? badge.Transform.Path + "/Btn" : null;

    private static bool Claimable()
    {
        uint level = FulfillmentRules.HeroLevel;
        return Global.HeroVO.achieves.Any(e => FulfillmentRules.Claimable(e, level));
    }

    private static bool NewSkills() =>
        Global.HeroVO.skills.Any(s => s.isNewSkill && s.id != TipsUI.HiddenSkill && s.cfg is { } cfg && cfg.unlockLv <= Hero.ins!.level);

    private static bool Quiet() => Map.ins is { passRunning: false, bossCalled: false, crazyMode: false } && Hero.ins is { isDead: false };

    // Any screen over the HUD takes its taps.
    private static bool Covered() =>
        Widgets.HudCovered() || Widgets.Showing<PlayerView>(PlayerView.ViewName) != null
        || Widgets.Showing<UIBackground>(UIBackground.ViewName) != null;
}
