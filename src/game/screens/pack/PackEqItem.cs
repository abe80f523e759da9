using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A piece in the pack: icon, name, level, main stat and stars; a new piece shows only its identify button, an identified
/// one its info button, a worn one its upgrade button (tap or hold) and an unworn one its wear button.</summary>
[BundleType]
public sealed class PackEqItem : Component
{
    /// <summary>The key of <see cref="dispatcher"/> raised when the cell's piece was put on.</summary>
    public const uint EquippedKey = 0;

    public const string LevelPrefix = "等级：";
    public const string IdentifyEffect = "zhuangbeiUI01";
    public const string UpgradeButtonEffect = "zhuangbeiUI02";
    public const string UpgradeCellEffect = "zhuangbeiUI03";

    public Image? m_Icon;
    public LanguageText? m_NameText;
    public Text? m_LevelText;
    public Text? m_CoinText;
    public Text? m_PropertyValueText;
    public Image? m_PropertyIcon;
    public Button? m_EquipBtn;
    public Button? m_IdentifyBtn;
    public Button? m_UpgradeBtn;
    public Button? m_InfoBtn;
    public List<Image> m_Stars = new();
    public SceneObject? m_OnBg;

    /// <summary>Nothing reads it.</summary>
    public uint Equip;

    [NotStored] public EquipmentVO? vo;

    [NotStored] public readonly EventDispatcher dispatcher = new();

    private LongPressButton? held;

    protected override void OnStarted() => HoldUpgrade();

    // A pooled cell starts once, but the hold listener is taken off before it is put on, so that no path can give it two.
    private void HoldUpgrade()
    {
        held = m_UpgradeBtn?.SceneObject.GetComponent<LongPressButton>();
        if (held == null)
            return;
        held.OnLongPressed -= OnLongPressUpgradeBtn;
        held.OnLongPressed += OnLongPressUpgradeBtn;
    }

    public void SetData(EquipmentVO piece)
    {
        if (vo != null)
            vo.OnDataChanged -= RefreshData;
        vo = piece;
        vo.OnDataChanged += RefreshData;
        RefreshData();
    }

    public void Clear()
    {
        if (vo != null)
            vo.OnDataChanged -= RefreshData;
        vo = null;
    }

    public void RefreshData()
    {
        if (vo == null)
            return;
        var row = vo.cfg;
        if (m_Icon != null)
            m_Icon.Sprite = Stockroom.GetSprite(row.EquipIcon);
        m_NameText?.SetLang(vo.Name);
        if (m_LevelText != null)
            m_LevelText.Value = LevelPrefix + vo.level.ToString(CultureInfo.InvariantCulture);
        if (m_PropertyValueText != null)
            m_PropertyValueText.Value = NumericConversion.Convert(vo.mainProperty.value);
        if (m_CoinText != null)
            m_CoinText.Value = NumericConversion.Convert(vo.UpgradeCoin);
        for (int i = 0; i < m_Stars.Count; i++)
            m_Stars[i].SceneObject.SetActive(i < row.EquipStar);
        PackUI.SetTypeIcon(m_PropertyIcon, vo.Type);

        bool known = vo.isIdentify;
        m_IdentifyBtn?.SceneObject.SetActive(!known);
        m_InfoBtn?.SceneObject.SetActive(known);
        m_LevelText?.SceneObject.SetActive(known);
        m_EquipBtn?.SceneObject.SetActive(known && !vo.isOn);
        m_UpgradeBtn?.SceneObject.SetActive(known && vo.isOn);
        m_OnBg?.SetActive(known && vo.isOn);
    }

    /// <summary>Asks for the detail panel of the cell's piece.</summary>
    public void OnClickInfoBtn()
    {
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PACK_EQ_ITEM, this);
        EventManager.Dispatch(Events.OPEN_PACK_INFO_UI, this);
    }

    public void OnClickUpgradeBtn() => Upgrade();

    public void OnLongPressUpgradeBtn(object? sender, EventArgs args) => Upgrade();

    private void Upgrade()
    {
        if (vo == null)
            return;
        EventManager.Dispatch(Events.UPGRADE_EQUIPMENT, vo);
        PlayUpgradeEffect();
    }

    public void OnClickIdentifyBtn()
    {
        if (vo == null)
            return;
        vo.IsIdentify = true;
        PackUI.PlaceEffect(IdentifyEffect, Transform, IconPosition);
        EventManager.Dispatch(Events.OPEN_PACK_INFO_UI, this);
        EventManager.Dispatch(Events.EQUIPMENT_IDENTIFY, vo);
    }

    /// <summary>Cells offer no selling; the detail panel sells, through the one sale that every screen uses.</summary>
    public void OnClickSellBtn()
    {
        if (vo != null)
            EquipmentActions.Sell(vo);
    }

    /// <summary>Wears the cell's piece, then tells the pack screen to swap the cells.</summary>
    public void OnClickEquipBtn()
    {
        if (vo == null)
            return;
        Hero.ins?.Equip(vo, true);
        dispatcher.Dispatch(EquippedKey, this);
    }

    public void PlayUpgradeEffect()
    {
        if (m_UpgradeBtn != null)
            PackUI.PlaceEffect(UpgradeButtonEffect, m_UpgradeBtn.Transform, null);
        PackUI.PlaceEffect(UpgradeCellEffect, Transform, IconPosition);
    }

    private System.Numerics.Vector3? IconPosition =>
        m_Icon == null ? null : Transform.InverseTransformPoint(m_Icon.Transform.Position);

    protected override void OnDestroyed() => Clear();
}
