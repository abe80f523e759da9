namespace Pinebrake.Game;

public sealed partial class Hero
{
    private const uint WeaponSlot = 1;
    private const uint ArmorSlot = 2;
    private const uint OrnamentSlot = 3;

    /// <summary>Wears <paramref name="equipment"/> in the slot of its type, with its passive; the stats are rebuilt when <paramref name="calc"/>.</summary>
    public void Equip(EquipmentVO equipment, bool calc)
    {
        UnEquip(equipment.Type);
        equipment.IsOn = true;
        if (equipment.cfg.elf != 0)
            AddElf(equipment.cfg.elf);
        switch (equipment.Type)
        {
            case WeaponSlot: weapon = equipment; break;
            case ArmorSlot: armor = equipment; break;
            case OrnamentSlot: ornament = equipment; break;
        }
        if (calc)
            CalcProperties();
        equipment.OnDataChanged += OnEquipmentDataChanged;
        ShellLinks.Send(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
    }

    /// <summary>Takes off the piece in slot <paramref name="type"/> (1 weapon, 2 armour, 3 ornament); other types do nothing.</summary>
    public void UnEquip(uint type)
    {
        switch (type)
        {
            case WeaponSlot when weapon != null:
                UnEquip(weapon);
                weapon = null;
                break;
            case ArmorSlot when armor != null:
                UnEquip(armor);
                armor = null;
                break;
            case OrnamentSlot when ornament != null:
                UnEquip(ornament);
                ornament = null;
                break;
        }
    }

    /// <summary>Releases <paramref name="equipment"/>: no more change listener, not worn, its passive gone; the stats are left as they are.</summary>
    public void UnEquip(EquipmentVO equipment)
    {
        equipment.OnDataChanged -= OnEquipmentDataChanged;
        equipment.IsOn = false;
        if (equipment.cfg.elf != 0)
            RemoveElf(equipment.cfg.elf);
    }
}
