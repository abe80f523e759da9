/*
 * Sends one heroine against six kinds of monster in turn, each on its baked model, and follows
 * them from spawn to the end of their death. The fact hands the baked app's string to Shipped
 * through FreshStatics, because the scenario is static and cannot reach the fixture. Shipped
 * starts the stockroom, then builds a MonsterWorld stepped by the stage's own frames. The kinds
 * share that world, its heroine and its Killed list, so the heroine is moved and healed before
 * each spawn.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>Monsters on the first world's baked models: gear on their hang points, strikes and shots landing through the models' own clip events, and deaths that end.</summary>
public sealed class MonsterShippedModelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const int Patience = 150;
    private readonly StockroomBakedTests.Baked baked;

    public MonsterShippedModelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EveryMeadowMonsterFightsAndDiesOnItsShippedModel() =>
        FreshStatics.Run(typeof(MonsterShippedModelTests), nameof(Shipped), baked.App);

    private static void Shipped(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        using var w = new MonsterWorld(stage.Frame);
        // The world already has rows for 211001, 211003 and 212001. These add the other three,
        // with the model named after the id.
        MonsterWorld.Row(211002, "211002", type: "1", attackRange: 2);
        MonsterWorld.Row(212002, "212002", type: "3", attackRange: 2);
        MonsterWorld.Row(213001, "213001", type: "3", attackRange: 2);
        // Boss here only asks for a casting clip. Spawn is not told of it, so the stage's
        // currentBoss stays null throughout.
        var kinds = new (uint Id, bool Boss)[]
        {
            (MonsterWorld.Melee, false), (211002, false), (MonsterWorld.Ranged, false), (MonsterWorld.Boss, true), (212002, true), (213001, true),
        };
        for (int k = 0; k < kinds.Length; k++)
        {
            var (id, boss) = kinds[k];
            var at = new Vector3(100 * (k + 1), 0, 0);
            // Far from the others, and within reach of this one only.
            w.Heroine.Transform.Position = at + new Vector3(0, 0, id == MonsterWorld.Ranged ? 5f : 1.5f);
            w.Heroine.hp = 1000;
            var m = w.Spawn(id, at);
            w.Frame();
            string name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(m.modelRef != null, name + " has no hang points");
            Assert.Same(m.holdsLeft ? m.modelRef.m_HandL : m.modelRef.m_HandR, m.weapon!.Transform.Parent);
            Assert.Same(m.modelRef.m_Mask, m.mask!.Transform.Parent);
            Assert.Equal(Monster.MaskAsset(1), m.mask.Name);
            Assert.NotEmpty(m.GetRenderers());
            if (boss)
                Assert.True(m.HasAnimation(AnimationName.SingSkill01), name + " cannot cast");

            // Two hits must land, not one, which shows that a strike also ends and starts again on
            // the model's clips. Patience caps the frames, and the loop leaves as soon as the
            // health is low enough.
            for (int i = 0; i < Patience && w.Heroine.hp > 1000 - 2 * m.AttackDamage + 0.01f; i++)
                w.Frame();
            Assert.True(w.Heroine.hp <= 1000 - 2 * m.AttackDamage + 0.01f, $"{name} landed {(1000 - w.Heroine.hp) / m.AttackDamage} hits");

            w.Heroine.SetAttackDamage(m, m.hp + 1);
            for (int i = 0; i < Patience && !w.Killed.Contains(m); i++)
                w.Frame();
            Assert.True(w.Killed.Contains(m), name + " never finished dying");
            w.Frame();
            Assert.False(m.SceneObject.ActiveSelf);
        }
        Assert.Equal(kinds.Length, w.Killed.Count);
        // MonsterWorld.Dispose checks errors only on a runtime of its own, so those logged on this
        // stage are checked here.
        Assert.Empty(stage.Errors);
    }
}
