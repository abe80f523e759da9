namespace Pinebrake.Game;

/// <summary>The older skill service, as <see cref="SkillManager"/> hands itself out.</summary>
public interface ISkillManager
{
    float GetCD(int skillIndex);

    bool ReleaseSkill(SkillVO vo);

    bool ChangeSkill(ushort oldSkill, ushort newSkill);

    void ChangeSkill(int skillIndex, int skillID);

    SkillActorBase? GetSkillActor(int skillID);
}
