using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Schema2;

namespace Pinebrake.Tests.Engine;

/// <summary>Writes vertex and index data into a glTF model with the schema API, as the baker does.</summary>
internal static class GlbWriter
{
    public static Accessor Vertices<T>(ModelRoot model, T[] data, DimensionType dimensions) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(data.AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, data.Length, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    public static Accessor Joints(ModelRoot model, byte[] joints)
    {
        var view = model.UseBufferView(joints, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, joints.Length / 4, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, false));
        return accessor;
    }

    public static Accessor Indices(ModelRoot model, uint[] indices)
    {
        var bytes = MemoryMarshal.AsBytes(indices.AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        return accessor;
    }

    /// <summary>Our left-handed point in glTF's right-handed space.</summary>
    public static Vector3 ToGltf(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>Our rotation in glTF's space, worked out through matrices: mirror, rotate, mirror back.</summary>
    public static Quaternion ToGltf(Quaternion q)
    {
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(mirror * Matrix4x4.CreateFromQuaternion(q) * mirror));
    }
}
