using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Character;

/// <summary>The character screen's figure on the baked heroine: parts on the body's hang points, the set effect of a matching
/// body and hair, the figure's own pool, and clips played on real time.</summary>
public sealed class FashionModelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const uint Body = 1, Hair = 2, OtherHair = 3, Weapon = 4;
    private readonly StockroomBakedTests.Baked baked;

    public FashionModelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheFigureWearsOnePartPerSlotShowsTheSetEffectOnlyForAMatchingSetAndReusesItsParts() =>
        FreshStatics.Run(typeof(FashionModelTests), nameof(Dressing), baked.App);

    [Fact]
    public void ClipsPlayOnRealTimeALoopGoesOnAndAOneShotCallsBackAFrameAfterItsEnd() =>
        FreshStatics.Run(typeof(FashionModelTests), nameof(RealTime), baked.App);

    private static FashionConfig Row(uint id, uint type, string model, uint set)
    {
        var row = new FashionConfig { FashionId = id, FashionType = type, Model = model, EffectNum = set };
        FashionConfig.dictionary[id] = row;
        return row;
    }

    // Copies made for the figure, leaving out the asset manager's own template.
    private static int Live(string name)
    {
        var template = Stockroom.GetAsset<SceneObject>(name);
        return Runtime.Current.Objects.Count(o => o.Name == name && o != template && o.Exists && !o.IsDestroying);
    }

    private static void Dressing(string app)
    {
        using var world = new HudWorld(app);
        var body = Row(Body, FashionModel.BodyType, "Role04_Body", 4);
        var hair = Row(Hair, FashionModel.HairType, "Role04_Hair", 4);
        var other = Row(OtherHair, FashionModel.HairType, "Role04_Hair", 9);
        var weapon = Row(Weapon, FashionModel.WeaponType, "Role04_Weapon", 4);
        var figure = new SceneObject("Figure").AddComponent<FashionModel>();
        figure.Transform.Rotation = Rotations.Euler(0, 180, 0);

        figure.Equip(body);
        figure.Equip(hair);
        figure.Equip(weapon);
        Assert.Same(figure.Transform, figure.bodyGO!.Transform.Parent);
        Assert.Same(figure.modelRef!.m_Head01, figure.hairGO!.Transform.Parent);
        Assert.Same(figure.modelRef.m_Weapon_HandR_01, figure.weaponGO!.Transform.Parent);
        Assert.True(Quaternion.Dot(Hero.WEAPOPN_ROTATION, figure.weaponGO.Transform.LocalRotation) > 0.9999f);
        var effect = figure.modelEffect!;
        Assert.Equal("model0004b", effect.Name);
        Assert.Same(figure.Transform, effect.Transform.Parent);
        // Set 4 leans its effect back by 20° about x, keeping the figure's turn.
        var lean = effect.Transform.EulerAngles;
        Assert.Equal(20f, lean.X, 2);
        Assert.Equal(180f, (lean.Y + 360f) % 360f, 2);

        // Another set's hair takes the effect off into the figure's pool; the matching hair brings the same one back.
        figure.Equip(other);
        Assert.Null(figure.modelEffect);
        Assert.False(effect.ActiveSelf);
        figure.Equip(hair);
        Assert.Same(effect, figure.modelEffect);
        Assert.True(effect.ActiveSelf);
        figure.Equip(weapon);
        Assert.Same(effect, figure.modelEffect);

        // Dressing again in the same fashions makes no new copies: one of each part is in use, the rest wait in the pool.
        var (bodyGO, hairGO, weaponGO) = (figure.bodyGO, figure.hairGO, figure.weaponGO);
        // Both hairs are one model: the pool hands the same copy back.
        for (int i = 0; i < 3; i++)
        {
            figure.Equip(body);
            figure.Equip(hair);
            figure.Equip(weapon);
        }
        Assert.Same(bodyGO, figure.bodyGO);
        Assert.Same(weaponGO, figure.weaponGO);
        Assert.Same(hairGO, figure.hairGO);
        Assert.Equal(1, Live("Role04_Body"));
        Assert.Equal(1, Live("Role04_Hair"));
        Assert.Equal(1, Live("Role04_Weapon"));
        Assert.Equal(1, Live("model0004b"));
        Assert.Single(figure.SceneObject.GetComponentsInChildren<HeroModelReference>());

        // Hidden, the figure lets go of what waits in its pool (the effect, here); the parts it wears stay.
        figure.Equip(other);
        figure.SceneObject.SetActive(false);
        world.Run(0.1);
        Assert.Equal(0, Live("model0004b"));
        Assert.Equal(1, Live("Role04_Hair"));
        Assert.Equal(1, Live("Role04_Body"));
    }

    private static void RealTime(string app)
    {
        using var world = new HudWorld(app);
        var figure = new SceneObject("Figure").AddComponent<FashionModel>();
        figure.Equip(Row(Body, FashionModel.BodyType, "Role04_Body", 4));
        var animation = figure.animation!;
        Time.TimeScale = 0f;

        world.Driver.Expect("AnimationExtensions:::" + FashionModel.IdleClip);
        figure.StartRoutine(AnimationExtensions.Play(animation, FashionModel.IdleClip, false, null));
        var idle = animation[FashionModel.IdleClip]!;
        int sampled = animation.PosesSampled;
        world.Run(0.5);
        Assert.InRange(idle.Time, 0.4f, 0.6f);
        Assert.True(animation.PosesSampled - sampled >= 10, "the routine writes the pose each frame");
        world.Run(idle.Length);
        Assert.True(idle.Playing);
        Assert.InRange(idle.Time, 0.3f, 0.7f);

        const string OneShot = "Win01";
        int completed = 0;
        var win = animation[OneShot]!;
        Assert.Equal(ClipWrap.Once, win.Wrap);
        figure.StartRoutine(AnimationExtensions.Play(animation, OneShot, false, () => completed++));
        world.Run(win.Length - 0.1);
        Assert.Equal(0, completed);
        world.Run(0.3);
        Assert.Equal(1, completed);
        world.Run(1);
        Assert.Equal(1, completed);
        Time.TimeScale = 1f;
    }
}
