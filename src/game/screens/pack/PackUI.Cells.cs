using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

// The cells and the handlers that keep them current.
public sealed partial class PackUI
{
    public PackEqItem CreateItem(EquipmentVO piece, Transform parent)
    {
        var template = m_EquipmentItem ?? throw new InvalidOperationException($"{ViewName} has no equipment cell template");
        var obj = ObjectPool.global.Pull(template.Name) ?? Stockroom.Instantiate(template);
        var cell = obj.GetComponent<PackEqItem>() ?? throw new InvalidOperationException($"{template.Name} carries no {nameof(PackEqItem)}");
        Place(obj, parent);
        obj.SetActive(true);
        cell.SetData(piece);
        cell.dispatcher.AddListener<PackEqItem>(PackEqItem.EquippedKey, OnEquip);
        return cell;
    }

    public PackItemCell CreateItemCell(ItemConfig row)
    {
        var template = m_Item ?? throw new InvalidOperationException($"{ViewName} has no item cell template");
        var obj = ObjectPool.global.Pull(template.Name) ?? Stockroom.Instantiate(template);
        var cell = obj.GetComponent<PackItemCell>() ?? throw new InvalidOperationException($"{template.Name} carries no {nameof(PackItemCell)}");
        obj.Transform.SetParent(m_ItemContainer, false);
        obj.SetActive(true);
        cell.SetData(row);
        itemCells.Add(cell);
        return cell;
    }

    // A cell that a list laid out keeps the list's anchoring: it takes the template's again, centred in its new parent.
    private void Place(SceneObject cell, Transform parent)
    {
        cell.Transform.SetParent(parent, false);
        if (m_EquipmentItem is { } template && cell.Transform is RectTransform rect)
        {
            var shape = template.RectTransform;
            rect.Pivot = shape.Pivot;
            rect.SetLayout(shape.AnchorMin, shape.AnchorMax, shape.AnchoredPosition, shape.SizeDelta);
        }
        cell.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    // A cell going back to the pool lets go of its piece and of the screen, so that a cell pulled again holds one listener of each.
    private void Recycle(PackEqItem cell)
    {
        cell.Clear();
        cell.dispatcher.RemoveListener<PackEqItem>(PackEqItem.EquippedKey, OnEquip);
        ObjectPool.global.Push(cell.SceneObject);
    }

    public void RefreshRedPoints()
    {
        foreach (var point in redPoints)
            point.SceneObject.SetActive(false);
        foreach (var piece in Global.HeroVO.packEquips)
        {
            int at = (int)piece.Type - 1;
            if (piece.isIdentify || at < 0 || at >= redPoints.Count)
                continue;
            redPoints[at].Sprite = Stockroom.GetSprite(NewPieceHint);
            redPoints[at].SceneObject.SetActive(true);
        }
        var hero = Hero.ins;
        EquipmentVO?[] worn = [hero?.weapon, hero?.armor, hero?.ornament];
        float coins = Global.PlayerVO.Coin;
        for (int i = 0; i < worn.Length && i < redPoints.Count; i++)
        {
            if (redPoints[i].SceneObject.ActiveSelf || worn[i] is not { } piece || coins < piece.UpgradeCoin)
                continue;
            redPoints[i].Sprite = Stockroom.GetSprite(UpgradeHint);
            redPoints[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>The clicked cell's piece went on: the worn slot shows it and the clicked cell the piece taken off.</summary>
    public void OnEquip(PackEqItem cell)
    {
        if (cell.vo is not { } piece || ListOf(piece.Type) is null)
            return;
        int slot = (int)piece.Type - 1;
        var worn = _currentEquips[slot];
        if (worn != null && worn != cell && worn.vo is { } off)
        {
            worn.SetData(piece);
            cell.SetData(off);
        }
        else if (slot < m_CurrentContainers.Count)
        {
            // Nothing was worn there: the cell itself moves into the slot.
            Place(cell.SceneObject, m_CurrentContainers[slot]);
            _currentEquips[slot] = worn = cell;
        }
        if (worn != null)
        {
            PlaceEffect(WearEffect, worn.Transform, null);
            PlaceEffect(WearGlowEffect, worn.Transform, null);
        }
        RefreshRedPoints();
    }

    public void OnAddEq(EquipmentVO piece)
    {
        if (ListOf(piece.Type) is { } list && ContainerOf(piece.Type) is { } container)
            list.Add(CreateItem(piece, container));
        RefreshRedPoints();
    }

    public void OnRemoveEq(EquipmentVO piece)
    {
        if (ListOf(piece.Type) is not { } list)
            return;
        var cell = GetListItem(list, piece.uid);
        list.Remove(cell);
        Recycle(cell);
        RefreshRedPoints();
    }

    /// <summary>The cell of the piece <paramref name="uid"/>.</summary>
    /// <exception cref="KeyNotFoundException">No cell shows it.</exception>
    public PackEqItem GetListItem(List<PackEqItem> list, uint uid) =>
        list.Find(c => c.vo?.uid == uid) ?? throw new KeyNotFoundException(MissingCell + uid.ToString(CultureInfo.InvariantCulture));

    /// <summary>Type 2 the armour, 1 the weapons, anything else the ornaments.</summary>
    public void SetInfoByType(uint type, out List<PackEqItem> list, out Transform? container)
    {
        (list, container) = type switch
        {
            2 => (armorCells, m_ArmorContainer),
            1 => (weaponCells, m_WeaponContainer),
            _ => (ornamentCells, m_OrnamentContainer),
        };
    }

    public void ViewInfo(PackEqItem cell)
    {
        if (m_EqInfoUI == null || cell.vo == null)
            return;
        m_EqInfoUI.SceneObject.SetActive(true);
        m_EqInfoUI.SetData(cell.vo, cell);
    }

    public void UpgradeEquipment(EquipmentVO piece)
    {
        if (EquipmentActions.Upgrade(piece) == EquipmentRefusal.NotEnoughCoins)
        {
            Log.Info(NotEnoughCoins);
            return;
        }
        RefreshRedPoints();
    }

    public void OnEquipmentIdentify(EquipmentVO piece) => RefreshRedPoints();

    public void OnAddedItem(ItemVO item) => RedrawItem(item);

    /// <summary>Redraws the item's cell; the crazy-mode item, once used, closes the screen for the battle it starts.</summary>
    public void OnUsedItem(ItemVO item)
    {
        RedrawItem(item);
        if (item.id == Hero.CrazyItem)
            Close();
    }

    private void RedrawItem(ItemVO item)
    {
        var row = ItemConfig.GetDictionary().GetValueOrDefault(item.id);
        itemCells.Find(c => c.data == row && row != null)?.SetData(row);
    }
}
