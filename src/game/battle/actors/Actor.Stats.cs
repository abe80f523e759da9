namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>The current value of a stat, else its base value, else 0.</summary>
    public float GetProperty(uint id) => properties.TryGetValue(id, out var p) ? p.value : GetBaseProperty(id);

    /// <summary>The base value of a stat, or 0.</summary>
    public float GetBaseProperty(uint id) => baseProperties.TryGetValue(id, out var p) ? p.value : 0f;

    /// <summary>Writes the current value of a stat, adding the entry when it is missing.</summary>
    public void SetProperty(uint id, float value)
    {
        if (properties.TryGetValue(id, out var p))
            p.value = value;
        else
            Join2Properties(id, value);
    }

    public void AddProperty(Property p) => AddProperty(p.id, p.value);

    public void AddProperty(uint id, float value) => SetProperty(id, GetProperty(id) + value);

    /// <summary>Adds a current entry.</summary>
    /// <exception cref="ArgumentException">The id is already there.</exception>
    public void Join2Properties(uint id, float value) => properties.Add(id, new Property(id, value));

    /// <summary>Adds a base entry.</summary>
    /// <exception cref="ArgumentException">The id is already there.</exception>
    public void Join2BaseProperties(uint id, float value) => baseProperties.Add(id, new Property(id, value));

    /// <summary>Resets every current entry to its base value (0 without one); ids only in the base map stay without a current entry.</summary>
    public void RebaseProperties()
    {
        foreach (var p in properties.Values)
            p.value = GetBaseProperty(p.id);
    }

    public float AttackDamage => GetProperty(Property.AttackDamage) * (1 + GetProperty(Property.AttackDamageAddRatio));

    public float HealthPoint => GetProperty(Property.HealthPoint) * (1 + GetProperty(Property.HealthPointAddRatio));

    public float AbilityPower => GetProperty(Property.AbilityPower) * (1 + GetProperty(Property.AbilityPowerAddRatio));

    public float DodgeOdds => GetProperty(Property.DodgeOdds);

    public float CritDamage => GetProperty(Property.CritDamage);

    public float CritOdds => GetProperty(Property.CritOdds);

    public float ADSuckBloodRatio => GetProperty(Property.ADSuckBloodRatio);

    public float RecoveryRatio => GetProperty(Property.RecoveryRatio);

    public float ReboundRatio => GetProperty(Property.ReboundRatio);

    public float AttackSpeed => GetProperty(Property.AttackSpeed);

    public float MoveSpeed => GetProperty(Property.MoveSpeed);

    public float APSuckBloodRatio => GetProperty(Property.APSuckBloodRatio);

    public float GetCoinAddRatio => 1 + GetProperty(Property.GetCoinAddRatio);

    public float GetRebornCoinAddRatio => 1 + GetProperty(Property.GetRebornCoinAddRatio);

    public float OfflineGetCoinAddRatio => 1 + GetProperty(Property.OfflineGetCoinAddRatio);

    /// <summary>The configured attack range, stat 2000; not the range that each kind of actor answers.</summary>
    public float AttackRange => GetProperty(Property.AttackRange);

    public float SplashDamageRatio => GetProperty(Property.SplashDamageRatio);

    /// <summary>Always 0: no stat carries its id.</summary>
    public float SplashRange => GetProperty(Property.SplashRange);

    /// <summary>Exact on purpose: a heal that overshoots is cut to the maximum, so full means equal.</summary>
    public bool IsFullHP => hp == HealthPoint;
}
