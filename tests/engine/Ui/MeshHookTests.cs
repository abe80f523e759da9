/*
 * Checks two ways to change a widget's mesh: an effect component that edits the vertices of a
 * text, and an image subclass that builds its own shape. Both depend on the layout of the list
 * they receive, six vertices to a character for the text and opposite corners at 0 and 2 for the
 * image. Results are read from the text's local mesh and from the batch of a drawn frame.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class MeshHookTests
{
    /// <summary>Spaces the characters of a centred text apart, finding each character's quad by its index.</summary>
    private sealed class Spacing : MeshEffect
    {
        public float Step = 10f;

        public override void ModifyMesh(List<UiVertex> stream)
        {
            int n = (GetComponent<Text>()?.Value.Length) ?? 0;
            for (int i = 0; i < stream.Count; i++)
            {
                var v = stream[i];
                // Integer division turns the vertex index into a character index. With 4
                // characters and a step of 10, vertices 0 to 5 move by 10 * (0 - 1.5) = -15 and
                // the last six by +15, so the text stays centred.
                v.Position.X += Step * (i / 6 - (n - 1) / 2f);
                stream[i] = v;
            }
        }
    }

    /// <summary>An image that replaces its ordinary quad with a triangle over its lower half.</summary>
    private sealed class Wedge : Image
    {
        protected override void OnPopulateMesh(List<UiVertex> stream)
        {
            base.OnPopulateMesh(stream);
            // The corners are copied out before the list is cleared, and keep the colour the base
            // class gave them.
            var (ll, ur) = (stream[0], stream[2]);
            stream.Clear();
            stream.Add(ll);
            stream.Add(ur with { Position = new Vector3(ur.Position.X, ll.Position.Y, 0) });
            stream.Add(ll with { Position = new Vector3((ll.Position.X + ur.Position.X) / 2, ur.Position.Y, 0) });
        }
    }

    [Theory]
    [InlineData("中文字体", new[] { -15f, -5f, 5f, 15f })]
    [InlineData("中文字", new[] { -10f, 0f, 10f })]
    public void AMeshEffectFindsEachCharacterBySixVertices(string value, float[] shifts)
    {
        using var ui = new UiFixture();
        var text = ui.Widget<Text>("Label", new Vector2(400, 100));
        text.Alignment = TextAnchor.MiddleCenter;
        text.FontSize = 20;
        text.Value = value;
        // Copied before the effect exists, so the unshifted positions survive the rebuild.
        var plain = text.LocalMesh.ToArray();
        text.SceneObject.AddComponent<Spacing>();
        var spaced = text.LocalMesh;
        Assert.Equal(plain.Length, spaced.Count);
        for (int c = 0; c < value.Length; c++)
            Assert.Equal(shifts[c], spaced[c * 6].Position.X - plain[c * 6].Position.X, 3);
    }

    [Fact]
    public void AnImageSubclassReplacesItsMeshAndTheBatcherDrawsIt()
    {
        using var ui = new UiFixture();
        var wedge = ui.Widget<Wedge>("Wedge", new Vector2(100, 100));
        var batch = ui.Frame().Items.Single().Batch!;
        Assert.Equal(3, batch.Vertices.Count);
        Assert.Equal([0, 1, 2], batch.Indices);
        wedge.Colour = new Colour(0, 0, 0);
        Assert.Equal(new Colour(0, 0, 0).ToRgba32(), ui.Frame().Items.Single().Batch!.Vertices[1].Colour);
    }
}
