/*
 * Builds small probe models, writes them to GLB bytes and reads them back, in the first two tests
 * through SharpGLTF and in the third through the engine's own ModelLoader. The first two compare
 * the mirrored Z axis in vertices, normals, bone offsets and animation keys. The third follows the
 * per-part outline flag through the file and into the loaded materials. Each test makes its own
 * ToyModel, so they can run in any order.
 */
using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using SharpGLTF.Schema2;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Our left-handed space goes out to glTF's right-handed one mirrored in Z, faces still facing out.</summary>
public sealed class GlbWriterTests
{
    [Fact]
    public void ForwardIsWrittenAsNegativeZAndFacesStayOutward()
    {
        var toy = new ToyModel("Probe", ModelRole.Prop);
        // A nose at +Z: the front of the probe.
        var cone = new MeshBuilder().Append(Shapes.Cone(0.2f, 1f, Vector4.One), Place.Turn(90, 0, 0));
        toy.Parts.Add(new ToyPart("mesh", cone, Skinned: false));
        var model = ModelRoot.ParseGLB(GlbWriter.Write(toy));
        var prim = model.LogicalMeshes[0].Primitives[0];
        var positions = prim.GetVertexAccessor("POSITION").AsVector3Array();
        // The cone is 1 long, so after the turn its tip lies at about Z = 1 and must be read back
        // at about Z = -1. The 0.01 of slack here and in the next check takes up rounding.
        Assert.True(positions.Min(p => p.Z) < -0.99f, "the nose at our +Z must be at glTF -Z");
        Assert.True(positions.Max(p => p.Z) < 0.01f);

        var normals = prim.GetVertexAccessor("NORMAL").AsVector3Array();
        foreach (var (a, b, c) in prim.GetTriangleIndices())
        {
            // glTF fronts are counter-clockwise: the face normal by the right-hand rule agrees with the vertex normals.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // Mirroring one axis also flips the winding of a triangle. If the writer mirrored the
            // positions and normals but kept the index order, this product would be negative. Only
            // its sign counts, so the sum of the normals needs no scaling.
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0);
        }
    }

    [Fact]
    public void BoneOffsetsAndKeyedTurnsAreMirrored()
    {
        var toy = new ToyModel("Probe", ModelRole.Prop);
        toy.Skeleton.Add("root", null, Vector3.Zero);
        toy.Skeleton.Add("nose", "root", new Vector3(0.5f, 1, 2));
        // Bind takes a bone by its index, in the order the bones were added: root is 0 and nose is
        // 1.
        toy.Parts.Add(new ToyPart("mesh", Shapes.Sphere(0.1f, Vector4.One).Bind(1), Skinned: true));
        toy.Clips.Add(new Clip("Turn", 1, loop: false).Rotate("nose", (0, new Vector3(0, 90, 0))).Move("nose", (0, new Vector3(0, 0, 1))));
        var model = ModelRoot.ParseGLB(GlbWriter.Write(toy));
        var nose = model.LogicalNodes.Single(n => n.Name == "nose");
        Assert.Equal(new Vector3(0.5f, 1, -2), nose.LocalTransform.Translation);

        var clip = model.LogicalAnimations.Single();
        var rotation = clip.FindRotationChannel(nose).GetRotationSampler().CreateCurveSampler().GetPoint(0);
        var translation = clip.FindTranslationChannel(nose).GetTranslationSampler().CreateCurveSampler().GetPoint(0);
        // The key's move is added to the bone's rest offset before the mirroring: 2 + 1 = 3,
        // written as -3.
        Assert.Equal(new Vector3(0.5f, 1, -3), translation);
        // Turning +Z towards +X in our space is turning -Z towards +X in glTF's.
        var ourForward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0));
        var theirForward = Vector3.Transform(-Vector3.UnitZ, rotation);
        // Our forward turns to about (1, 0, 0). A rotation whose sense was not mirrored along with
        // the axis would give X = -1 here.
        Assert.Equal(ourForward.X, theirForward.X, 4);
        Assert.Equal(-ourForward.Z, theirForward.Z, 4);
    }

    [Fact]
    public void PartsWithoutAnOutlineLoadWithNoneAndTheOthersKeepTheToonOutline()
    {
        var toy = new ToyModel("Probe", ModelRole.Prop);
        toy.Parts.Add(new ToyPart("pine", Shapes.Cone(0.2f, 1f, Vector4.One), Skinned: false));
        // The part without an outline stands between two that have one, so a flag that carried
        // over to the next part would show on the rock.
        toy.Parts.Add(new ToyPart("ground", Shapes.Disc(1f, _ => Vector4.One, 8, 1), Skinned: false, Outlined: false));
        toy.Parts.Add(new ToyPart("rock", Shapes.Sphere(0.3f, Vector4.One), Skinned: false));
        var model = ModelLoader.Load(GlbWriter.Write(toy), "Probe");
        // The node name is the key and ToDictionary throws on a duplicate, so the parts of this
        // probe need different names.
        var outlines = model.Nodes.SelectMany(n => n.Parts.Select(p => (n.Name, p.Material.Outline))).ToDictionary();
        Assert.Equal(Shaders.DefaultOutline, outlines["pine"]);
        Assert.Equal(Shaders.DefaultOutline, outlines["rock"]);
        Assert.Equal(0f, outlines["ground"]);
    }
}
