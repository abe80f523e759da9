/*
 * Checks when a baked health bar shows, what share it fills and where it stands. Both scenarios
 * run on fresh statics in a HudWorld: they attach a bar to an actor through Bar, change the
 * actor's HP or position, and let frames pass before reading fill and place. FirstHurt compares a
 * following bar with one shown at once, and Pooled hands one bar from a first actor to a second.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Actors;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Ui;

/// <summary>The baked health bars: hidden until the first hurt, then following the actor, and let go of it in the pool.</summary>
public sealed class HPBarTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public HPBarTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData("MonsterHPBar")]
    [InlineData("HeroHPBar")]
    public void ABarStaysHiddenUntilItsActorIsFirstHurtThenShowsTheShareLeftAtItsFeet(string asset) =>
        FreshStatics.Run(typeof(HPBarTests), nameof(FirstHurt), baked.App, asset);

    [Fact]
    public void ABarFiledInThePoolLetsGoOfItsActorAndServesTheNextOneAlone() =>
        FreshStatics.Run(typeof(HPBarTests), nameof(Pooled), baked.App);

    /// <summary>
    /// Takes the bar from the Stockroom, which may hand back a pooled one, so SetData must bind it
    /// to the new actor each time. The default type follows its actor and starts hidden.
    /// </summary>
    private static HPBar Bar(string asset, Actor actor, int type = HPBar.FollowingType)
    {
        var go = Stockroom.GetInstance(asset);
        var bar = go.GetComponent<HPBar>()!;
        bar.SetData(type, actor);
        UIMgr.setViewLayer(go, UILayerType.Layer1);
        go.Transform.LocalScale = Vector3.One;
        return bar;
    }

    /// <summary>
    /// Recomputed at each check, since the expected canvas point changes as the actor moves.
    /// </summary>
    private static Vector2 Feet(Actor actor) => UIMgr.MainCamera2Canvas(actor.Transform.Position);

    private static void FirstHurt(string app, string asset)
    {
        using var world = new HudWorld(app);
        var fighter = Models.OnOwnModel("A", Models.Standard()).WithHp(200);
        fighter.Transform.Position = new Vector3(1, 0, 2);
        var bar = Bar(asset, fighter);
        world.Run(0.1);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.False(bar.isShow);

        fighter.HP -= 50;
        // No frame has run since the loss, so the change of HP itself must show the bar. Fill and
        // place are read only after frames: 150 of 200 left gives 0.75.
        Assert.True(bar.SceneObject.ActiveSelf);
        world.Run(0.1);
        Assert.Equal(0.75f, bar.m_Content!.FillAmount, 3);
        Assert.Equal(Feet(fighter), bar.rectTrans!.AnchoredPosition);

        fighter.Transform.Position = new Vector3(-2, 0, 3);
        world.Run(0.1);
        Assert.Equal(Feet(fighter), bar.rectTrans.AnchoredPosition);

        // Shown at once and left where it was first put.
        var other = Models.OnOwnModel("B", Models.Standard()).WithHp(100);
        var fixedBar = Bar(asset, other, HPBar.ShownType);
        Assert.True(fixedBar.SceneObject.ActiveSelf);
        var first = fixedBar.rectTrans!.AnchoredPosition;
        other.Transform.Position = new Vector3(3, 0, 3);
        world.Run(0.1);
        Assert.Equal(first, fixedBar.rectTrans.AnchoredPosition);
        Assert.Equal(1f, fixedBar.m_Content!.FillAmount, 3);
    }

    private static void Pooled(string app)
    {
        using var world = new HudWorld(app);
        var first = Models.OnOwnModel("First", Models.Standard()).WithHp(100);
        var bar = Bar("MonsterHPBar", first);
        first.HP -= 10;
        world.Run(0.1);
        Assert.True(bar.SceneObject.ActiveSelf);

        ObjectPool.global.Push(bar.SceneObject);
        // The bar is now in the pool while its former actor lives on; a hurt that still reached it
        // would switch it back on.
        first.HP -= 10;
        world.Run(0.1);
        Assert.False(bar.SceneObject.ActiveSelf);

        var second = Models.OnOwnModel("Second", Models.Standard()).WithHp(100);
        second.Transform.Position = new Vector3(4, 0, 0);
        var again = Bar("MonsterHPBar", second);
        // The same instance must come back, or the checks below would say nothing about leftovers
        // from the first actor.
        Assert.Same(bar, again);
        Assert.False(again.SceneObject.ActiveSelf);
        // Only the second actor may wake the bar now. Its own loss of 40 from 100 then fills 0.6,
        // whereas the first actor stands at 70.
        first.HP -= 10;
        world.Run(0.1);
        Assert.False(again.SceneObject.ActiveSelf);
        second.HP -= 40;
        world.Run(0.1);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(0.6f, again.m_Content!.FillAmount, 3);
        Assert.Equal(Feet(second), again.rectTrans!.AnchoredPosition);
    }
}
