using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Login;

/// <summary>The starting role record the login mediator can fill: skills, every equipment row and every fashion, the starter set worn.</summary>
public sealed class LoginStartingDataTests
{
    [Fact]
    public void EveryRowBecomesAnEntryInTableOrderWithTheStarterSetWorn() =>
        FreshStatics.Run(typeof(LoginStartingDataTests), nameof(StartingData));

    private static void StartingData()
    {
        ParameterConfig.dictionary["equipmentBaseValue"] = new ParameterConfig { key = "equipmentBaseValue", value = "10" };
        // Out of id order, to show the table's order is kept; type 0 has slot 0 like type 1.
        foreach (var (id, type) in new (uint, uint)[] { (601311, 3), (601111, 1), (601999, 0), (601210, 2) })
            EquipConfig.dictionary[id] = new EquipConfig { EquipId = id, EquipType = type };
        foreach (var (id, type) in new (uint, uint)[] { (650120, 2), (650999, 4), (650110, 1) })
            FashionConfig.dictionary[id] = new FashionConfig { FashionId = id, FashionType = type };

        var mediator = (LoginMediator)GameFacade.Instance.RetrieveMediator(LoginMediator.NAME)!;
        var role = mediator.roleInfoProxy!.roleInfoVO;
        role.skills = [1, 2, 3];
        mediator.InitData();

        Assert.Equal([501001, 503001], role.skills);
        Assert.Equal(
            [(601311, 0, 2, 1), (601111, 0, 0, 1), (601999, 0, 0, 0), (601210, 0, 1, 1)],
            role.eqDatas.Select(e => (e.id, e.type, e.pos, e.isOn)));
        Assert.All(role.eqDatas, e => Assert.Equal((long)mediator.equipmentProxy!.CalcMainProperty(EquipConfig.Get((uint)e.id), 1), e.attack));
        Assert.Equal(
            [(650120, 1, 1, 1, 993333322L), (650999, 1, 3, 0, 993333322L), (650110, 1, 0, 1, 993333322L)],
            role.fashionDatas.Select(e => (e.id, e.type, e.pos, e.isOn, e.attack)));
    }
}
