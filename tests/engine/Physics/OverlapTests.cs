using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Physics;

public sealed class OverlapTests : IDisposable
{
    private const int Monsters = 9;
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static BoxCollider Box(string name, Vector3 at, Vector3 size, Vector3 euler = default, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        o.Transform.EulerAngles = euler;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    // Queries: centre, half extents, Y rotation of the query box, and whether it reaches the unit box at (2, 0, 0).
    [Theory]
    [InlineData(1.0f, 0.4f, 0f, false)]   // faces 0.1 apart
    [InlineData(1.0f, 0.6f, 0f, true)]    // faces overlap by 0.1
    [InlineData(0.9f, 0.5f, 45f, true)]   // the turned corner reaches 0.9 + 0.707
    [InlineData(0.7f, 0.5f, 45f, false)]  // ... but not from 0.7
    [InlineData(2.0f, 0.01f, 30f, true)]  // a tiny box inside
    public void OrientedQueryBoxesMeetTheColliderWhereTheirShapesDo(float x, float half, float yaw, bool hits)
    {
        Box("Target", new Vector3(2, 0, 0), Vector3.One);
        var found = Pinebrake.Engine.Physics.OverlapBox(new Vector3(x, 0, 0), new Vector3(half), Rotations.Euler(0, yaw, 0));
        Assert.Equal(hits, found.Length == 1);
    }

    [Fact]
    public void EdgeAgainstEdgeNeedsTheCrossAxes()
    {
        // A cube on its edge (turned about Z) under a cube on its edge turned about X: the top edge runs along Z,
        // the bottom edge along X. No face axis separates them; only the cross of the two edges (world Y) does.
        // The pair is then turned as a whole, so that their world bounds overlap and cannot decide either.
        var world = Rotations.Euler(30, 20, 10);
        var lower = Box("Lower", Vector3.Zero, Vector3.One);
        lower.Transform.Rotation = Rotations.Euler(0, 0, 45) * world;
        var q = Rotations.Euler(45, 0, 0) * world;
        float touching = MathF.Sqrt(2f);
        Vector3 Above(float y) => Vector3.Transform(new Vector3(0, y, 0), world);
        Assert.Empty(Pinebrake.Engine.Physics.OverlapBox(Above(touching + 0.05f), new Vector3(0.5f), q));
        Assert.Single(Pinebrake.Engine.Physics.OverlapBox(Above(touching - 0.05f), new Vector3(0.5f), q));
    }

    [Fact]
    public void SeparatedBoxesNeverShareAPoint()
    {
        // A sampled cross-check of the separating-axis test on random boxes: when it reports no overlap,
        // no sample point of one box may lie inside the other.
        var rng = new Random(7);
        int overlaps = 0;
        for (int trial = 0; trial < 200; trial++)
        {
            var a = WorldShape.Box(RandomVector(rng, 1f), RandomVector(rng, 0.5f) + new Vector3(0.3f), RandomRotation(rng));
            var b = WorldShape.Box(RandomVector(rng, 1f), RandomVector(rng, 0.5f) + new Vector3(0.3f), RandomRotation(rng));
            bool reported = Overlap.Test(a, b);
            bool sampled = SharesAPoint(a, b);
            Assert.False(sampled && !reported, $"trial {trial}: boxes share a point but were reported apart");
            if (reported)
                overlaps++;
        }
        Assert.InRange(overlaps, 20, 190);
    }

    [Fact]
    public void QueriesFilterByLayerTriggersAndActivity()
    {
        var monster = Box("Monster", Vector3.Zero, Vector3.One, layer: Monsters);
        var other = Box("Pet", new Vector3(0.5f, 0, 0), Vector3.One);
        var effect = Box("Effect", Vector3.Zero, Vector3.One, layer: Monsters);
        effect.IsTrigger = true;
        int mask = 1 << Monsters;
        Assert.Equal([monster, effect], Pinebrake.Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, mask));
        Assert.Equal([monster], Pinebrake.Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, mask, includeTriggers: false));
        monster.SceneObject.SetActive(false);
        Assert.Empty(Pinebrake.Engine.Physics.OverlapSphere(Vector3.Zero, 0.2f, mask, includeTriggers: false));
        Assert.Single(Pinebrake.Engine.Physics.OverlapSphere(new Vector3(1.2f, 0, 0), 0.2f));
        Assert.NotNull(other);
    }

    [Fact]
    public void SpheresAndCapsulesFollowScaleAndRotation()
    {
        var o = new SceneObject("Pillar");
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 4f;
        o.Transform.EulerAngles = new Vector3(0, 0, 90); // lies along X
        Assert.Single(Pinebrake.Engine.Physics.OverlapSphere(new Vector3(2.3f, 0, 0), 0.4f));
        Assert.Empty(Pinebrake.Engine.Physics.OverlapSphere(new Vector3(0, 1.2f, 0), 0.4f));
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, 10, 0);
        ball.Transform.LocalScale = new Vector3(2);
        ball.AddComponent<SphereCollider>().Center = new Vector3(0, 1, 0); // world centre (0, 12, 0), radius 1
        Assert.Single(Pinebrake.Engine.Physics.OverlapBox(new Vector3(0, 13.9f, 0), new Vector3(1), Quaternion.Identity));
        Assert.Empty(Pinebrake.Engine.Physics.OverlapBox(new Vector3(1.6f, 13.6f, 0), new Vector3(0.5f), Quaternion.Identity));
    }

    private static Vector3 RandomVector(Random r, float scale) =>
        new Vector3(r.NextSingle(), r.NextSingle(), r.NextSingle()) * 2f * scale - new Vector3(scale);

    private static Quaternion RandomRotation(Random r) =>
        Rotations.Euler(r.NextSingle() * 360f, r.NextSingle() * 360f, r.NextSingle() * 360f);

    private static bool SharesAPoint(in WorldShape a, in WorldShape b) => AnySampleInside(a, b) || AnySampleInside(b, a);

    private static bool AnySampleInside(in WorldShape from, in WorldShape into)
    {
        const int n = 8;
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
                for (int k = 0; k <= n; k++)
                {
                    var p = from.Center + from.X * (2f * i / n - 1f) + from.Y * (2f * j / n - 1f) + from.Z * (2f * k / n - 1f);
                    if (Overlap.PointBoxDistance(p, into) <= 0f)
                        return true;
                }
        return false;
    }
}
