using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    private const string LookPrefix = "model000";
    private const string SwingEffect01 = "a1";
    private const string SwingEffect02 = "a2";
    private const string SwingEffect03 = "a3";
    private const string CritEffect = "a302";
    private const string SetModelEffect = "b";
    private const string SetMoveEffect = "c";
    private const string UnlockMessage = "解锁时装：";

    /// <summary>The asset name of the effect that a whole set shows on the figure wearing it: "model000", the set, "b".</summary>
    public static string SetModelEffectName(uint set) => LookPrefix + set.ToString(CultureInfo.InvariantCulture) + SetModelEffect;

    /// <summary>The effects she takes by name for a worn fashion row: a weapon's three swings and critical blast, the set
    /// effects of a body or hair (shown while body and hair are of one set); none for another type.</summary>
    public static string[] EffectsOf(FashionConfig cfg)
    {
        string set = LookPrefix + cfg.EffectNum.ToString(CultureInfo.InvariantCulture);
        return cfg.FashionType switch
        {
            WeaponType => [set + SwingEffect01, set + SwingEffect02, set + SwingEffect03, set + CritEffect],
            BodyType or HairType => [set + SetModelEffect, set + SetMoveEffect],
            _ => [],
        };
    }

    /// <summary>Puts on the fashion of <paramref name="id"/> from the pack, rebuilding the stats; nothing when the pack lacks it.</summary>
    public void EquipFashion(uint id)
    {
        var fashion = GetFashionFromPack(id);
        if (fashion != null)
            EquipFashion(fashion, true);
    }

    /// <summary>Puts on <paramref name="fashion"/> in the slot of its type with its model (and the weapon's swing effects), then the set effects of body and hair.</summary>
    public void EquipFashion(FashionVO fashion, bool calc)
    {
        var cfg = fashion.cfg;
        UnEquipFashion(cfg.FashionType);
        switch (cfg.FashionType)
        {
            case HairType:
                {
                    fashionHair = fashion;
                    fashion.isOn = true;
                    hairGO = Stockroom.GetInstance(cfg.Model);
                    Hang(hairGO, modelRef?.m_Head01, Quaternion.Identity);
                    TakeLook(HairLook, hairGO);
                    break;
                }
            case BodyType:
                {
                    fashionBody = fashion;
                    fashion.isOn = true;
                    var model = Stockroom.GetInstance(cfg.Model);
                    bodyGO = model;
                    TakeLook(BodyLook, model);
                    SetDisplayObject(model);
                    SwitchAnimation(animationName, true);
                    break;
                }
            case WeaponType:
                {
                    fashionWeapon = fashion;
                    fashion.isOn = true;
                    weaponGO = Stockroom.GetInstance(cfg.Model);
                    Hang(weaponGO, modelRef?.m_Weapon_HandR_01, WEAPOPN_ROTATION);
                    string set = LookPrefix + cfg.EffectNum.ToString(CultureInfo.InvariantCulture);
                    attackEffect01 = SwingEffect(set + SwingEffect01);
                    attackEffect02 = SwingEffect(set + SwingEffect02);
                    attackEffect03 = SwingEffect(set + SwingEffect03);
                    attackEffectName04 = set + CritEffect;
                    TakeLook(WeaponLook, weaponGO);
                    break;
                }
        }
        if (cfg.FashionType is BodyType or HairType)
            RefreshSetEffects();
        if (calc)
            CalcProperties();
        OnFashionChanged?.Invoke(cfg.FashionId);
    }

    /// <summary>Takes off the fashion of slot <paramref name="type"/> and destroys its model; nothing when the slot is empty.</summary>
    public void UnEquipFashion(uint type)
    {
        switch (type)
        {
            case HairType when fashionHair != null:
                fashionHair.isOn = false;
                Discard(ref hairGO);
                fashionHair = null;
                break;
            case BodyType when fashionBody != null:
                fashionBody.isOn = false;
                bodyGO?.Destroy();
                bodyGO = null;
                fashionBody = null;
                break;
            case WeaponType when fashionWeapon != null:
                fashionWeapon.isOn = false;
                Discard(ref weaponGO);
                Discard(ref attackEffect01);
                Discard(ref attackEffect02);
                Discard(ref attackEffect03);
                fashionWeapon = null;
                break;
        }
    }

    /// <summary>Shows <paramref name="model"/> as her body: it binds its clips and events, and takes her hair and weapon onto its hang points.</summary>
    public override void SetDisplayObject(SceneObject model)
    {
        base.SetDisplayObject(model);
        bodyGO = model;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.SetParent(Transform, false);
        m_Skin = model.GetComponent<HeroSkin>();
        modelRef = model.GetComponent<HeroModelReference>();
        if (hairGO != null)
            Hang(hairGO, modelRef?.m_Head01, Quaternion.Identity);
        if (weaponGO != null)
            Hang(weaponGO, modelRef?.m_Weapon_HandR_01, WEAPOPN_ROTATION);
    }

    /// <summary>Unlocks fashion <paramref name="id"/> once.</summary>
    public void UnlockFashion(uint id)
    {
        if (vo.unlockFashions.Contains(id))
            return;
        Log.Info(UnlockMessage + id.ToString(CultureInfo.InvariantCulture));
        vo.unlockFashions.Add(id);
        OnUnlockFashion?.Invoke(id);
    }

    public void AddFashionToPack(FashionVO fashion)
    {
        vo.packFashions.Add(fashion);
        OnAddFashion?.Invoke(fashion);
    }

    /// <summary>The first fashion of the pack with <paramref name="id"/>, or none.</summary>
    public FashionVO? GetFashionFromPack(uint id) => vo.packFashions.Find(f => f.id == id);

    /// <summary>Body and hair of one set wear the set's model and move effects, each present once; otherwise neither.</summary>
    private void RefreshSetEffects()
    {
        if (fashionBody != null && fashionHair != null && fashionBody.cfg.EffectNum == fashionHair.cfg.EffectNum)
        {
            string set = LookPrefix + fashionBody.cfg.EffectNum.ToString(CultureInfo.InvariantCulture);
            modelEffect = SetEffect(modelEffect, SetModelEffectName(fashionBody.cfg.EffectNum));
            bool hadMove = moveEffect != null;
            moveEffect = SetEffect(moveEffect, set + SetMoveEffect);
            if (!hadMove)
                moveEffect.SetActive(IsWalking(status));
            return;
        }
        Discard(ref modelEffect);
        Discard(ref moveEffect);
    }

    private SceneObject SetEffect(SceneObject? current, string name)
    {
        if (current != null && current.Exists && current.Name == name)
            return current;
        current?.Destroy();
        var effect = Stockroom.GetInstance(name);
        effect.Transform.SetParent(_fashionEffectBox!.Transform, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.Rotation = Quaternion.Identity;
        return effect;
    }

    private SceneObject SwingEffect(string name)
    {
        var effect = Stockroom.GetInstance(name);
        effect.Transform.SetParent(_fashionEffectBox!.Transform, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>Hangs <paramref name="model"/> on <paramref name="point"/>, or on her when the body has no such point.</summary>
    private void Hang(SceneObject model, Transform? point, Quaternion localRotation)
    {
        model.Transform.SetParent(point ?? Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = localRotation;
    }

    private void TakeLook(int slot, SceneObject model)
    {
        var renderer = model.GetComponentInChildren<Renderer>(true);
        renderers[slot] = renderer;
        defMaterials[slot] = renderer?.Material;
    }

    /// <summary>Detaches <paramref name="model"/> to her, destroys it and clears the field.</summary>
    private void Discard(ref SceneObject? model)
    {
        if (model == null)
            return;
        model.Transform.SetParent(Transform, false);
        model.Destroy();
        model = null;
    }
}
