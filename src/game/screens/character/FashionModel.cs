using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The heroine's figure on the character screen, dressed in her three worn fashions apart from the battle model; parts
/// taken off wait in the figure's own pool, so re-dressing in the same fashions makes no new copies.</summary>
[BundleType]
public sealed class FashionModel : Component
{
    public const string IdleClip = "Attack_idle01";

    public const uint WeaponType = 1;
    public const uint BodyType = 2;
    public const uint HairType = 3;

    /// <summary>The sets whose effect leans back toward the viewer.</summary>
    private static readonly uint[] TiltedSets = [4, 5, 6];
    private const float SetEffectTilt = 20f;

    /// <summary>A lean of the set effect toward the viewer, kept for effects that want it.</summary>
    public static readonly Quaternion SpecialEffectRotation = Rotations.Euler(SetEffectTilt, 0f, 0f);

    [NotStored] public FashionConfig? bodyKey;
    [NotStored] public SceneObject? bodyGO;
    [NotStored] public FashionConfig? hairKey;
    [NotStored] public SceneObject? hairGO;
    [NotStored] public FashionConfig? weaponKey;
    [NotStored] public SceneObject? weaponGO;
    [NotStored] public HeroModelReference? modelRef;
    [NotStored] public Animation? animation;
    [NotStored] public SceneObject? modelEffect;

    /// <summary>The parts taken off, by asset name.</summary>
    [NotStored] public readonly ObjectPool _pool = new();

    /// <summary>Puts on <paramref name="cfg"/> in the slot of its type, then shows or drops the set effect of body and hair.</summary>
    public void Equip(FashionConfig cfg)
    {
        UnEquip(cfg.FashionType);
        switch (cfg.FashionType)
        {
            case HairType:
                hairKey = cfg;
                hairGO = GetInstance(cfg.Model);
                Hang(hairGO, modelRef?.m_Head01, Quaternion.Identity);
                break;
            case BodyType:
                bodyKey = cfg;
                bodyGO = GetInstance(cfg.Model);
                bodyGO.Transform.SetParent(Transform, false);
                bodyGO.Transform.LocalPosition = Vector3.Zero;
                bodyGO.Transform.LocalRotation = Quaternion.Identity;
                modelRef = bodyGO.GetComponent<HeroModelReference>();
                animation = bodyGO.GetComponentInChildren<Animation>();
                animation?.Play(IdleClip);
                if (hairGO != null)
                    Hang(hairGO, modelRef?.m_Head01, Quaternion.Identity);
                if (weaponGO != null)
                    Hang(weaponGO, modelRef?.m_Weapon_HandR_01, Hero.WEAPOPN_ROTATION);
                break;
            case WeaponType:
                weaponKey = cfg;
                weaponGO = GetInstance(cfg.Model);
                Hang(weaponGO, modelRef?.m_Weapon_HandR_01, Hero.WEAPOPN_ROTATION);
                break;
            default:
                return;
        }
        if (cfg.FashionType >= BodyType)
            RefreshSetEffect(cfg);
    }

    /// <summary>Takes the part of slot <paramref name="type"/> off into the pool; the slot's row is kept.</summary>
    public void UnEquip(uint type)
    {
        switch (type)
        {
            case HairType when hairGO != null:
                _pool.Push(hairGO, false);
                hairGO = null;
                break;
            case BodyType when bodyGO != null:
                _pool.Push(bodyGO);
                bodyGO = null;
                break;
            case WeaponType when weaponGO != null:
                _pool.Push(weaponGO);
                weaponGO = null;
                break;
        }
    }

    /// <summary>A part of that asset name from the figure's pool, or a new copy.</summary>
    public SceneObject GetInstance(string name) => _pool.Pull(name) ?? Stockroom.Instantiate(name);

    /// <summary>The asset name of a set's effect, the one the battle figure shows too.</summary>
    public static string SetEffectName(uint effectNum) => Hero.SetModelEffectName(effectNum);

    protected override void OnDeactivated() => _pool.Clear();

    // Body and hair of one set show that set's effect; anything else shows none.
    private void RefreshSetEffect(FashionConfig cfg)
    {
        if (bodyKey == null || hairKey == null || bodyKey.EffectNum != hairKey.EffectNum)
        {
            DropEffect();
            return;
        }
        string name = SetEffectName(cfg.EffectNum);
        if (modelEffect != null && modelEffect.Name != name)
            DropEffect();
        modelEffect ??= GetInstance(name);
        modelEffect.Transform.SetParent(Transform, false);
        modelEffect.Transform.LocalPosition = Vector3.Zero;
        if (TiltedSets.Contains(bodyKey.EffectNum))
        {
            var world = modelEffect.Transform.EulerAngles;
            modelEffect.Transform.Rotation = Rotations.Euler(SetEffectTilt, world.Y, world.Z);
        }
    }

    private void DropEffect()
    {
        if (modelEffect == null)
            return;
        _pool.Push(modelEffect);
        modelEffect = null;
    }

    private void Hang(SceneObject part, Transform? point, Quaternion localRotation)
    {
        part.Transform.SetParent(point ?? Transform, false);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = localRotation;
    }
}
