using System.Numerics;
using System.Runtime.InteropServices;

namespace Pinebrake.Desktop;

/// <summary>One vertex as the graphics card reads it: position, normal, texture coordinate, colour and four bone weights.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct MeshVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    /// <summary>RGBA bytes.</summary>
    public uint Colour;
    /// <summary>Four bone indices, one byte each.</summary>
    public uint Bones;
    public Vector4 Weights;

    public static readonly int Size = Marshal.SizeOf<MeshVertex>();
    public static readonly int NormalOffset = (int)Marshal.OffsetOf<MeshVertex>(nameof(Normal));
    public static readonly int UvOffset = (int)Marshal.OffsetOf<MeshVertex>(nameof(Uv));
    public static readonly int ColourOffset = (int)Marshal.OffsetOf<MeshVertex>(nameof(Colour));
    public static readonly int BonesOffset = (int)Marshal.OffsetOf<MeshVertex>(nameof(Bones));
    public static readonly int WeightsOffset = (int)Marshal.OffsetOf<MeshVertex>(nameof(Weights));
}
