/*
 * Shows one equipment piece in full and turns the panel's buttons into actions on it. SetData
 * binds a piece together with its pack cell, subscribes to the piece's change event and draws
 * once; after that, each change the piece raises redraws the panel through RefreshData.
 * Deactivation drops the binding, so SetData must run again before a reopened panel can draw or
 * act. Wearing goes through the cell, selling and recasting through EquipmentActions, and
 * upgrading through a dispatched event.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The pack's detail panel of one piece: icon, type, name, level, stars, main stat, its sub stats with their rolls, its
/// passive, and the wear, sell, recast and upgrade (tap or hold) buttons.</summary>
[BundleType]
public sealed class PackEqInfoUI : Component
{
    public const string WornSellSprite = "Button-greynew";
    public const string SellSprite = "Button-greennew";

    public Image? m_Icon;
    public Image? typeImage;
    public Image? sellBtnImage;
    public Text? m_TypeText;
    public Text? m_LevelText;
    public Text? m_MainPropText;
    public Text? m_SellText;
    public Text? m_RecastText;
    public Text? m_UpgradeText;
    public LanguageText? m_NameText;
    public List<PackEqSubPropItem> m_SubPropItems = new();
    public PackEqSpecialItem? m_SpecialItem;
    public Button? m_EquipBtn;
    public Button? m_RecastBtn;
    public Button? m_UpgradeBtn;
    public List<Image> m_Stars = new();

    /// <summary>
    /// Null while no piece is bound; the upgrade, wear, sell and recast handlers then do nothing.
    /// </summary>
    [NotStored] public EquipmentVO? data;
    [NotStored] public PackEqItem? item;

    private LongPressButton? held;

    protected override void OnStarted()
    {
        held = m_UpgradeBtn?.SceneObject.GetComponent<LongPressButton>();
        if (held == null)
            return;
        // Removing a handler that is not attached has no effect, so this pair leaves a single
        // subscription even if it runs again.
        held.OnLongPressed -= OnLongPressUpgradeBtn;
        held.OnLongPressed += OnLongPressUpgradeBtn;
    }

    public void SetData(EquipmentVO piece, PackEqItem? cell)
    {
        // Must come before the new piece is stored, or the old piece would keep redrawing this
        // panel and rebinding the same piece would draw it twice per change.
        ClearData();
        data = piece;
        item = cell;
        data.OnDataChanged += RefreshData;
        RefreshData();
    }

    public void ClearData()
    {
        if (data != null)
            data.OnDataChanged -= RefreshData;
        data = null;
        item = null;
    }

    protected override void OnDeactivated() => ClearData();

    public void RefreshData()
    {
        if (data == null)
            return;
        var row = data.cfg;
        if (m_Icon != null)
            m_Icon.Sprite = Stockroom.GetSprite(row.EquipIcon);
        if (m_TypeText != null)
            m_TypeText.Value = Global.EqType2Name(data.Type);
        m_NameText?.SetLang(data.Name);
        if (m_LevelText != null)
            m_LevelText.Value = PackEqItem.LevelPrefix + data.level.ToString(CultureInfo.InvariantCulture);
        SetText(m_MainPropText, NumericConversion.Convert(data.mainProperty.value));
        SetText(m_SellText, NumericConversion.Convert(data.SellCoin));
        SetText(m_UpgradeText, NumericConversion.Convert(data.UpgradeCoin));
        SetText(m_RecastText, NumericConversion.Convert(data.RecastDiamond));
        // A worn piece loses its wear button but keeps a sell button in the other sprite, whose
        // click OnClickSellBtn ignores.
        m_EquipBtn?.SceneObject.SetActive(!data.isOn);
        if (sellBtnImage != null)
            sellBtnImage.Sprite = Stockroom.GetSprite(data.isOn ? WornSellSprite : SellSprite);
        // The rows are fixed and the piece fills them from the top: with four rows and two sub
        // stats, rows 0 and 1 show and rows 2 and 3 are hidden.
        for (int i = 0; i < m_SubPropItems.Count; i++)
        {
            bool shown = data.subProperties.Length > i;
            m_SubPropItems[i].SceneObject.SetActive(shown);
            if (shown)
                m_SubPropItems[i].SetData(data.subProperties[i]);
        }
        // Offered only where a recast can change something, so that its diamonds never buy nothing.
        m_RecastBtn?.SceneObject.SetActive(data.CanRecast);
        for (int i = 0; i < m_Stars.Count; i++)
            m_Stars[i].SceneObject.SetActive(i < row.EquipStar);
        m_SpecialItem?.SetData(row.elf);
        PackUI.SetTypeIcon(typeImage, data.Type);
    }

    public void OnClickClose() => SceneObject.SetActive(false);

    public void OnClickUpgradeBtn()
    {
        if (data != null)
            EventManager.Dispatch(Events.UPGRADE_EQUIPMENT, data);
    }

    public void OnLongPressUpgradeBtn(object? sender, EventArgs args) => OnClickUpgradeBtn();

    public void OnClickEquipBtn()
    {
        if (data == null || data.isOn)
            return;
        // The cell does the wearing because it also raises the event that tells the pack screen to
        // swap cells.
        item?.OnClickEquipBtn();
        OnClickClose();
    }

    public void OnClickSellBtn()
    {
        if (data == null || data.isOn)
            return;
        // A refused sale leaves the panel open with the piece still bound.
        if (EquipmentActions.Sell(data) == EquipmentRefusal.None)
            OnClickClose();
    }

    public void OnClickRecast()
    {
        if (data == null)
            return;
        // Only these two refusals are logged; any other result passes silently, and the panel
        // stays open in every case.
        switch (EquipmentActions.Recast(data))
        {
            case EquipmentRefusal.NotEnoughDiamonds:
                Log.Info(EquipmentMediator.NotEnoughDiamonds);
                break;
            case EquipmentRefusal.NothingToRecast:
                Log.Info(EquipmentMediator.SubStatsFull);
                break;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
