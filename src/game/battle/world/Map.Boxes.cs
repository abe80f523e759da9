using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>The boxes of the first three boss levels, whose pieces come at a fixed level.</summary>
    public static readonly (uint Level, uint Box)[] FirstBoxes = [(3, 690), (6, 691), (9, 692)];

    /// <summary>The level of the pieces in the first three boss boxes.</summary>
    public const uint FirstBoxPieceLevel = 10;

    /// <summary>The piece that stands in when a box draws an id the equipment table lacks.</summary>
    public const uint FallbackEquipment = 601110;

    /// <summary>The box dropped by the boss of the current level.</summary>
    public BoxVO GetBox()
    {
        foreach (var (boxLevel, box) in FirstBoxes)
        {
            if (boxLevel == level)
                return GetBox(box);
        }
        return GetBox(DrawBoxId(level));
    }

    /// <summary>A weighted draw over the box rows whose level range holds the level; past every range, the rows with the highest range.</summary>
    public static uint DrawBoxId(uint level)
    {
        var rows = BoxConfig.GetDictionary().Values.Where(r => r.equipType <= level && level <= r.equipStar).ToList();
        if (rows.Count == 0)
        {
            var below = BoxConfig.GetDictionary().Values.Where(r => r.equipStar < level && r.randomValue > 0).ToList();
            if (below.Count > 0)
            {
                uint last = below.Max(r => r.equipStar);
                rows = below.Where(r => r.equipStar == last).ToList();
            }
        }
        if (rows.Count == 0)
            throw new InvalidOperationException("no box covers level " + level.ToString(CultureInfo.InvariantCulture));
        var pool = new RandomPool<uint>();
        foreach (var row in rows)
            pool.Add(row.boxId, row.randomValue);
        return pool.Random(0);
    }

    /// <summary>A new box of <paramref name="boxId"/> holding a piece rolled from its prefixes and star weights.</summary>
    public BoxVO GetBox(uint boxId)
    {
        var row = BoxConfig.Get(boxId);
        var prefixes = new RandomPool<uint>();
        foreach (var pair in row.boxEquip.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            prefixes.Add(ConfigItems.ParseUInt(parts[0]), ConfigItems.ParseFloat(parts[1]));
        }
        uint prefix = prefixes.Random(0);
        var stars = new RandomPool<int>();
        for (int i = 0; i < row.equipStarStrategy.Length; i++)
            stars.Add(i, row.equipStarStrategy[i]);
        int star = stars.Random(0);
        uint id = uint.Parse(prefix.ToString(CultureInfo.InvariantCulture) + star.ToString(CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture);

        EquipConfig cfg;
        if (EquipConfig.GetDictionary().TryGetValue(id, out var found))
        {
            cfg = found;
        }
        else
        {
            Log.Error("宝箱获取出错，宝箱id：" + boxId.ToString(CultureInfo.InvariantCulture) + " 装备id：" + id.ToString(CultureInfo.InvariantCulture));
            cfg = EquipConfig.Get(FallbackEquipment);
            id = FallbackEquipment;
        }
        uint pieceLevel = 0;
        if (FirstBoxes.Any(f => f.Level == level))
        {
            pieceLevel = FirstBoxPieceLevel;
        }
        else
        {
            foreach (var piece in Global.PlayerVO.hero.packEquips)
            {
                if (EquipConfig.GetDictionary().TryGetValue(piece.id, out var pc) && pc.EquipType == cfg.EquipType && piece.level > pieceLevel)
                    pieceLevel = piece.level;
            }
        }
        return new BoxVO(boxId, new EquipmentVO(id, pieceLevel));
    }
}
