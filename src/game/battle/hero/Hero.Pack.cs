using System.Globalization;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>The crazy-mode item, used only when crazy mode opens.</summary>
    public const uint CrazyItem = 2;

    /// <summary>The start of the error for a uid that the pack does not hold.</summary>
    public const string MissingEquipmentMessage = "找不到装备：";

    public void AddEquipmentToPack(EquipmentVO eq)
    {
        vo.packEquips.Add(eq);
        OnAddEquipment?.Invoke(eq);
    }

    /// <summary>Takes the piece <paramref name="uid"/> out of the pack; a worn piece stays in its slot.</summary>
    /// <exception cref="KeyNotFoundException">The pack holds no such piece; it is left unchanged.</exception>
    public void RemoveEquipmentFromPack(uint uid)
    {
        var piece = GetEquipment(uid);
        vo.packEquips.Remove(piece);
        OnRemoveEquipment?.Invoke(piece);
    }

    /// <summary>The first piece of the pack with <paramref name="uid"/>.</summary>
    /// <exception cref="KeyNotFoundException">The pack holds no such piece.</exception>
    public EquipmentVO GetEquipment(uint uid) =>
        vo.packEquips.Find(p => p.uid == uid)
            ?? throw new KeyNotFoundException(MissingEquipmentMessage + uid.ToString(CultureInfo.InvariantCulture));

    public void Add2Boxes(BoxVO box)
    {
        vo.boxes.Add(box);
        OnBoxAdded?.Invoke(box);
    }

    /// <summary>Opens the oldest box: its piece goes into the pack; none when no box is left.</summary>
    public BoxVO? OpenBox()
    {
        if (vo.boxes.Count == 0)
            return null;
        var box = vo.boxes[0];
        AddEquipmentToPack(box.equip);
        vo.boxes.RemoveAt(0);
        return box;
    }

    public void AddItem(uint id, int count)
    {
        var item = GetItem(id);
        if (item != null)
        {
            item.count += count;
        }
        else
        {
            item = new ItemVO { id = id, count = count };
            vo.items.Add(item);
        }
        onAddedItem?.Invoke(item);
    }

    /// <summary>The first item of <paramref name="id"/>, or none.</summary>
    public ItemVO? GetItem(uint id) => vo.items.Find(i => i.id == id);

    /// <summary>Spends one of item <paramref name="id"/>; the crazy-mode item only when crazy mode is off and opens.</summary>
    public void UseItem(uint id)
    {
        var item = GetItem(id);
        if (item == null || item.count == 0)
            return;
        if (id == CrazyItem && (Map.ins is not { } stage || stage.crazyMode || !stage.OpenCrazyMode()))
            return;
        item.count -= 1;
        onUsedItem?.Invoke(item);
    }

    /// <summary>How many of item <paramref name="id"/> she holds; 0 when none.</summary>
    public int GetItemCount(uint id) => GetItem(id)?.count ?? 0;

    public bool HaveRebornItem(uint itemID) => vo.rebornItems.Exists(i => i.id == itemID);

    public void AddRebornItem(uint itemID)
    {
        var item = new RebornItemVO { id = itemID };
        vo.rebornItems.Add(item);
        CalcProperties();
        OnAddRebornItem?.Invoke(item);
    }
}
