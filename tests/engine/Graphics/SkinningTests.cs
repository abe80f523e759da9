using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class SkinningTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TwoBonesBendTheSkinAroundTheJointWhereverTheRendererSits()
    {
        // Bone A at the origin, bone B one unit up; vertices on A, halfway, and on B.
        var root = new SceneObject("Rig");
        var a = new SceneObject("A", root.Transform).Transform;
        var b = new SceneObject("B", a).Transform;
        b.LocalPosition = new Vector3(0, 1, 0);
        var mesh = new Mesh
        {
            Positions = [new(0.5f, 0, 0), new(0.5f, 1, 0), new(0.5f, 2, 0)],
            Indices = [0, 1, 2],
            BoneIndices = [0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0],
            BoneWeights = [new(1, 0, 0, 0), new(0.5f, 0.5f, 0, 0), new(1, 0, 0, 0)],
            BindPoses = [Inverse(a.LocalToWorld), Inverse(b.LocalToWorld)],
        };
        mesh.MarkChanged();
        var holder = new SceneObject("Body", root.Transform);
        holder.Transform.LocalPosition = new Vector3(5, 0, 3);
        var skin = holder.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.Bones = [a, b];
        skin.Material = Shaders.Create(Shaders.Toon);

        // At rest the skin is where it was bound, in world space.
        var rest = World(skin);
        for (int i = 0; i < 3; i++)
            AssertClose(mesh.Positions[i], rest[i]);

        root.Transform.LocalPosition = new Vector3(0, 0, 10);
        b.LocalRotation = Rotations.Euler(0, 0, 90);
        var bent = World(skin);
        AssertClose(new Vector3(0.5f, 0, 10), bent[0]);
        // On B alone: (0.5, 1) from B's pivot turned a quarter about Z becomes (−1, 0.5) from it.
        AssertClose(new Vector3(-1f, 1.5f, 10), bent[2]);
        // Halfway: the average of the unbent and the fully bent point.
        AssertClose((new Vector3(0.5f, 1, 10) + new Vector3(0, 1.5f, 10)) * 0.5f, bent[1]);
    }

    private static Vector3[] World(SkinnedMeshRenderer r) =>
        Skinning.Positions(r.Mesh!, r.ComputeBoneMatrices()).Select(p => Vector3.Transform(p, r.Transform.LocalToWorld)).ToArray();

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var i) ? i : throw new InvalidOperationException();

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
