using System.Globalization;

namespace Pinebrake.Game;

/// <summary>The older skill service of the older hero holder; nothing calls it, and that holder's hero is always none.</summary>
public sealed class SkillManager : Singleton<SkillManager, ISkillManager>, ISkillManager
{
    /// <summary>The cooldown it reports after a release (s).</summary>
    public const float ReleaseCooldown = 5f;

    public const int SlotCount = 3;

    /// <summary>The game time of each slot's last release; 0 before any.</summary>
    public float[] releaseTime = new float[SlotCount];

    public float GetCD(int skillIndex) =>
        releaseTime[skillIndex] == 0f ? 0f : ReleaseCooldown - ((float)Pinebrake.Engine.Time.Elapsed - releaseTime[skillIndex]);

    /// <summary>Plays the clip named after the id that follows <paramref name="vo"/>'s on the older holder's hero.</summary>
    public bool ReleaseSkill(SkillVO vo)
    {
        MyHero?.SwitchAnimation("Skill_" + (vo.id + 1).ToString("D2", CultureInfo.InvariantCulture), true);
        return true;
    }

    /// <summary>Gives the first of the hero's three first records that has <paramref name="oldSkill"/> the id <paramref name="newSkill"/>.</summary>
    public bool ChangeSkill(ushort oldSkill, ushort newSkill)
    {
        var skills = MyHero?.VO.skills;
        if (skills == null)
            return false;
        for (int i = 0; i < SlotCount && i < skills.Length; i++)
        {
            if (skills[i].id != oldSkill)
                continue;
            ChangeSkill(i, newSkill);
            return true;
        }
        return false;
    }

    public void ChangeSkill(int skillIndex, int skillID)
    {
        if (MyHero?.VO.skills is { } skills && skillIndex < skills.Length)
            skills[skillIndex].id = skillID;
    }

    public SkillActorBase? GetSkillActor(int skillID) => null;

    private static Hero? MyHero => Singleton<HeroManager, HeroManager>.GetInstance().MyHero;
}
