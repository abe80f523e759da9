namespace Pinebrake.Game;

/// <summary>One stat: its id and value, and for a rolled equipment sub stat its bounds, drawn factor and draw index.</summary>
public sealed class Property
{
    public const uint AttackDamage = 1001;
    public const uint AttackDamageAddRatio = 1002;
    public const uint HealthPoint = 1011;
    public const uint HealthPointAddRatio = 1012;
    public const uint AbilityPower = 1021;
    public const uint AbilityPowerAddRatio = 1022;
    public const uint DodgeOdds = 1032;
    public const uint CritDamage = 1042;
    public const uint CritOdds = 1052;
    public const uint ADSuckBloodRatio = 1062;
    public const uint RecoveryRatio = 1072;
    public const uint ReboundRatio = 1082;
    public const uint AttackSpeed = 1092;
    public const uint MoveSpeed = 1102;
    public const uint APSuckBloodRatio = 1112;
    public const uint GetCoinAddRatio = 1201;
    public const uint GetRebornCoinAddRatio = 1202;
    public const uint OfflineGetCoinAddRatio = 1203;
    public const uint AttackRange = 2000;
    public const uint SplashDamageRatio = 2001;

    /// <summary>No stat carries this id, so it always reads 0.</summary>
    public const uint SplashRange = 0;

    public uint id;
    public float value;
    public float min;
    public float max;
    public float ratio;
    public int recastIndex;

    /// <summary>An empty stat, for the save reader.</summary>
    public Property()
    {
    }

    public Property(uint id, float value)
    {
        this.id = id;
        this.value = value;
    }
}
