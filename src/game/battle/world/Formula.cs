using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The balance formulas: equipment stats and prices, coins per kill, monster attack, pet food and the rebirth correction.</summary>
/// <remarks>Prices and coin amounts are unsigned; where the curve outgrows 32 bits they stop at the largest value instead of wrapping.</remarks>
public static class Formula
{
    /// <summary>Divides the cubed level in every formula that has one.</summary>
    private const float CubeDivisor = 650f;
    private const uint CheapUpgradeLevels = 20;
    private const float UpgradeScale = 20f;
    private const float UpgradeOffset = 20000f;
    private const uint UpgradeCoinPerLevel = 100;
    private const float LevelsPerFeedStep = 30f;
    private const int FeedDrawBase = 3;
    private const int MaxFeed = 18;
    private const byte FixRow = 0;

    public static float Damage(float atk) => atk;

    public static float Vampire(float atk, float suckingBlood) => atk * suckingBlood;

    public static bool CritChance(float critChance) => Rng.Value < critChance;

    public static float CritDamage(float dmg, float critDamage) => dmg * critDamage;

    public static float SplashDamage(float dmg, float sd) => dmg * sd;

    public static bool Dodge(float targetDodge) => Rng.Value < targetDodge;

    public static float WeaponMainPropery(float baseValue, uint level, uint star, float boxRatio)
    {
        float l = level;
        return (l * baseValue + Cube(l) + l) * Global.startRatio[star] * boxRatio;
    }

    public static float ArmorMainProperty(float baseValue, uint level, uint star, float boxRatio) =>
        WeaponMainPropery(baseValue, level, star, boxRatio) * Global.armourRatio;

    public static float OrnamentMainProperty(float baseValue, uint level, uint star, float boxRatio) =>
        WeaponMainPropery(baseValue, level, star, boxRatio) * Global.ornamentsRatio;

    /// <summary>Coins for the upgrade from <paramref name="level"/>: squares below level 20, then a cubic curve.</summary>
    public static uint EqUpgradeCoin(float basePrice, uint level)
    {
        if (level < CheapUpgradeLevels)
        {
            float l = Math.Max(level, 1u);
            return Saturate(l * l);
        }
        float lv = level;
        float x = (lv * basePrice + Cube(lv)) * UpgradeScale - UpgradeOffset;
        ulong sum = (ulong)Saturate(Math.Max(x, 0f)) + (ulong)UpgradeCoinPerLevel * level;
        return (uint)Math.Min(sum, uint.MaxValue);
    }

    /// <summary>Coins paid for a piece of <paramref name="level"/>: the price of the upgrade that reached it, 0 at level 0.</summary>
    public static uint EqSellCoin(float basePrice, uint level) =>
        level == 0 ? 0 : EqUpgradeCoin(basePrice, level - 1);

    public static float CoinDrop(uint baseDrop, uint level)
    {
        float l = level;
        uint linear = (uint)Math.Min((ulong)baseDrop * level, uint.MaxValue);
        return Cube(l) + linear;
    }

    public static float MonsterAttackProperty(float baseProp, uint level, float bossRatio)
    {
        float l = level;
        return RebornFix() * ((l * baseProp + Cube(l) + l) * bossRatio);
    }

    /// <summary>1 plus the level and week corrections of the running stage; 1 when they cannot be worked out.</summary>
    public static float RebornFix()
    {
        try
        {
            return 1 + RebornLevelFix() + RebornWeekFix();
        }
        catch (Exception e)
        {
            Log.Error("转生修正系数计算出错\n" + e.Message);
            return 1;
        }
    }

    public static float RebornLevelFix() => LevelFix(StageLevel);

    public static float RebornWeekFix() => WeekFix(StageLevel);

    internal static float LevelFix(float level)
    {
        var row = Parameter2Sheet.Get(FixRow);
        return Steps(level, row.layerFixInterval, row.layerFix, row.layerFixAdd);
    }

    internal static float WeekFix(float level)
    {
        var row = Parameter2Sheet.Get(FixRow);
        return Steps(level, row.stageFixInterval, row.stageFix, row.stageFixAdd);
    }

    /// <summary>Pet food from a boss level: 1 to ⌊level / 30⌋ + 2, at most 18.</summary>
    public static float FeedDrop(uint mapLevel)
    {
        int k = (int)(mapLevel / LevelsPerFeedStep);
        int r = Rng.Range(1, k + FeedDrawBase);
        return Math.Min(r, MaxFeed);
    }

    /// <summary>The level of the running stage.</summary>
    /// <exception cref="InvalidOperationException">No stage runs.</exception>
    internal static float StageLevel => stageLevel?.Invoke() ?? throw new InvalidOperationException("no stage is running");

    /// <summary>Reads the running stage's level; set by the stage while it runs.</summary>
    internal static Func<uint>? stageLevel;

    private static float Steps(float level, float interval, float fix, float add)
    {
        float n = MathF.Floor(level / interval);
        return n * fix + n * add;
    }

    private static float Cube(float l) => l * l * l / CubeDivisor;

    private static uint Saturate(float value) => value >= uint.MaxValue ? uint.MaxValue : (uint)value;
}
