/*
 * Checks shapes, skinning and clips by calculation. The first two tests work on shapes made on the
 * spot: the winding of convex bodies and the area of a triangulated outline. The last two build
 * the models of ActorCatalogue and Catalogue and look at their bone weights and looping clips, so
 * a model added to either is covered without a change here.
 */
using System.Numerics;
using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>The modelling kit's shapes are closed toward the outside, and every skinned vertex is fully weighted.</summary>
public sealed class ShapesTests
{
    /// <summary>
    /// These names select the arms of the switch below. Its default arm builds the mirrored cone,
    /// so a new name without an arm would be tested as that shape.
    /// </summary>
    public static TheoryData<string> ConvexShapes => new() { "ellipsoid", "cone", "lathe", "extrude", "flat-ellipsoid", "mirrored-cone" };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void FacesOfConvexShapesPointAwayFromTheirCentre(string shape)
    {
        var mesh = shape switch
        {
            "ellipsoid" => Shapes.Ellipsoid(new Vector3(1, 0.5f, 2), Vector4.One),
            "cone" => Shapes.Cone(1, 2, Vector4.One),
            "lathe" => Shapes.Lathe([new(0.5f, 0), new(1, 0.5f), new(0.6f, 1.5f)], Vector4.One),
            "extrude" => Shapes.Extrude([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 0.5f, Vector4.One),
            "flat-ellipsoid" => Shapes.Ellipsoid(Vector3.One, Vector4.One, 7, 4, flat: true),
            _ => Shapes.Cone(1, 2, Vector4.One).MirroredX(),
        };
        var (min, max) = mesh.Bounds();
        var centre = (min + max) / 2;
        // An empty mesh would pass the loop below with nothing checked.
        Assert.True(mesh.TriangleCount > 4);
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            // The cross product gives the side the winding faces. Seen from inside a convex body
            // each face looks away, so a positive product with the direction from the centre is
            // enough. A concave shape does not belong in this list: its correct faces may look
            // toward the centre.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - centre) > 0, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void ConcaveOutlinesAreTriangulatedToTheirArea()
    {
        // An L shape: area 3.
        var outline = new List<Vector2> { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        var triangles = Polygon.Triangulate(Polygon.CounterClockwise(outline));
        // The triangles index the outline as CounterClockwise returns it, so the corners must be
        // looked up in that list and not in the raw outline.
        var pts = Polygon.CounterClockwise(outline);
        float area = triangles.Sum(t => Polygon.SignedArea([pts[t.Item1], pts[t.Item2], pts[t.Item3]]));
        // A simple outline of n corners splits into n - 2 triangles, here 6 - 2 = 4. The areas are
        // signed, so a triangle wound backwards would lower the sum.
        Assert.Equal(4, triangles.Count);
        Assert.Equal(3f, area, 4);
    }

    [Fact]
    public void EverySkinnedVertexOfTheRealModelsIsWeightedToOne()
    {
        // OfType drops the actors whose Build is null, which have no model to check.
        foreach (var build in ActorCatalogue.All.Select(a => a.Build).OfType<Func<ToyModel>>().Concat(Catalogue.Models.Select(m => m.Build)))
        {
            var model = build();
            foreach (var part in model.Parts.Where(p => p.Skinned))
                foreach (var v in part.Mesh.Vertices)
                {
                    var w = v.Skin.Weights;
                    // Skinning blends bone transforms by these weights, so a sum other than 1
                    // would pull the vertex toward the origin or push it away.
                    Assert.Equal(1f, w.X + w.Y + w.Z + w.W, 4);
                    Assert.All(v.Skin.Pairs(), p => Assert.InRange(p.Bone, 0, model.Skeleton.Bones.Count - 1));
                }
        }
    }

    [Fact]
    public void LoopingClipsEndWhereTheyBegin()
    {
        foreach (var build in ActorCatalogue.All.Select(a => a.Build).OfType<Func<ToyModel>>().Concat(Catalogue.Models.Select(m => m.Build)))
            foreach (var clip in build().Clips.Where(c => c.Loop))
                foreach (var (bone, track) in clip.Tracks)
                {
                    var start = track.RotationAt(0);
                    var end = track.RotationAt(clip.Duration);
                    // A quaternion and its negative are the same rotation, hence the absolute
                    // value. A product of 0.9999 allows a difference of about 1.6 degrees.
                    Assert.True(MathF.Abs(Quaternion.Dot(start, end)) > 0.9999f, $"{clip.Name} {bone} jumps at the loop");
                    Assert.True(Vector3.Distance(track.OffsetAt(0), track.OffsetAt(clip.Duration)) < 1e-5f, $"{clip.Name} {bone} jumps at the loop");
                }
    }
}
