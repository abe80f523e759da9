/*
 * Checks that ModelLoader turns glTF files into engine models: axes, winding, skin, clips, events,
 * materials, and errors for bytes that are no model. The files are built in memory with the schema
 * API, and Figure and GlbWriter mirror Z on the way in, so the expected values can be written in
 * the engine's own left-handed space. One test goes on to put the loaded model and a template made
 * from it into a bundle, then reads both back.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pinebrake.Engine;
using SharpGLTF.Schema2;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class ModelLoaderTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A figure facing +Z in our space: hips with a spine bone, a skinned body, a rigid nose in front, and two clips.</summary>
    private static byte[] Figure()
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Figure");
        var hips = scene.CreateNode("Hips");
        var spine = hips.CreateNode("Spine");
        // The spine's pivot stands at height 1; the bent vertex is worked out from it later.
        spine.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, null, GlbWriter.ToGltf(new Vector3(0, 1, 0)));
        var head = spine.CreateNode("Head");
        // Turned a quarter to the right in our space: its forward is +X.
        head.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, GlbWriter.ToGltf(Rotations.Euler(0, 90, 0)), GlbWriter.ToGltf(new Vector3(0, 0.5f, 0)));

        // The nose sits 0.3 in front of the hips, at our +Z.
        var noseMesh = model.CreateMesh("Nose");
        var prim = noseMesh.CreatePrimitive();
        Vector3[] nose = [new(0, 0, 0.3f), new(0.1f, 0, 0.3f), new(0, 0.1f, 0.3f)];
        prim.SetVertexAccessor("POSITION", GlbWriter.Vertices(model, nose.Select(GlbWriter.ToGltf).ToArray(), DimensionType.VEC3));
        prim.SetVertexAccessor("COLOR_0", GlbWriter.Vertices(model, new[] { new Vector4(1, 0, 0, 1), new Vector4(0, 1, 0, 1), new Vector4(0, 0, 1, 1) }, DimensionType.VEC4));
        // The indices keep their order although the points were mirrored, so the loader has to
        // reverse the winding itself.
        prim.SetIndexAccessor(GlbWriter.Indices(model, [0, 1, 2]));
        var material = model.CreateMaterial("Skin");
        material.InitializePBRMetallicRoughness();
        prim.Material = material;
        scene.CreateNode("NoseNode").Mesh = noseMesh;

        // The body: one vertex on the hips, one on the spine.
        var bodyMesh = model.CreateMesh("Body");
        var body = bodyMesh.CreatePrimitive();
        Vector3[] points = [new(0.2f, 0, 0), new(0.2f, 1.5f, 0), new(-0.2f, 0, 0)];
        body.SetVertexAccessor("POSITION", GlbWriter.Vertices(model, points.Select(GlbWriter.ToGltf).ToArray(), DimensionType.VEC3));
        // Four joint slots per vertex, each an index into the joints bound below: 0 is the hips, 1
        // the spine. The second vertex therefore hangs on the spine, the other two on the hips.
        body.SetVertexAccessor("JOINTS_0", GlbWriter.Joints(model, [0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0]));
        body.SetVertexAccessor("WEIGHTS_0", GlbWriter.Vertices(model, new[] { new Vector4(1, 0, 0, 0), new Vector4(1, 0, 0, 0), new Vector4(1, 0, 0, 0) }, DimensionType.VEC4));
        body.SetIndexAccessor(GlbWriter.Indices(model, [0, 1, 2]));
        var skin = model.CreateSkin("Rig");
        // The bind pose is taken from where the joints stand now, so the spine must have its place
        // before this call.
        skin.BindJoints(Matrix4x4.Identity, hips, spine);
        var bodyNode = scene.CreateNode("Body");
        bodyNode.Mesh = bodyMesh;
        bodyNode.Skin = skin;

        var idle = model.CreateAnimation("Idle01");
        // The first key equals the rest pose, so the figure still stands at its modelled height
        // when this clip begins.
        idle.CreateTranslationChannel(spine, new Dictionary<float, Vector3> { [0f] = GlbWriter.ToGltf(new Vector3(0, 1, 0)), [1f] = GlbWriter.ToGltf(new Vector3(0, 1.2f, 0)) }, true);
        var swing = model.CreateAnimation("Attack01");
        swing.CreateRotationChannel(spine, new Dictionary<float, Quaternion> { [0f] = Quaternion.Identity, [0.6f] = GlbWriter.ToGltf(Rotations.Euler(0, 0, 90)) }, true);
        // The two events cover both kinds of argument, text and number. The second lies 0.00002 s
        // past the last key at 0.6 s, to show that it is pulled back to the clip's end.
        swing.Extras = JsonNode.Parse("""[{"time":0.4,"name":"Hit","arg":"AttackFrame_01"},{"time":0.60002,"name":"Over","arg":2.5}]""");
        return model.WriteGLB().ToArray();
    }

    [Fact]
    public void ARoundTripKeepsTheFigureFacingForwardWithItsBonesClipsAndEvents()
    {
        var model = ModelLoader.Load(Figure(), "hero");
        var o = model.CreateInstance();
        f.Frame();

        // Forward stays forward: the nose is in front (+Z), and the turned head faces +X.
        var nose = o.Transform.Find("NoseNode")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.All(nose.Mesh!.Positions, p => Assert.Equal(0.3f, p.Z, 5));
        var head = o.Transform.Find("Hips/Spine/Head")!;
        Assert.True(Vector3.Distance(Vector3.UnitX, head.Forward) < 1e-4f, $"head faces {head.Forward}");
        // The heights add up down the chain: 1 for the spine plus 0.5 for the head.
        Assert.Equal(new Vector3(0, 1.5f, 0), head.Position);

        // The winding is mirrored with the points: the triangle whose front faced the file's +Z faces our −Z.
        var m = nose.Mesh;
        // In the file's order the edges (0.1, 0, 0) and (0, 0.1, 0) give a normal along +Z; with
        // the winding reversed it points along −Z.
        var n = Vector3.Cross(m.Positions[m.Indices[1]] - m.Positions[m.Indices[0]], m.Positions[m.Indices[2]] - m.Positions[m.Indices[0]]);
        Assert.True(n.Z < 0, $"normal {n}");
        Assert.Equal(new Colour(1, 0, 0).ToRgba32(), m.Colours[0]);
        Assert.Equal(Shaders.Toon, nose.Material!.Shader);

        // Skin: bones by name, bind poses that put the skin where it was modelled.
        var skin = o.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        // Bone order matters as much as the names, because the vertices refer to bones by index.
        Assert.Equal(["Hips", "Spine"], skin.Bones.Select(b => b.SceneObject.Name));
        // The skinned positions are local to the renderer, so its own matrix takes them to world
        // space.
        var rest = Skinning.Positions(skin.Mesh!, skin.ComputeBoneMatrices()).Select(p => Vector3.Transform(p, skin.Transform.LocalToWorld)).ToArray();
        Assert.True(Vector3.Distance(new Vector3(0.2f, 1.5f, 0), rest[1]) < 1e-4f, $"rest {rest[1]}");

        // Clips: loop by name, events from the extras, the pose turned back into our space.
        var animation = o.GetComponent<Pinebrake.Engine.Animation>()!;
        Assert.Equal(ClipWrap.Loop, animation.GetClip("Idle01")!.Wrap);
        // No Play call came before this: the instance starts its idle clip by itself.
        Assert.True(animation.IsPlaying("Idle01"));
        var attack = animation.GetClip("Attack01")!;
        Assert.Equal(ClipWrap.Once, attack.Wrap);
        Assert.Equal(0.6f, attack.Length, 4);
        // A text argument leaves the number at 0, while a numeric one is kept both as a number and
        // as its text.
        Assert.Equal([("Hit", "AttackFrame_01", 0f), ("Over", "2.5", 2.5f)], attack.Events.Select(e => (e.Name, e.Text, e.Number)));
        // Written a hair past the last key, the last event still sits on the last frame.
        Assert.Equal(attack.Length, attack.Events[1].Time);
        animation.Play("Attack01");
        // Jumps to the end of the clip, 0.6 s, and Sample then poses the bones without a frame
        // having to run.
        animation["Attack01"]!.NormalizedTime = 1f;
        animation.Sample();
        var spine = o.Transform.Find("Hips/Spine")!;
        Assert.InRange(Rotations.Angle(Rotations.Euler(0, 0, 90), spine.LocalRotation), 0f, 0.1f);
        // The spine's vertex, (0.2, 0.5) from its pivot at height 1, turned a quarter about Z.
        var bent = Vector3.Transform(Skinning.Positions(skin.Mesh!, skin.ComputeBoneMatrices())[1], skin.Transform.LocalToWorld);
        // The offset (0.2, 0.5) turns into (−0.5, 0.2); adding the pivot's height of 1 gives
        // (−0.5, 1.2).
        Assert.True(Vector3.Distance(new Vector3(-0.5f, 1.2f, 0), bent) < 1e-4f, $"bent {bent}");
    }

    [Fact]
    public void ABundledModelAndATemplateBuiltFromItComeBackSharingTheModelsParts()
    {
        var glb = Figure();
        var baked = ModelLoader.Load(glb, "hero");
        var writer = new BundleWriter("role/hero.ab");
        writer.AddModel("hero", glb, model: baked);
        // The model is told its bundle before the template is written, as the template has to lead
        // back to this model's mesh and clips.
        baked.RecordPlace(writer.Name);
        var prefab = baked.CreateInstance();
        prefab.Name = "HeroPrefab";
        writer.AddTemplate("HeroPrefab", prefab);
        var bundle = Bundle.FromBytes(writer.ToBytes(), "hero.ab");

        var model = bundle.LoadAsset<Model>("hero")!;
        var copy = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("HeroPrefab")!);
        var skin = copy.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        // Same object, not merely equal: the copy must use the mesh of the loaded model.
        Assert.Same(model.FindPart(skin.Mesh!.Name, typeof(Pinebrake.Engine.Mesh)), skin.Mesh);
        Assert.Equal(["Hips", "Spine"], skin.Bones.Select(b => b.SceneObject.Name));
        // Bones are the opposite case from meshes and clips: they must belong to the copy, or
        // moving one instance would bend another.
        Assert.True(skin.Bones.All(b => b.IsChildOf(copy.Transform)));
        var animation = copy.GetComponent<Pinebrake.Engine.Animation>()!;
        Assert.Same(model.Clips.Single(c => c.Name == "Attack01"), animation.GetClip("Attack01"));
        Assert.True(animation.Play("Attack01"));
    }

    /// <summary>
    /// Zero is a valid width and is kept. A negative number, a text, a missing entry or no extras
    /// at all gives the default.
    /// </summary>
    [Theory]
    [InlineData("""{"outline":0}""", 0f)]
    [InlineData("""{"outline":0.05}""", 0.05f)]
    [InlineData("""{"outline":-1}""", Shaders.DefaultOutline)]
    [InlineData("""{"outline":"thin"}""", Shaders.DefaultOutline)]
    [InlineData("""{"other":1}""", Shaders.DefaultOutline)]
    [InlineData(null, Shaders.DefaultOutline)]
    public void AMaterialsExtrasMaySetItsOutlineWidth(string? extras, float outline)
    {
        var model = ModelRoot.CreateModel();
        var mesh = model.CreateMesh("Tri");
        var prim = mesh.CreatePrimitive();
        // The points go in unmirrored, since this test looks at the material alone.
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        prim.SetVertexAccessor("POSITION", GlbWriter.Vertices(model, points, DimensionType.VEC3));
        prim.SetIndexAccessor(GlbWriter.Indices(model, [0, 1, 2]));
        var material = model.CreateMaterial("Paint");
        if (extras != null)
            material.Extras = JsonNode.Parse(extras);
        prim.Material = material;
        model.UseScene("Scene").CreateNode("Tri").Mesh = mesh;

        var loaded = ModelLoader.Load(model.WriteGLB().ToArray(), "tri");
        Assert.Equal(outline, loaded.Nodes.Single(n => n.Name == "Tri").Parts.Single().Material.Outline);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[0])]
    public void ADamagedFileIsAnErrorThatNamesTheModel(byte[] bytes)
    {
        // Throws accepts this exact exception type, so an error from the glTF library that came
        // through unwrapped would fail here, for junk bytes and an empty file alike.
        var e = Assert.Throws<InvalidDataException>(() => ModelLoader.Load(bytes, "monster_07"));
        Assert.Contains("monster_07", e.Message);
    }
}
