namespace Pinebrake.Desktop;

/// <summary>A mesh's vertex array and buffers on the graphics card, and the version they hold.</summary>
internal sealed class GpuMesh
{
    public uint Vao;
    public uint Vbo;
    public uint Ibo;
    public int IndexCount;
    public int Version;
    public long LastUsed;
}
