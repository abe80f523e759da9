/*
 * Supplies the numbers that callers can pass to DataAcquisition.Gather, which stores them in
 * DataStatisticsInfo.type as a plain uint. Those records sit in the player record and are saved
 * with it, so renumbering a code would change the meaning of entries already stored. Gather
 * accepts any uint and checks nothing against this list. The fields are static readonly, not
 * const, so they are read at run time and cannot serve as switch case labels or default parameter
 * values.
 */
namespace Pinebrake.Game;

/// <summary>The codes of the statistics records.</summary>
public static class DataStatisticsType
{
    /// <summary>
    /// Codes start at 1, so a record whose type was left at the uint default of 0 matches none of
    /// them.
    /// </summary>
    public static readonly uint DataStatisticsType_NewPlayer = 1;
    public static readonly uint DataStatisticsType_KeepPlayer = 2;
    public static readonly uint DataStatisticsType_FirstLogin = 3;
    public static readonly uint DataStatisticsType_Login = 4;
    public static readonly uint DataStatisticsType_Recharge = 5;
    public static readonly uint DataStatisticsType_RookieEgg = 6;
    public static readonly uint DataStatisticsType_OpenEgg = 7;
    public static readonly uint DataStatisticsType_EggAdvertising = 8;
    public static readonly uint DataStatisticsType_MallEgg = 9;
    public static readonly uint DataStatisticsType_LootEgg = 10;
    public static readonly uint DataStatisticsType_UnlockPet = 11;
    public static readonly uint DataStatisticsType_UsePet = 12;
    public static readonly uint DataStatisticsType_UpdatePet = 13;
    public static readonly uint DataStatisticsType_PetLevel = 14;
    public static readonly uint DataStatisticsType_LootBox = 15;
    public static readonly uint DataStatisticsType_IdentifyEquip = 16;
    public static readonly uint DataStatisticsType_UseEquip = 17;
    public static readonly uint DataStatisticsType_UpdateEquip = 18;
    public static readonly uint DataStatisticsType_SellEquip = 19;
    public static readonly uint DataStatisticsType_RefreshTask = 20;
    public static readonly uint DataStatisticsType_DoTask = 21;
    public static readonly uint DataStatisticsType_ReincarnationActive = 22;
    public static readonly uint DataStatisticsType_BuyFashion = 23;
    public static readonly uint DataStatisticsType_EquipFashion = 24;
    public static readonly uint DataStatisticsType_Guidance = 25;
    public static readonly uint DataStatisticsType_AutoGrade = 26;
    public static readonly uint DataStatisticsType_AutoGradeClick = 27;
    public static readonly uint DataStatisticsType_ManualGrade = 28;
    public static readonly uint DataStatisticsType_ManualGradeClick = 29;
    public static readonly uint DataStatisticsType_Mall = 30;
    public static readonly uint DataStatisticsType_ClickAdvertising = 31;
    public static readonly uint DataStatisticsType_Levle = 32;
    public static readonly uint DataStatisticsType_UnlockSkill = 33;
    public static readonly uint DataStatisticsType_EquipSkill = 34;
    public static readonly uint DataStatisticsType_ReincarnationTimes = 35;
    /// <summary>
    /// The highest code: the values run from 1 to 36 without gaps, so 37 is the next one that
    /// collides with nothing here.
    /// </summary>
    public static readonly uint DataStatisticsType_QuickOpenEgg = 36;
}
