using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>The heroine built from her record: stats from profile, gear, fashions, rebirth items and pets; gear swaps; the share of HP across a rebuild; buff sums.</summary>
public sealed class HeroStatsTests
{
    [Fact]
    public void SetUpBuildsHerStatsSlotsAndModelsFromTheRecord() => FreshStatics.Run(typeof(HeroStatsTests), nameof(SetUp));

    internal static void SetUp()
    {
        using var world = new HeroWorld(record => record.hero.rebornItems.Add(new RebornItemVO { id = 3 }));
        var hero = world.Hero;
        var role = ShellLinks.RoleInfo();
        var worn = new[] { hero.weapon!, hero.armor!, hero.ornament! };
        Assert.Equal([PlayerWorld.Weapon, PlayerWorld.Armour, PlayerWorld.Ornament], worn.Select(p => p.id));
        Assert.All(worn, p => Assert.True(p.isOn));

        float Sum(uint id) => worn.SelectMany(p => p.subProperties.Append(p.mainProperty)).Where(p => p.id == id).Sum(p => p.value);
        // Profile, gear (main and sub stats), fashions ("1001,5" on the weapon; "1011,100;1052,0.02" on the body), the rebirth item (1052 +0.05).
        Assert.Equal(role.attack + Sum(Property.AttackDamage) + 5f, hero.AttackDamage, 0.001f);
        Assert.Equal(role.healthPpint + Sum(Property.HealthPoint) + 100f, hero.HealthPoint, 0.001f);
        Assert.Equal(role.skillAttack + Sum(Property.AbilityPower), hero.AbilityPower, 0.001f);
        Assert.Equal(role.critChance + Sum(Property.CritOdds) + 0.02f + 0.05f, hero.CritOdds, 0.0001f);
        Assert.Equal((role.splashDamage, role.attackRange), (hero.SplashDamageRatio, hero.AttackRange));
        Assert.Equal(hero.HealthPoint, hero.HP);

        // A rebuild starts from scratch: the same sources give the same stats, and a pet bonus joins them.
        float attack = hero.AttackDamage;
        hero.CalcProperties();
        hero.CalcProperties();
        Assert.Equal(attack, hero.AttackDamage);
        hero.AllPetAdd[Property.AttackDamageAddRatio] = 0.5f;
        hero.CalcProperties();
        Assert.Equal(attack * 1.5f, hero.AttackDamage, 0.001f);

        // Experience 0 is level 1 between the thresholds 0 and 100.
        Assert.Equal((1u, 0f, 0f, 100f), (hero.level, hero.exp, hero.expLower, hero.expUpper));
        Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.ARRIVE_LEVEL));

        // The first two skills of the record that are on fill slots 0 and 1.
        Assert.Equal([501001, 503001, 0], hero.skillList.Select(s => s?.id ?? 0));

        // The body is her display model; hair and weapon hang on its points; each look slot has its renderer.
        var body = hero.bodyGO!;
        Assert.Equal(hero.Transform, body.Transform.Parent);
        Assert.Same(body, hero.displayObject);
        Assert.Equal("head01", hero.hairGO!.Transform.Parent!.SceneObject.Name);
        Assert.Equal("weapon_handR_01", hero.weaponGO!.Transform.Parent!.SceneObject.Name);
        Assert.True(Quaternion.Dot(Pinebrake.Game.Hero.WEAPOPN_ROTATION, hero.weaponGO.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(3, hero.GetRenderers().Length);
        Assert.Equal(["Role04_Weapon_look", "Role04_Body_look", "Role04_Hair_look"], hero.GetDefaultMaterials().Select(m => m!.Shader));
        Assert.Equal("Role04_Body", hero.modelName);

        // Her health bar waits on the HP bar layer for her first hurt.
        var bar = hero.hpBar!;
        Assert.Same(UIMgr.layers[(int)UILayerType.Layer1], bar.Transform.Parent);
        Assert.Same(hero, bar.actor);
        Assert.False(bar.SceneObject.ActiveSelf);
        hero.HP -= 1f;
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void ARebuildKeepsHerShareOfHpAndAGearSwapReleasesTheOldPiece() => FreshStatics.Run(typeof(HeroStatsTests), nameof(Swaps));

    internal static void Swaps()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        var heard = new Heard();

        // At 40 % HP, armour that doubles her maximum (in place of the armour that added to it) leaves her at 40 % of the new maximum.
        float max = hero.HealthPoint;
        float withoutArmour = max - hero.armor!.mainProperty.value - hero.armor.subProperties.Sum(p => p.value);
        hero.hp = 0.4f * max;
        var doubling = new EquipmentVO { id = PlayerWorld.Armour, mainProperty = new Property(Property.HealthPointAddRatio, 1f) };
        hero.Equip(doubling, true);
        Assert.Equal(2f * withoutArmour, hero.HealthPoint, 0.01f);
        Assert.Equal(0.4f * hero.HealthPoint, hero.HP, 0.01f);

        // A dead heroine keeps her HP value across a rebuild.
        hero.isDead = true;
        hero.hp = -5f;
        hero.CalcProperties();
        Assert.Equal(-5f, hero.HP);
        hero.isDead = false;
        hero.hp = hero.HealthPoint;

        // A second weapon: the first is off and no longer rebuilds her; one refresh is sent.
        var old = hero.weapon!;
        var next = new EquipmentVO(PlayerWorld.Weapon, 5);
        heard.Lines.Clear();
        hero.Equip(next, true);
        Assert.Equal(["send REFRESH_PLAYER_BASE_VALUE"], heard.Lines);
        Assert.False(old.isOn);
        Assert.True(next.isOn);
        Assert.Same(next, hero.weapon);
        float attack = hero.AttackDamage;
        old.Level = 50;
        Assert.Equal(attack, hero.AttackDamage);
        next.Level = 50;
        Assert.True(hero.AttackDamage > attack);

        // Unknown slot types change nothing.
        hero.UnEquip(7u);
        Assert.Same(next, hero.weapon);
    }

    [Fact]
    public void StatBuffsOfTypeMinusOneAndZeroAddTheirWholeParameterList()
    {
        var sums = FreshStatics.Run(typeof(HeroStatsTests), nameof(BuffSums)) as string;
        Assert.Equal("1002=1|1001=10,1052=0.1|", sums);
    }

    internal static string BuffSums()
    {
        using var world = new HeroWorld();
        static string Show(Dictionary<uint, float> sums) =>
            string.Join(",", sums.Select(p => FormattableString.Invariant($"{p.Key}={p.Value}")));
        return Show(Pinebrake.Game.Hero.CalcAllBuffAdd(["9001", "9001", "9002"])) + "|"
            + Show(Pinebrake.Game.Hero.CalcAllBuffAdd(["9003"])) + "|"
            + Show(Pinebrake.Game.Hero.CalcAllBuffAdd(["9002"]));
    }
}
