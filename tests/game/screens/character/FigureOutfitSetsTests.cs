using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Character;

/// <summary>Each shipped outfit set on the character screen's figure, scaled up on the UI layer: its parts hang on the body,
/// and its set effect plays there at the figure's scale.</summary>
public sealed class FigureOutfitSetsTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>About the figure's size among the screen's widgets (the UI root itself is scaled by 0.01).</summary>
    private const float FigureScale = 300f;

    private readonly StockroomBakedTests.Baked baked;

    public FigureOutfitSetsTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EverySetShowsItsEffectOnTheScaledUpFigure() => FreshStatics.Run(typeof(FigureOutfitSetsTests), nameof(Dress), baked.App);

    private static void Dress(string app)
    {
        using var world = new HudWorld(app);
        var shipped = CsvTableReader.Read<FashionConfig>(Path.Combine(Program.SourceRoot(), "tables", "FashionConfig.csv")).Rows.Cast<FashionConfig>().ToList();
        foreach (var row in shipped)
            FashionConfig.dictionary[row.FashionId] = row;
        var figure = new SceneObject("Figure", UIMgr.root!).AddComponent<FashionModel>();
        figure.Transform.LocalScale = new System.Numerics.Vector3(FigureScale);
        float worldScale = figure.Transform.LossyScale.Y;

        foreach (var outfit in Outfits.All)
        {
            foreach (var row in shipped.Where(r => r.EffectNum == outfit.Number).OrderByDescending(r => r.FashionType == FashionModel.BodyType))
                figure.Equip(row);
            figure.SceneObject.SetLayers(Layers.UI);
            Assert.Equal([outfit.BodyName, outfit.HairName, outfit.WeaponName], new[] { figure.bodyGO, figure.hairGO, figure.weaponGO }.Select(o => o!.Name));
            Assert.Same(figure.modelRef!.m_Head01, figure.hairGO!.Transform.Parent);
            Assert.Same(figure.modelRef.m_Weapon_HandR_01, figure.weaponGO!.Transform.Parent);
            var effect = figure.modelEffect!;
            Assert.Equal($"model000{outfit.Number}b", effect.Name);
            Assert.Same(figure.Transform, effect.Transform.Parent);

            world.Run(1.0);
            var systems = effect.GetComponentsInChildren<ParticleSystem>();
            Assert.True(systems.Sum(p => p.ParticleCount) > 0, effect.Name);
            Assert.All(systems, p => Assert.Equal(Layers.UI, p.SceneObject.Layer));
            // The particles are laid out in the figure's space: they spread about her as wide as she is, not a hundredth of it.
            var (low, high) = Spread(systems);
            Assert.InRange(high.X - low.X, 0.3f * worldScale, 3f * worldScale);
        }
    }

    private static (System.Numerics.Vector3 Low, System.Numerics.Vector3 High) Spread(IEnumerable<ParticleSystem> systems)
    {
        var low = new System.Numerics.Vector3(float.MaxValue);
        var high = new System.Numerics.Vector3(float.MinValue);
        foreach (var p in systems)
        {
            if (p.WorldBounds is not { } box)
                continue;
            low = System.Numerics.Vector3.Min(low, box.Centre - box.Extents);
            high = System.Numerics.Vector3.Max(high, box.Centre + box.Extents);
        }
        return (low, high);
    }
}
