/*
 * Fills the detail panel for one entry and carries out the actions its buttons offer. SetData
 * clears the old stars and stat lines, lets ShowFashion or ShowPiece fill the widgets and bind the
 * buttons, then builds new lines into cacheItem. The handlers close over the entry shown and leave
 * checking and payment for upgrade, recast and sale to EquipmentActions. Afterwards they redraw as
 * much as the action changed. The view must be set before SetData runs.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

// The detail panel and its actions. Each action keeps the item it was bound with.
public sealed partial class EquipmentMediator
{
    /// <summary>Shows the details of <paramref name="item"/>: name, icon, stars, level, stat lines and the actions that fit it.</summary>
    public void SetData(EqDatasItem item)
    {
        var v = view!;
        foreach (var star in v.m_Stars)
            star.SetActive(false);
        // The lines are copies made by AddLine, so the last entry's must be destroyed before the
        // list forgets them, or they would stay on screen beside the new ones. The template is not
        // in the list and survives.
        foreach (var line in cacheItem)
            line.Destroy();
        cacheItem.Clear();

        string statText;
        bool fashion = item.type != 0;
        if (fashion)
            statText = ShowFashion(v, item);
        else
            statText = ShowPiece(v, item);

        // Splitting an empty text still gives one empty part, so this test ends with no lines. For
        // a piece the text only decides whether lines appear at all; their values come from
        // subProperties.
        var parts = statText.Split(';');
        if (parts[0].Length == 0)
            return;
        if (fashion)
        {
            foreach (var part in parts)
            {
                // Each part is a stat id and a value: "3,10;4,2.5" gives one line for stat 3 with
                // 10 and one for stat 4 with 2.5. A part without a comma would throw at pair[1].
                var pair = part.Split(',');
                var row = StatusConfig.Get(ConfigItems.ParseUInt(pair[0]));
                AddLine(v, Global.PropValue2String(row.StatusID, ConfigItems.ParseFloat(pair[1])), row.name);
            }
        }
        else
        {
            foreach (var stat in item.equipmentVO!.subProperties)
                AddLine(v, Global.PropValue2String(stat.id, stat.value), StatusConfig.Get(stat.id).name);
        }
    }

    /// <summary>
    /// Fills the panel for a fashion and returns the row's stat text, which SetData parses into
    /// lines.
    /// </summary>
    private string ShowFashion(EquipmentView v, EqDatasItem item)
    {
        var fashionVO = item.fashionVO!;
        var c = FashionConfig.Get(fashionVO.id);
        v.m_LevelObj?.SetActive(false);
        v.Detail<LanguageText>(EquipmentView.NamePath)?.SetLang(c.FashionName);
        SetSprite(v.Detail<Image>(EquipmentView.IconPath), c.FashionIcon);
        v.Detail(EquipmentView.WornGroupPath)?.SetActive(false);
        var sell = v.Detail(EquipmentView.SellPath);
        sell?.SetActive(false);
        sell?.SetActive(fashionVO.isOn);
        LightStars(v, c.FashionStar);
        var unworn = v.Detail(EquipmentView.UnwornGroupPath);
        if (fashionVO.isOn)
        {
            unworn?.SetActive(false);
        }
        else
        {
            unworn?.SetActive(true);
            v.Detail(EquipmentView.WearPath)?.SetActive(true);
            v.Detail<Button>(EquipmentView.WearPath).Rebind(() => WearFashion(item));
        }
        return c.FashionStat;
    }

    private string ShowPiece(EquipmentView v, EqDatasItem item)
    {
        var p = item.equipmentVO!;
        var c = p.cfg;
        v.m_LevelObj?.SetActive(true);
        v.Detail<LanguageText>(EquipmentView.NamePath)?.SetLang(c.EquipName);
        SetSprite(v.Detail<Image>(EquipmentView.IconPath), c.EquipIcon);
        SetLevel(v, p.level);
        LightStars(v, c.EquipStar);
        var worn = v.Detail(EquipmentView.WornGroupPath);
        var unworn = v.Detail(EquipmentView.UnwornGroupPath);
        var wear = v.Detail(EquipmentView.WearPath);
        var sell = v.Detail(EquipmentView.SellPath);
        // The worn state is read from the piece, not from item.isOn, which the entries built in
        // OnClickSellBtn leave at 0. A worn piece offers recast and upgrade, an unworn one wear
        // and sell.
        if (p.isOn)
        {
            worn?.SetActive(true);
            unworn?.SetActive(false);
            wear?.SetActive(false);
            sell?.SetActive(false);
            SetText(v, EquipmentView.RecastPricePath, NumericConversion.Convert(p.RecastDiamond));
            SetText(v, EquipmentView.UpgradePricePath, NumericConversion.Convert(p.UpgradeCoin));
            SetText(v, EquipmentView.SellPricePath, NumericConversion.Convert(p.SellCoin));
            // Offered only where a recast can change something, so that its diamonds never buy nothing.
            v.Detail(EquipmentView.RecastPath)?.SetActive(p.CanRecast);
            v.Detail<Button>(EquipmentView.RecastPath).Rebind(() => OnClickRecast(item));
            v.Detail<Button>(EquipmentView.UpgradePath).Rebind(() => UpgradeEquipment(item));
        }
        else
        {
            worn?.SetActive(false);
            unworn?.SetActive(true);
            wear?.SetActive(true);
            sell?.SetActive(true);
            SetText(v, EquipmentView.SellPricePath, NumericConversion.Convert(p.SellCoin));
            v.Detail<Button>(EquipmentView.SellPath).Rebind(() => OnClickSellBtn(item));
            v.Detail<Button>(EquipmentView.WearPath).Rebind(() => OnClickEquipBtn(item));
        }
        return c.EquipStat;
    }

    /// <summary>Wears the piece in its slot (taking off the one there) and shows its worn actions.</summary>
    public void OnClickEquipBtn(EqDatasItem item)
    {
        var piece = item.equipmentVO!;
        if (piece.isOn)
            return;
        Hero.ins?.Equip(piece, true);
        // SetData reads piece.isOn again, so it must follow Equip to bring up the worn actions.
        SetData(item);
    }

    /// <summary>Sells an unworn piece and shows the rest of its slot; the worn piece's details come back.</summary>
    public void OnClickSellBtn(EqDatasItem item)
    {
        var piece = item.equipmentVO!;
        if (piece.isOn)
            return;
        // The slot type picks out the rest of the list after the sale. A refused sale returns
        // before anything is redrawn.
        uint type = piece.Type;
        if (EquipmentActions.Sell(piece) != EquipmentRefusal.None)
            return;
        // The entries are built anew from the pack, which no longer holds the sold piece. Only
        // type and equipmentVO are set, the two fields that the grid cell and ShowPiece read.
        Show(Global.HeroVO.packEquips.Where(e => e.Type == type).Select(e => new EqDatasItem { type = 0, equipmentVO = e }).ToList(), EquipmentList);
        SendNotification(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
    }

    /// <summary>Raises the worn piece a level for coins; too few coins: a toast.</summary>
    public void UpgradeEquipment(EqDatasItem item)
    {
        var piece = item.equipmentVO!;
        // Upgrade gives back either this refusal or None, so the other branch is a paid upgrade.
        // There only the level and the next price are rewritten, both read after the level went
        // up; the stat lines are left alone.
        if (EquipmentActions.Upgrade(piece) == EquipmentRefusal.NotEnoughCoins)
        {
            TipsMessage.Show(NotEnoughCoins);
        }
        else
        {
            SendNotification(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
            SetLevel(view!, piece.level);
            SetText(view!, EquipmentView.UpgradePricePath, NumericConversion.Convert(piece.UpgradeCoin));
        }
        SendNotification(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
    }

    /// <summary>Re-rolls the worn piece's sub stats for diamonds and shows the new lines.</summary>
    public void OnClickRecast(EqDatasItem item)
    {
        switch (EquipmentActions.Recast(item.equipmentVO!))
        {
            case EquipmentRefusal.NothingToRecast:
                TipsMessage.Show(SubStatsFull);
                break;
            case EquipmentRefusal.NotEnoughDiamonds:
                Log.Info(NotEnoughDiamonds);
                break;
            // Recast returns None here, the one case left. The full redraw replaces the stat lines
            // and decides anew whether the recast button is offered; the refusals leave the panel
            // as it was.
            default:
                SetData(item);
                break;
        }
        SendNotification(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
    }

    private void WearFashion(EqDatasItem item)
    {
        RrfreshEqState(item);
        view!.Detail(EquipmentView.UnwornGroupPath)?.SetActive(false);
    }

    /// <summary>
    /// Copies the template line under the same parent with the same local placement, and records it
    /// in cacheItem so that the next SetData removes it. Without a template no line is made.
    /// </summary>
    private void AddLine(EquipmentView v, string value, string descId)
    {
        var template = v.m_Property;
        if (template == null)
            return;
        var t = template.Transform;
        var line = SceneObject.Instantiate(template);
        line.Transform.SetParent(t.Parent, false);
        line.Transform.LocalPosition = t.LocalPosition;
        line.Transform.LocalRotation = t.LocalRotation;
        line.Transform.LocalScale = t.LocalScale;
        if (line.Transform.Find(EquipmentView.LineValuePath)?.SceneObject.GetComponent<Text>() is { } text)
            text.Value = value;
        line.Transform.Find(EquipmentView.LineDescPath)?.SceneObject.GetComponent<LanguageText>()?.SetLang(descId);
        // Switched on explicitly, so the copy shows even when the template itself is kept
        // inactive.
        line.SetActive(true);
        cacheItem.Add(line);
    }

    /// <summary>
    /// Only turns stars on, so it relies on SetData having switched them all off first; otherwise
    /// going from a five-star entry to a two-star one would leave five lit.
    /// </summary>
    private static void LightStars(EquipmentView v, uint count)
    {
        for (int i = 0; i < v.m_Stars.Count && i < count; i++)
            v.m_Stars[i].SetActive(true);
    }

    private static void SetLevel(EquipmentView v, uint level)
    {
        if (v.m_LevelObj?.Transform.Find(EquipmentView.LevelValuePath)?.SceneObject.GetComponent<Text>() is { } text)
            text.Value = Decimal(level);
    }

    private static void SetText(EquipmentView v, string path, string value)
    {
        if (v.Detail<Text>(path) is { } text)
            text.Value = value;
    }
}
