using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class PetMediator
{
    /// <summary>The notice whose text says that no seat is free.</summary>
    public const uint NoSeatNotice = 52000;

    /// <summary>Seats 0 to 4, each opening at the level of its tuning value.</summary>
    public const string SeatParameter = "petSeatUnlock";
    public const int SeatCount = 5;

    private const string BaseAttackParameter = "PetBaseAtk";
    private const string RestMessage = "下阵宠物：";

    /// <summary>The number of pets that may fight at once at her level: one more than the last seat her level opens.</summary>
    public static int Seats(uint level)
    {
        int a = 0;
        for (int i = 0; i < SeatCount; i++)
        {
            if (level >= ParameterConfig.GetInt(SeatParameter + i.ToString(CultureInfo.InvariantCulture)))
                a = i;
        }
        return a + 1;
    }

    /// <summary>The fight button: brings a resting pet into battle when a seat is free, else says none is.</summary>
    public void Fight(PetConfig cfg, PetVO? vo)
    {
        var hero = Hero.ins ?? throw new InvalidOperationException("there is no heroine for the pet to fight beside");
        if (Global.PlayerVO.PetFightNumber >= Seats(hero.level))
        {
            TipsMessage.Show(Language.LanguageStr(NoticeConfig.Get(NoSeatNotice).text1));
            return;
        }
        new PetManager().InitPet(cfg);
        hero.SwitchPet(cfg.id);
        if (vo != null && cfg.id == vo.id)
            vo.isFight = true;
        Global.PlayerVO.PetFightNumber += 1;
        DataAcquisition.Gather(DataStatisticsType.DataStatisticsType_UsePet, vo?.id ?? cfg.id);
        Show(view?.m_FightPanelFight, false);
        Show(view?.m_FightPanelRest, true);
        Refsh();
        OnFightStartChanged?.Invoke();
    }

    /// <summary>The rest button: takes the pet's bonuses off the heroine and its family out of battle, and removes its object.</summary>
    public void OnRest(PetConfig cfg, PetVO? vo)
    {
        var hero = Hero.ins ?? throw new InvalidOperationException("there is no heroine for the pet to leave");
        CalcProperties(cfg);
        if (vo != null && cfg.id == vo.id)
            vo.isFight = false;
        var id = cfg.id.ToString(CultureInfo.InvariantCulture);
        var prefix = id[..Math.Min(PetManager.FamilyDigits, id.Length)];
        Log.Info(id);
        foreach (var pet in hero.petList)
        {
            var petId = pet.id.ToString(CultureInfo.InvariantCulture);
            Log.Info(petId);
            if (petId.StartsWith(prefix, StringComparison.Ordinal))
                pet.isFight = false;
        }
        Global.PlayerVO.PetFightNumber -= 1;
        Show(view?.m_FightPanelFight, true);
        Show(view?.m_FightPanelRest, false);

        var name = PetManager.ObjectPrefix + id;
        Log.Info(RestMessage + name);
        if (SceneObject.Find(name[..Math.Min(PetManager.ObjectNameLength, name.Length)]) is { } obj)
        {
            obj.GetComponent<CommonFightItem>()?.FrameStop();
            obj.Destroy();
        }
        Refsh();
        OnFightStartChanged?.Invoke();
    }

    /// <summary>Takes off the heroine what bringing the pet in added: its stat bonuses and its attack bonus by star; only
    /// bonuses she holds are lowered. Then her stats are rebuilt.</summary>
    public void CalcProperties(PetConfig cfg)
    {
        var hero = Hero.ins ?? throw new InvalidOperationException("there is no heroine to take the pet's bonuses from");
        foreach (var part in Parts(cfg))
        {
            if (Read(part) is var (id, value))
                Lower(hero, id, value);
        }
        foreach (var pet in hero.VO.pets)
        {
            if (pet.id != cfg.id)
                continue;
            float b = cfg.star switch
            {
                1 => PetExpConfig.Get(pet.level).PetMature1 + BaseAttack(1),
                2 => PetExpConfig.Get(pet.level).PetMature2 + BaseAttack(2),
                3 => PetExpConfig.Get(pet.level).PetMature3 + BaseAttack(3),
                _ => 0f,
            };
            Lower(hero, Property.AttackDamageAddRatio, b);
        }
        hero.CalcProperties();
    }

    private static float BaseAttack(int star) => ParameterConfig.GetFloat(BaseAttackParameter + star.ToString(CultureInfo.InvariantCulture));

    private static void Lower(Hero hero, uint id, float value)
    {
        if (hero.AllPetAdd.TryGetValue(id, out var sum))
            hero.AllPetAdd[id] = sum - value;
    }
}
