using System.Globalization;

namespace Pinebrake.Game;

public static partial class Global
{
    /// <summary>The <see cref="StatusConfig.Type"/> of stats shown as a share.</summary>
    public const uint PercentStatType = 2;

    private const float Percent = 100f;

    private static readonly uint[] AttackIcons = [1001, 1002, 1042, 1052, 1062, 1082, 1092];
    private static readonly uint[] ArmourIcons = [1011, 1012, 1032, 1072, 1102];
    private static readonly uint[] AccessoryIcons = [1021, 1022, 1201, 1202, 1203, 1204];

    /// <summary>The name of an equipment type: 1 weapon, 2 armour, anything else an ornament.</summary>
    public static string EqType2Name(uint type) => type switch
    {
        1 => "武器",
        2 => "盔甲",
        _ => "饰品",
    };

    /// <summary>A stat's value as shown: "+" and one decimal, a share stat as a percentage (0.125 reads +12.5%).</summary>
    /// <exception cref="KeyNotFoundException">The stat has no row.</exception>
    public static string PropValue2String(uint propertyId, float value)
    {
        bool share = StatusConfig.Get(propertyId).Type == PercentStatType;
        var shown = (share ? value * Percent : value).ToString("0.0", CultureInfo.InvariantCulture);
        return "+" + shown + (share ? "%" : "");
    }

    /// <summary>The icon of a stat's kind: attack, armour or accessory; empty for other stats.</summary>
    public static string PropID2ImageName(uint propertyId) =>
        AttackIcons.Contains(propertyId) ? "Icon-attack"
        : ArmourIcons.Contains(propertyId) ? "Icon-Armor"
        : AccessoryIcons.Contains(propertyId) ? "Icon-accessories"
        : "";
}
