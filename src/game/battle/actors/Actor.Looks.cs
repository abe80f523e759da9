using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    public const string IceMaterial = "M_Ice";
    public const string CloneMaterial = "M_Fenshen";
    public const string TransformMaterial = "M_Bianshen";
    public const string ModelTextureSlot = "_ModTex";
    public const string TransformTextureSlot = "_Bianshen";

    /// <summary>Puts on a temporary look: frozen, clone or transformed.</summary>
    public void SetMaterial(ActorMaterial kind)
    {
        var (asset, slot) = kind switch
        {
            ActorMaterial.Ice => (IceMaterial, ModelTextureSlot),
            ActorMaterial.fenshen => (CloneMaterial, ModelTextureSlot),
            ActorMaterial.bianshen => (TransformMaterial, TransformTextureSlot),
            _ => ("", ""),
        };
        if (asset.Length == 0)
            return;
        var mat = Stockroom.GetAsset<Material>(asset);
        if (mat == null)
        {
            Log.Error(Name + " 找不到材质: " + asset);
            return;
        }
        material = kind;
        SetMaterial(mat, slot);
    }

    /// <summary>Puts <paramref name="mat"/> on every look renderer.</summary>
    /// <remarks>With a slot name each renderer gets its own copy carrying its former main texture in that slot.</remarks>
    public void SetMaterial(Material mat, string shaderTexName)
    {
        foreach (var renderer in GetRenderers())
        {
            if (string.IsNullOrEmpty(shaderTexName))
            {
                renderer.Material = mat;
                continue;
            }
            var own = new Material(mat);
            own.SetTexture(shaderTexName, renderer.Material?.MainTexture);
            renderer.Material = own;
        }
    }

    /// <summary>Gives every look renderer back its default material.</summary>
    public void RevertMaterial()
    {
        if (material == ActorMaterial.None)
            return;
        var renderers = GetRenderers();
        var defaults = GetDefaultMaterials();
        for (int i = 0; i < renderers.Length; i++)
            renderers[i].Material = defaults[i];
        material = ActorMaterial.None;
    }

    /// <summary>The renderers that take looks; every kind of actor that takes looks answers it.</summary>
    /// <exception cref="NotImplementedException">This kind takes no looks.</exception>
    public virtual Renderer[] GetRenderers() =>
        throw new NotImplementedException(SceneObject.Name + "未实现SetMaterial(Material mat)方法！");

    /// <summary>The default material of each renderer of <see cref="GetRenderers"/>, index by index.</summary>
    /// <exception cref="NotImplementedException">This kind takes no looks.</exception>
    public virtual Material?[] GetDefaultMaterials() =>
        throw new NotImplementedException(SceneObject.Name + "未实现GetDefaultMaterials()方法！");
}
