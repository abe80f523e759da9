using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Sways a toy pine on two bones: the crown leans to and fro over the trunk.</summary>
internal sealed class ShowcaseSway : Component
{
    private const float Degrees = 7f, Speed = 1.7f;
    private const float BendStart = 0.25f, BendEnd = 0.9f;

    public Transform? Crown;

    /// <summary>Makes <paramref name="pine"/> a skinned pine of <paramref name="height"/> under this object, and returns its renderer.</summary>
    public SkinnedMeshRenderer Rig(Mesh pine, float height, Material material)
    {
        var root = new SceneObject("Trunk", Transform).Transform;
        Crown = new SceneObject("Crown", root).Transform;
        float bendAt = height * BendStart;
        Crown.LocalPosition = new Vector3(0f, bendAt, 0f);

        int n = pine.Positions.Length;
        var indices = new byte[n * 4];
        var weights = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            float t = Math.Clamp((pine.Positions[i].Y / height - BendStart) / (BendEnd - BendStart), 0f, 1f);
            float crown = t * t * (3f - 2f * t);
            indices[i * 4] = 0;
            indices[i * 4 + 1] = 1;
            weights[i] = new Vector4(1f - crown, crown, 0f, 0f);
        }
        pine.BoneIndices = indices;
        pine.BoneWeights = weights;
        // Bind poses undo each bone's rest pose relative to the renderer.
        pine.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -bendAt, 0f)];
        pine.MarkChanged();

        var renderer = AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = pine;
        renderer.Material = material;
        renderer.Bones = [root, Crown];
        renderer.RootBone = root;
        return renderer;
    }

    protected override void OnFrame()
    {
        if (Crown != null)
            Crown.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin((float)Time.Elapsed * Speed) * Degrees);
    }
}
