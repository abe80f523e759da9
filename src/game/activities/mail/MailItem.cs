using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One mail of the mailbox list; pressed, it fills the detail panel with the mail's text and enclosures and claims them.</summary>
[BundleType]
public sealed class MailItem : UIItem
{
    // Enclosure kinds with their own handling; kinds 1021 and 1022 are items, the enclosure's id an item id.
    public const int EquipmentKind = 1001;
    public const int PetKind = 1011;
    public const int EggKind = 1012;
    public const int ReviveItemKind = 1021;
    public const int CrazyItemKind = 1022;

    public const int SlotCount = 4;
    public const string RewardTitle = "邮箱奖励";
    private const string StarsLog = "装备星级：";

    /// <summary>A list cell is named this and its mail's id.</summary>
    public const string CellPrefix = "MailItem_";

    // Below the cell.
    public const string IconPath = "Item/BG/BG/icon";
    public const string NamePath = "Item/BG/Name";
    public const string TimePath = "Item/BG/Time";
    public const string ButtonPath = "Item/BG";

    // Below the detail panel.
    public const string TitlePath = "BG/Title";
    public const string MessagePath = "BG/descBg/Value";
    public const string ClosePath = "BG/CloseBtn";
    public const string EnclosurePath = "BG/Item";
    public const string EnclosuresPath = "BG/Grid";
    public const string ReceivePath = "BG/receiveBtn";

    // Below an enclosure cell.
    public const string EnclosureIconPath = "BG/Icon";
    public const string MaskPath = "BG/Mask";
    public const string StarsPath = "BG/Starts";

    [NotStored]
    public Image? m_Icon;

    [NotStored]
    public Text? m_Name;

    [NotStored]
    public Text? m_Time;

    [NotStored]
    public Button? m_Click;

    [NotStored]
    public MailItemVO? mailItemVO;

    /// <summary>The enclosures of the mail last opened from this cell.</summary>
    [NotStored]
    public List<RewardItemData> itemDatas = new();

    /// <summary>The enclosure cells this cell made in the detail panel.</summary>
    [NotStored]
    public List<SceneObject> objs = new();

    protected override void OnCreated()
    {
        m_Icon = Find<Image>(IconPath);
        m_Name = Find<Text>(NamePath);
        m_Time = Find<Text>(TimePath);
        m_Click = Find<Button>(ButtonPath);
    }

    public override void Refresh()
    {
        if (data is not MailItemVO vo)
        {
            mailItemVO = null;
            return;
        }
        mailItemVO = vo;
        // Named after its mail, so that each cell of the list has a path of its own.
        SceneObject.Name = CellPrefix + vo.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = ServerMailConfig.Get(vo.id);
        if (m_Name != null)
            m_Name.Value = row.Title;
        if (m_Time != null)
            m_Time.Value = vo.time;
        if (m_Click != null)
        {
            m_Click.OnClick.RemoveAllListeners();
            m_Click.OnClick.AddListener(() => LookDesc(row));
        }
    }

    /// <summary>Opens the detail panel on <paramref name="row"/>: its title, text and enclosure cells, and the claim button when
    /// it has enclosures; a mail with none leaves the record at once.</summary>
    public void LookDesc(ServerMailConfig row)
    {
        var panel = mailItemVO?.tips?.Transform;
        if (panel == null)
            return;
        var grid = panel.Find(EnclosuresPath);
        itemDatas.Clear();
        foreach (var old in objs)
            Drop(old);
        objs.Clear();
        if (grid != null)
        {
            foreach (var child in grid.Children.ToList())
                Drop(child.SceneObject);
        }

        SetItem(row, panel, grid);
        var receive = panel.Find(ReceivePath)?.SceneObject;
        receive?.SetActive(itemDatas.Count > 0);
        if (receive?.GetComponent<Button>() is { } claim)
        {
            claim.OnClick.RemoveAllListeners();
            var enclosures = itemDatas.ToList();
            claim.OnClick.AddListener(() => Receive(row.ID, enclosures, receive));
        }
        if (itemDatas.Count == 0)
            Global.PlayerVO.mails.Remove(row.ID);

        panel.SceneObject.SetActive(true);
        RewardMediator.SetText(panel.Find(TitlePath)?.SceneObject.GetComponent<Text>(), row.Title);
        RewardMediator.SetText(panel.Find(MessagePath)?.SceneObject.GetComponent<Text>(), row.Message);
        if (panel.Find(ClosePath)?.SceneObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(() => panel.SceneObject.SetActive(false));
        }
    }

    /// <summary>The mail's enclosures, slot by slot, each in a copy of the enclosure template under the grid.</summary>
    private void SetItem(ServerMailConfig row, Transform panel, Transform? grid)
    {
        (int Kind, int Id, int Sum)[] slots =
        [
            (row.Type1, row.EnclosureID1, row.Sum1), (row.Type2, row.EnclosureID2, row.Sum2),
            (row.Type3, row.EnclosureID3, row.Sum3), (row.Type4, row.EnclosureID4, row.Sum4),
        ];
        foreach (var (kind, id, sum) in slots)
        {
            if (kind != 0)
                itemDatas.Add(new RewardItemData { type = kind, id = id, count = sum });
        }
        var template = panel.Find(EnclosurePath)?.SceneObject;
        if (template == null || grid == null)
            return;
        foreach (var enclosure in itemDatas)
        {
            var cell = SceneObject.Instantiate(template, grid);
            cell.Name = template.Name;
            cell.Transform.LocalPosition = template.Transform.LocalPosition;
            cell.Transform.LocalRotation = template.Transform.LocalRotation;
            cell.Transform.LocalScale = template.Transform.LocalScale;
            Show(cell, enclosure);
            cell.SetActive(true);
            objs.Add(cell);
        }
    }

    /// <summary>Fills one enclosure cell: the icon of what it grants and, for a pet or a piece of equipment, its stars.</summary>
    public static void Show(SceneObject cell, RewardItemData enclosure)
    {
        var root = cell.Transform;
        var mask = root.Find(MaskPath)?.SceneObject;
        var stars = root.Find(StarsPath)?.SceneObject;
        mask?.SetActive(true);
        stars?.SetActive(false);
        var kind = MaillistConfig.Get(enclosure.type);
        string sprite;
        switch (enclosure.type)
        {
            case EggKind:
                sprite = EggConfig.Get((uint)enclosure.id).icon;
                break;
            case PetKind:
                {
                    var pet = PetConfig.Get((uint)enclosure.id);
                    sprite = pet.petHead;
                    LightStars(mask, stars, i => i <= pet.star);
                    break;
                }
            case EquipmentKind:
                {
                    var piece = EquipConfig.Get((uint)enclosure.id);
                    sprite = piece.EquipIcon;
                    LightStars(mask, stars, i => i < piece.EquipStar);
                    Log.Info(StarsLog + piece.EquipStar);
                    break;
                }
            default:
                sprite = kind.Icon;
                break;
        }
        if (root.Find(EnclosureIconPath)?.SceneObject.GetComponent<Image>() is { } icon && sprite.Length > 0)
            icon.Sprite = Stockroom.GetSprite(sprite);
    }

    private static void LightStars(SceneObject? mask, SceneObject? stars, Func<int, bool> lit)
    {
        stars?.SetActive(true);
        mask?.SetActive(false);
        if (stars == null)
            return;
        int i = 0;
        foreach (var star in stars.Transform.Children)
            star.SceneObject.SetActive(lit(i++));
    }

    /// <summary>Claims the mail: one reward with all its enclosures, the claim button hidden, the mail gone from the record.</summary>
    /// <remarks>A mail already claimed pays nothing: only a mail still in the record can be claimed.</remarks>
    private static void Receive(int mailId, List<RewardItemData> enclosures, SceneObject receive)
    {
        var record = Global.PlayerVO;
        if (!record.mails.Contains(mailId))
            return;
        var data = new RewardData { title = RewardTitle };
        foreach (var enclosure in enclosures)
        {
            switch (enclosure.type)
            {
                case EquipmentKind:
                    data.eqs.Add((uint)enclosure.id);
                    break;
                case PetKind:
                    data.pets.Add((uint)enclosure.id);
                    break;
                case EggKind:
                    data.eggs.Add((uint)enclosure.id);
                    // The reward screen shows no eggs: they reach the hero record here, one for each counted.
                    for (int i = 0; i < Math.Max(enclosure.count, 1); i++)
                        record.hero.eggs.Add(new EggVO((uint)enclosure.id));
                    break;
                case ReviveItemKind:
                case CrazyItemKind:
                    data.items.Add(new ItemVO { id = (uint)enclosure.id, count = enclosure.count });
                    break;
            }
        }
        record.mails.Remove(mailId);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, data, "", _ => { });
        receive.SetActive(false);
        GameFacade.Instance.SendNotification(NotificationConstant.REFRESH_MAIL_ITEMS);
    }

    // An enclosure cell leaves the layout at once; its object goes at the end of the frame.
    private static void Drop(SceneObject cell)
    {
        if (cell.IsDestroying)
            return;
        cell.SetActive(false);
        cell.Destroy();
    }
}
