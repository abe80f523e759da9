/*
 * Draws meshes from buffers kept on the graphics card. DrawMesh gets them from Upload, which
 * builds them at first sight and refills them when the mesh's version differs, then calls Prepare
 * for the material and SetPose for the model matrix and bones. A material with an outline is drawn
 * a second time with the outline program. The meshes table holds the buffers between frames, and
 * DescribeVertex defines the vertex layout that batches use as well.
 */
using System.Numerics;
using Pinebrake.Engine;
using Silk.NET.OpenGL;
using Texture = Pinebrake.Engine.Texture;

namespace Pinebrake.Desktop;

internal sealed unsafe partial class GlRenderer
{
    private const uint White = 0xFFFFFFFF;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents have separate buffers.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private bool warnedBones;

    private void DrawMesh(in DrawItem item, CameraPass pass, in Matrix4x4 viewProjection)
    {
        var mesh = item.Mesh!;
        // An empty mesh leaves before Upload, so no buffers are made for it.
        if (mesh.Positions.Length == 0 || mesh.Indices.Length == 0)
            return;
        var gpu = Upload(mesh);
        var material = item.Material;
        var texture = material.MainTexture ?? Texture.White;
        // Skinning needs bones on the item and one weight entry per vertex; otherwise the mesh is
        // drawn with its model matrix alone.
        bool skinned = item.Bones is { Length: > 0 } && mesh.BoneWeights.Length == mesh.Positions.Length;
        var model = RelativeTo(item.World, pass.Eye);

        var program = Prepare(material, null, pass, viewProjection, texture);
        SetPose(program, item, skinned, model);
        gl.BindVertexArray(gpu.Vao);
        gl.DrawElements(PrimitiveType.Triangles, (uint)gpu.IndexCount, DrawElementsType.UnsignedInt, null);

        if (material.Outline > 0f)
        {
            // Inverted hull: the back faces of a copy pushed out along the normals, in the darkened colour.
            var outline = Prepare(material, ShaderSources.OutlineName, pass, viewProjection, texture);
            // The outline is a different program with its own uniforms, so the pose is sent again.
            // The width follows Prepare, which sets it to zero.
            SetPose(outline, item, skinned, model);
            outline.Set("uOutlineWidth", material.Outline);
            // Prepare turns culling off for two-sided materials, but the outline needs it: with
            // front faces drawn, the pushed-out copy would cover the mesh.
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(TriangleFace.Front);
            gl.DrawElements(PrimitiveType.Triangles, (uint)gpu.IndexCount, DrawElementsType.UnsignedInt, null);
            gl.CullFace(TriangleFace.Back);
        }
        gl.BindVertexArray(0);
    }

    private void SetPose(ShaderProgram program, in DrawItem item, bool skinned, in Matrix4x4 model)
    {
        program.Set("uModel", model);
        program.SetNormalMatrix("uNormalMatrix", model);
        program.Set("uSkinned", skinned);
        if (!skinned)
            return;
        var bones = item.Bones!;
        // Sends no more matrices than MaxBones: with a limit of 64, for example, 70 bones would
        // send the first 64. The warning is given once per renderer, not per mesh.
        int count = Math.Min(bones.Length, MaxBones);
        if (bones.Length > MaxBones && !warnedBones)
        {
            warnedBones = true;
            Log.Warning($"a skinned mesh has {bones.Length} bones; only {MaxBones} are drawn");
        }
        program.Set("uBones", bones.AsSpan(0, count));
    }

    /// <summary>The mesh's buffers, uploaded again when its version has grown.</summary>
    private GpuMesh Upload(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            // Version -1 differs from a mesh version of zero or more, so new buffers go on to the
            // filling below.
            gpu = new GpuMesh { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ibo = gl.GenBuffer(), Version = -1 };
            meshes[mesh] = gpu;
            gl.BindVertexArray(gpu.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ibo);
            // The layout is recorded in the vertex array once; later uploads replace the buffers'
            // contents but keep the same buffer objects, so it stays valid.
            DescribeVertex();
            gl.BindVertexArray(0);
        }
        // Stamped before the early return, so an unchanged mesh also counts as used in this frame.
        gpu.LastUsed = frame;
        // Any difference in version triggers an upload. Changing the mesh's arrays without
        // changing its version leaves the old contents on the card.
        if (gpu.Version == mesh.Version)
            return gpu;
        gpu.Version = mesh.Version;
        var vertices = new MeshVertex[mesh.Positions.Length];
        // An optional array counts only when its length fits the vertex count; otherwise the whole
        // attribute takes its default: zero normals and coordinates, white colour.
        bool hasNormals = mesh.Normals.Length == vertices.Length, hasUvs = mesh.Uvs.Length == vertices.Length;
        bool hasColours = mesh.Colours.Length == vertices.Length;
        bool hasBones = mesh.BoneWeights.Length == vertices.Length && mesh.BoneIndices.Length == vertices.Length * 4;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            v.Position = mesh.Positions[i];
            v.Normal = hasNormals ? mesh.Normals[i] : Vector3.Zero;
            v.Uv = hasUvs ? mesh.Uvs[i] : Vector2.Zero;
            v.Colour = hasColours ? mesh.Colours[i] : White;
            if (hasBones)
            {
                // Packs four bone numbers with the first in the lowest byte: 1, 2, 3, 4 become
                // 0x04030201. On a little-endian machine they lie in memory in that order, as the
                // four-byte attribute reads them.
                v.Bones = mesh.BoneIndices[i * 4] | ((uint)mesh.BoneIndices[i * 4 + 1] << 8) |
                          ((uint)mesh.BoneIndices[i * 4 + 2] << 16) | ((uint)mesh.BoneIndices[i * 4 + 3] << 24);
                v.Weights = mesh.BoneWeights[i];
            }
            else
            {
                // The bone numbers stay zero, so all the weight falls on bone 0.
                v.Weights = Vector4.UnitX;
            }
        }
        // Indices past the vertices would read outside the buffer: drop those triangles.
        var indices = new List<uint>(mesh.Indices.Length);
        // One or two indices left over at the end form no triangle and are not copied.
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // A negative index becomes a huge number in the cast and fails the same test as one
            // that is too large.
            if ((uint)a < vertices.Length && (uint)b < vertices.Length && (uint)c < vertices.Length)
            {
                indices.Add((uint)a);
                indices.Add((uint)b);
                indices.Add((uint)c);
            }
        }
        if (indices.Count != mesh.Indices.Length)
            Log.Warning($"mesh {mesh.Name} has indices past its {vertices.Length} vertices; those triangles are skipped");
        gl.BindVertexArray(gpu.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ibo);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices),
            BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        // Draws use this count of kept indices, not the mesh's own, which may be larger.
        gpu.IndexCount = indices.Count;
        return gpu;
    }

    /// <summary>The attribute layout of <see cref="MeshVertex"/> for the bound vertex array.</summary>
    private void DescribeVertex()
    {
        uint stride = (uint)MeshVertex.Size;
        // The locations 0 to 5 must match the shaders' inputs, and the vertex buffer must be bound
        // already because each pointer call records it.
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)MeshVertex.NormalOffset);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)MeshVertex.UvOffset);
        gl.EnableVertexAttribArray(3);
        // Normalised: the bytes 0 to 255 reach the shader as 0 to 1, so White gives 1 in all four
        // channels.
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)MeshVertex.ColourOffset);
        gl.EnableVertexAttribArray(4);
        // The integer form of the call keeps bone numbers whole, so they can serve as array
        // indices.
        gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, stride, (void*)MeshVertex.BonesOffset);
        gl.EnableVertexAttribArray(5);
        gl.VertexAttribPointer(5, 4, VertexAttribPointerType.Float, false, stride, (void*)MeshVertex.WeightsOffset);
    }

    /// <summary>
    /// Frees the OpenGL objects only; the entry in meshes is the caller's to remove, or a later
    /// draw would find deleted buffers.
    /// </summary>
    private void DeleteMesh(GpuMesh gpu)
    {
        gl.DeleteVertexArray(gpu.Vao);
        gl.DeleteBuffer(gpu.Vbo);
        gl.DeleteBuffer(gpu.Ibo);
    }
}
