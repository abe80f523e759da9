/*
 * Checks how an actor keeps its stats in a base map and a current map, and how the derived values
 * combine them. Join2BaseProperties and Join2Properties each add a new id to one map, AddProperty
 * and SetProperty change the current side, and RebaseProperties resets the current values from the
 * base.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>The two stat maps, their fall-backs and rebuild, and the values derived from them.</summary>
public sealed class ActorStatsTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void ReadsPreferTheCurrentValueThenTheBaseThenZero()
    {
        var a = Models.OnOwnModel("A");
        a.Join2BaseProperties(Property.AttackDamage, 40);
        Assert.Equal(0f, a.GetProperty(Property.CritOdds));
        Assert.Equal(40f, a.GetProperty(Property.AttackDamage));
        // Falling back to the base is a pure read and leaves no entry in the current map.
        Assert.False(a.properties.ContainsKey(Property.AttackDamage));

        // The first addition starts from the base value, 40 + 5 = 45, and the base itself stays at
        // 40.
        a.AddProperty(Property.AttackDamage, 5);
        a.AddProperty(new Property(Property.CritOdds, 0.25f));
        Assert.Equal(45f, a.GetProperty(Property.AttackDamage));
        Assert.Equal(40f, a.GetBaseProperty(Property.AttackDamage));
        Assert.Equal(0.25f, a.GetProperty(Property.CritOdds));

        a.RebaseProperties();
        Assert.Equal(40f, a.GetProperty(Property.AttackDamage));
        // A current entry without a base goes back to 0 rather than disappearing.
        Assert.Equal(0f, a.GetProperty(Property.CritOdds));
        Assert.True(a.properties.ContainsKey(Property.CritOdds));

        a.SetProperty(Property.AttackDamage, 7);
        Assert.Equal(7f, a.GetProperty(Property.AttackDamage));
    }

    [Fact]
    public void AnIdJoinedTwiceIsAnError()
    {
        var a = Models.OnOwnModel("A");
        // The maps are independent, so one id may be in both. Joining it again to the same map
        // throws and keeps the first value.
        a.Join2BaseProperties(Property.HealthPoint, 1);
        a.Join2Properties(Property.HealthPoint, 1);
        Assert.Throws<ArgumentException>(() => a.Join2BaseProperties(Property.HealthPoint, 2));
        Assert.Throws<ArgumentException>(() => a.Join2Properties(Property.HealthPoint, 2));
        Assert.Equal(1f, a.GetBaseProperty(Property.HealthPoint));
    }

    [Fact]
    public void DerivedValuesApplyTheirRatiosAtEachRead()
    {
        var a = Models.OnOwnModel("A");
        a.Join2BaseProperties(Property.HealthPoint, 100);
        a.Join2BaseProperties(Property.HealthPointAddRatio, 0.5f);
        a.Join2BaseProperties(Property.AttackDamage, 10);
        a.Join2BaseProperties(Property.AbilityPower, 8);
        a.Join2BaseProperties(Property.AbilityPowerAddRatio, 0.25f);
        // A ratio is added to 1 before multiplying: 100 * 1.5 = 150 and 8 * 1.25 = 10. A missing
        // ratio counts as 0.
        Assert.Equal(150f, a.HealthPoint);
        Assert.Equal(10f, a.AttackDamage);
        Assert.Equal(10f, a.AbilityPower);
        Assert.Equal(1f, a.GetCoinAddRatio);
        Assert.Equal(0f, a.SplashRange);

        a.AddProperty(Property.AttackDamageAddRatio, 1);
        Assert.Equal(20f, a.AttackDamage);

        // Full means exactly equal to the derived maximum of 150, so a value above it is not full
        // either.
        a.hp = 149.99f;
        Assert.False(a.IsFullHP);
        a.hp = 150f;
        Assert.True(a.IsFullHP);
        a.hp = 151f;
        Assert.False(a.IsFullHP);
    }
}
