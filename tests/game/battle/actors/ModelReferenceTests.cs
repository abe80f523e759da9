/*
 * Checks how a monster model's reference holder finds its parts. GetHangPoint searches by name
 * from the model's root, and AutoAppoint stores the hang points together with the body renderer
 * and its material in fields. Each test builds a small hierarchy where a wrong search order or a
 * wrong rule for inactive parts would pick a different object.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>Hang points found by name over the whole model, inactive parts included, first in hierarchy order.</summary>
public sealed class ModelReferenceTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheFirstOfTwoNamesakesInHierarchyOrderWinsAndAnAbsentNameGivesNone()
    {
        var model = new SceneObject("211001");
        var body = new SceneObject("body", model.Transform);
        var deep = new SceneObject("Head_FX01", body.Transform);
        var hidden = new SceneObject("weapon_handL_01", body.Transform);
        hidden.SetActive(false);
        // This namesake is nearer the root but comes after body's children in depth-first order,
        // so a level-by-level search would wrongly return it.
        _ = new SceneObject("Head_FX01", model.Transform);
        var holder = model.AddComponent<MonsterModelReference>();

        Assert.Same(deep.Transform, holder.GetHangPoint("Head_FX01"));
        Assert.Same(hidden.Transform, holder.GetHangPoint("weapon_handL_01"));
        // The search includes the model's root object itself.
        Assert.Same(model.Transform, holder.GetHangPoint("211001"));
        Assert.Null(holder.GetHangPoint("Mask_Reference01"));

        holder.AutoAppoint();
        Assert.Same(deep.Transform, holder.m_Head);
        Assert.Same(hidden.Transform, holder.m_HandL);
        Assert.Null(holder.m_Mask);
    }

    [Fact]
    public void AMonsterTakesItsLooksOnTheFirstActiveSkin()
    {
        var model = new SceneObject("211002");
        var off = new SceneObject("old_body", model.Transform);
        off.AddComponent<SkinnedMeshRenderer>().Material = new Material("Toon");
        // Inactive parts count as hang points but not as the body: this skin comes first and must
        // still be passed over.
        off.SetActive(false);
        var on = new SceneObject("body", model.Transform).AddComponent<SkinnedMeshRenderer>();
        var skin = new Material("Toon") { Name = "Skin" };
        on.Material = skin;
        var holder = model.AddComponent<MonsterModelReference>();
        holder.AutoAppoint();
        Assert.Same(on, holder.m_BodyRenderer);
        Assert.Same(skin, holder.m_BodyDefaultMaterial);
    }
}
