using Pinebrake.Engine;

namespace Pinebrake.Game;

// The stats, the six slots and the dressed figure.
public sealed partial class PlayerMediator
{
    /// <summary>The equipment screen's list type for equipment and for fashions.</summary>
    public const string EquipmentList = "0";
    public const string FashionList = "1";

    private Routine? idleRoutine;

    /// <summary>Redraws name, guild, stats, every worn piece and fashion, and the figure.</summary>
    public void RefreshBaseValue()
    {
        if (LiveView() is not { } v)
            return;
        if (v.m_NameTxt != null)
            v.m_NameTxt.Value = Global.PlayerVO.name ?? "";
        if (v.m_AllianceTxt != null)
            v.m_AllianceTxt.Value = roleInfoProxy?.roleInfoVO.AllianceName ?? "";
        var hero = Hero.ins;
        if (hero != null)
        {
            SetText(v.m_AttackTxt, NumericConversion.Convert(hero.AttackDamage));
            SetText(v.m_SkillTxt, NumericConversion.Convert(hero.AbilityPower));
            SetText(v.m_HPTxt, NumericConversion.Convert(hero.HealthPoint));
            foreach (var piece in hero.VO.packEquips.Where(p => p.IsOn).ToList())
                ChangeEq(new EqDatasItem { type = 0, equipmentVO = piece });
        }
        foreach (var fashion in Global.PlayerVO.hero?.packFashions.Where(f => f.isOn).ToList() ?? [])
            ChangeFashion(new EqDatasItem { type = 1, fashionVO = fashion });
        InitModel();
    }

    /// <summary>Shows a piece of equipment in the slot of its type; the slot then lists every piece of that type.</summary>
    public void ChangeEq(EqDatasItem item)
    {
        if (LiveView() is not { } v || item.equipmentVO is not { } piece)
            return;
        var cfg = piece.cfg;
        if (Slot(v.eqList, cfg.EquipType) is not { } slot)
            return;
        FillSlot(slot, cfg.EquipName, cfg.EquipIcon, piece.mainProperty.value);
        ButtonBinding.Rebind(slot.GetComponent<Button>(), () =>
        {
            var pack = Global.HeroVO.packEquips;
            var list = pack.Where(p => p.cfg.EquipType == cfg.EquipType).Select(p => new EqDatasItem { type = 0, equipmentVO = p }).ToList();
            SendNotification(NotificationConstant.SHOW_EQUIPMENT_VIEW, list, EquipmentList);
        });
    }

    /// <summary>Shows a fashion in the slot of its type; the slot then lists every fashion of that type; the figure is dressed again.</summary>
    public void ChangeFashion(EqDatasItem item)
    {
        if (LiveView() is not { } v || item.fashionVO is not { } fashion)
            return;
        var cfg = fashion.cfg;
        if (Slot(v.fashionList, cfg.FashionType) is { } slot)
        {
            FillSlot(slot, cfg.FashionName, cfg.FashionIcon, item.attack);
            ButtonBinding.Rebind(slot.GetComponent<Button>(), () =>
            {
                var pack = Global.PlayerVO.hero.packFashions;
                var list = pack.Where(f => f.cfg.FashionType == cfg.FashionType).Select(f => new EqDatasItem { type = 1, fashionVO = f }).ToList();
                SendNotification(NotificationConstant.SHOW_EQUIPMENT_VIEW, list, FashionList);
            });
        }
        InitModel();
    }

    /// <summary>Dresses the figure in her worn body, hair and weapon (the body first: the others hang on its bones), keeps one
    /// idle clip running on the view, and puts the figure on the layer the screen's camera draws.</summary>
    public void InitModel()
    {
        if (LiveView() is not { model: { } figure } v || Hero.ins is not { } hero)
            return;
        foreach (var worn in new[] { hero.fashionBody, hero.fashionHair, hero.fashionWeapon })
        {
            if (worn != null)
                figure.Equip(FashionConfig.Get(worn.id));
        }
        // One idle routine at a time: each dressing restarts it on the body now worn.
        v.StopRoutine(idleRoutine);
        idleRoutine = null;
        if (v.SceneObject.ActiveInHierarchy)
            idleRoutine = v.StartRoutine(AnimationExtensions.Play(figure.animation, FashionModel.IdleClip, false, static () => { }));
        figure.SceneObject.SetLayers(Layers.UI);
    }

    /// <summary>The slot of a 1-based type, or none when the grid has fewer slots.</summary>
    private static SceneObject? Slot(List<SceneObject> slots, uint type) =>
        type >= 1 && type <= slots.Count ? slots[(int)type - 1] : null;

    private static void FillSlot(SceneObject slot, string nameId, string icon, double value)
    {
        var t = slot.Transform;
        SetText(t.Find(PlayerView.SlotNamePath)?.SceneObject.GetComponent<Text>(), Language.LanguageStr(nameId));
        if (t.Find(PlayerView.SlotIconPath)?.SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = Stockroom.GetSprite(icon);
        SetText(t.Find(PlayerView.SlotValuePath)?.SceneObject.GetComponent<Text>(), NumericConversion.Convert(value));
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null)
            label.Value = value;
    }
}
