/*
 * Draws VertexBatch geometry through one vertex array and one pair of buffers that successive
 * batches refill. CreateBatchBuffers has to run before the first DrawBatch, and DeleteBatchBuffers
 * ends their use. DrawBatch copies the batch into reusable arrays, leaves out triangles with bad
 * indices, has Prepare set the program and state, then uploads and draws.
 */
using System.Numerics;
using Pinebrake.Engine;
using Silk.NET.OpenGL;

namespace Pinebrake.Desktop;

internal sealed unsafe partial class GlRenderer
{
    private const int StartVertices = 4096;

    private uint batchVao, batchVbo, batchIbo;
    private MeshVertex[] batchVertices = new MeshVertex[StartVertices];
    /// <summary>
    /// Six indices for every four vertices, the ratio of quads: 4096 vertices make 1024 quads and
    /// 6144 indices.
    /// </summary>
    private uint[] batchIndices = new uint[StartVertices * 3 / 2];

    private void CreateBatchBuffers()
    {
        batchVao = gl.GenVertexArray();
        batchVbo = gl.GenBuffer();
        batchIbo = gl.GenBuffer();
        gl.BindVertexArray(batchVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, batchVbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, batchIbo);
        // The attribute pointers capture the array buffer bound at this moment, so both bindings
        // above must come first.
        DescribeVertex();
        gl.BindVertexArray(0);
    }

    private void DeleteBatchBuffers()
    {
        gl.DeleteVertexArray(batchVao);
        gl.DeleteBuffer(batchVbo);
        gl.DeleteBuffer(batchIbo);
    }

    /// <summary>Streams a batch's world-space vertices (relative to the eye) into the one dynamic buffer and draws them.</summary>
    private void DrawBatch(VertexBatch batch, Material material, Vector3 eye, in Matrix4x4 viewProjection, CameraPass? pass)
    {
        int vertexCount = batch.Vertices.Count, indexCount = batch.Indices.Count;
        if (vertexCount == 0 || indexCount == 0)
            return;
        // Growth at least doubles the array: 5000 vertices give 8192 places, 20000 give exactly
        // 20000. The arrays never shrink.
        if (batchVertices.Length < vertexCount)
            Array.Resize(ref batchVertices, Math.Max(vertexCount, batchVertices.Length * 2));
        if (batchIndices.Length < indexCount)
            Array.Resize(ref batchIndices, Math.Max(indexCount, batchIndices.Length * 2));
        for (int i = 0; i < vertexCount; i++)
        {
            var v = batch.Vertices[i];
            batchVertices[i] = new MeshVertex
            {
                Position = v.Position - eye,
                Uv = v.Uv,
                Colour = v.Colour,
                Weights = Vector4.UnitX,
            };
        }
        int kept = 0;
        for (int i = 0; i + 2 < indexCount; i += 3)
        {
            int a = batch.Indices[i], b = batch.Indices[i + 1], c = batch.Indices[i + 2];
            // The cast turns a negative index into a huge number, so one comparison catches both
            // ends of the range.
            if ((uint)a >= vertexCount || (uint)b >= vertexCount || (uint)c >= vertexCount)
                continue;
            batchIndices[kept++] = (uint)a;
            batchIndices[kept++] = (uint)b;
            batchIndices[kept++] = (uint)c;
        }
        if (kept == 0)
            return;
        var program = Prepare(material, null, pass, viewProjection, batch.Texture);
        program.Set("uModel", Matrix4x4.Identity);
        program.SetNormalMatrix("uNormalMatrix", Matrix4x4.Identity);
        // The element buffer binding belongs to the vertex array, so the array is bound before the
        // buffers are filled.
        gl.BindVertexArray(batchVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, batchVbo);
        // Only the filled part is sent, since the arrays can hold leftovers of a larger batch.
        // BufferData replaces the whole store, so batch sizes may differ freely.
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, batchVertices.AsSpan(0, vertexCount), BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, batchIbo);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, batchIndices.AsSpan(0, kept), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)kept, DrawElementsType.UnsignedInt, null);
        gl.BindVertexArray(0);
    }
}
