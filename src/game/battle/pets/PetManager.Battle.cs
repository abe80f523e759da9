using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class PetManager
{
    /// <summary>The prefix of a pet object's name, before its id.</summary>
    public const string ObjectPrefix = "Pet_";

    /// <summary>The tag of pet objects.</summary>
    public const string PetTag = "Pet";

    /// <summary>Length of a pet object's name: the prefix and the id's first five digits.</summary>
    public const int ObjectNameLength = 9;

    /// <summary>How far from the heroine <see cref="getPetBirthPosition"/> may fall.</summary>
    public const float BirthRadius = 1.1f;

    private const string BaseAttackParameter = "PetBaseAtk";
    private static readonly Vector3 ColliderSize = new(1.36f, 1.83f, 1.52f);
    private static readonly Vector3 ColliderCentre = new(0f, 0.92f, 0f);

    /// <summary>The last pet object this manager made.</summary>
    public SceneObject? petObj;

    /// <summary>Brings the pet of <paramref name="cfg"/> into battle beside the heroine, with its bonuses on her; nothing when its object exists.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The pet's id has fewer than five digits.</exception>
    public void InitPet(PetConfig cfg)
    {
        string name = ObjectPrefix + cfg.id.ToString(CultureInfo.InvariantCulture);
        if (SceneObject.Find(name) != null)
            return;
        petObj = Stockroom.GetInstance(cfg.modelID);
        petObj.Name = name[..ObjectNameLength];
        if (Actor.stage?.Transform is { } stage)
            petObj.Transform.SetParent(stage, false);

        var v = InsideUnitCircle();
        var dir = v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.UnitX;
        var at = dir * (v.Length() + 1f);
        petObj.Transform.Position = new Vector3(at.X, 0f, at.Y);

        petObj.Transform.LocalScale = new Vector3(cfg.modelSize);
        petObj.Layer = GameConstant.PetLayer;
        petObj.Tag = PetTag;
        var pet = petObj.AddComponent<Pet>();
        pet.Initialize(cfg);
        petObj.AddComponent<CommonSKillInit>();
        petObj.SetActive(true);
        var box = petObj.AddComponent<BoxCollider>();
        box.Size = ColliderSize;
        box.Center = ColliderCentre;
        CalcProperties(cfg);
    }

    /// <summary>Adds the pet's stat bonuses and its attack bonus by star to the heroine's pet bonuses, then rebuilds her stats.</summary>
    public void CalcProperties(PetConfig cfg)
    {
        var hero = Hero.ins ?? throw new InvalidOperationException("there is no heroine to take the pet's bonuses");
        foreach (var item in cfg.property.Replace("\"", "", StringComparison.Ordinal).Split(';'))
        {
            var fields = item.Split(',');
            for (int i = 0; i + 1 < fields.Length; i += 2)
            {
                uint id = uint.Parse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
                float value = float.Parse(fields[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture);
                Add(hero, id, value);
            }
        }
        foreach (var record in Pets)
        {
            if (record.id != cfg.id)
                continue;
            float amount = cfg.star switch
            {
                1 => PetExpConfig.Get(record.level).PetMature1 + ParameterConfig.GetFloat(BaseAttackParameter + "1"),
                2 => PetExpConfig.Get(record.level).PetMature2 + ParameterConfig.GetFloat(BaseAttackParameter + "2"),
                3 => PetExpConfig.Get(record.level).PetMature3 + ParameterConfig.GetFloat(BaseAttackParameter + "3"),
                _ => 0f,
            };
            Add(hero, Property.AttackDamageAddRatio, amount);
        }
        hero.CalcProperties();
    }

    /// <summary>A point within <see cref="BirthRadius"/> of the heroine on the ground plane, at her height; nothing calls it.</summary>
    public Vector3 getPetBirthPosition()
    {
        var at = Hero.ins?.Transform.Position ?? Vector3.Zero;
        var v = InsideUnitCircle() * BirthRadius;
        return new Vector3(at.X + v.X, at.Y, at.Z + v.Y);
    }

    /// <summary>A point drawn evenly from the disc of radius 1.</summary>
    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    private static void Add(Hero hero, uint id, float value) =>
        hero.AllPetAdd[id] = hero.AllPetAdd.TryGetValue(id, out var sum) ? sum + value : value;
}
