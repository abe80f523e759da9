using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Equips a pet or a monster with its fight item and its skill rows when it is added to the object.</summary>
[BundleType]
public sealed class CommonSKillInit : Component
{
    public const int UnknownType = -1;
    public const int MonsterType = 0;
    public const int PetType = 1;

    /// <summary>The fight item that the latest set-up equipped.</summary>
    public static CommonFightItem? mosterFight;

    public Actor? source;

    /// <summary><see cref="UnknownType"/> until known, then <see cref="MonsterType"/> or <see cref="PetType"/>.</summary>
    public int type = UnknownType;

    protected override void OnCreated()
    {
        base.OnCreated();
        string[]? skills = null;
        if (GetComponent<Monster>() is { } monster)
        {
            type = MonsterType;
            source = monster;
            skills = monster.cfg?.skill;
        }
        if (GetComponent<Pet>() is { } pet)
        {
            type = PetType;
            source = pet;
            skills = pet.petCfg?.skill;
            if (skills == null || skills.Length == 0)
                return;
        }
        if (source == null)
        {
            Log.Warning("找不到Boss！！！");
            return;
        }
        var fight = GetComponent<CommonFightItem>() ?? AddComponent<CommonFightItem>();
        mosterFight = fight;
        if (GetComponent<BuffableEntity>() == null)
            AddComponent<BuffableEntity>();
        if (fight == null)
        {
            Log.Warning("BossSkillItem为空！！！！！！！");
            return;
        }
        if (skills == null || skills.Length == 0)
            return;
        fight.Init(Collect(skills));
    }

    /// <summary>The rows named in <paramref name="skills"/>, in table order; a row named twice comes twice, an unknown id not at all.</summary>
    public static CommonSkillInfo Collect(string[] skills)
    {
        var info = new CommonSkillInfo();
        foreach (var row in MonsterSkillConfig.GetDictionary().Values)
        {
            string id = row.id.ToString(CultureInfo.InvariantCulture);
            foreach (var entry in skills)
            {
                if (entry == id)
                    info.skillList.Add(row);
            }
        }
        return info;
    }
}
