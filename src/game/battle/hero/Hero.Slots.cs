using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    private const string SkillOnMessage = "使用技能：";
    private const string PetOffMessage = "下阵宠物：";

    /// <summary>Puts <paramref name="skill"/> into slot <paramref name="index"/>; the skill it replaces leaves first, even when it is the same one.</summary>
    public void SwitchSkill(int index, SkillVO skill)
    {
        if (skillList[index] is { } old)
        {
            old.isOn = false;
            OnGetOffSkill?.Invoke(index, old);
        }
        Log.Info(SkillOnMessage + skill.id.ToString(CultureInfo.InvariantCulture));
        skill.isOn = true;
        skillList[index] = skill;
        SkillDic[index] = skill;
        OnGetOnSkill?.Invoke(index, skill);
    }

    /// <summary>Puts the first owned skill of <paramref name="id"/> into slot <paramref name="index"/>; nothing when none has it.</summary>
    public void SwitchSkill(int index, int id)
    {
        foreach (var skill in vo.skills)
        {
            if (skill.id == id)
            {
                SwitchSkill(index, skill);
                return;
            }
        }
    }

    /// <summary>Sends <paramref name="pet"/> to fight: listed once, at the end of the fighting pets; one already fighting leaves first.</summary>
    /// <remarks>Her stats and the pet's object are the caller's.</remarks>
    public void SwitchPet(PetVO pet)
    {
        if (petList.Remove(pet))
        {
            pet.isOn = false;
            if (OnGetOffPet != null)
            {
                OnGetOffPet(pet);
                Log.Info(PetOffMessage + pet.id.ToString(CultureInfo.InvariantCulture));
            }
        }
        pet.isOn = true;
        petList.Add(pet);
        OnGetOnPet?.Invoke(pet);
    }

    /// <summary>Sends the first pet of <paramref name="id"/> to fight; nothing when none has it.</summary>
    public void SwitchPet(uint id)
    {
        var pet = vo.pets.Find(p => p.id == id);
        if (pet != null)
            SwitchPet(pet);
    }
}
