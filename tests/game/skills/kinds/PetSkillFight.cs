using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine.Navigation;
using Pinebrake.Tests.Game.Battle.World;

namespace Pinebrake.Tests.Game.Skills.Kinds;

/// <summary>A fight on the stage rig for pet and monster skills: shipped monsters and rows, baked effects, a ground mesh, the
/// heroine with a known attack, and casts made through the launcher as a fight item makes them.</summary>
/// <remarks>The fighters' own behaviour is switched off, so that the hit points, stats and statuses seen come from the skills.</remarks>
internal sealed class PetSkillFight : IDisposable
{
    public const uint MonsterId = 211001;
    public const uint BossId = 212001;
    public const uint PetId = 9101;
    public const float HerAttack = 50f;
    public const float HerHealth = 1e5f;
    public const float MonsterHealth = 1e5f;

    public readonly StageRig Rig;

    public PetSkillFight(string app)
    {
        Rig = new StageRig(app);
        GridMesh.Load(GridMesh.Make(40, 40), new Vector3(-20, 0, -20));
        new SceneObject("UpdateItem").AddComponent<UpdateItem>();
        var canvas = new SceneObject("Canvas(UIManager)", rect: true);
        canvas.RectTransform.SizeDelta = new Vector2(1080, 2248);
        UIMgr.root = canvas.RectTransform;
        for (int i = 0; i < UIMgr.layers.Length; i++)
            UIMgr.layers[i] = new SceneObject("Layer" + i, canvas.Transform, rect: true).RectTransform;
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var hero = Rig.Hero;
        // Her buff list, as the stage gives her when she enters.
        hero.SceneObject.AddComponent<BuffableEntity>();
        hero.baseProperties[Property.HealthPoint].value = HerHealth;
        hero.Join2BaseProperties(Property.AttackDamage, HerAttack);
        hero.RebaseProperties();
        hero.HP = hero.HealthPoint;
        hero.Transform.Position = new Vector3(0f, 0f, -10f);
        Rig.Engine.Frame();
        hero.Enabled = false;
    }

    public Pinebrake.Game.Hero Hero => Rig.Hero;

    /// <summary>A shipped monster standing still at <paramref name="at"/>, facing +z, with plenty of hit points.</summary>
    public Monster Monster(Vector3 at, uint id = MonsterId)
    {
        var monster = Rig.Map.GenerateMonster(id, 1, at)!;
        Rig.Engine.Frame();
        monster.Enabled = false;
        monster.Transform.Position = at;
        monster.Transform.Rotation = Quaternion.Identity;
        monster.baseProperties[Property.HealthPoint].value = MonsterHealth;
        monster.RebaseProperties();
        monster.HP = monster.HealthPoint;
        return monster;
    }

    /// <summary>The monster as a caster: its fight item, without the per-frame choice, so that only the casts made here happen.</summary>
    public static CommonFightItem Caster(Monster monster) =>
        monster.GetComponent<CommonFightItem>() ?? monster.SceneObject.AddComponent<CommonFightItem>();

    /// <summary>A pet at <paramref name="at"/> facing +z, as a caster; with a level it is among her saved pets.</summary>
    public CommonFightItem PetCaster(Vector3 at, int? level)
    {
        var obj = new SceneObject("Pet_1", Rig.Map.Transform);
        obj.Transform.Position = at;
        var pet = obj.AddComponent<Pet>();
        pet.Enabled = false;
        pet.petCfg = new PetConfig { id = PetId, skill = [] };
        if (level is { } l)
            Global.HeroVO.pets.Add(new PetVO { id = PetId, level = l });
        return obj.AddComponent<CommonFightItem>();
    }

    /// <summary>Casts the shipped row from <paramref name="caster"/> at <paramref name="target"/> through the launcher.</summary>
    public CommonBaseSkillItem Cast(int rowId, CommonFightItem caster, Actor? target)
    {
        var data = new CommonSkillData(MonsterSkillConfig.Get(rowId), caster);
        return CommonSkillManager.Execute(data, caster, target?.SceneObject, new List<Monster>(), new List<Actor>(), null)!;
    }

    /// <summary>A pet's blow: "petAttackRatio" x her attack x the level x the row's bonus.</summary>
    public static float PetDamage(int rowId, int level) =>
        ParameterConfig.GetFloat("petAttackRatio") * HerAttack * level * MonsterSkillConfig.Get(rowId).damageBonus;

    /// <summary>A monster's blow: "bossEnemyRatio" x (A x L + L x L + L).</summary>
    public static float MonsterDamage(float attack, uint level) =>
        ParameterConfig.GetFloat("bossEnemyRatio") * (attack * level + level * level + level);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Rig.Engine.Frame();
    }

    public void Seconds(double seconds) => Rig.Run(seconds);

    /// <summary>The live objects of that name under <paramref name="parent"/>, at any depth.</summary>
    public static List<SceneObject> Named(Transform parent, string name)
    {
        var found = new List<SceneObject>();
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Exists && child.SceneObject.Name == name)
                found.Add(child.SceneObject);
            found.AddRange(Named(child, name));
        }
        return found;
    }

    public void Dispose() => Rig.Dispose();
}
