/*
 * Steps frames on a DrawingHost and checks which renderers the camera system draws or culls, and
 * whether an animated figure is posed. Objects are moved between frames and the counts read again
 * after the next step, since culling is decided anew as each frame is gathered. Cube supplies the
 * mesh for plain and skinned renderers alike.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class CullingTests
{
    [Fact]
    public void OnlyRenderersInsideTheViewAreDrawnAndSkinnedFiguresFollowTheirBones()
    {
        var host = new DrawingHost();
        var runtime = new Runtime(host);
        var eye = new SceneObject("Eye");
        var camera = eye.AddComponent<Camera>();
        camera.Far = 100f;
        var cube = Cube();
        // The eye stays at the origin and sees along positive Z. The last box is 2 units deep and
        // starts at 149, well past the far plane at 100.
        var places = new[]
        {
            new Vector3(0, 0, 10), new Vector3(2, 1, 20), new Vector3(-3, 0, 50), // in front
            new Vector3(0, 0, -10), new Vector3(40, 0, 5), new Vector3(0, 0, 150), // behind, aside, past the far plane
        };
        foreach (var p in places)
        {
            var o = new SceneObject("Box");
            o.Transform.Position = p;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = cube;
            r.Material = Shaders.Create(Shaders.Toon);
        }
        // A skinned figure whose mesh was bound behind the camera but whose bones have walked in front of it.
        var figure = new SceneObject("Figure");
        var bone = new SceneObject("Hips", figure.Transform);
        bone.Transform.Position = new Vector3(0, 0, -20);
        var body = new SceneObject("Body", figure.Transform);
        body.Transform.Position = new Vector3(0, 0, -20);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        var skinned = Cube();
        // Four indices per vertex, all zero, with the full weight on the first, so every vertex
        // follows bone 0 alone.
        skinned.BoneIndices = new byte[skinned.Positions.Length * 4];
        skinned.BoneWeights = Enumerable.Repeat(new Vector4(1, 0, 0, 0), skinned.Positions.Length).ToArray();
        skinned.BindPoses = [Matrix4x4.CreateTranslation(0, 0, 20)];
        // Cube has already marked the mesh once, but the bone arrays were added after that, so it
        // is marked again.
        skinned.MarkChanged();
        skin.Mesh = skinned;
        skin.Bones = [bone.Transform];
        skin.Material = Shaders.Create(Shaders.Toon);

        host.Advance(1.0 / 30);
        runtime.Step();
        var counts = runtime.System<CameraSystem>().LastCounts;
        // The pair is drawn, then culled: three boxes in view, against three boxes plus the
        // skinned figure.
        Assert.Equal((3, 4), counts);

        // Only the bone moves; Body stays at -20, so culling by the renderer's own transform would
        // still leave the figure out.
        bone.Transform.Position = new Vector3(0, 0, 15);
        host.Advance(1.0 / 30);
        runtime.Step();
        Assert.Equal((4, 3), runtime.System<CameraSystem>().LastCounts);
        var pass = runtime.System<CameraSystem>().Frame!.Passes.Single();
        Assert.Single(pass.Items, i => i.Bones != null);
    }

    [Fact]
    public void AFigureIsPosedWhenDrawnAndNotWhenCulledOrHidden()
    {
        var host = new DrawingHost();
        var runtime = new Runtime(host);
        new SceneObject("Eye").AddComponent<Camera>();
        var figure = new SceneObject("Figure");
        figure.Transform.Position = new Vector3(0, 0, 10);
        var arm = new SceneObject("Arm", figure.Transform);
        var r = arm.AddComponent<MeshRenderer>();
        r.Mesh = Cube();
        r.Material = Shaders.Create(Shaders.Toon);
        var player = figure.AddComponent<Pinebrake.Engine.Animation>();
        player.AddClip(Clips.Turning("Wave", 1f, ClipWrap.Loop, 0, 90));
        player.Play("Wave");
        void Frame()
        {
            host.Advance(1.0 / 30);
            runtime.Step();
        }
        Frame();
        Frame();
        Assert.Equal(2, player.PosesSampled);
        // Behind the camera, the figure is culled and this frame must add no pose.
        figure.Transform.Position = new Vector3(0, 0, -10);
        Frame();
        host.DrawsFrames = false;
        // Back in view, so the only thing left to prevent posing is that the host shows no frames.
        figure.Transform.Position = new Vector3(0, 0, 10);
        Frame();
        Assert.Equal(2, player.PosesSampled);
        // Four frames of 1/30 s make about 0.133 s, while the two drawn ones make only 0.067, so
        // the clip's time must also run in frames where no pose is sampled.
        Assert.True(player["Wave"]!.Time > 0.13f);
    }

    private static Mesh Cube()
    {
        // Eight corners of a cube 2 units wide, with triangles for its two Z faces only; the tests
        // look at draw lists, not pixels.
        var m = new Mesh
        {
            Positions = [new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1), new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1)],
            Indices = [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6],
        };
        m.MarkChanged();
        return m;
    }
}
