using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The pack screen: tabs of weapons, armour and ornaments, each with the worn piece in its own slot above the others, and a
/// tab of consumables; red points on the equipment tabs tell of a new piece or an affordable upgrade. It works while its object is
/// active: built from the pack at each activation and kept current by the heroine's events.</summary>
[BundleType]
public sealed partial class PackUI : BaseUIView
{
    public const string ViewName = "PackUI";
    public const int PageCount = 4;
    public const int EquipmentTypes = 3;
    public const string NewPieceHint = "Icon-hint";
    public const string UpgradeHint = "Icon-hint2";
    public const string WearEffect = "zhuangbeiUI04";
    public const string WearGlowEffect = "zhuangbeiUI05";
    public const string NotEnoughCoins = "金币不足";
    public const string MissingCell = "PackUI找不到Item：";

    private static readonly string[] TypeIcons = ["Icon-attack", "Icon-Armor", "Icon-Ability DPS2"];

    /// <summary>The live pack screen.</summary>
    public static PackUI? ins;

    public SceneObject? m_EquipmentItem;
    public SceneObject? m_Item;
    public Transform? m_WeaponContainer;
    public Transform? m_ArmorContainer;
    public Transform? m_OrnamentContainer;
    public Transform? m_ItemContainer;
    public PackEqInfoUI? m_EqInfoUI;
    public List<SceneObject> panels = new();
    public List<Toggle> toggles = new();
    public List<Image> redPoints = new();
    public List<Transform> m_CurrentContainers = new();

    [NotStored] public List<PackEqItem> weaponCells = new();
    [NotStored] public List<PackEqItem> armorCells = new();
    [NotStored] public List<PackEqItem> ornamentCells = new();
    [NotStored] public List<PackItemCell> itemCells = new();
    [NotStored] public readonly PackEqItem?[] _currentEquips = new PackEqItem?[EquipmentTypes];

    private Hero? subscribed;

    /// <summary>The index of the first tab that is on; the tab count when none is.</summary>
    public int currentToggle
    {
        get
        {
            int on = toggles.FindIndex(t => t.IsOn);
            return on < 0 ? toggles.Count : on;
        }
    }

    protected override void OnCreated()
    {
        ins = this;
        weaponCells = new();
        armorCells = new();
        ornamentCells = new();
        itemCells = new();
        for (int i = 0; i < toggles.Count; i++)
        {
            int page = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                if (page < panels.Count)
                    panels[page].SetActive(on);
            });
        }
    }

    protected override void OnActivated()
    {
        foreach (var panel in panels)
            panel.SetActive(false);
        foreach (var toggle in toggles)
            toggle.SetIsOnWithoutNotify(false);
        if (panels.Count > 0)
            panels[0].SetActive(true);
        if (toggles.Count > 0)
            toggles[0].SetIsOnWithoutNotify(true);

        foreach (var piece in Global.HeroVO.packEquips)
        {
            if (ListOf(piece.Type) is not { } list)
                continue;
            int slot = (int)piece.Type - 1;
            if (piece.IsOn && slot < m_CurrentContainers.Count)
            {
                var cell = CreateItem(piece, m_CurrentContainers[slot]);
                _currentEquips[slot] = cell;
                list.Add(cell);
            }
            else if (ContainerOf(piece.Type) is { } container)
            {
                list.Add(CreateItem(piece, container));
            }
        }
        foreach (var cell in itemCells)
            cell.SetData(cell.data);
        RefreshRedPoints();
        // Coins and numbers of the fight go on, out of sight, while the pack covers the screen.
        UIMgr.SetFightUILayerActive(false);

        EventManager.Add<EquipmentVO>(Events.EQUIPMENT_IDENTIFY, OnEquipmentIdentify);
        EventManager.Add<EquipmentVO>(Events.UPGRADE_EQUIPMENT, UpgradeEquipment);
        EventManager.Add<PackEqItem>(Events.OPEN_PACK_INFO_UI, ViewInfo);
        subscribed = Hero.ins;
        if (subscribed != null)
        {
            subscribed.OnAddEquipment += OnAddEq;
            subscribed.OnRemoveEquipment += OnRemoveEq;
            subscribed.onAddedItem += OnAddedItem;
            subscribed.onUsedItem += OnUsedItem;
        }
    }

    protected override void OnStarted()
    {
        m_EqInfoUI?.SceneObject.SetActive(false);
        foreach (var row in ItemConfig.GetDictionary().Values)
            CreateItemCell(row);
    }

    protected override void OnDeactivated()
    {
        UIMgr.SetFightUILayerActive(true);
        m_EqInfoUI?.SceneObject.SetActive(false);
        foreach (var list in new[] { weaponCells, armorCells, ornamentCells })
        {
            foreach (var cell in list)
                Recycle(cell);
            list.Clear();
        }
        Array.Clear(_currentEquips);
        EventManager.Remove<EquipmentVO>(Events.EQUIPMENT_IDENTIFY, OnEquipmentIdentify);
        EventManager.Remove<EquipmentVO>(Events.UPGRADE_EQUIPMENT, UpgradeEquipment);
        EventManager.Remove<PackEqItem>(Events.OPEN_PACK_INFO_UI, ViewInfo);
        if (subscribed != null)
        {
            subscribed.OnAddEquipment -= OnAddEq;
            subscribed.OnRemoveEquipment -= OnRemoveEq;
            subscribed.onAddedItem -= OnAddedItem;
            subscribed.onUsedItem -= OnUsedItem;
            subscribed = null;
        }
    }

    protected override void OnDestroyed()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Closes the screen (its close button).</summary>
    public void Close() => UIMgr.hideUI(ViewName);

    /// <summary>Returns the screen's object to the object pool.</summary>
    public void Hide() => ObjectPool.global.Push(SceneObject);

    /// <summary>The type icon of a piece: 1 weapon, 2 armour, 3 ornament; another type leaves the image as it is.</summary>
    public static void SetTypeIcon(Image? image, uint type)
    {
        if (image != null && type >= 1 && type <= TypeIcons.Length)
            image.Sprite = Stockroom.GetSprite(TypeIcons[type - 1]);
    }

    /// <summary>Places a one-shot effect under <paramref name="parent"/> (at <paramref name="localPosition"/> when given), drawn in
    /// the order of the panel layer.</summary>
    public static SceneObject? PlaceEffect(string name, Transform parent, System.Numerics.Vector3? localPosition)
    {
        if (!Stockroom.HasAsset(name))
            return null;
        var effect = Stockroom.GetInstance(name);
        effect.Transform.SetParent(parent, false);
        if (localPosition is { } at)
            effect.Transform.LocalPosition = at;
        OnLayer(effect, parent.SceneObject.Layer);
        // Over cream panels light is not enough: the sparks are blended over them, not added to them.
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.Material = OverPanels;
        UIManager.SetOrders(effect, UILayer.Panel);
        return effect;
    }

    private static Material? overPanels;

    private static Material OverPanels
    {
        get
        {
            if (overPanels != null)
                return overPanels;
            overPanels = Shaders.Create(Shaders.Particle, "UiParticle");
            overPanels.Blend = BlendMode.Transparent;
            // The canvas faces its camera from the other side than the world does its own.
            overPanels.TwoSided = true;
            overPanels.MainTexture = ParticleSystem.DefaultMaterial.MainTexture;
            return overPanels;
        }
    }

    private static void OnLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            OnLayer(child.SceneObject, layer);
    }

    private List<PackEqItem>? ListOf(uint type) => type switch
    {
        1 => weaponCells,
        2 => armorCells,
        3 => ornamentCells,
        _ => null,
    };

    private Transform? ContainerOf(uint type) => type switch
    {
        1 => m_WeaponContainer,
        2 => m_ArmorContainer,
        3 => m_OrnamentContainer,
        _ => null,
    };
}
