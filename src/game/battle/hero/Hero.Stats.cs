using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    private const string HpBarAsset = "HeroHPBar";
    private const string ExitFightRecoveryAsset = "Buff9003B_chixu";
    private const string PassLevelAsset01 = "Bing01";
    private const string PassLevelAsset02 = "Bing02";
    private const string ReviveAsset = "fuhuo";
    private const string RecoveryAsset = "shengminghuifu";
    private const uint BodyType = 2;
    private const uint HairType = 3;
    private const uint WeaponType = 1;

    private HeroVO vo = null!;

    public EquipmentVO? weapon;
    public EquipmentVO? armor;
    public EquipmentVO? ornament;
    public FashionVO? fashionWeapon;
    public FashionVO? fashionBody;
    public FashionVO? fashionHair;

    /// <summary>The skill in each slot, or none.</summary>
    public readonly SkillVO?[] skillList = new SkillVO?[GameConstant.SkillCount];

    /// <summary>Kept equal to <see cref="skillList"/>; nothing reads it.</summary>
    public readonly Dictionary<int, SkillVO> SkillDic = new();

    /// <summary>The fighting pets.</summary>
    public readonly List<PetVO> petList = new();

    /// <summary>The pets' summed stat bonuses, written by the pet code.</summary>
    public readonly Dictionary<uint, float> AllPetAdd = new();

    public uint firstWeapon;
    public uint firstArmor;
    public uint firstOrnament;

    public event PackEquipmentHandler? OnAddEquipment;
    public event PackEquipmentHandler? OnRemoveEquipment;
    public event SkillHandler? OnGetOnSkill;
    public event SkillHandler? OnGetOffSkill;
    public event PetHandler? OnGetOnPet;
    public event PetHandler? OnGetOffPet;
    public event Action<BoxVO>? OnBoxAdded;
    public event Action<FashionVO>? OnAddFashion;
    public event Action<RebornItemVO>? OnAddRebornItem;
    public event Action<uint>? OnUnlockFashion;
    public event Action<uint>? OnFashionChanged;
    public event Action<float>? onExpChanged;
    public event Action<uint>? onLevelChanged;
    public event Action? OnBuffChanged;
    public event Action<ItemVO>? onAddedItem;
    public event Action<ItemVO>? onUsedItem;

    /// <summary>Hands her the record that <see cref="Initialize"/> builds her from.</summary>
    public void SetVO(HeroVO record) => vo = record;

    /// <summary>Builds her from the profile and the record: base stats, worn gear and fashions, skills, pets, experience, HP and her effects.</summary>
    public void Initialize()
    {
        var role = ShellLinks.RoleInfo();
        Join2BaseProperties(Property.AttackDamage, role.attack);
        Join2BaseProperties(Property.HealthPoint, role.healthPpint);
        Join2BaseProperties(Property.RecoveryRatio, role.healthRegen);
        Join2BaseProperties(Property.AbilityPower, role.skillAttack);
        Join2BaseProperties(Property.AttackSpeed, role.attackSpead);
        Join2BaseProperties(Property.CritOdds, role.critChance);
        Join2BaseProperties(Property.CritDamage, role.criticalDamage);
        Join2BaseProperties(Property.SplashDamageRatio, role.splashDamage);
        Join2BaseProperties(Property.DodgeOdds, role.dodge);
        Join2BaseProperties(Property.MoveSpeed, role.moveSpeed);
        Join2BaseProperties(Property.AttackRange, role.attackRange);
        firstWeapon = role.firstWeapon;
        firstArmor = role.firstArmour;
        firstOrnament = role.firstOrnament;

        foreach (var piece in vo.packEquips.ToArray())
        {
            if (piece.IsOn)
                Equip(piece, false);
        }

        FashionVO? body = null, hair = null, weaponLook = null;
        foreach (var fashion in vo.packFashions)
        {
            if (!fashion.isOn)
                continue;
            switch (fashion.cfg.FashionType)
            {
                case BodyType: body = fashion; break;
                case HairType: hair = fashion; break;
                case WeaponType: weaponLook = fashion; break;
            }
        }
        foreach (var fashion in new[] { body, hair, weaponLook })
        {
            if (fashion != null)
                EquipFashion(fashion, false);
        }

        int slot = 0;
        foreach (var skill in vo.skills)
        {
            if (slot >= GameConstant.SkillCount)
                break;
            if (skill.isOn)
                SwitchSkill(slot++, skill);
        }

        foreach (var pet in vo.pets)
        {
            if (pet.isFight)
                petList.Add(pet);
        }

        exp = vo.exp;
        CalcProperties();
        HP = HealthPoint;

        AttachHpBar();
        onAnimationChanged += OnAnimationChanged;

        exitFightRecoveryEffect = HiddenEffect(ExitFightRecoveryAsset);
        passLevelEffect01 = HiddenEffect(PassLevelAsset01);
        passLevelEffect02 = HiddenEffect(PassLevelAsset02);
        reviveEffect = HiddenEffect(ReviveAsset);
        recoveryEffect = HiddenEffect(RecoveryAsset);
    }

    /// <summary>Rebuilds her current stats from scratch: base, worn gear, worn fashions, buffs, pets, rebirth items and passives; a living heroine keeps her share of HP.</summary>
    public override void CalcProperties()
    {
        if (buffEntify is { CurrentBuffs.Count: > 0 })
            OnBuffChanged?.Invoke();
        float share = isDead ? 0f : HP / HealthPoint;
        RebaseProperties();

        foreach (var piece in new[] { weapon, armor, ornament })
        {
            if (piece == null)
                continue;
            AddProperty(piece.mainProperty);
            foreach (var sub in piece.subProperties)
                AddProperty(sub);
        }

        foreach (var fashion in new[] { fashionWeapon, fashionBody, fashionHair })
        {
            if (fashion == null)
                continue;
            foreach (var (id, value) in FashionStats(fashion.cfg.FashionStat))
                AddProperty(id, value);
        }

        AddBuffProperties();

        foreach (var (id, value) in AllPetAdd)
            AddProperty(id, value);

        foreach (var item in vo.rebornItems)
            AddProperty(item.PropertyID, item.PropertyValue);

        AddElfProperties();

        if (share > 0f)
            HP = share * HealthPoint;
    }

    /// <summary>A worn piece changed (level, identify, recast): her stats are rebuilt.</summary>
    public void OnEquipmentDataChanged() => CalcProperties();

    /// <summary>A passive changed: her stats are rebuilt. Nothing calls it.</summary>
    public void OnElfChanged(uint elfId) => CalcProperties();

    /// <summary>The stat bonuses of the stat buffs named <paramref name="buffNames"/>: each name is a buff row id, and rows of type -1 or 0 add their whole parameter list.</summary>
    public static Dictionary<uint, float> CalcAllBuffAdd(IEnumerable<string> buffNames)
    {
        var sums = new Dictionary<uint, float>();
        foreach (var name in buffNames)
        {
            var row = BuffConfig.Get(int.Parse(name, NumberStyles.Integer, CultureInfo.InvariantCulture));
            if (!BuffPara.IsStatBuff(row.Type))
                continue;
            foreach (var (id, value) in BuffPara.Pairs(row.para))
                sums[id] = sums.TryGetValue(id, out var sum) ? sum + value : value;
        }
        return sums;
    }

    /// <summary>The (stat, value) pairs of a fashion's stat text: items split at ';', each an id and a value split at ','; empty adds nothing.</summary>
    public static IEnumerable<(uint Id, float Value)> FashionStats(string text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (var item in text.Split(';'))
        {
            var parts = item.Split(',');
            yield return (uint.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture),
                float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Her health bar, on the HP bar layer, shown from her first hurt.</summary>
    private void AttachHpBar()
    {
        var bar = Stockroom.GetInstance(HpBarAsset);
        hpBar = bar.GetComponent<HPBar>() ?? throw new InvalidOperationException(HpBarAsset + " carries no " + nameof(HPBar));
        hpBar.SetData(HPBar.FollowingType, this);
        UIMgr.setViewLayer(bar, UILayerType.Layer1);
        bar.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Hides the object of her health bar.</summary>
    public void HideHpbar() => hpBar?.SceneObject.SetActive(false);

    /// <summary>Shows the object of her health bar.</summary>
    public void ShowHpBar() => hpBar?.SceneObject.SetActive(true);

    private SceneObject HiddenEffect(string asset)
    {
        var effect = Stockroom.GetInstance(asset);
        effect.Transform.SetParent(Transform, false);
        effect.SetActive(false);
        return effect;
    }
}
