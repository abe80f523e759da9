using System.Globalization;
using System.Text;

namespace Pinebrake.Game;

/// <summary>One owned piece of equipment: its config row, level, worn and identified flags, and its rolled main and sub stats.</summary>
public sealed class EquipmentVO
{
    private const int StatParts = 3;

    public uint uid;
    public uint id;
    public uint level;
    public bool isOn;
    public bool isIdentify;
    public Property mainProperty = new();
    public Property[] subProperties = [];

    /// <summary>Raised after the level, a flag or the sub stats changed; never by loading.</summary>
    public event Action? OnDataChanged;

    /// <summary>An empty record, for the save reader to fill.</summary>
    public EquipmentVO()
    {
    }

    /// <summary>A new piece of row <paramref name="id"/> at <paramref name="level"/>, with a fresh uid and rolled stats.</summary>
    /// <exception cref="KeyNotFoundException">No equipment row has this id (the uid is spent by then).</exception>
    public EquipmentVO(uint id, uint level)
    {
        uid = Global.PlayerVO.GetUID();
        this.id = id;
        this.level = level;
        var row = cfg;
        mainProperty = new Property(row.MainStat, 0);
        mainProperty.value = MainValue(row, Global.equipmentBaseValue, level);
        subProperties = RollSubProperties(row.EquipStat);
    }

    public EquipConfig cfg => EquipConfig.Get(id);

    /// <summary>1 weapon, 2 armour, 3 ornament.</summary>
    public uint Type => cfg.EquipType;

    /// <summary>The text id of the piece's name.</summary>
    public string Name => cfg.EquipName;

    /// <summary>Sets the level and recomputes the main stat for it.</summary>
    public uint Level
    {
        get => level;
        set
        {
            level = value;
            mainProperty.value = MainValue(cfg, Global.equipmentBaseValue, level);
            OnDataChanged?.Invoke();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            OnDataChanged?.Invoke();
        }
    }

    public bool IsIdentify
    {
        get => isIdentify;
        set
        {
            isIdentify = value;
            OnDataChanged?.Invoke();
        }
    }

    /// <summary>Coins for the next upgrade.</summary>
    public uint UpgradeCoin => Formula.EqUpgradeCoin(1, level);

    /// <summary>Coins paid when the piece is sold.</summary>
    public uint SellCoin => Formula.EqSellCoin(1, level);

    /// <summary>Diamonds for one recast, the same for every piece.</summary>
    public uint RecastDiamond => Global.RecastDiamond;

    /// <summary>True when every sub stat stands exactly at its max (and for a piece without sub stats).</summary>
    public bool SubPropertiesIsFull => subProperties.All(p => p.value == p.max);

    /// <summary>True when a recast would draw at least one sub stat again: one below its max with a weighted pool entry after its own.</summary>
    public bool CanRecast => subProperties.Any(p => CanRedraw(p, Global.RecastStrategy));

    /// <summary>Re-draws every sub stat below its max from the pool entries after the one it holds.</summary>
    /// <remarks>A sub stat whose entry is the pool's last, or whose later entries weigh nothing, has nothing left to draw and stays as it is.</remarks>
    public void Recast()
    {
        var pool = Global.RecastStrategy;
        foreach (var sub in subProperties)
        {
            if (CanRedraw(sub, pool))
                Draw(sub, pool, sub.recastIndex + 1);
        }
        ShellLinks.Send(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
        OnDataChanged?.Invoke();
    }

    /// <summary>Each sub stat's name text id, ":" and value, one line each.</summary>
    public string SubPropToString()
    {
        var text = new StringBuilder();
        foreach (var sub in subProperties)
            text.Append(Global.PropID2LangID(sub.id)).Append(':').Append(sub.value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>The main stat of <paramref name="row"/> at <paramref name="level"/>; the kind picks the factor, unknown kinds count as weapons.</summary>
    internal static float MainValue(EquipConfig row, float baseValue, uint level) => row.EquipType switch
    {
        3 => Formula.OrnamentMainProperty(baseValue, level, row.EquipStar, row.boxBonus),
        2 => Formula.ArmorMainProperty(baseValue, level, row.EquipStar, row.boxBonus),
        _ => Formula.WeaponMainPropery(baseValue, level, row.EquipStar, row.boxBonus),
    };

    private static Property[] RollSubProperties(string equipStat)
    {
        var items = ConfigItems.Split(equipStat);
        var result = new Property[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var parts = items[i];
            if (parts.Length < StatParts)
                throw new FormatException($"the stat \"{string.Join(',', parts)}\" of \"{equipStat}\" needs an id, a min and a max");
            var sub = new Property(ConfigItems.ParseUInt(parts[0]), 0)
            {
                min = ConfigItems.ParseFloat(parts[1]),
                max = ConfigItems.ParseFloat(parts[2]),
            };
            Draw(sub, Global.RecastStrategy, 0);
            result[i] = sub;
        }
        return result;
    }

    private static bool CanRedraw(Property sub, RandomPool<float> pool)
    {
        if (sub.value == sub.max)
            return false;
        int start = sub.recastIndex + 1;
        return start >= 0 && start < pool.items.Count && pool.Length - pool.items[start].A > 0;
    }

    private static void Draw(Property sub, RandomPool<float> pool, int start)
    {
        var entry = pool.RandomItem(start);
        float f = entry.Data;
        sub.value = sub.min + (sub.max - sub.min) * f;
        sub.ratio = f;
        sub.recastIndex = pool.IndexOf(entry);
    }
}
